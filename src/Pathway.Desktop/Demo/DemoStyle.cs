/*
 * Holds the palette and the generated shapes that the demo scene's builders share. The sprites are
 * created once, when the class is initialised, and reused by the nodes that show them.
 */
using Pathway.Ui.Graphics;

namespace Pathway.Desktop.Demo;

/// <summary>Colours and sprites of the demo scene.</summary>
public static class DemoStyle
{
    public static readonly Color Background = Color.FromHex("#F4F1EA");
    public static readonly Color Ink = Color.FromHex("#2B2B33");
    public static readonly Color Muted = Color.FromHex("#6B6B78");
    public static readonly Color Blue = Color.FromHex("#3B6FE0");
    public static readonly Color Violet = Color.FromHex("#7B4FE0");
    /// <summary>
    /// The failure caption repeats this hex value in its rich-text tag, so a change here must be
    /// made there too.
    /// </summary>
    public static readonly Color Coral = Color.FromHex("#E0563B");
    /// <summary>
    /// Also repeated as text, in the wait routine's final message and in the showcase switch.
    /// </summary>
    public static readonly Color Green = Color.FromHex("#2BA84A");
    public static readonly Color Gold = Color.FromHex("#F5B700");
    public static readonly Color Card = Color.White;

    public static readonly Sprite Panel = Sprite.RoundedRect(36, name: "panel");
    public static readonly Sprite ButtonShape = Sprite.RoundedRect(60, name: "button");
    public static readonly Sprite Shadow = Sprite.RoundedRect(44, name: "shadow");
    /// <summary>
    /// Static fields initialise in textual order, so Blue and Violet must stay declared above this
    /// line; otherwise the gradient would be built from default colours.
    /// </summary>
    public static readonly Sprite Header = Sprite.LinearGradient(Blue, Violet, 0, name: "header");
    public static readonly Sprite Star = Sprite.Star(5, 0.45f, name: "star");
    public static readonly Sprite Ring = Sprite.Ring(14, name: "ring");
    public static readonly Sprite Circle = Sprite.Circle(name: "circle");
    public static readonly Sprite Hexagon = Sprite.Polygon(6, name: "hexagon");
    public static readonly Sprite Glow = Sprite.RadialGradient(Color.White, Color.FromHex("#1E90FF"), name: "glow");
    public static readonly Sprite Bar = Sprite.RoundedRect(16, name: "bar");
}
