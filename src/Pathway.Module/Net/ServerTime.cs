using System.Globalization;

namespace Pathway.Module.Net;

/// <summary>
/// Times as the server writes them: UTC "yyyy-MM-dd'T'HH:mm:ss", everything from the first "." ignored; and
/// "now" on the same footing (the clock's UTC time in whole seconds), so differences between them are exact.
/// </summary>
public static class ServerTime
{
    public const string SERVER_PATTERN = "yyyy-MM-dd'T'HH:mm:ss";

    /// <summary>Parses a server time as UTC; false when it does not match the pattern.</summary>
    public static bool TryParse(string? text, out DateTime utc)
    {
        text ??= "";
        var cut = text.IndexOf('.', StringComparison.Ordinal);
        var plain = cut >= 0 ? text[..cut] : text;
        return DateTime.TryParseExact(plain, SERVER_PATTERN, CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out utc);
    }

    /// <summary>The current UTC time of the clock, truncated to whole seconds.</summary>
    public static DateTime Now(TimeProvider clock)
    {
        var now = clock.GetUtcNow().UtcDateTime;
        return new DateTime(now.Ticks - (now.Ticks % TimeSpan.TicksPerSecond), DateTimeKind.Utc);
    }

    /// <summary>True when the time parses and lies after <paramref name="now"/>; an unreadable time counts as expired.</summary>
    public static bool IsBefore(DateTime now, string? expiredDate) => TryParse(expiredDate, out var expires) && now < expires;
}
