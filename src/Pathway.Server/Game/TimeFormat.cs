using System.Globalization;

namespace Pathway.Server.Game;

/// <summary>Times on the wire: UTC "yyyy-MM-dd'T'HH:mm:ss.fffZ"; in the database: milliseconds since 1970.</summary>
public static class TimeFormat
{
    public const long DayMs = 86_400_000;

    public static string Iso(long unixMs) =>
        DateTimeOffset.FromUnixTimeMilliseconds(unixMs).UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);

    /// <summary>Writes <see cref="Iso"/>'s text as UTF-8 into <paramref name="utf8"/> (24 bytes), without a string.</summary>
    public static int IsoUtf8(long unixMs, Span<byte> utf8) =>
        DateTimeOffset.FromUnixTimeMilliseconds(unixMs).UtcDateTime.TryFormat(utf8, out var written, "yyyy-MM-dd'T'HH:mm:ss.fff'Z'",
            CultureInfo.InvariantCulture)
            ? written
            : throw new ArgumentException("The buffer is too small.", nameof(utf8));

    public static long NowMs(this TimeProvider clock) => clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Days since 1970-01-01 UTC: the key of everything counted per day.</summary>
    public static int DayNumber(long unixMs) => (int)Math.Floor(unixMs / (double)DayMs);
}
