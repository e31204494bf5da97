using Pathway.Ui.Graphics;

namespace Pathway.Module.Art;

/// <summary>
/// The module's one palette and its type sizes, shared by every screen, popup and host view. Colours that
/// belong to the learning map alone (its stage bands, sky and point numbers) are in <see cref="MapPalette"/>.
/// </summary>
public static class Theme
{
    /// <summary>Backdrop of the loading covers and the advert.</summary>
    public static readonly Color Night = Color.FromHex("#1E1640");

    /// <summary>The quiet night of the bands beside the portrait column in a wide window.</summary>
    public static readonly Color Letterbox = Color.FromHex("#140E2E");

    /// <summary>The least canvas height (layout units) the screens are laid out for: a wider window shows the
    /// canvas as a centred portrait column of this height rather than squeezing it.</summary>
    public const float PortraitHeight = 1920f;
    public static readonly Color Indigo = Color.FromHex("#362865");

    /// <summary>Dark text and outlines on light ground.</summary>
    public static readonly Color Ink = Color.FromHex("#241B4B");
    public static readonly Color InkSoft = Color.FromHex("#4A3F7A");

    /// <summary>The advert's button label.</summary>
    public static readonly Color InkMuted = Color.FromHex("#2A2344");
    public static readonly Color Paper = Color.FromHex("#FFFFFF");
    public static readonly Color Mist = Color.FromHex("#E9E4FA");

    /// <summary>Pale text on dark ground (the numbers of locked points, secondary texts).</summary>
    public static readonly Color HiddenText = Color.FromHex("#D9D5EA");
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    public static readonly Color GoldDeep = Color.FromHex("#E8932A");
    public static readonly Color Coral = Color.FromHex("#FA558A");
    public static readonly Color Sky = Color.FromHex("#2F88F2");
    public static readonly Color Mint = Color.FromHex("#22C06B");
    public static readonly Color Violet = Color.FromHex("#7A5AF0");

    /// <summary>The advert's panel.</summary>
    public static readonly Color VioletDeep = Color.FromHex("#6C4BD8");
    public static readonly Color Shadow = Color.FromHex("#0C0826").WithAlpha(0.35f);

    /// <summary>Ground of the balance and energy pills in the top bars.</summary>
    public static readonly Color Pill = Color.FromHex("#170F3A").WithAlpha(0.55f);
    public static readonly Color Error = Color.FromHex("#E0465A");

    public const float TitleSize = 64f;
    public const float HeadingSize = 48f;
    public const float BodySize = 40f;
    public const float SmallSize = 32f;

    public const float PanelRadius = 48f;
    public const float ButtonRadius = 36f;
}
