using System.Globalization;
using Pathway.Module.Net;

namespace Pathway.Module.NftCorner;

/// <summary>The NFT chill corner's lock times: the time left until a release given in milliseconds since 1970, and its countdown text.</summary>
public static class NftTimes
{
    /// <summary>Seconds from the clock's whole-second UTC now until the release; null when the release is not after now.</summary>
    public static double? SecondsUntilRelease(double lockReleaseMs, TimeProvider clock)
    {
        var release = DateTime.UnixEpoch.AddSeconds(lockReleaseMs / 1000.0);
        var now = ServerTime.Now(clock);
        return now >= release ? null : (release - now).TotalSeconds;
    }

    /// <summary>
    /// hh:mm:ss of the whole seconds plus one, so a running countdown never shows zero before it ends (36000 s reads
    /// 10:00:01, 0.4 s reads 00:00:01); "00:00:00" when nothing is left.
    /// </summary>
    public static string GetCountdownLevelupTimeTextByFloat(float seconds)
    {
        var t = (long)seconds + 1;
        if (t <= 0)
        {
            return "00:00:00";
        }

        var hours = t / 3600;
        var minutes = t % 3600 / 60;
        var secs = t % 60;
        var h = t <= 35999 ? "0" + hours.ToString(CultureInfo.InvariantCulture) : hours.ToString(CultureInfo.InvariantCulture);
        return h + ":" + TwoDigits(minutes) + ":" + TwoDigits(secs);
    }

    private static string TwoDigits(long value) =>
        (value < 10 ? "0" : "") + value.ToString(CultureInfo.InvariantCulture);
}
