/*
 * Fills a piece's decoration node with three alternative groups, either the space set from Build
 * or the listening set from BuildListening. Both return their groups in the order decor0, decor1,
 * decor2, and both use the same six positions, so the two sets are interchangeable for the layout
 * around them. The groups are left active; choosing among them is up to the caller. The private
 * helpers each make one ornament as a named group, stacking its parts from back to front.
 */
using System.Numerics;
using Pathway.Module.Art;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;

namespace Pathway.Module.LearningMap;

/// <summary>The decoration groups of a piece: a ringed planet and a star cluster, a moon and clouds, comets and a small planet.</summary>
public static class MapDecorations
{
    /// <summary>
    /// The groups copy decor.SizeDelta at the moment of the call, so decor must have its size
    /// beforehand. A later resize of decor does not change theirs.
    /// </summary>
    public static List<Node> Build(Node decor)
    {
        var planets = Shapes.Group(decor, "decor0", decor.SizeDelta);
        Planet(planets, "planet", new Vector2(-107, 116), 150, MapArt.Planet);
        Cluster(planets, "stars", new Vector2(-446, 218));

        var moons = Shapes.Group(decor, "decor1", decor.SizeDelta);
        Moon(moons, "moon", new Vector2(386, 56));
        Clouds(moons, "clouds", new Vector2(-9, -107));

        var comets = Shapes.Group(decor, "decor2", decor.SizeDelta);
        Comet(comets, "comet", new Vector2(-360, 180));
        Planet(comets, "planet", new Vector2(400, -260), 96, MapArt.PlanetCool);

        return [planets, moons, comets];
    }

    /// <summary>The listening path's groups: sound waves with a note, a pair of notes with a small wave, a wide wave.</summary>
    public static List<Node> BuildListening(Node decor)
    {
        // Shared by most of the shapes here; the notes thin it with their own alpha, so changing
        // this one value recolours them together.
        var tint = ArenaArt.WaveTint;
        var waves = Shapes.Group(decor, "decor0", decor.SizeDelta);
        ArenaArt.SoundWaves(waves, "waves", new Vector2(-107, 116), 200, tint);
        ArenaArt.Note(waves, "note", new Vector2(-446, 218), 90, tint.WithAlpha(0.7f));

        var notes = Shapes.Group(decor, "decor1", decor.SizeDelta);
        ArenaArt.Note(notes, "note", new Vector2(386, 56), 110, Color.FromHex("#FFE27A").WithAlpha(0.75f));
        ArenaArt.SoundWaves(notes, "waves", new Vector2(-9, -107), 130, tint);

        var wide = Shapes.Group(decor, "decor2", decor.SizeDelta);
        ArenaArt.SoundWaves(wide, "waves", new Vector2(-360, 180), 260, Color.FromHex("#8FB8FF"));
        ArenaArt.Note(wide, "note", new Vector2(400, -260), 80, tint.WithAlpha(0.6f));
        return [waves, notes, wide];
    }

    /// <summary>
    /// Every part scales with size: at 150 the glow is 270 across, the band 120 by 24 and the ring
    /// 240 by 69. Glow and ring therefore reach beyond the group's own square, which matters when
    /// placing a planet near an edge.
    /// </summary>
    private static void Planet(Node parent, string name, Vector2 position, float size, Sprite body)
    {
        var group = Shapes.Group(parent, name, new Vector2(size, size), position);
        Shapes.Add(group, "glow", MapArt.Glow, Color.FromHex("#FFB36B").WithAlpha(0.25f), new Vector2(size * 1.8f, size * 1.8f));
        Shapes.Add(group, "body", body, Color.White, new Vector2(size, size));
        Shapes.Add(group, "band", MapArt.Cloud, Color.White.WithAlpha(0.18f), new Vector2(size * 0.8f, size * 0.16f), new Vector2(0, size * 0.1f));
        // Added last, so the ring passes in front of the body; the tilt belongs to the ring alone
        // and leaves the band level.
        var ring = Shapes.Add(group, "ring", MapArt.PlanetRing, Color.FromHex("#FFE3A3").WithAlpha(0.85f), new Vector2(size * 1.6f, size * 0.46f));
        ring.LocalRotation = -16;
    }

    private static void Cluster(Node parent, string name, Vector2 position)
    {
        var group = Shapes.Group(parent, name, new Vector2(200, 200), position);
        // Each entry is X, Y and size. The largest sparkle sits in the centre and the outermost
        // edge is 71 units from it, well inside the 200-unit group. They all have the same name,
        // so they can't be told apart by a name lookup.
        foreach (var (x, y, s) in new[] { (0f, 0f, 44f), (-60f, -50f, 22f), (54f, -34f, 28f), (30f, 60f, 18f), (-40f, 52f, 14f) })
        {
            Shapes.Add(group, "sparkle", MapArt.Sparkle, Color.FromHex("#FFF3C4"), new Vector2(s, s), new Vector2(x, y));
        }
    }

    private static void Moon(Node parent, string name, Vector2 position)
    {
        var group = Shapes.Group(parent, name, new Vector2(120, 120), position);
        // The glow is 100 units wider than the group, so it spills 50 past each side.
        Shapes.Add(group, "glow", MapArt.Glow, Color.White.WithAlpha(0.22f), new Vector2(220, 220));
        Shapes.Add(group, "body", MapArt.Moon, Color.White, new Vector2(110, 110));
        Shapes.Add(group, "crater", MapArt.Dot, Color.FromHex("#A89FD6").WithAlpha(0.6f), new Vector2(26, 22), new Vector2(-20, 14));
        Shapes.Add(group, "crater2", MapArt.Dot, Color.FromHex("#A89FD6").WithAlpha(0.5f), new Vector2(16, 14), new Vector2(22, -18));
    }

    private static void Clouds(Node parent, string name, Vector2 position)
    {
        var group = Shapes.Group(parent, name, new Vector2(260, 100), position);
        // One translucent tint serves all three shapes. Where two overlap the colour builds up,
        // from 0.22 to about 0.39 opacity, which makes the cloud look thicker in the middle.
        var tint = Color.FromHex("#C9C0F2").WithAlpha(0.22f);
        Shapes.Add(group, "base", MapArt.Cloud, tint, new Vector2(260, 60), new Vector2(0, -14));
        Shapes.Add(group, "puff", MapArt.Dot, tint, new Vector2(110, 90), new Vector2(-40, 10));
        Shapes.Add(group, "puff2", MapArt.Dot, tint, new Vector2(90, 76), new Vector2(46, 4));
    }

    private static void Comet(Node parent, string name, Vector2 position)
    {
        var group = Shapes.Group(parent, name, new Vector2(220, 60), position);
        var tail = Shapes.Add(group, "tail", Sprite.LinearGradient(Color.White.WithAlpha(0), Color.White.WithAlpha(0.7f), 0, 14), Color.White, new Vector2(200, 22));
        tail.LocalRotation = 24;
        // The head sits on the tail's raised end: half of the 200-unit length turned by 24 degrees
        // gives about (91, 41). Changing the tail's length or rotation means working this position
        // out again.
        Shapes.Add(group, "head", MapArt.Dot, Color.FromHex("#FFF3C4"), new Vector2(30, 30), new Vector2(92, 41));
    }
}
