namespace Pathway.Server.Content;

/// <summary>A category of milestone lessons, shown in <see cref="DisplayOrder"/>.</summary>
public sealed record LessonCategory(string Id, string Key, string Name, int DisplayOrder, IReadOnlyList<Lesson> Lessons);
