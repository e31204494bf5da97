namespace Pathway.Module.NftCorner;

/// <summary>
/// How a battery level is drawn: the shown percentage (truncated, 0 to 100), how many of the four segments are lit,
/// which of the three colours they and the text take (low to high), and whether the out-of-battery view shows.
/// </summary>
public readonly record struct BatteryLook(int Percent, int Segments, int ColorIndex, bool OutOfBattery)
{
    public static BatteryLook For(float battery)
    {
        var n = float.IsNaN(battery) ? 0 : (int)Math.Clamp(battery, -1f, 1000f);
        var a = n <= 0 ? 0 : Math.Min(n, 100);
        return n switch
        {
            <= 0 => new BatteryLook(0, 0, 0, true),
            _ when a <= 20 => new BatteryLook(a, 1, 0, false),
            _ when a <= 50 => new BatteryLook(a, 2, 1, false),
            _ when a <= 90 => new BatteryLook(a, 3, 2, false),
            _ => new BatteryLook(a, 4, 2, false),
        };
    }

    public string Text => Percent + "%";
}
