using System.Numerics;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Art;

/// <summary>
/// Pictures of the classic arena and the listening arena: their backdrops, the three doors of the menu with their
/// emblems, the back button and the listening path's own decorations (sound waves and notes).
/// </summary>
public static class ArenaArt
{
    public static readonly Sprite MenuBackdrop = Sprite.LinearGradient(Color.FromHex("#150F3E"), Color.FromHex("#3B2A8C"), 90, 0, "arena-menu-sky");
    public static readonly Sprite ListeningBackdrop = Sprite.LinearGradient(Color.FromHex("#0B2547"), Color.FromHex("#145E7E"), 90, 0, "arena-listening-sky");
    public static readonly Sprite DoorFrame = Sprite.RoundedRect(64, 8, "arena-door-frame");
    public static readonly Sprite DoorArch = Sprite.RoundedRect(170, name: "arena-door-arch");
    public static readonly Sprite DoorShine = Sprite.LinearGradient(Color.White.WithAlpha(0), Color.White.WithAlpha(0.28f), 90, 64, "arena-door-shine");
    public static readonly Sprite ArrowHead = Sprite.FromShape(VectorShape.Polygon([new(0f, 0.5f), new(1f, 1f), new(1f, 0f)]), name: "arena-arrow-head");
    public static readonly Sprite Wave = Sprite.Ring(6, "arena-wave");
    public static readonly Sprite NoteHead = Sprite.Circle("arena-note-head");

    /// <summary>The three doors' faces, each a gradient from its deep tone at the bottom to its light tone at the top.</summary>
    public static readonly Sprite SpeakingDoor = Door("#C2305F", "#FF7EA6", "speaking");
    public static readonly Sprite ListeningDoor = Door("#1E5BC6", "#6FC3FF", "listening");
    public static readonly Sprite VocabDoor = Door("#128A4E", "#5FE39A", "vocab");

    public static readonly Color SpeakingInk = Color.FromHex("#7A1238");
    public static readonly Color ListeningInk = Color.FromHex("#0D3478");
    public static readonly Color VocabInk = Color.FromHex("#0A5530");

    /// <summary>Listening path decorations: a light sea-green for waves and notes.</summary>
    public static readonly Color WaveTint = Color.FromHex("#7FF0E0");

    private static Sprite Door(string deep, string light, string name) =>
        Sprite.LinearGradient(Color.FromHex(deep), Color.FromHex(light), 90, 64, "arena-door-" + name);

    /// <summary>A round back button with a left arrow, centred at <paramref name="at"/> from the parent's top left; returns
    /// the button (its node is the face).</summary>
    public static Button BackButton(Node parent, string name, Vector2 at, float size = 120)
    {
        var holder = Shapes.Group(parent, name + "Holder", new Vector2(size, size), at).AnchorCentred(0f, 1f);
        Shapes.Add(holder, "shadow", IconArt.Round, Theme.Shadow, new Vector2(size, size), new Vector2(0, -8));
        var face = Shapes.Add(holder, name, IconArt.Round, Color.FromHex("#170F3A").WithAlpha(0.75f), new Vector2(size, size), hits: true);
        Shapes.Add(face, "rim", IconArt.ThinRing, Color.White.WithAlpha(0.55f), new Vector2(size, size));
        Shapes.Add(face, "head", ArrowHead, Theme.Paper, new Vector2(size * 0.3f, size * 0.36f), new Vector2(-size * 0.12f, 0));
        Shapes.Add(face, "shaft", IconArt.Capsule, Theme.Paper, new Vector2(size * 0.34f, size * 0.11f), new Vector2(size * 0.08f, 0));
        var button = face.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }

    /// <summary>Headphones: a band over two ear cups.</summary>
    public static Node Headphones(Node parent, float s, Vector2 at = default)
    {
        var g = Shapes.Group(parent, "headphones", new Vector2(s, s), at);
        var band = Shapes.Add(g, "band", IconArt.ThinRing, Theme.Paper, new Vector2(s * 0.78f, s * 0.78f), new Vector2(0, s * 0.06f));
        band.Type = ImageType.Filled;
        band.FillMethod = FillMethod.Vertical;
        band.FillAmount = 0.55f;
        band.FillOrigin = 1;
        Shapes.Add(g, "left", IconArt.Capsule, Theme.Sky, new Vector2(s * 0.2f, s * 0.36f), new Vector2(-s * 0.36f, -s * 0.1f));
        Shapes.Add(g, "right", IconArt.Capsule, Theme.Sky, new Vector2(s * 0.2f, s * 0.36f), new Vector2(s * 0.36f, -s * 0.1f));
        Shapes.Add(g, "leftPad", IconArt.Capsule, Theme.Paper, new Vector2(s * 0.08f, s * 0.26f), new Vector2(-s * 0.24f, -s * 0.1f));
        Shapes.Add(g, "rightPad", IconArt.Capsule, Theme.Paper, new Vector2(s * 0.08f, s * 0.26f), new Vector2(s * 0.24f, -s * 0.1f));
        return g;
    }

    /// <summary>A speech bubble with three dots.</summary>
    public static Node SpeechBubble(Node parent, float s, Vector2 at = default)
    {
        var g = Shapes.Group(parent, "speech", new Vector2(s, s), at);
        Shapes.Add(g, "bubble", IconArt.Soft, Theme.Paper, new Vector2(s * 0.86f, s * 0.6f), new Vector2(0, s * 0.08f));
        var tail = Shapes.Add(g, "tail", IconArt.Triangle, Theme.Paper, new Vector2(s * 0.24f, s * 0.2f), new Vector2(-s * 0.2f, -s * 0.26f));
        tail.LocalRotation = 200;
        for (var i = 0; i < 3; i++)
        {
            Shapes.Add(g, $"dot{i}", IconArt.Round, Theme.Coral, new Vector2(s * 0.12f, s * 0.12f), new Vector2((i - 1) * s * 0.22f, s * 0.08f));
        }

        return g;
    }

    /// <summary>Two characters side by side, the front one larger.</summary>
    public static Node People(Node parent, float s, Vector2 at = default)
    {
        var g = Shapes.Group(parent, "people", new Vector2(s, s), at);
        Shapes.Add(g, "backBody", IconArt.Capsule, Color.White.WithAlpha(0.6f), new Vector2(s * 0.38f, s * 0.3f), new Vector2(s * 0.2f, -s * 0.14f));
        Shapes.Add(g, "backHead", IconArt.Round, Color.White.WithAlpha(0.6f), new Vector2(s * 0.24f, s * 0.24f), new Vector2(s * 0.2f, s * 0.14f));
        Shapes.Add(g, "body", IconArt.Capsule, Theme.Paper, new Vector2(s * 0.46f, s * 0.36f), new Vector2(-s * 0.1f, -s * 0.2f));
        Shapes.Add(g, "head", IconArt.Round, Theme.Paper, new Vector2(s * 0.3f, s * 0.3f), new Vector2(-s * 0.1f, s * 0.14f));
        return g;
    }

    /// <summary>Rings spreading out from a small dot, like a sound wave.</summary>
    public static Node SoundWaves(Node parent, string name, Vector2 at, float size, Color tint)
    {
        var g = Shapes.Group(parent, name, new Vector2(size, size), at);
        Shapes.Add(g, "dot", NoteHead, tint.WithAlpha(0.6f), new Vector2(size * 0.14f, size * 0.14f));
        for (var i = 1; i <= 3; i++)
        {
            var r = size * (0.3f + 0.24f * i);
            Shapes.Add(g, $"wave{i}", Wave, tint.WithAlpha(0.42f - 0.1f * i), new Vector2(r, r));
        }

        return g;
    }

    /// <summary>A quaver: a round head, a stem and a flag.</summary>
    public static Node Note(Node parent, string name, Vector2 at, float s, Color tint)
    {
        var g = Shapes.Group(parent, name, new Vector2(s, s), at);
        var head = Shapes.Add(g, "head", NoteHead, tint, new Vector2(s * 0.42f, s * 0.32f), new Vector2(-s * 0.14f, -s * 0.3f));
        head.LocalRotation = -20;
        Shapes.Add(g, "stem", IconArt.Box, tint, new Vector2(s * 0.07f, s * 0.7f), new Vector2(s * 0.05f, s * 0.04f));
        var flag = Shapes.Add(g, "flag", IconArt.Capsule, tint, new Vector2(s * 0.3f, s * 0.1f), new Vector2(s * 0.18f, s * 0.3f));
        flag.LocalRotation = -35;
        return g;
    }
}
