/*
 * Builds small icons by adding tinted IconArt and StagePointArt pieces to a new group under the
 * given parent, then returns that group. In the sized icons, sizes and offsets are fractions of s,
 * so an icon scales as a whole; offsets start at the group's centre, with y upwards. Pieces added
 * later cover earlier ones, which makes the order of the Add calls part of the drawing.
 * AttentionMark differs: its size is fixed, it carries an animation component and it starts
 * hidden.
 */
using System.Numerics;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;

namespace Pathway.Module.Art;

/// <summary>Icons of the map screen, composed from vector pieces inside a square group of the given size.</summary>
public static class Icons
{
    public static Node Trophy(Node parent, float s, Vector2 at = default)
    {
        var g = Shapes.Group(parent, "trophy", new Vector2(s, s), at);
        var gold = Theme.Gold;
        // The handles go in before the cup, which then covers their inner sides and leaves only
        // the outer curves showing.
        Shapes.Add(g, "handleL", IconArt.ThinRing, gold, new Vector2(s * 0.34f, s * 0.34f), new Vector2(-s * 0.3f, s * 0.14f));
        Shapes.Add(g, "handleR", IconArt.ThinRing, gold, new Vector2(s * 0.34f, s * 0.34f), new Vector2(s * 0.3f, s * 0.14f));
        Shapes.Add(g, "cup", IconArt.Cup, gold, new Vector2(s * 0.62f, s * 0.5f), new Vector2(0, s * 0.14f));
        Shapes.Add(g, "stem", IconArt.Box, Theme.GoldDeep, new Vector2(s * 0.12f, s * 0.2f), new Vector2(0, -s * 0.18f));
        Shapes.Add(g, "base", IconArt.Box, Theme.GoldDeep, new Vector2(s * 0.44f, s * 0.12f), new Vector2(0, -s * 0.32f));
        Shapes.Add(g, "shine", IconArt.Star, Color.White.WithAlpha(0.8f), new Vector2(s * 0.2f, s * 0.2f), new Vector2(0, s * 0.2f));
        return g;
    }

    public static Node Envelope(Node parent, float s, Vector2 at = default)
    {
        var g = Shapes.Group(parent, "envelope", new Vector2(s, s), at);
        Shapes.Add(g, "body", IconArt.Box, Theme.Paper, new Vector2(s * 0.8f, s * 0.56f));
        // Both flap lines use the body's exact size and no offset, so they start near its top
        // corners and meet just below its middle.
        Shapes.Add(g, "flapL", IconArt.EnvelopeV, Theme.Sky, new Vector2(s * 0.8f, s * 0.56f));
        Shapes.Add(g, "flapR", IconArt.EnvelopeV2, Theme.Sky, new Vector2(s * 0.8f, s * 0.56f));
        return g;
    }

    /// <summary>
    /// A null colour means gold. The two halves overlap at the centre, so a translucent colour
    /// would look denser there.
    /// </summary>
    public static Node Bolt(Node parent, float s, Vector2 at = default, Color? color = null)
    {
        var g = Shapes.Group(parent, "bolt", new Vector2(s, s), at);
        var c = color ?? Theme.Gold;
        Shapes.Add(g, "top", IconArt.BoltTop, c, new Vector2(s * 0.7f, s));
        Shapes.Add(g, "bottom", IconArt.BoltBottom, c, new Vector2(s * 0.7f, s));
        return g;
    }

    public static Node Gem(Node parent, float s, Vector2 at = default)
    {
        var g = Shapes.Group(parent, "gem", new Vector2(s, s), at);
        Shapes.Add(g, "body", IconArt.Gem, Color.FromHex("#3FD3FF"), new Vector2(s * 0.9f, s * 0.8f));
        // Must keep the body's size, as the facet's points are laid out in the same box as the
        // gem's.
        Shapes.Add(g, "facet", IconArt.GemFacet, Color.White.WithAlpha(0.55f), new Vector2(s * 0.9f, s * 0.8f));
        return g;
    }

    public static Node Coin(Node parent, float s, Vector2 at = default)
    {
        var g = Shapes.Group(parent, "coin", new Vector2(s, s), at);
        Shapes.Add(g, "body", StagePointArt.Coin, Color.White, new Vector2(s * 0.9f, s * 0.9f));
        // Given the same 0.9 s as the body, so the ring follows the coin's edge at any size.
        Shapes.Add(g, "ring", StagePointArt.CoinRing, Color.FromHex("#B86E0C"), new Vector2(s * 0.9f, s * 0.9f));
        Shapes.Text(g, "k", "K", s * 0.5f, Color.FromHex("#8A4B00"), new Vector2(s, s));
        return g;
    }

    public static Node Flag(Node parent, float s, Vector2 at = default)
    {
        var g = Shapes.Group(parent, "flag", new Vector2(s, s), at);
        Shapes.Add(g, "pole", IconArt.Box, Theme.Paper, new Vector2(s * 0.08f, s * 0.8f), new Vector2(-s * 0.22f, 0));
        // The cloth's left edge is at 0.06 - 0.25 = -0.19 s and the pole's right edge at -0.18 s;
        // this slight overlap keeps a gap from opening between them.
        Shapes.Add(g, "cloth", IconArt.Flag, Theme.Coral, new Vector2(s * 0.5f, s * 0.5f), new Vector2(s * 0.06f, s * 0.14f));
        return g;
    }

    public static Node Microphone(Node parent, float s, Vector2 at = default)
    {
        var g = Shapes.Group(parent, "microphone", new Vector2(s, s), at);
        // A whole ring, not an arc: the head drawn over it hides much of the middle. Its bottom,
        // at 0.04 - 0.3 = -0.26 s, falls within the stem, which runs from -0.18 s to -0.38 s and
        // joins it to the base.
        Shapes.Add(g, "arc", IconArt.ThinRing, Theme.Paper, new Vector2(s * 0.56f, s * 0.6f), new Vector2(0, s * 0.04f));
        Shapes.Add(g, "head", IconArt.Capsule, Theme.Sky, new Vector2(s * 0.32f, s * 0.54f), new Vector2(0, s * 0.12f));
        Shapes.Add(g, "stem", IconArt.Box, Theme.Paper, new Vector2(s * 0.07f, s * 0.2f), new Vector2(0, -s * 0.28f));
        Shapes.Add(g, "base", IconArt.Box, Theme.Paper, new Vector2(s * 0.32f, s * 0.07f), new Vector2(0, -s * 0.38f));
        return g;
    }

    public static Node Book(Node parent, float s, Vector2 at = default)
    {
        var g = Shapes.Group(parent, "book", new Vector2(s, s), at);
        var left = Shapes.Add(g, "left", IconArt.Box, Theme.Mint, new Vector2(s * 0.36f, s * 0.6f), new Vector2(-s * 0.18f, 0));
        left.LocalRotation = 8;
        var right = Shapes.Add(g, "right", IconArt.Box, Theme.Gold, new Vector2(s * 0.36f, s * 0.6f), new Vector2(s * 0.18f, 0));
        right.LocalRotation = -8;
        // Added last to cover the seam at x = 0, where the two pages, tilted 8 degrees in opposite
        // directions, meet.
        Shapes.Add(g, "spine", IconArt.Box, Theme.Paper, new Vector2(s * 0.06f, s * 0.62f));
        return g;
    }

    public static Node Mug(Node parent, float s, Vector2 at = default)
    {
        var g = Shapes.Group(parent, "mug", new Vector2(s, s), at);
        // Drawn before the body, whose right edge at 0.21 s hides the ring's inner part; the
        // handle shows from there to 0.39 s.
        Shapes.Add(g, "handle", IconArt.ThinRing, Theme.Paper, new Vector2(s * 0.3f, s * 0.3f), new Vector2(s * 0.24f, -s * 0.04f));
        Shapes.Add(g, "body", IconArt.Soft, Theme.Coral, new Vector2(s * 0.5f, s * 0.5f), new Vector2(-s * 0.04f, -s * 0.06f));
        // The two wisps differ in height, but their centres are set so that both start at 0.21 s,
        // just above the mug's top at 0.19 s.
        Shapes.Add(g, "steam", IconArt.Capsule, Color.White.WithAlpha(0.7f), new Vector2(s * 0.06f, s * 0.22f), new Vector2(-s * 0.1f, s * 0.32f));
        Shapes.Add(g, "steam2", IconArt.Capsule, Color.White.WithAlpha(0.7f), new Vector2(s * 0.06f, s * 0.18f), new Vector2(s * 0.04f, s * 0.3f));
        return g;
    }

    public static Node ShieldStar(Node parent, float s, Vector2 at = default)
    {
        var g = Shapes.Group(parent, "shield", new Vector2(s, s), at);
        Shapes.Add(g, "body", IconArt.Shield, Theme.Mint, new Vector2(s * 0.74f, s * 0.84f));
        Shapes.Add(g, "star", IconArt.Star, Theme.Paper, new Vector2(s * 0.4f, s * 0.4f), new Vector2(0, s * 0.02f));
        return g;
    }

    /// <summary>
    /// A null colour means the paper tone. The bars cross in a square of 0.16 s, which would show
    /// darker or denser with a translucent colour.
    /// </summary>
    public static Node Plus(Node parent, float s, Vector2 at = default, Color? color = null)
    {
        var g = Shapes.Group(parent, "plus", new Vector2(s, s), at);
        var c = color ?? Theme.Paper;
        Shapes.Add(g, "h", IconArt.Box, c, new Vector2(s * 0.6f, s * 0.16f));
        Shapes.Add(g, "v", IconArt.Box, c, new Vector2(s * 0.16f, s * 0.6f));
        return g;
    }

    public static Node Pause(Node parent, float s, Vector2 at = default)
    {
        var g = Shapes.Group(parent, "pause", new Vector2(s, s), at);
        // Each bar's inner edge is 0.16 - 0.09 = 0.07 s from the centre, leaving a gap of 0.14 s.
        Shapes.Add(g, "l", IconArt.Box, Theme.Paper, new Vector2(s * 0.18f, s * 0.6f), new Vector2(-s * 0.16f, 0));
        Shapes.Add(g, "r", IconArt.Box, Theme.Paper, new Vector2(s * 0.18f, s * 0.6f), new Vector2(s * 0.16f, 0));
        return g;
    }

    public static Node Infinity(Node parent, float s, Vector2 at = default)
    {
        // The group is only half as high as it is wide, unlike the square icons, which matters
        // when aligning it by its bounds. The rings reach 0.04 s past the centre on each side, so
        // they interlock by 0.08 s.
        var g = Shapes.Group(parent, "infinity", new Vector2(s, s * 0.5f), at);
        Shapes.Add(g, "l", IconArt.Ring, Theme.Gold, new Vector2(s * 0.5f, s * 0.4f), new Vector2(-s * 0.21f, 0));
        Shapes.Add(g, "r", IconArt.Ring, Theme.Gold, new Vector2(s * 0.5f, s * 0.4f), new Vector2(s * 0.21f, 0));
        return g;
    }

    /// <summary>A red attention mark with "!" at the top-right of a button.</summary>
    public static Node AttentionMark(Node parent, string name, Vector2 at)
    {
        // Sizes are fixed units and do not follow the button. The paper disc of 46 under the red
        // one of 38 leaves a rim 4 wide, and reaches 1 past the group on each side.
        var mark = Shapes.Group(parent, name, new Vector2(44, 44), at);
        Shapes.Add(mark, "ring", IconArt.Round, Theme.Paper, new Vector2(46, 46));
        Shapes.Add(mark, "dot", IconArt.Round, Theme.Error, new Vector2(38, 38));
        Shapes.Text(mark, "bang", "!", 30, Theme.Paper, new Vector2(40, 40));
        // Sits on the group itself, so its scaling and shaking move the discs and the "!"
        // together. Its animation states are not built until the effect is first played.
        mark.AddComponent<ExclamationMarkViibrationEffect>();
        // Starts hidden; the caller has to activate the returned node to show it, since playing
        // the effect does not do so.
        mark.SetActive(false);
        return mark;
    }
}
