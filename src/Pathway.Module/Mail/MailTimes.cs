using System.Globalization;
using Pathway.Module.Net;
using Pathway.Module.Text;

namespace Pathway.Module.Mail;

/// <summary>The texts built from a mail's server times: the sending date in local time, the time left before expiry.</summary>
public static class MailTimes
{
    /// <summary>The sending date in the device's zone as dd/MM/yyyy; empty when it does not parse.</summary>
    public static string SendingDateText(string? sendingDate, TimeZoneInfo localZone)
    {
        if (!ServerTime.TryParse(sendingDate, out var utc))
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
