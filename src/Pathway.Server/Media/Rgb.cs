/*
 * Holds a colour and makes new ones by mixing two or converting from HSV, cutting fractions off
 * when going to bytes.
 */
namespace Pathway.Server.Media;

/// <summary>An opaque colour.</summary>
public readonly record struct Rgb(byte R, byte G, byte B)
{
    public static Rgb Mix(Rgb a, Rgb b, float t) =>
        new((byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t));

    /// <summary>Hue in degrees, saturation and value 0..1.</summary>
    public static Rgb FromHsv(float hue, float saturation, float value)
    {
        // The remainder keeps its sign in C#, so 360 is added and reduced again: -30 becomes 330,
        // and 400 becomes 40.
        hue = ((hue % 360) + 360) % 360;
        var c = value * saturation;
        var x = c * (1 - MathF.Abs(hue / 60 % 2 - 1));
        var m = value - c;
        var (r, g, b) = (int)(hue / 60) switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        return new((byte)((r + m) * 255), (byte)((g + m) * 255), (byte)((b + m) * 255));
    }
}
