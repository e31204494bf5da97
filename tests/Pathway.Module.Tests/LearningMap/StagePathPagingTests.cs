/*
 * Drives the stage map through a real scene to check that it loads more stages at its edges. A
 * test starts a ModuleScene, opens the main arena for a named user, waits for the map, then moves
 * the scroll position or sends input and steps the scene until paging has settled. The live pieces
 * in lstLevelPath, lowest first, and the screen's list of loaded stages are the state being
 * checked. Faults and gates on the server's stage list make requests fail or hang at a chosen
 * moment. The private helpers page upwards and check that pieces, points and stages still agree.
 */
using Pathway.Module.Host;
using System.Numerics;
using Pathway.Module.LearningMap;
using Pathway.Module.Tests.Host;
using Pathway.Ui.Nodes;
using Xunit;

namespace Pathway.Module.Tests.LearningMap;

/// <summary>
/// Pieces start five levels apart (1, 6, 11 and so on) and are named here by their start level.
/// Levels count from 1 but display_order from 0, so level 176 belongs to the stage with
/// display_order 175.
/// </summary>
public class StagePathPagingTests
{
    /// <summary>
    /// Two pages in a row are needed: the first shows that the path grows, the second that old
    /// pieces are shed while it does. Each page moves the top piece by 155 levels, 176 to 331 to
    /// 486, which is 31 pieces of five.
    /// </summary>
    [Fact]
    public async Task Scrolling_to_the_top_edge_pages_in_the_next_stages_and_keeps_the_window_and_the_levels_intact()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("demo");
        scene.WaitForMap();
        var path = scene.Path;
        Assert.Equal(176, path.lstLevelPath[^1].GetStartLevel());

        PageUp(scene);
        Assert.Equal(331, path.lstLevelPath[^1].GetStartLevel());
        // The list of stages is a sliding window: it stays 180 long, and after this page it begins
        // at display_order 175, which is level 176.
        Assert.Equal(180, scene.Screen.stages.Count);
        Assert.Equal(175, scene.Screen.stages[0].display_order);
        AssertContiguous(path);
        AssertVisiblePointsShowTheirStages(scene);
        // Piece 176 was the top one before the page, so finding it still in view shows that adding
        // pieces above did not make the map jump.
        Assert.Contains(VisiblePieces(scene), p => p.GetStartLevel() == 176);

        PageUp(scene);
        Assert.Equal(486, path.lstLevelPath[^1].GetStartLevel());
        // Shedding happens in batches, so the live count may exceed MAX_LIVE_PIECES by up to
        // SHED_PIECES; an exact count would be too strict here.
        Assert.InRange(path.lstLevelPath.Count, 1, StageLevels.MAX_LIVE_PIECES + StageLevels.SHED_PIECES);
        Assert.Equal(180, scene.Screen.stages.Count);
        AssertContiguous(path);
        AssertVisiblePointsShowTheirStages(scene);
    }

    [Fact]
    public async Task The_mouse_wheel_pages_the_path_too()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("demo");
        scene.WaitForMap();
        var path = scene.Path;
        // Starts just short of the top, so that the wheel and not this assignment reaches the
        // edge.
        path.scrollRect!.VerticalNormalizedPosition = 0.9f;
        scene.Step(2);

        var centre = path.Node.LocalToScreen(path.Node.Rect.Center);
        // The number of notches to the edge is not fixed, so the loop stops as soon as the top
        // piece is no longer 176 and gives up after 60. Waiting out isSpawning after each notch
        // keeps further notches from landing in the middle of a page.
        for (var i = 0; i < 60 && path.lstLevelPath[^1].GetStartLevel() == 176; i++)
        {
            scene.Ui.TestInput!.Scroll(centre, new Vector2(0, 1));
            scene.StepUntil(() => !path.isSpawning, 5);
        }

        // Expecting exactly 331 also shows that the wheel caused one page and not two.
        Assert.True(scene.StepUntil(() => !path.isSpawning && path.lstLevelPath[^1].GetStartLevel() == 331));
        AssertContiguous(path);
    }

    /// <summary>
    /// The user stands at level 301, so the first build begins at piece 146 and there are earlier
    /// stages left to load.
    /// </summary>
    [Fact]
    public async Task Dragging_down_to_the_bottom_edge_pages_in_the_earlier_stages()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("expired");
        scene.WaitForMap();
        var path = scene.Path;
        Assert.Equal(146, path.lstLevelPath[0].GetStartLevel());
        path.scrollRect!.VerticalNormalizedPosition = 0.08f;
        scene.Step(2);

        var centre = path.Node.LocalToScreen(path.Node.Rect.Center);
        // Window y grows downwards, so -300 moves the pointer up; the map follows it and the view
        // comes to the lower levels at the bottom edge.
        scene.Ui.TestInput!.Drag(centre, centre + new Vector2(0, -300), 8);
        // The page down ends at piece 1, 145 levels below 146, because the path has nothing lower
        // to build.
        Assert.True(scene.StepUntil(() => path.lstLevelPath[0].GetStartLevel() == 1 && !path.isSpawning));
        Assert.Equal(180, scene.Screen.stages.Count);
        AssertContiguous(path);
        Assert.Equal(StagePointFace.Current, scene.PointOf(301)!.Face);
        // The samples come from the low, middle and high part of the newly built levels 1 to 145,
        // so results must have arrived along with the stages.
        foreach (var level in new[] { 3, 100, 141 })
        {
            Assert.InRange(scene.PointOf(level)!.myStars, 1, 3);
        }
    }

    /// <summary>
    /// The map is built down to piece 146, further than the 180 loaded stages reach, and the levels
    /// left over get their stages from a separate fill. MissingLevels lists those still waiting.
    /// </summary>
    [Fact]
    public async Task Passed_stages_built_beyond_the_first_window_get_their_stages_and_stars()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("expired");
        scene.WaitForMap();
        var path = scene.Path;

        Assert.True(scene.StepUntil(() => path.MissingLevels().Count == 0 && !path.isSpawning));
        var point = scene.PointOf(150)!;
        Assert.Equal(149, point.myStage.display_order);
        Assert.InRange(point.myStars, 1, 3);
        // Counts the lit sprites as well, since a correct myStars alone would not show that the
        // stars were redrawn after the fill.
        Assert.Equal(point.myStars, point.lstStar.Count(s => s.Sprite == point.lightStarSp));
        // The fill hands stages to the points without lengthening the window.
        Assert.Equal(180, scene.Screen.stages.Count);
        Assert.Same(scene.PointOf(301)!.Node, path.playerIcon!.Parent);
    }

    /// <summary>
    /// Each letter of moves is one page, U to the top edge and D to the bottom edge. Changing
    /// direction matters because pieces shed on one side have to be built again with the right
    /// stages when the path comes back.
    /// </summary>
    [Theory]
    [InlineData("expired", "UDD")]
    [InlineData("premium", "UUD")]
    public async Task Paging_both_ways_around_the_user_leaves_every_live_point_on_its_own_stage(string user, string moves)
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena(user);
        scene.WaitForMap();
        var path = scene.Path;
        AssertEveryLivePointHasItsStage(scene, "after the build");

        foreach (var move in moves)
        {
            // The ends are noted before scrolling, since a page counts as done only when the end
            // on that side has moved strictly past its old value.
            var (lowest, highest) = (path.lstLevelPath[0].GetStartLevel(), path.lstLevelPath[^1].GetStartLevel());
            path.scrollRect!.VerticalNormalizedPosition = move == 'U' ? 1f : 0f;
            // The message is built after the wait has ended, so it reports where the path got
            // stuck rather than where it began.
            Assert.True(scene.StepUntil(() => !path.isSpawning &&
                (move == 'U' ? path.lstLevelPath[^1].GetStartLevel() > highest : path.lstLevelPath[0].GetStartLevel() < lowest)),
                $"paging {move} from {lowest}..{highest}: now {path.lstLevelPath[0].GetStartLevel()}..{path.lstLevelPath[^1].GetStartLevel()} spawning {path.isSpawning} missing {path.MissingLevels().Count}");
            AssertEveryLivePointHasItsStage(scene, $"after paging {move} from pieces {lowest}..{highest}");
            AssertContiguous(path);
            Assert.Equal(180, scene.Screen.stages.Count);
        }

        // Every piece came from the pool filled at start: none was made while scrolling.
        var pooled = scene.Controller.objectPooling!.arenaLevelPaths.ChildCount;
        // Free pieces in the pool and pieces on the map must add up to the pool size, so a piece
        // that was lost or made in addition shows up as a wrong sum.
        Assert.Equal(Pathway.Module.Host.ObjectPoolingController.ARENA_POOL_SIZE, pooled + path.content!.ChildCount);
        Assert.DoesNotContain(scene.Log.Lines, l => l.Message.Contains("exhausted", StringComparison.Ordinal));
    }

    /// <summary>
    /// A failed fill must end with isSpawning cleared, or the map could not page again. The levels
    /// it left without stages are then made good by the next successful page.
    /// </summary>
    [Fact]
    public async Task A_failing_fill_leaves_the_placeholders_and_paging_free_and_the_next_page_fills_them()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("premium");
        // Waits for the first page of stages before adding the fault, because the fault covers the
        // same route and would otherwise stop the map from opening.
        Assert.True(scene.StepUntil(() => scene.Controller.mainArenaScr is MainArenaScreenController { stages.Count: > 0 }));
        var path = scene.Path;
        scene.Server.Faults.Add(Pathway.Server.Faults.FaultRule.Parse("/api/v1/stages/list-v2=status:503"));
        scene.WaitForMap();
        Assert.True(scene.StepUntil(() => !path.isSpawning));
        Assert.NotEmpty(path.MissingLevels());
        Assert.Equal(180, scene.Screen.stages.Count);

        scene.Server.Faults.Clear();
        path.scrollRect!.VerticalNormalizedPosition = 1f;
        Assert.True(scene.StepUntil(() => !path.isSpawning && path.lstLevelPath[^1].GetStartLevel() == 451));
        // The new pieces and the earlier gaps are waited for separately, as the top piece can be
        // in place while levels are still missing their stages.
        Assert.True(scene.StepUntil(() => !path.isSpawning && path.MissingLevels().Count == 0), string.Join(",", path.MissingLevels()));
    }

    /// <summary>
    /// An edge reached during a fill must be neither served at once nor forgotten. The test reaches
    /// it while the fill is held, sees nothing move, and expects the page without any further
    /// scrolling once the gate opens.
    /// </summary>
    [Fact]
    public async Task Reaching_the_bottom_edge_while_stages_are_being_filled_in_pages_once_the_fill_is_done()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("expired");
        Assert.True(scene.StepUntil(() => scene.Controller.mainArenaScr is MainArenaScreenController { stages.Count: > 0 }));
        // The fill starts two frames after the first page; the gate keeps it in flight until the edge was reached.
        var fill = new Pathway.Server.Faults.FaultGate();
        scene.Server.Faults.Add(Pathway.Server.Faults.FaultRule.Hold("/api/v1/stages/list-v2", fill));
        var path = scene.Path;
        scene.WaitForMap();
        // Three things must hold together: a fill is running, the map already accepts scrolling,
        // and the request is really waiting at the gate. Without the last, the fill might finish
        // before the edge is reached.
        Assert.True(scene.StepUntil(() => path.isSpawning && path.isScrollReady && fill.Waiting > 0));

        path.scrollRect!.VerticalNormalizedPosition = 0f;
        scene.Step(2);
        Assert.Equal(146, path.lstLevelPath[0].GetStartLevel());
        // A longer wait on top of the two frames catches a page that would start late, while the
        // fill is still held.
        scene.StepFor(1);
        Assert.Equal(146, path.lstLevelPath[0].GetStartLevel());

        fill.Open();
        Assert.True(scene.StepUntil(() => path.lstLevelPath[0].GetStartLevel() == 1 && !path.isSpawning));
    }

    /// <summary>
    /// With 40 stages the whole path is live from the start, so both ends are already at their
    /// limits and a request for more has to be turned down.
    /// </summary>
    [Fact]
    public async Task The_edges_of_the_map_do_not_page_past_level_1_or_the_last_stage()
    {
        await using var scene = await ModuleScene.StartAsync(o => o.StageCount = 40);
        scene.OpenMainArena("demo");
        scene.WaitForMap();
        var path = scene.Path;
        Assert.Equal(1, path.lstLevelPath[0].GetStartLevel());
        Assert.Equal(path.maxStartLevel, path.lstLevelPath[^1].GetStartLevel());

        // Calls the paging methods directly, so the limits are tested in the methods themselves
        // and not just in the scroll handling that leads to them.
        path.SpawnMoreNextLevelPaths(true);
        path.SpawnMorePrevLevelPaths(true);
        Assert.False(path.isSpawning);

        var overlays = path.lstLevelPath.Where(p => p.comingsoonGO!.ActiveSelf).ToList();
        Assert.Single(overlays);
        // Level 40 is the last of the piece that starts at 36, and that piece carries the overlay.
        Assert.Equal(36, overlays[0].GetStartLevel());
        Assert.Equal(920, overlays[0].comingsoonGO!.AnchoredPosition.Y);
    }

    /// <summary>
    /// The counts place the last stage differently within its piece: 28 and 33 are the third level
    /// of theirs, while 30 fills its piece exactly, so its points beyond the end come from a
    /// further piece. 600 needs several pages to get to the top.
    /// </summary>
    [Theory]
    [InlineData(28)]
    [InlineData(30)]
    [InlineData(33)]
    [InlineData(600)]
    public async Task At_the_top_no_point_beyond_the_last_stage_is_drawn_or_tappable_and_the_coming_soon_overlay_is_shown(int stages)
    {
        await using var scene = await ModuleScene.StartAsync(o => o.StageCount = stages);
        scene.OpenMainArena("demo");
        scene.WaitForMap();
        var path = scene.Path;
        // Runs no turn when the first build already reaches the last piece, as it can with a small
        // number of stages.
        while (path.lstLevelPath[^1].GetStartLevel() < path.maxStartLevel)
        {
            PageUp(scene);
        }

        path.scrollRect!.VerticalNormalizedPosition = 1f;
        scene.Step(3);
        var beyond = path.lstLevelPath.SelectMany(p => p.lstLevelPoint).Where(p => p.myLevel > stages).ToList();
        Assert.NotEmpty(beyond);
        Assert.All(beyond, p => Assert.False(p.Node.ActiveInHierarchy, $"point {p.myLevel} is drawn"));
        // The last five stages must stay drawn, for 28 stages the levels 24 to 28, so hiding too
        // much fails as well as hiding too little.
        Assert.All(path.lstLevelPath.SelectMany(p => p.lstLevelPoint).Where(p => p.myLevel <= stages && p.myLevel >= stages - 4),
            p => Assert.True(p.Node.ActiveInHierarchy, $"point {p.myLevel} is missing"));

        var overlays = path.lstLevelPath.Where(p => p.comingsoonGO!.ActiveInHierarchy).ToList();
        var holder = Assert.Single(overlays);
        Assert.Equal(StageLevels.GetStartLevelByCurrentLevel(stages), holder.GetStartLevel());
        // An active overlay would still be invisible if its piece were faded out, so the alpha is
        // checked too.
        Assert.Equal(1, holder.Node.Alpha);
        Assert.Equal(scene.Controller.CurrentLanguage!.comingsoon_title, holder.comingsoonTitle!.Text);

        // The title and its line are in view, between the top bar and the bottom bar.
        var arena = scene.Screen;
        // The free band runs from the lower edge of the top bar to the upper edge of the bottom
        // bar.
        var visibleTop = ScreenY(arena.topbarRect!, bottom: true);
        var visibleBottom = ScreenY(arena.bottomBarRect!, bottom: false);
        foreach (var label in new[] { holder.comingsoonTitle!, holder.comingsoonBody! })
        {
            var y = Pathway.Ui.Input.TestInputSource.CenterOf(label).Y;
            Assert.True(y > visibleTop && y < visibleBottom, $"{label.Name} at y {y}, visible band {visibleTop}..{visibleBottom}");
        }

        // A tap where a point beyond the last stage would be opens nothing.
        scene.Ui.TestInput!.Tap(Pathway.Ui.Input.TestInputSource.CenterOf(beyond[0].Node));
        scene.StepFor(0.5f);
        Assert.Null(scene.Popup<LockedTopicPopupController>());
        Assert.Null(scene.Popup<StagePopupController>());
    }

    [Fact]
    public async Task While_a_page_loads_the_edge_shows_a_badge_and_the_map_still_scrolls_inside_what_is_loaded()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("demo");
        scene.WaitForMap();
        var path = scene.Path;
        // The first fill uses the same route as a page, so it has to be over before the gate is
        // set; the one waiting request is then certain to be the page.
        Assert.True(scene.StepUntil(() => !path.isSpawning && path.MissingLevels().Count == 0));
        var page = new Pathway.Server.Faults.FaultGate();
        scene.Server.Faults.Add(Pathway.Server.Faults.FaultRule.Hold("/api/v1/stages/list-v2", page));
        var highest = path.lstLevelPath[^1].GetStartLevel();

        path.scrollRect!.VerticalNormalizedPosition = 1f;
        Assert.True(scene.StepUntil(() => page.Waiting == 1), "No page was asked for.");
        Assert.True(path.paging!.topGO!.ActiveSelf);
        Assert.False(path.paging.bottomGO!.ActiveSelf);
        Assert.True(path.scrollRect.Enabled && path.scrollRect.Vertical);
        BadgeIsClear(scene, path.paging.topGO);

        // A drag down the map moves it while the page is still on its way.
        var before = path.scrollRect.VerticalNormalizedPosition;
        scene.Ui.TestInput!.Drag(path.scrollRect.Node, new System.Numerics.Vector2(0, -300));
        scene.StepFor(0.5f);
        Assert.True(path.scrollRect.VerticalNormalizedPosition < before - 0.01f,
            $"the map did not move: {before} -> {path.scrollRect.VerticalNormalizedPosition}");
        // The map moved, but no piece may be added before the held page arrives.
        Assert.Equal(highest, path.lstLevelPath[^1].GetStartLevel());
        BadgeIsClear(scene, path.paging.topGO);

        page.Open();
        Assert.True(scene.StepUntil(() => !path.isSpawning && path.lstLevelPath[^1].GetStartLevel() > highest));
        Assert.False(path.paging.IsLoading);
    }

    // The map scrolls on under the badge, so it must stand beside every stage point of the path, not merely
    // between the ones in view; and it covers none of the screen's parts over the map.
    private static void BadgeIsClear(ModuleScene scene, Pathway.Ui.Nodes.Node badge)
    {
        // Runs a frame first, so that the rectangles read below belong to the current layout.
        scene.Ui.Step();
        var rect = badge.WorldRect;
        var view = scene.Path.scrollRect!.Viewport.WorldRect;
        Assert.True(rect.X >= view.X && rect.XMax <= view.XMax && rect.Y >= view.Y && rect.YMax <= view.YMax, $"badge {rect} outside the view {view}");
        foreach (var point in scene.Path.lstLevelPath.SelectMany(p => p.lstLevelPoint))
        {
            var face = point.Node.WorldRect;
            // Compares horizontal extents only, so a badge above or below a point still fails if
            // they share a column. Edges that merely touch are allowed.
            Assert.False(rect.X < face.XMax && rect.XMax > face.X, $"badge {rect} lies in the column of stage {point.myLevel} at {face}");
        }

        foreach (var cover in scene.Screen.MapOverlaysAtRest())
        {
            Assert.False(rect.Overlaps(cover), $"badge {rect} covers {cover}");
        }
    }

    /// <summary>
    /// Covers the whole course of a failed page: the tries are used up, the notice appears in the
    /// user's language and goes away by itself, and paging works again afterwards.
    /// </summary>
    [Fact]
    public async Task A_page_that_cannot_be_loaded_is_given_up_with_a_notice_at_its_edge()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("demo", language: "vi");
        scene.WaitForMap();
        var path = scene.Path;
        // With no fill left running, the 503 answers counted further down belong to the page
        // alone.
        Assert.True(scene.StepUntil(() => !path.isSpawning && path.MissingLevels().Count == 0));
        scene.Server.Faults.Add(Pathway.Server.Faults.FaultRule.Parse("/api/v1/stages/list-v2=status:503"));
        var highest = path.lstLevelPath[^1].GetStartLevel();

        path.scrollRect!.VerticalNormalizedPosition = 1f;
        var notice = path.paging!.noticeGO!;
        Assert.True(scene.StepUntil(() => notice.ActiveSelf), "No notice. Log:\n" + scene.LogTail());
        Assert.Equal(PagingTexts.PageFailed("vi"), path.paging.noticeTxt!.Text);
        Assert.False(path.paging.IsLoading);
        Assert.False(path.isSpawning);
        Assert.True(path.scrollRect.Enabled);
        Assert.Equal(highest, path.lstLevelPath[^1].GetStartLevel());
        // Counts the log lines that name both the route and the 503, which shows that the page was
        // tried exactly MAX_TRIES times before it was given up.
        Assert.Equal(ScreenLoad.MAX_TRIES, scene.Log.Lines.Count(l => l.Message.Contains("list-v2", StringComparison.Ordinal) && l.Message.Contains("-> 503", StringComparison.Ordinal)));

        scene.StepFor(ScreenLoad.NOTICE_TIME + 0.5f);
        Assert.False(notice.ActiveSelf);

        // Once the server answers again, scrolling to the edge pages as before.
        scene.Server.Faults.Clear();
        // Leaves the edge and comes back, so that the top is reached anew instead of the position
        // being set to where it already is.
        path.scrollRect.VerticalNormalizedPosition = 0.9f;
        scene.Step(2);
        path.scrollRect.VerticalNormalizedPosition = 1f;
        Assert.True(scene.StepUntil(() => !path.isSpawning && path.lstLevelPath[^1].GetStartLevel() > highest));
    }

    /// <summary>
    /// Scrolls to the top edge and returns once a higher piece exists and spawning is over. It
    /// fails at the last stage, where no higher piece can come, so callers must check that there is
    /// room above.
    /// </summary>
    private static void PageUp(ModuleScene scene)
    {
        var path = scene.Path;
        var before = path.lstLevelPath[^1].GetStartLevel();
        path.scrollRect!.VerticalNormalizedPosition = 1f;
        Assert.True(scene.StepUntil(() => path.lstLevelPath[^1].GetStartLevel() > before && !path.isSpawning));
        scene.Step(3);
    }

    /// <summary>
    /// Refreshes the viewport first because a piece's alpha is the mark of its being in view, and
    /// it could still reflect the scroll position before the last move.
    /// </summary>
    private static IEnumerable<LevelPathController> VisiblePieces(ModuleScene scene)
    {
        scene.Path.Node.GetComponent<MapViewport>()!.Refresh();
        return scene.Path.lstLevelPath.Where(p => p.Node.Alpha > 0);
    }

    /// <summary>
    /// Checks the path's list and the scene's children against each other. The list runs from low
    /// to high and the children from high to low, so pieces 1, 6, 11 must appear as children 11, 6,
    /// 1.
    /// </summary>
    private static void AssertContiguous(InfinityScrollUI path)
    {
        var starts = path.lstLevelPath.Select(p => p.GetStartLevel()).ToList();
        Assert.All(starts.Zip(starts.Skip(1)), pair => Assert.Equal(pair.First + 5, pair.Second));
        var children = path.content!.Children.Select(c => c.GetComponent<LevelPathController>()!.GetStartLevel()).ToList();
        Assert.Equal(starts.AsEnumerable().Reverse(), children);
        // A piece reused without being given new levels would leave the same level on two points.
        var levels = path.lstLevelPath.SelectMany(p => p.lstLevelPoint).Select(p => p.myLevel).ToList();
        Assert.Equal(levels.Count, levels.Distinct().Count());
    }

    /// <summary>
    /// Waits for a fill still under way before judging, then checks each live point up to
    /// maxLevelInput. The label in when goes into the failure message to tell which move broke the
    /// path.
    /// </summary>
    private static void AssertEveryLivePointHasItsStage(ModuleScene scene, string when)
    {
        var path = scene.Path;
        // A local function, so each poll and the failure message see the current state. A point
        // counts as missing while its stage's display_order + 1 differs from its level.
        List<int> Missing() => [.. path.lstLevelPath.SelectMany(p => p.lstLevelPoint)
            .Where(p => p.myLevel <= path.maxLevelInput && p.myStage.display_order + 1 != p.myLevel).Select(p => p.myLevel)];
        Assert.True(scene.StepUntil(() => !path.isSpawning && Missing().Count == 0, 5),
            $"Levels without their stage {when}: " + string.Join(",", Missing()));
        foreach (var point in path.lstLevelPath.SelectMany(p => p.lstLevelPoint).Where(p => p.myLevel <= path.maxLevelInput))
        {
            Assert.Equal(point.myLevel, point.myStage.display_order + 1);
            if (point.myLevel < path.currentLevel)
            {
                // Zero is allowed, because a passed stage without a result shows no stars; a
                // negative value left over from a missing result would fail.
                Assert.InRange(point.myStars, 0, 3);
                Assert.Equal(StagePointFace.Finished, point.Face);
            }
        }

        AssertVisiblePointsShowTheirStages(scene);
    }

    private static void AssertVisiblePointsShowTheirStages(ModuleScene scene)
    {
        var visible = VisiblePieces(scene).ToList();
        Assert.NotEmpty(visible);
        foreach (var point in visible.SelectMany(p => p.lstLevelPoint).Where(p => p.myLevel <= 600))
        {
            // Stage and label are set on the point separately, so both are compared with its level
            // to catch a reused point that was only half updated.
            Assert.Equal(point.myLevel, point.myStage.display_order + 1);
            Assert.Equal(point.myLevel.ToString(System.Globalization.CultureInfo.InvariantCulture), point.levelTxt!.Text);
        }
    }

    // The window-pixel y of a node's lower (bottom: true) or upper edge.
    private static float ScreenY(Node node, bool bottom)
    {
        var a = node.LocalToScreen(new Vector2(node.Rect.Center.X, node.Rect.Y)).Y;
        var b = node.LocalToScreen(new Vector2(node.Rect.Center.X, node.Rect.YMax)).Y;
        // Window y grows downwards, so the lower edge is the larger value. Taking both edges and
        // choosing afterwards works whichever way the node's own y axis runs.
        return bottom ? Math.Max(a, b) : Math.Min(a, b);
    }
}
