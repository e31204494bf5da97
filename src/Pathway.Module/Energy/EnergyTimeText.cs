using System.Globalization;

namespace Pathway.Module.Energy;

/// <summary>The refill countdown as minutes and seconds ("04:59").</summary>
public static class EnergyTimeText
{
    /// <summary>From a float: the integer part plus one; at or below zero "00:00".</summary>
    public static string FromFloat(float value)
    {
        var s = (int)Math.Truncate(value) + 1;
        return s <= 0 ? "00:00" : Format(s % 3600);
    }

    /// <summary>From whole seconds; at or below zero "00:00".</summary>
    public static string FromInt(int value) => value <= 0 ? "00:00" : Format(value % 3600);

    private static string Format(int s)
    {
        var minutes = (s / 60).ToString(CultureInfo.InvariantCulture);
        var seconds = (s % 60).ToString(CultureInfo.InvariantCulture);
        return (s < 600 ? "0" + minutes : minutes) + ":" + (s % 60 < 10 ? "0" + seconds : seconds);
    }
}
