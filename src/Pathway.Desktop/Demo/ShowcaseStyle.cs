/*
 * Holds the palette and shapes of the widget showcase, kept apart from the demo scene's own style
 * so that either can change alone.
 */
using Pathway.Ui.Graphics;

namespace Pathway.Desktop.Demo;

/// <summary>Colours and shapes of the widget showcase.</summary>
internal static class ShowcaseStyle
{
    public static readonly Color Background = Color.FromHex("#F3F5FA");
    public static readonly Color Card = Color.White;
    public static readonly Color Ink = Color.FromHex("#23263A");
    public static readonly Color Muted = Color.FromHex("#6B7088");
    public static readonly Color Accent = Color.FromHex("#3D7BF7");
    public static readonly Color Track = Color.FromHex("#DDE2EE");
    public static readonly Color Header = Color.FromHex("#2F3A66");

    /// <summary>
    /// BuildCard picks by index modulo the length. With six colours and six cards per page, every
    /// page shows the same sequence; another count would shift it from page to page.
    /// </summary>
    public static readonly Color[] CardColors =
    [
        Color.FromHex("#FF8A65"), Color.FromHex("#4DB6AC"), Color.FromHex("#7986CB"),
        Color.FromHex("#FFB74D"), Color.FromHex("#9575CD"), Color.FromHex("#4FC3F7"),
    ];

    public static readonly Sprite Panel = Sprite.RoundedRect(24);
    public static readonly Sprite Row = Sprite.RoundedRect(18);
    /// <summary>
    /// The radius far exceeds half the height of the tracks and toggles that use it, which are 22
    /// to 64 high.
    /// </summary>
    public static readonly Sprite Pill = Sprite.RoundedRect(999);
    public static readonly Sprite Circle = Sprite.Circle();
    public static readonly Sprite Star = Sprite.Star();
}
