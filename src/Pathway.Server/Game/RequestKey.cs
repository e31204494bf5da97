namespace Pathway.Server.Game;

/// <summary>
/// The key of the request being served (also sent back as <c>X-Request-Id</c>), so every ledger line can be
/// traced to the request that made it. It flows with the request's async context; outside requests it is empty.
/// </summary>
public static class RequestKey
{
    public const string HeaderName = "X-Request-Id";

    /// <summary>The key of changes made at start-up (seeded stories, migrations).</summary>
    public const string Seed = "seed";

    private static readonly AsyncLocal<string?> CurrentKey = new();

    public static string? Current
    {
        get => CurrentKey.Value;
        set => CurrentKey.Value = value;
    }
}
