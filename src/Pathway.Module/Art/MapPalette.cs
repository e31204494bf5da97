using Pathway.Ui.Graphics;

namespace Pathway.Module.Art;

/// <summary>Colours of the learning map alone: the stage colour bands, the night-sky stops and the point numbers (the shared ones are in <see cref="Theme"/>).</summary>
public static class MapPalette
{
    public static readonly Color Locked = Color.FromHex("#8C86A8");
    public static readonly Color LockedDeep = Color.FromHex("#5E5880");

    /// <summary>Number colour on unlocked points.</summary>
    public static readonly Color ActiveText = Color.FromHex("#FFFFFF");

    /// <summary>Light and deep tone of each stage colour band.</summary>
    public static readonly (Color Light, Color Deep)[] Bands =
    [
        (Color.FromHex("#FF8DB3"), Color.FromHex("#D93A72")),
        (Color.FromHex("#7CC1FF"), Color.FromHex("#2F6FD6")),
        (Color.FromHex("#6FE7A4"), Color.FromHex("#179C58")),
        (Color.FromHex("#FFD978"), Color.FromHex("#E8902A")),
    ];

    /// <summary>Backdrop colours the sky passes through as the map climbs, one every few pieces.</summary>
    public static readonly Color[] SkyStops =
    [
        Color.FromHex("#3A2B86"),
        Color.FromHex("#2C3F9A"),
        Color.FromHex("#1F5C8F"),
        Color.FromHex("#2B2A7C"),
        Color.FromHex("#4A2A86"),
        Color.FromHex("#5B2C7A"),
    ];
}
