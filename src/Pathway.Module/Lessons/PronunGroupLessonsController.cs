namespace Pathway.Module.Lessons;

/// <summary>A group view of the pronunciation catalogue.</summary>
public sealed class PronunGroupLessonsController : LessonGroupController;
