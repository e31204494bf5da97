/*
 * Steps a module scene without a server through its frames to check three parts owned by the
 * controller: the loading cover, the pools of path pieces and the player marker. Each test creates
 * its own scene and disposes it at the end, so no state passes between tests. Time moves only when
 * a test calls Step or StepFor, which makes the exact dot texts and build counts repeatable. The
 * pool tests swap in templates of bare nodes, so pieces can be counted without building the real
 * ones.
 */
using System.Numerics;
using Pathway.Module.Host;
using Pathway.Ui.Nodes;
using Xunit;

namespace Pathway.Module.Tests.Host;

public class CoversAndPoolsTests
{
    [Fact]
    public void Loading_dots_cycle_through_seven_steps_while_the_cover_shows()
    {
        using var module = ModuleScene.WithoutServer();
        module.Step();
        module.Controller.loadingObj.SetActive(true);
        var dots = module.Controller.loadingScreen.loadingTxt;
        var seen = new List<string>();
        for (var i = 0; i < 8; i++)
        {
            // The dots advance once per 0.1 second step, so each pass samples exactly one text.
            module.Ui.StepFor(0.1f);
            seen.Add(dots.Text);
        }

        // Eight samples cover one cycle and its restart: samples one to six have one to six dots,
        // the seventh is empty and the eighth is "." again.
        Assert.Equal([".", "..", "...", "....", ".....", "......", "", "."], seen);

        // The text stands at "." here, so finding it empty after the off and on shows that
        // activation itself resets the cycle, before any further step.
        module.Controller.loadingObj.SetActive(false);
        module.Controller.loadingObj.SetActive(true);
        Assert.Equal("", dots.Text);
    }

    [Fact]
    public void The_loading_cover_shows_the_mark_and_a_turning_progress_ring_inside_the_canvas()
    {
        using var module = ModuleScene.WithoutServer();
        module.Step();
        module.Controller.loadingObj.SetActive(true);
        var cover = module.Controller.loadingObj;
        var mark = cover.Find("loadingMark");
        var spinner = cover.Find("loadingSpinner");
        Assert.NotNull(mark);
        Assert.NotNull(spinner);
        Assert.True(mark!.ActiveInHierarchy && spinner!.ActiveInHierarchy);

        // The rotation is read before time moves; a quarter of a second later it must differ,
        // whatever the speed or direction.
        var before = spinner.LocalRotation;
        module.Ui.StepFor(0.25f);
        Assert.NotEqual(before, spinner.LocalRotation);
        var canvas = module.Ui.Canvas.WorldRect;
        foreach (var part in new[] { mark, spinner, module.Controller.loadingScreen.loadingTitle, module.Controller.loadingScreen.loadingTxt })
        {
            // A part must lie wholly between the canvas's left and right edges, while vertically
            // it only has to overlap. The part's name is the failure message, as the loop checks
            // four parts with one assertion.
            Assert.True(canvas.Overlaps(part.WorldRect) && part.WorldRect.X >= canvas.X && part.WorldRect.XMax <= canvas.XMax, part.Name);
        }
    }

    [Fact]
    public void The_loading_title_follows_the_launch_language()
    {
        using var module = ModuleScene.WithoutServer(FakeScreenTemplates.Arenas);
        module.Step();
        module.Launch("open_mainarena", language: "vi");
        Assert.Equal("Đang chuẩn bị bài học cho bạn", module.Controller.loadingScreen.loadingTitle.Text);
    }

    [Fact]
    public void Path_pools_are_filled_once_and_grow_by_one_when_exhausted()
    {
        var built = 0;
        using var module = ModuleScene.WithoutServer((t, _) =>
        {
            // Both templates add to the same counter, so it gives the total of pieces built for
            // the two pools.
            t.arenaLevelPathGO = new ViewTemplate("ArenaPiece", _ => { built++; return new Node(); });
            t.levelPathGO = new ViewTemplate("ListeningPiece", _ => { built++; return new Node(); });
        });
        var pool = module.Controller.objectPooling;
        // The pools fill over the first frames, not while the controller starts.
        Assert.Equal(0, built);
        // The limit of 100 frames turns a pool that never fills into a failed count below instead
        // of an endless loop.
        for (var frame = 0; frame < 100 && !pool.IsFilled; frame++)
        {
            module.Step();
        }

        Assert.Equal(120, pool.arenaLevelPaths.ChildCount);
        Assert.Equal(16, pool.levelPaths.ChildCount);
        // 120 arena pieces plus 16 level pieces make 136, so no piece was built and then dropped.
        Assert.Equal(136, built);
        Assert.All(pool.arenaLevelPaths.Children, p => Assert.False(p.ActiveSelf));

        var content = module.Ui.Canvas.AddChild(new Node("content"));
        var taken = new List<Node>();
        for (var i = 0; i < 16; i++)
        {
            var piece = pool.GetLevelPath()!;
            // Moving the piece under content takes it out of the pool's children; after 16 rounds
            // the level pool is empty.
            piece.SetParent(content, false);
            taken.Add(piece);
        }

        var extra = pool.GetLevelPath();
        Assert.NotNull(extra);
        // The seventeenth request finds no piece left and builds exactly one more, 136 + 1, and
        // the log must mention it.
        Assert.Equal(137, built);
        Assert.True(module.Log.Contains("exhausted"));

        // A position away from zero is set first, so the check below proves that the return resets
        // it.
        taken[3].LocalPosition = new Vector2(50, 60);
        pool.LevelPathMoveIntoPool(taken[3]);
        // A returned piece becomes the last child of the pool, at position zero and inactive.
        Assert.Same(taken[3], pool.levelPaths.Children[^1]);
        Assert.Equal(Vector2.Zero, taken[3].LocalPosition);
        Assert.False(taken[3].ActiveSelf);
    }

    [Fact]
    public void A_piece_taken_while_the_pools_fill_counts_towards_them()
    {
        using var module = ModuleScene.WithoutServer((t, _) => t.arenaLevelPathGO = new ViewTemplate("ArenaPiece", _ => new Node()));
        var pool = module.Controller.objectPooling;
        var content = module.Ui.Canvas.AddChild(new Node("content"));
        // No frame has been stepped yet, so these three requests come before the pool has filled.
        for (var i = 0; i < 3; i++)
        {
            pool.GetArenaLevelPath()!.SetParent(content, false);
        }

        for (var frame = 0; frame < 100 && !pool.IsFilled; frame++)
        {
            module.Step();
        }

        // Pieces in use count towards the size: with three under content, the pool itself only
        // fills up to three fewer.
        Assert.Equal(ObjectPoolingController.ARENA_POOL_SIZE, pool.arenaLevelPaths.ChildCount + content.ChildCount);
        Assert.False(module.Log.Contains("exhausted"));
    }

    [Fact]
    public void The_player_marker_goes_home_hidden_at_scale_one()
    {
        using var module = ModuleScene.WithoutServer();
        var marker = module.Controller.playerlocationGO;
        // Parent, scale and active state are all moved away from their home values, so each
        // assertion below has a change to detect.
        marker.SetParent(module.Ui.Canvas, false);
        marker.LocalScale = new Vector2(2, 2);
        marker.SetActive(true);

        module.Controller.SetDefaultPlayerLocation();

        Assert.Same(module.Controller.playerlocationParent, marker.Parent);
        Assert.Equal(Vector2.One, marker.LocalScale);
        Assert.False(marker.ActiveSelf);
    }
}
