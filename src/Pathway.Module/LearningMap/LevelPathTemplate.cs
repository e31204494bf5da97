using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.Host;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.LearningMap;

/// <summary>
/// Builds one main arena path piece: decorations behind a road of five segments, five stage points (every fifth
/// one big) with their token markers, and the coming-soon overlay. Positions come from the layout tables at init.
/// </summary>
public static class LevelPathTemplate
{
    public const float ROAD_WIDTH = 40f;

    public static ViewTemplate Create() => new("ArenaLevelPath", Build);

    /// <summary>The listening arena's piece: the same road and points with sound-wave decorations, without token markers in use.</summary>
    public static ViewTemplate CreateListening() => new("LevelPath", c => Build(c, listening: true));

    public static Node Build(GamePlayController controller) => Build(controller, listening: false);

    public static Node Build(GamePlayController controller, bool listening)
    {
        var piece = new Node(listening ? "LevelPath" : "ArenaLevelPath").Anchor(0.5f, 1f);
        piece.SizeDelta = new Vector2(1080, StagePathLayout.PIECE_HEIGHT);
        var path = piece.AddComponent(new LevelPathController { controller = controller });

        var decor = Shapes.Group(piece, "decor", piece.SizeDelta).AnchorCentred(0.5f, 1f);
        decor.AnchoredPosition = new Vector2(0, -StagePathLayout.PIECE_HEIGHT / 2);
        path.lstSpaceDecor.AddRange(listening ? MapDecorations.BuildListening(decor) : MapDecorations.Build(decor));

        var roads = Shapes.Group(piece, "road", Vector2.Zero).AnchorCentred(0.5f, 1f);
        var lines = new List<Image>();
        for (var i = 0; i < 5; i++)
        {
            var edge = Shapes.Add(roads, $"line{i}", MapArt.RoadEdge, Theme.Ink.WithAlpha(0.55f), new Vector2(200, ROAD_WIDTH + 14));
            var fill = Shapes.Fill(edge, "fill", MapArt.LockedRoad, Color.White, 7);
            var stripe = Shapes.Fill(fill, "stripe", MapArt.Road, Color.White.WithAlpha(0.28f));
            stripe.Stretch(24, 15, 24, 15);
            path.lstLinePos.Add(edge);
            lines.Add(fill);
        }

        var points = Shapes.Group(piece, "points", Vector2.Zero).AnchorCentred(0.5f, 1f);
        for (var i = 0; i < 5; i++)
        {
            var point = StagePointTemplate.Build(points, $"point{i}", big: i == 4, lines[i], controller);
            point.isMainArenaLevelPoint = !listening;
            path.lstLevelPoint.Add(point);
            path.tokenGOs.Add(point.Node.Find("token")!);
        }

        BuildComingSoon(piece, path);
        piece.SetActive(false);
        return piece;
    }

    private static void BuildComingSoon(Node piece, LevelPathController path)
    {
        var overlay = piece.AddChild(new Node("comingsoonGO")).AnchorCentred(0.5f, 1f);
        overlay.SizeDelta = new Vector2(1080, StagePathLayout.COMINGSOON_HEIGHT);
        var fade = overlay.AddChild(new Image("fade", MapArt.ComingSoonFade) { RaycastTarget = false });
        fade.AnchorMin = Vector2.Zero;
        fade.AnchorMax = new Vector2(1, 0);
        fade.Pivot = new Vector2(0.5f, 0);
        fade.SizeDelta = new Vector2(0, 520);
        var body = overlay.AddChild(new Image("body", MapArt.ComingSoonBody) { Color = Color.FromHex("#1A1240").WithAlpha(0.94f) });
        body.Stretch(0, 519, 0, 0);
        var planet = Shapes.Add(overlay, "planet", MapArt.PlanetCool, Color.White, new Vector2(220, 220), new Vector2(0, 20));
        planet.AnchorCentred(0.5f, 0.5f);
        Shapes.Add(planet, "ring", MapArt.PlanetRing, Theme.Gold.WithAlpha(0.8f), new Vector2(340, 110)).LocalRotation = -14;
        foreach (var (x, y, s) in new[] { (-300f, 60f, 46f), (320f, 120f, 36f), (-380f, -220f, 28f), (360f, -260f, 40f) })
        {
            Shapes.Add(overlay, "sparkle", MapArt.Sparkle, Theme.Gold, new Vector2(s, s), new Vector2(x, y)).AnchorCentred(0.5f, 0.5f);
        }

        // The words stand just above the last stage, near the overlay's lower edge: with the highest offsets most of
        // the overlay lies above the top of the scroll range, and only its lower part is ever in view.
        path.comingsoonTitle = Shapes.Text(overlay, "title", "Coming soon", 64, Theme.Paper, new Vector2(900, 90), new Vector2(0, 470));
        path.comingsoonTitle.AnchorCentred(0.5f, 0f);
        path.comingsoonBody = Shapes.Text(overlay, "description", "New stages are on their way.", 36, Theme.HiddenText, new Vector2(860, 120), new Vector2(0, 370));
        path.comingsoonBody.AnchorCentred(0.5f, 0f);
        path.comingsoonGO = overlay;
        overlay.SetActive(false);
    }
}
