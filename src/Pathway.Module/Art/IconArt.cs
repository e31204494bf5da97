/*
 * Holds the vector pieces that Icons and ArenaArt stack into pictures, along with ready-coloured
 * bars, buttons and cards. Plain shapes have no colour and take the tint given when they are added
 * to a node; the gradients bring their own. Polygon and line points are fractions of the sprite's
 * box with y upwards, so pieces designed as a set fit together only when drawn at the same size
 * and position.
 */
using System.Numerics;
using Pathway.Ui.Graphics;

namespace Pathway.Module.Art;

/// <summary>Vector pieces of the module's icons; <see cref="Icons"/> composes them into icons.</summary>
public static class IconArt
{
    public static readonly Sprite Round = Sprite.Circle("icon-round");
    public static readonly Sprite Ring = Sprite.Ring(8, "icon-ring");
    public static readonly Sprite ThinRing = Sprite.Ring(5, "icon-thin-ring");
    /// <summary>
    /// Box, Soft and Capsule are one shape with growing corner radii: 6, 18 and 60.
    /// </summary>
    public static readonly Sprite Box = Sprite.RoundedRect(6, name: "icon-box");
    public static readonly Sprite Soft = Sprite.RoundedRect(18, name: "icon-soft");
    public static readonly Sprite Capsule = Sprite.RoundedRect(60, name: "icon-capsule");
    public static readonly Sprite Triangle = Sprite.FromShape(VectorShape.Polygon([new(0.5f, 1f), new(1f, 0f), new(0f, 0f)]), name: "icon-triangle");
    public static readonly Sprite Play = Sprite.FromShape(VectorShape.Polygon([new(0.1f, 0f), new(1f, 0.5f), new(0.1f, 1f)]), name: "icon-play");
    /// <summary>
    /// The base sits at 0.1, not 0, so the visible cup ends a tenth of its height above the bottom
    /// of its box.
    /// </summary>
    public static readonly Sprite Cup = Sprite.FromShape(VectorShape.Polygon([new(0.05f, 1f), new(0.95f, 1f), new(0.75f, 0.1f), new(0.25f, 0.1f)]), name: "icon-cup");
    public static readonly Sprite Gem = Sprite.FromShape(VectorShape.Polygon([new(0.5f, 0f), new(1f, 0.62f), new(0.78f, 0.92f), new(0.22f, 0.92f), new(0f, 0.62f)]), name: "icon-gem");
    /// <summary>
    /// Shares the bottom point (0.5, 0) and the 0.62 shoulder line with Gem, so it must be drawn in
    /// the same box to line up.
    /// </summary>
    public static readonly Sprite GemFacet = Sprite.FromShape(VectorShape.Polygon([new(0.5f, 0f), new(0.72f, 0.62f), new(0.28f, 0.62f)]), name: "icon-gem-facet");
    public static readonly Sprite BoltTop = Sprite.FromShape(VectorShape.Polygon([new(0.62f, 1f), new(0.12f, 0.42f), new(0.62f, 0.5f)]), name: "icon-bolt-top");
    /// <summary>
    /// This is BoltTop turned by half a circle: each point (x, y) becomes (1 - x, 1 - y), as (0.12,
    /// 0.42) becomes (0.88, 0.58). The halves overlap around the centre, which closes the seam;
    /// change both together.
    /// </summary>
    public static readonly Sprite BoltBottom = Sprite.FromShape(VectorShape.Polygon([new(0.38f, 0.5f), new(0.88f, 0.58f), new(0.38f, 0f)]), name: "icon-bolt-bottom");
    public static readonly Sprite Shield = Sprite.FromShape(VectorShape.Polygon([new(0.5f, 0f), new(0.92f, 0.35f), new(0.9f, 0.88f), new(0.5f, 1f), new(0.1f, 0.88f), new(0.08f, 0.35f)]), name: "icon-shield");
    public static readonly Sprite Star = Sprite.Star(5, 0.46f, "icon-star");
    /// <summary>
    /// A pennant whose straight edge is at x = 0, on the pole's side; it fills only the heights
    /// from 0.4 to 1.
    /// </summary>
    public static readonly Sprite Flag = Sprite.FromShape(VectorShape.Polygon([new(0f, 1f), new(1f, 0.7f), new(0f, 0.4f)]), name: "icon-flag");
    /// <summary>
    /// Runs from the top left corner to (0.5, 0.42), where EnvelopeV2 arrives from the right; the
    /// shared end point forms the V of the flap.
    /// </summary>
    public static readonly Sprite EnvelopeV = Sprite.Line(new Vector2(0.04f, 0.96f), new Vector2(0.5f, 0.42f), 7, "icon-envelope-left");
    public static readonly Sprite EnvelopeV2 = Sprite.Line(new Vector2(0.96f, 0.96f), new Vector2(0.5f, 0.42f), 7, "icon-envelope-right");
    public static readonly Sprite Spinner = Sprite.Ring(9, "icon-spinner");
    public static readonly Sprite BarTrack = Sprite.RoundedRect(16, name: "bar-track");
    /// <summary>
    /// Angle 0 turns the gradient along the bar's length rather than its height, unlike the buttons
    /// below at 90.
    /// </summary>
    public static readonly Sprite BarFill = Sprite.LinearGradient(Color.FromHex("#FFB32B"), Color.FromHex("#FFE27A"), 0, 16, "bar-fill");
    public static readonly Sprite ActivityFill = Sprite.LinearGradient(Color.FromHex("#22C06B"), Color.FromHex("#8BF0B5"), 0, 14, "activity-fill");
    public static readonly Sprite GreenButton = Sprite.LinearGradient(Color.FromHex("#14A35A"), Color.FromHex("#3DDC84"), 90, 34, "button-green");
    public static readonly Sprite CoralButton = Sprite.LinearGradient(Color.FromHex("#D93A72"), Color.FromHex("#FF7AA5"), 90, 34, "button-coral");
    public static readonly Sprite GoldButton = Sprite.LinearGradient(Color.FromHex("#F08A12"), Color.FromHex("#FFC83D"), 90, 40, "button-gold");
    public static readonly Sprite TopBar = Sprite.LinearGradient(Color.FromHex("#241A5C"), Color.FromHex("#3B2C86"), 90, 0, "top-bar");
    public static readonly Sprite BottomBar = Sprite.LinearGradient(Color.FromHex("#22184F"), Color.FromHex("#3A2A84"), 90, 56, "bottom-bar");
    public static readonly Sprite TabHighlight = Sprite.LinearGradient(Color.FromHex("#7A5AF0"), Color.FromHex("#A98BFF"), 90, 44, "tab-highlight");
    public static readonly Sprite Card = Sprite.LinearGradient(Color.FromHex("#3A2A86"), Color.FromHex("#5A3FC4"), 90, 40, "card");
    public static readonly Sprite Mark = Sprite.Circle("attention-mark");
}
