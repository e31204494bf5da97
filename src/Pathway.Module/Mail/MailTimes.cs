using System.Globalization;
using Pathway.Module.Text;

namespace Pathway.Module.Mail;

/// <summary>
/// Server times of mails: UTC "yyyy-MM-dd'T'HH:mm:ss", everything from the first "." ignored, and the texts
/// built from them (the sending date in local time, the time left before expiry).
/// </summary>
public static class MailTimes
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

    /// <summary>The sending date in the device's zone as dd/MM/yyyy; empty when it does not parse.</summary>
    public static string SendingDateText(string? sendingDate, TimeZoneInfo localZone)
    {
        if (!TryParse(sendingDate, out var utc))
        {
            return "";
        }

        var local = TimeZoneInfo.ConvertTimeFromUtc(utc, localZone);
        return local.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture);
    }

    /// <summary>"Expires in: n unit" for <paramref name="seconds"/> left, in whole days, hours or minutes.</summary>
    public static string ExpiryText(float seconds, Language? language)
    {
        var prefix = (language?.expired_after_text ?? "") + ": ";
        var t = (long)Math.Truncate(seconds);
        if (t < 0)
        {
            return prefix + "1 " + (language?.minute_text ?? "");
        }

        long n;
        string unit;
        if (t >= 86399)
        {
            n = (t + 1) / 86400;
            unit = t >= 172799 ? language?.days_text ?? "" : language?.day_text ?? "";
        }
        else if (t >= 3599)
        {
            n = (t + 1) / 3600;
            unit = t >= 7199 ? language?.hours_text ?? "" : language?.hour_text ?? "";
        }
        else
        {
            n = Math.Max(1, (t + 1) / 60);
            unit = n > 1 ? language?.minutes_text ?? "" : language?.minute_text ?? "";
        }

        return prefix + n.ToString(CultureInfo.InvariantCulture) + " " + unit;
    }
}
