namespace Pathway.Server.Content;

/// <summary>A listening topic of the listening arena.</summary>
public sealed record Topic(string Id, int DisplayOrder, string Title);
