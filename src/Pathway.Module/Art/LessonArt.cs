/*
 * Holds the shared colours and sprites of the lesson and introduction screens, and builds two
 * small icons from layers. The static fields are set once, when the type is initialised, so all
 * users get the same sprite instances. Padlock and PlayBadge each create a square group under the
 * given parent, add their layers through Shapes.Add from back to front, and return the group, so
 * one node moves or hides the whole icon.
 */
using System.Numerics;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;

namespace Pathway.Module.Art;

/// <summary>The look of the lesson catalogues and the introduction pager: cards, thumbnail frames, locks, bars and dots.</summary>
public static class LessonArt
{
    public static readonly Color Backdrop = Color.FromHex("#1B1340");
    public static readonly Color TrackColor = Color.FromHex("#150E33").WithAlpha(0.7f);
    public static readonly Color CoverColor = Color.FromHex("#140C30").WithAlpha(0.62f);
    public static readonly Color ActiveDot = Theme.Gold;
    public static readonly Color InactiveDot = Color.White.WithAlpha(0.35f);

    public static readonly Sprite ViewBackdrop = Sprite.LinearGradient(Color.FromHex("#2A1D66"), Color.FromHex("#15103A"), 90, name: "lessons-backdrop");
    public static readonly Sprite Card = Sprite.LinearGradient(Color.FromHex("#3C2B8C"), Color.FromHex("#5A41C8"), 90, 36, "lesson-card");
    public static readonly Sprite CardEdge = Sprite.RoundedRect(36, 3, "lesson-card-edge");
    public static readonly Sprite Outline = Sprite.RoundedRect(40, 9, "lesson-outline");
    public static readonly Sprite Frame = Sprite.RoundedRect(26, 4, "lesson-frame");
    /// <summary>
    /// Uses the same 36 as Card and CardEdge, so the cover's corners follow the card's; change the
    /// three together.
    /// </summary>
    public static readonly Sprite Cover = Sprite.RoundedRect(36, name: "lesson-cover");
    /// <summary>
    /// Both stops are one colour and only the alpha falls, from 0.92 at the bottom to 0 at the top,
    /// so the strip fades out without a visible upper edge.
    /// </summary>
    public static readonly Sprite Caption = Sprite.LinearGradient(Color.FromHex("#0E0A26").WithAlpha(0.92f), Color.FromHex("#0E0A26").WithAlpha(0f), 90, 0, "lesson-caption");
    public static readonly Sprite Track = Sprite.RoundedRect(12, name: "lesson-track");
    /// <summary>
    /// Angle 0 runs the gradient sideways, and the 12 matches Track so the bar's ends fit it.
    /// </summary>
    public static readonly Sprite Fill = Sprite.LinearGradient(Color.FromHex("#22C06B"), Color.FromHex("#8BF0B5"), 0, 12, "lesson-fill");
    public static readonly Sprite Banner = Sprite.LinearGradient(Color.FromHex("#F0528C"), Color.FromHex("#FF9F6B"), 0, 34, "lesson-banner");
    /// <summary>The backdrop's colour where the floating title stands (about a quarter of the way down).</summary>
    public static readonly Sprite TitleBand = Sprite.LinearGradient(Color.FromHex("#1B1446"), Color.FromHex("#1A1344"), 90, name: "lesson-title-band");
    public static readonly Sprite TitleStrip = Sprite.LinearGradient(Color.FromHex("#2A1D66"), Color.FromHex("#3F2D94"), 0, 40, "lesson-title-strip");
    public static readonly Sprite CategoryBar = Sprite.RoundedRect(8, name: "lesson-category-bar");
    public static readonly Sprite ScoreBadge = Sprite.RoundedRect(28, name: "lesson-score");
    public static readonly Sprite PageCard = Sprite.LinearGradient(Color.FromHex("#FFFFFF"), Color.FromHex("#EFEAFF"), 90, 48, "intro-page");
    public static readonly Sprite Dot = Sprite.Circle("intro-dot");

    /// <summary>A padlock: shackle over a gold body with a key hole, in a square group of side <paramref name="s"/>.</summary>
    public static Node Padlock(Node parent, float s, Vector2 at = default)
    {
        var g = Shapes.Group(parent, "padlock", new Vector2(s, s), at);
        // At s = 100 the disc is 105 across and 4 lower, so 6.5 shows below the badge and none
        // above.
        Shapes.Add(g, "shadow", IconArt.Round, Theme.Shadow, new Vector2(s * 1.05f, s * 1.05f), new Vector2(0, -s * 0.04f));
        Shapes.Add(g, "badge", IconArt.Round, Theme.Ink, new Vector2(s, s));
        Shapes.Add(g, "shackle", StagePointArt.LockShackle, Theme.Mist, new Vector2(s * 0.42f, s * 0.5f), new Vector2(0, s * 0.12f));
        // Must come after the shackle, whose lower end it covers: at s = 100 the shackle spans -13
        // to 37 in height and the body -30 to 10.
        Shapes.Add(g, "body", StagePointArt.LockBody, Theme.Gold, new Vector2(s * 0.56f, s * 0.4f), new Vector2(0, -s * 0.1f));
        Shapes.Add(g, "hole", IconArt.Round, Theme.Ink, new Vector2(s * 0.1f, s * 0.1f), new Vector2(0, -s * 0.08f));
        return g;
    }

    /// <summary>A round play badge, used on the introduction-video banner.</summary>
    public static Node PlayBadge(Node parent, float s, Vector2 at = default)
    {
        var g = Shapes.Group(parent, "playBadge", new Vector2(s, s), at);
        Shapes.Add(g, "disc", IconArt.Round, Theme.Paper, new Vector2(s, s));
        // Sits right of centre by a twentieth of s: at s = 100 it spans -16 to 26.
        Shapes.Add(g, "play", IconArt.Play, Theme.Coral, new Vector2(s * 0.42f, s * 0.46f), new Vector2(s * 0.05f, 0));
        return g;
    }
}
