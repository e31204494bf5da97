using System.Globalization;

namespace Pathway.Module.Energy;

/// <summary>The hearts refill countdown as minutes and seconds ("29:59"); below zero counts as zero.</summary>
public static class HeartTimeText
{
    /// <summary>From a float: the integer part plus one, at least zero.</summary>
    public static string FromFloat(float value) => Format(Math.Max(0, (int)Math.Truncate(value) + 1) % 3600);

    /// <summary>From whole seconds, at least zero.</summary>
    public static string FromInt(int value) => Format(Math.Max(0, value) % 3600);

    private static string Format(int s)
    {
        var minutes = (s / 60).ToString(CultureInfo.InvariantCulture);
        var seconds = (s % 60).ToString(CultureInfo.InvariantCulture);
        return (s < 600 ? "0" + minutes : minutes) + ":" + (s % 60 < 10 ? "0" + seconds : seconds);
    }
}
