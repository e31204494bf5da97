namespace Pathway.Server.Content;

/// <summary>A milestone lesson; display orders run through the whole catalogue (Lesson 01, 02, ...).</summary>
public sealed record Lesson(string Id, string Catalogue, string CategoryKey, int DisplayOrder, string Title, bool IsFree, int TotalTopics);
