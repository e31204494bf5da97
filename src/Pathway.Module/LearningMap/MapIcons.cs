/*
 * Draws the map screen's small icons by layering simple sprites in a new group under the given
 * parent, and returns that group so the caller can move, hide or search it. The icon methods share
 * one pattern: offsets and sizes are fractions of s measured from the group's centre, so an icon
 * keeps its proportions at any size, and parts added later cover earlier ones. AttentionMark
 * departs from this with fixed sizes, an added effect component and a hidden start.
 */
using System.Numerics;
using Pathway.Module.Art;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;

namespace Pathway.Module.LearningMap;

/// <summary>Icons of the map screen, composed from vector pieces inside a square group of the given size.</summary>
public static class MapIcons
{
    /// <summary>
    /// At s = 100 the parts interlock: the cup spans -11 to 39 vertically, the stem -28 to -8 and
    /// the base -38 to -26, so they overlap by 3 and 2 units and show no gap.
    /// </summary>
    public static Node Trophy(Node parent, float s, Vector2 at = default)
    {
        var g = MapShapes.Group(parent, "trophy", new Vector2(s, s), at);
        var gold = MapPalette.Gold;
        // The handles go in before the cup, which hides their inner parts: at s = 100 the right
        // ring runs from 13 to 47 and the cup ends at 31, so 16 units stick out.
        MapShapes.Add(g, "handleL", MapIconArt.ThinRing, gold, new Vector2(s * 0.34f, s * 0.34f), new Vector2(-s * 0.3f, s * 0.14f));
        MapShapes.Add(g, "handleR", MapIconArt.ThinRing, gold, new Vector2(s * 0.34f, s * 0.34f), new Vector2(s * 0.3f, s * 0.14f));
        MapShapes.Add(g, "cup", MapIconArt.Cup, gold, new Vector2(s * 0.62f, s * 0.5f), new Vector2(0, s * 0.14f));
        MapShapes.Add(g, "stem", MapIconArt.Box, MapPalette.GoldDeep, new Vector2(s * 0.12f, s * 0.2f), new Vector2(0, -s * 0.18f));
        MapShapes.Add(g, "base", MapIconArt.Box, MapPalette.GoldDeep, new Vector2(s * 0.44f, s * 0.12f), new Vector2(0, -s * 0.32f));
        MapShapes.Add(g, "shine", MapIconArt.Star, Color.White.WithAlpha(0.8f), new Vector2(s * 0.2f, s * 0.2f), new Vector2(0, s * 0.2f));
        return g;
    }

    public static Node Envelope(Node parent, float s, Vector2 at = default)
    {
        var g = MapShapes.Group(parent, "envelope", new Vector2(s, s), at);
        // Body and flaps use the same box, 80 by 56 at s = 100, and the flap sprites carry the
        // shape. Resizing one alone would pull the fold away from the envelope's edges.
        MapShapes.Add(g, "body", MapIconArt.Box, MapPalette.Paper, new Vector2(s * 0.8f, s * 0.56f));
        MapShapes.Add(g, "flapL", MapIconArt.EnvelopeV, MapPalette.Sky, new Vector2(s * 0.8f, s * 0.56f));
        MapShapes.Add(g, "flapR", MapIconArt.EnvelopeV2, MapPalette.Sky, new Vector2(s * 0.8f, s * 0.56f));
        return g;
    }

    public static Node Bolt(Node parent, float s, Vector2 at = default, Color? color = null)
    {
        var g = MapShapes.Group(parent, "bolt", new Vector2(s, s), at);
        // The parameter is nullable because a palette colour can't be a compile-time default; null
        // picks gold here.
        var c = color ?? MapPalette.Gold;
        // Both halves fill the same full-height box without offsets, so their sprites meet only
        // while the two sizes are equal.
        MapShapes.Add(g, "top", MapIconArt.BoltTop, c, new Vector2(s * 0.7f, s));
        MapShapes.Add(g, "bottom", MapIconArt.BoltBottom, c, new Vector2(s * 0.7f, s));
        return g;
    }

    public static Node Gem(Node parent, float s, Vector2 at = default)
    {
        var g = MapShapes.Group(parent, "gem", new Vector2(s, s), at);
        MapShapes.Add(g, "body", MapIconArt.Gem, Color.FromHex("#3FD3FF"), new Vector2(s * 0.9f, s * 0.8f));
        // Laid over the body at the same size so that the highlight follows the gem's outline.
        MapShapes.Add(g, "facet", MapIconArt.GemFacet, Color.White.WithAlpha(0.55f), new Vector2(s * 0.9f, s * 0.8f));
        return g;
    }

    public static Node Coin(Node parent, float s, Vector2 at = default)
    {
        var g = MapShapes.Group(parent, "coin", new Vector2(s, s), at);
        MapShapes.Add(g, "body", StagePointArt.Coin, Color.White, new Vector2(s * 0.9f, s * 0.9f));
        MapShapes.Add(g, "ring", StagePointArt.CoinRing, Color.FromHex("#B86E0C"), new Vector2(s * 0.9f, s * 0.9f));
        // The font size is half the icon, 22 for a 44-unit coin, while the text box covers the
        // whole group so that the letter is placed against the full coin.
        MapShapes.Text(g, "k", "K", s * 0.5f, Color.FromHex("#8A4B00"), new Vector2(s, s));
        return g;
    }

    public static Node Flag(Node parent, float s, Vector2 at = default)
    {
        var g = MapShapes.Group(parent, "flag", new Vector2(s, s), at);
        MapShapes.Add(g, "pole", MapIconArt.Box, MapPalette.Paper, new Vector2(s * 0.08f, s * 0.8f), new Vector2(-s * 0.22f, 0));
        // At s = 100 the cloth begins at X -19 and the pole ends at -18, so they touch with 1 unit
        // of overlap; their tops are 39 and 40.
        MapShapes.Add(g, "cloth", MapIconArt.Flag, MapPalette.Coral, new Vector2(s * 0.5f, s * 0.5f), new Vector2(s * 0.06f, s * 0.14f));
        return g;
    }

    public static Node Microphone(Node parent, float s, Vector2 at = default)
    {
        var g = MapShapes.Group(parent, "microphone", new Vector2(s, s), at);
        // The ring goes behind the head so that only its outer curve shows. At s = 100 it reaches
        // down to -26, where the stem, running from -18 to -38, picks it up and carries it to the
        // base.
        MapShapes.Add(g, "arc", MapIconArt.ThinRing, MapPalette.Paper, new Vector2(s * 0.56f, s * 0.6f), new Vector2(0, s * 0.04f));
        MapShapes.Add(g, "head", MapIconArt.Capsule, MapPalette.Sky, new Vector2(s * 0.32f, s * 0.54f), new Vector2(0, s * 0.12f));
        MapShapes.Add(g, "stem", MapIconArt.Box, MapPalette.Paper, new Vector2(s * 0.07f, s * 0.2f), new Vector2(0, -s * 0.28f));
        MapShapes.Add(g, "base", MapIconArt.Box, MapPalette.Paper, new Vector2(s * 0.32f, s * 0.07f), new Vector2(0, -s * 0.38f));
        return g;
    }

    public static Node Book(Node parent, float s, Vector2 at = default)
    {
        var g = MapShapes.Group(parent, "book", new Vector2(s, s), at);
        var left = MapShapes.Add(g, "left", MapIconArt.Box, MapPalette.Mint, new Vector2(s * 0.36f, s * 0.6f), new Vector2(-s * 0.18f, 0));
        // The pages meet at the centre line and turn by opposite angles, so their tops part and
        // their bottoms cross. The spine is added last to lie over that joint.
        left.LocalRotation = 8;
        var right = MapShapes.Add(g, "right", MapIconArt.Box, MapPalette.Gold, new Vector2(s * 0.36f, s * 0.6f), new Vector2(s * 0.18f, 0));
        right.LocalRotation = -8;
        MapShapes.Add(g, "spine", MapIconArt.Box, MapPalette.Paper, new Vector2(s * 0.06f, s * 0.62f));
        return g;
    }

    public static Node Mug(Node parent, float s, Vector2 at = default)
    {
        var g = MapShapes.Group(parent, "mug", new Vector2(s, s), at);
        // The body covers the ring's left part: at s = 100 the ring runs from 9 to 39 and the body
        // ends at 21, leaving 18 units as the handle.
        MapShapes.Add(g, "handle", MapIconArt.ThinRing, MapPalette.Paper, new Vector2(s * 0.3f, s * 0.3f), new Vector2(s * 0.24f, -s * 0.04f));
        MapShapes.Add(g, "body", MapIconArt.Soft, MapPalette.Coral, new Vector2(s * 0.5f, s * 0.5f), new Vector2(-s * 0.04f, -s * 0.06f));
        // Both wisps start at the same height, 21 at s = 100, just above the body's top at 19;
        // their different heights and centres are chosen together to keep that.
        MapShapes.Add(g, "steam", MapIconArt.Capsule, Color.White.WithAlpha(0.7f), new Vector2(s * 0.06f, s * 0.22f), new Vector2(-s * 0.1f, s * 0.32f));
        MapShapes.Add(g, "steam2", MapIconArt.Capsule, Color.White.WithAlpha(0.7f), new Vector2(s * 0.06f, s * 0.18f), new Vector2(s * 0.04f, s * 0.3f));
        return g;
    }

    public static Node ShieldStar(Node parent, float s, Vector2 at = default)
    {
        var g = MapShapes.Group(parent, "shield", new Vector2(s, s), at);
        MapShapes.Add(g, "body", MapIconArt.Shield, MapPalette.Mint, new Vector2(s * 0.74f, s * 0.84f));
        // Raised by 2 percent of s, which sets the star slightly above the shield's middle.
        MapShapes.Add(g, "star", MapIconArt.Star, MapPalette.Paper, new Vector2(s * 0.4f, s * 0.4f), new Vector2(0, s * 0.02f));
        return g;
    }

    public static Node Plus(Node parent, float s, Vector2 at = default, Color? color = null)
    {
        var g = MapShapes.Group(parent, "plus", new Vector2(s, s), at);
        var c = color ?? MapPalette.Paper;
        // The bars cross at the centre, so a translucent colour would be blended twice there.
        MapShapes.Add(g, "h", MapIconArt.Box, c, new Vector2(s * 0.6f, s * 0.16f));
        MapShapes.Add(g, "v", MapIconArt.Box, c, new Vector2(s * 0.16f, s * 0.6f));
        return g;
    }

    public static Node Pause(Node parent, float s, Vector2 at = default)
    {
        var g = MapShapes.Group(parent, "pause", new Vector2(s, s), at);
        // At s = 100 the bars run from 7 to 25 on either side of the centre, leaving a gap of 14.
        MapShapes.Add(g, "l", MapIconArt.Box, MapPalette.Paper, new Vector2(s * 0.18f, s * 0.6f), new Vector2(-s * 0.16f, 0));
        MapShapes.Add(g, "r", MapIconArt.Box, MapPalette.Paper, new Vector2(s * 0.18f, s * 0.6f), new Vector2(s * 0.16f, 0));
        return g;
    }

    public static Node Infinity(Node parent, float s, Vector2 at = default)
    {
        // Unlike the other icons this group is half as high as it is wide, so s is the width only.
        var g = MapShapes.Group(parent, "infinity", new Vector2(s, s * 0.5f), at);
        // The rings reach past the centre by 4 units each at s = 100, which joins them into one
        // figure 92 wide.
        MapShapes.Add(g, "l", MapIconArt.Ring, MapPalette.Gold, new Vector2(s * 0.5f, s * 0.4f), new Vector2(-s * 0.21f, 0));
        MapShapes.Add(g, "r", MapIconArt.Ring, MapPalette.Gold, new Vector2(s * 0.5f, s * 0.4f), new Vector2(s * 0.21f, 0));
        return g;
    }

    /// <summary>A red attention mark with "!" at the top-right of a button.</summary>
    public static Node AttentionMark(Node parent, string name, Vector2 at)
    {
        var mark = MapShapes.Group(parent, name, new Vector2(44, 44), at);
        // The paper disc is 46 and the red one 38, so a 4-unit rim remains; the disc is also
        // slightly larger than its 44-unit group.
        MapShapes.Add(mark, "ring", MapIconArt.Round, MapPalette.Paper, new Vector2(46, 46));
        MapShapes.Add(mark, "dot", MapIconArt.Round, MapPalette.Error, new Vector2(38, 38));
        MapShapes.Text(mark, "bang", "!", 30, MapPalette.Paper, new Vector2(40, 40));
        mark.AddComponent<ExclamationMarkViibrationEffect>();
        // Starts hidden, so the caller keeps the returned node and activates it when there is
        // something to point out.
        mark.SetActive(false);
        return mark;
    }
}
