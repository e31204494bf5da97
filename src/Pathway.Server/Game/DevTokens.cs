namespace Pathway.Server.Game;

/// <summary>The story users' tokens by label; <see cref="New"/> when some were made now and the folder has yet to keep them.</summary>
public sealed record DevTokens(Dictionary<string, string> Tokens, bool New);
