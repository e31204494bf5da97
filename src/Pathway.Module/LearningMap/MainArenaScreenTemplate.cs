/*
 * Puts the arena screen together as one node tree and returns its root, with a
 * MainArenaScreenController attached before anything else so that each builder can store its views
 * in it. Build fixes the layering by call order: map and lesson views lie in a 1080 by 1920 base
 * view, the bars and tutor strip come after it in the arena, and the second cover lies over the
 * whole arena. BuildMap also wires the scroll view, the sky tiles and the piece scroller to one
 * another. Optional states are built up front and left inactive, to be shown through the
 * controller's fields.
 */
using System.Numerics;
using Pathway.Ui.Platform;
using Pathway.Module.Art;
using Pathway.Module.Host;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.LearningMap;

/// <summary>
/// Builds the main arena screen: the scrolling map with its sky, the lesson views beside it, the top bar, the side
/// columns, the tutor strip, the bottom bar, the covers and the load-error panel, and hands the controller its views.
/// </summary>
public static partial class MainArenaScreenTemplate
{
    /// <summary>
    /// Number of tiles that MapViewport recycles: it lays them on consecutive piece slots from the
    /// first one in view, so together they must span the viewport plus the partly scrolled slot at
    /// its top.
    /// </summary>
    public const int SKY_TILES = 5;
    /// <summary>
    /// Sets both how many spots are requested from StarField and how many star nodes are made; the
    /// loop indexes the spots by star, so the two must agree.
    /// </summary>
    public const int STARS_PER_TILE = 14;

    public static ViewTemplate Create() => new("MainArenaScreen", Build);

    public static Node Build(GamePlayController controller)
    {
        var root = new Node("MainArenaScreen");
        root.Stretch();
        // Attached before the builders run because they write straight into its fields; those
        // fields are complete only when Build returns.
        var screen = root.AddComponent(new MainArenaScreenController { controller = controller });

        var arena = root.AddChild(new Node("arena"));
        arena.Stretch();
        var baseView = arena.AddChild(new Node("baseArenaView"));
        baseView.SizeDelta = new Vector2(1080, 1920);
        screen.baseArenaView = baseView;

        // The map goes in first so that the two lesson views, which fill the same area, cover it
        // when one of them is activated.
        BuildMap(baseView, screen, controller);
        (screen.breakingView, screen.breakingScr) = BuildLessonView(baseView, "breakingView", controller.templates.breakingLessonsView, controller);
        (screen.pronunView, screen.pronunScr) = BuildLessonView(baseView, "pronunView", controller.templates.pronunLessonsView, controller);

        BuildTopBar(arena, screen, controller);
        BuildSideColumns(arena, screen);
        BuildTutorStrip(arena, screen);
        BuildBottomBar(arena, screen);
        screen.swipeUI = arena.AddComponent(new SwipeUIMainArena { controller = screen });

        // Added after the bars and inside the arena, so it blocks input to the map and the bars
        // together.
        screen.cover = arena.AddChild(new Node("cover") { BlocksInput = true });
        screen.cover.Stretch();
        screen.cover.SetActive(false);

        // A child of root, not of the arena, so it also lies over the first cover. The error panel
        // and characters screen are built on root after it, which keeps them out from under it.
        screen.cover2 = root.AddChild(new Node("cover2") { BlocksInput = true });
        screen.cover2.Stretch();
        screen.cover2.SetActive(false);
        BuildErrorPanel(root, screen);
        screen.charactersScr = CharactersScreenTemplate.Build(root, controller, screen);
        return root;
    }

    private static void BuildMap(Node baseView, MainArenaScreenController screen, GamePlayController controller)
    {
        var rect = baseView.AddChild(new Image("mainArenaRect", MapArt.SkyTile(0)) { RaycastTarget = false });
        rect.SizeDelta = new Vector2(1080, 1920);
        screen.mainArenaRect = rect;

        var scroll = ScrollView.Create(rect, "mapScroll");
        scroll.Node.Stretch();
        scroll.ScrollSensitivity = 140f;
        scroll.DecelerationRate = 0.12f;
        var wrapper = scroll.Content!;
        wrapper.Name = "MapContent";

        // Sky and content share the top-centre anchor of the scrolled wrapper, so a tile at slot n
        // lines up with the piece at slot n. The sky is added first to stay behind the pieces.
        var sky = wrapper.AddChild(new Node("sky")).Anchor(0.5f, 1f);
        // Created before the scroller exists; its Refresh returns early while the scroller is
        // null, and the link is set further down.
        var viewportState = scroll.Node.AddComponent(new MapViewport { scrollRect = scroll });
        for (var k = 0; k < SKY_TILES; k++)
        {
            var tile = sky.AddChild(new Image($"sky{k}", MapArt.SkyTile(k)) { RaycastTarget = false }).Anchor(0.5f, 1f);
            // The extra height is one overlap at the top and one at the bottom, 12 units in all,
            // since MapViewport shifts each tile up by SKY_OVERLAP.
            tile.SizeDelta = new Vector2(1080, StagePathLayout.PIECE_HEIGHT + (2 * MapViewport.SKY_OVERLAP));
            var stars = new List<Node>();
            // These spots are only a start: MapViewport scatters the stars again, by piece index,
            // the first time it places the tile.
            var spots = MapArt.StarField(k, STARS_PER_TILE, new Vector2(1040, StagePathLayout.PIECE_HEIGHT - 40));
            var centre = Shapes.Group(tile, "stars", Vector2.Zero).AnchorCentred(0.5f, 0.5f);
            for (var s = 0; s < STARS_PER_TILE; s++)
            {
                // The test for 5 comes first, so it wins over the even test: of 14 stars, numbers
                // 0, 5 and 10 are 16-unit sparkles, 2, 4, 6, 8 and 12 are 9-unit dots, and the
                // remaining six are 6-unit dots.
                var size = s % 5 == 0 ? 16f : s % 2 == 0 ? 9f : 6f;
                var sprite = s % 5 == 0 ? MapArt.Sparkle : MapArt.Dot;
                stars.Add(Shapes.Add(centre, $"star{s}", sprite, Color.White.WithAlpha(s % 3 == 0 ? 0.85f : 0.5f), new Vector2(size, size), spots[s]));
            }

            // The two lists run in parallel: entry k of tileStars belongs to entry k of skyTiles,
            // so both are filled in the same pass.
            viewportState.skyTiles.Add(tile);
            viewportState.tileStars.Add(stars);
        }

        var content = wrapper.AddChild(new Node("content")).Anchor(0.5f, 1f);
        // Starts with no height because it holds no pieces yet.
        content.SizeDelta = new Vector2(1080, 0);
        var scroller = scroll.Node.AddComponent(new InfinityScrollUI { controller = controller, scrollRect = scroll, content = content });
        // Closes the loop left open above: MapViewport reaches the pieces through
        // scroller.content.
        viewportState.scroller = scroller;
        scroll.Node.AddComponent(new DragOnScrollView { infinityScroll = scroller, scrollRect = scroll });
        screen.infinityScroll = scroller;

        BuildPagingIndicator(rect, scroller, controller);
        // Added after the scroll view so that it hides the map while active; the coming-soon card
        // follows and would lie over it.
        BuildLoadingCover(rect, screen);
        BuildComingSoonState(rect, screen);
    }

    private static void BuildLoadingCover(Node rect, MainArenaScreenController screen)
    {
        var loading = rect.AddChild(new Image("loadingCoverGO", MapArt.SkyTile(0)) { Color = Color.White });
        loading.Stretch();
        var moon = Shapes.Add(loading, "moon", MapArt.Moon, Color.White, new Vector2(150, 150), new Vector2(0, 80));
        moon.AnchorCentred(0.5f, 0.5f);
        for (var i = 0; i < 3; i++)
        {
            // Centres the three dots on the middle one: i of 0, 1 and 2 gives X of -50, 0 and 50.
            Shapes.Add(loading, $"dot{i}", MapArt.Dot, Theme.Gold, new Vector2(26, 26), new Vector2((i - 1) * 50, -60)).AnchorCentred(0.5f, 0.5f);
        }

        loading.SetActive(false);
        screen.loadingCoverGO = loading;
    }

    private static void BuildComingSoonState(Node rect, MainArenaScreenController screen)
    {
        var state = rect.AddChild(new Node("comingSoonState")).AnchorCentred(0.5f, 0.5f);
        state.SizeDelta = new Vector2(860, 560);
        Shapes.Fill(state, "card", SharedArt.Card, Color.FromHex("#1A1240").WithAlpha(0.92f));
        var planet = Shapes.Add(state, "planet", MapArt.PlanetCool, Color.White, new Vector2(180, 180), new Vector2(0, 120));
        Shapes.Add(planet, "ring", MapArt.PlanetRing, Theme.Gold, new Vector2(280, 90)).LocalRotation = -14;
        screen.comingSoonTitleTxt = Shapes.Text(state, "title", "Coming soon", 60, Theme.Paper, new Vector2(800, 90), new Vector2(0, -40));
        screen.comingSoonBodyTxt = Shapes.Text(state, "description", "New stages are on their way.", 36, Theme.HiddenText, new Vector2(780, 140), new Vector2(0, -160));
        state.SetActive(false);
        screen.comingSoonState = state;
    }

    // A lesson view comes from its own template; a build without one gets an empty view and says so once.
    private static (Node View, IMilestoneLessonView? Lessons) BuildLessonView(Node baseView, string name, ViewTemplate? template, GamePlayController controller)
    {
        // Null when there is no template or when the template builds nothing; both cases take the
        // fallback below.
        var built = template?.Build(controller);
        var view = built ?? new Image(name, MapArt.SkyTile(8)) { RaycastTarget = false };
        if (built is null)
        {
            controller.Log.Warn($"The main arena's {name} has no template in this build; the tab shows an empty view.");
        }

        baseView.AddChild(view);
        // Overrides whatever name the template chose, so the node has the same name with or
        // without a template.
        view.Name = name;
        view.SizeDelta = new Vector2(1080, 1920);
        view.SetActive(false);
        // Lessons is null for the fallback view and also for a built view without such a component
        // on its top node, so callers must check it.
        return (view, built?.GetComponent<IMilestoneLessonView>());
    }

    /// <summary>A round button with a drop shadow and a light rim; returns the button (its node is the face image).</summary>
    private static Button RoundButton(Node parent, string name, float size, Vector2 at, Sprite face, Color tint)
    {
        // The shadow is a sibling added before the face, which puts it behind. It does not follow
        // the button's node, so code that moves or hides the button has to treat the shadow, named
        // with the "Shadow" suffix, as well.
        Shapes.Add(parent, name + "Shadow", IconArt.Round, Theme.Shadow, new Vector2(size, size), at + new Vector2(0, -8));
        var node = Shapes.Add(parent, name, face, tint, new Vector2(size, size), at, hits: true);
        Shapes.Add(node, "rim", IconArt.ThinRing, Color.White.WithAlpha(0.55f), new Vector2(size, size));
        var button = node.AddComponent<Button>();
        button.TargetGraphic = node;
        return button;
    }

    /// <summary>A pill-shaped label holder (balances, energy).</summary>
    private static Image Pill(Node parent, string name, Vector2 size, Vector2 at)
    {
        var pill = Shapes.Add(parent, name, SharedArt.Pill, Theme.Pill, size, at, hits: true);
        Shapes.Add(pill, "edge", Sprite.RoundedRect(40, 3), Color.White.WithAlpha(0.18f), size);
        return pill;
    }
}
