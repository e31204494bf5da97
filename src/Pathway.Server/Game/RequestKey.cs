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

    // Keys are this process's random 48-bit prefix and a 48-bit counter: unique across instances on one database
    // without asking the system's random source on every request.
    private static readonly ulong Prefix = BitConverter.ToUInt64(System.Security.Cryptography.RandomNumberGenerator.GetBytes(8)) & 0xFFFF_FFFF_FFFF;
    private static long s_count;

    /// <summary>A new key: 24 lower-case hex digits, like the other ids.</summary>
    public static string Next() =>
        string.Create(24, (ulong)Interlocked.Increment(ref s_count) & 0xFFFF_FFFF_FFFF, static (chars, count) =>
        {
            Prefix.TryFormat(chars[..12], out _, "x12", System.Globalization.CultureInfo.InvariantCulture);
            count.TryFormat(chars[12..], out _, "x12", System.Globalization.CultureInfo.InvariantCulture);
        });

    public static string? Current
    {
        get => CurrentKey.Value;
        set => CurrentKey.Value = value;
    }
}
