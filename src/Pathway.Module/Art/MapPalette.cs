using Pathway.Ui.Graphics;

namespace Pathway.Module.Art;

/// <summary>Colours of the learning map: the night-sky backdrop, the four stage colour bands and the bars around the map.</summary>
public static class MapPalette
{
    public static readonly Color Ink = Color.FromHex("#241B4B");
    public static readonly Color InkSoft = Color.FromHex("#4A3F7A");
    public static readonly Color Paper = Color.FromHex("#FFFFFF");
    public static readonly Color Cream = Color.FromHex("#FFF7E8");
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    public static readonly Color GoldDeep = Color.FromHex("#E8932A");
    public static readonly Color Coral = Color.FromHex("#FA558A");
    public static readonly Color Sky = Color.FromHex("#2F88F2");
    public static readonly Color Mint = Color.FromHex("#22C06B");
    public static readonly Color Violet = Color.FromHex("#7A5AF0");
    public static readonly Color Locked = Color.FromHex("#8C86A8");
    public static readonly Color LockedDeep = Color.FromHex("#5E5880");
    public static readonly Color Shadow = Color.FromHex("#0C0826").WithAlpha(0.35f);
    public static readonly Color BarTop = Color.FromHex("#3B2C7E");
    public static readonly Color BarBottom = Color.FromHex("#2A1F5E");
    public static readonly Color Pill = Color.FromHex("#170F3A").WithAlpha(0.55f);
    public static readonly Color Error = Color.FromHex("#E0465A");

    /// <summary>Number colour on unlocked points.</summary>
    public static readonly Color ActiveText = Color.FromHex("#FFFFFF");

    /// <summary>Number colour on locked points.</summary>
    public static readonly Color HiddenText = Color.FromHex("#D9D5EA");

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
