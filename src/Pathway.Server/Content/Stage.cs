namespace Pathway.Server.Content;

/// <summary>A stage of the map. Type 1 speaking, 2 listening, 3 vocabulary.</summary>
public sealed record Stage(string Id, int DisplayOrder, int Type, int GameType);
