namespace Pathway.Module.Lessons;

/// <summary>A group view of the breaking catalogue.</summary>
public sealed class BreakingGroupLessonsController : LessonGroupController;
