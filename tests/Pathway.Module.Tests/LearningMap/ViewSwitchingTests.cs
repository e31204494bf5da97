/*
 * Checks how the user moves between the map, pronunciation, breaking and chill tabs. The first
 * three tests feed points and times straight to SwipeGesture and need no scene. The others start a
 * scene, send drags or key presses through TestInput and step time until the controller's
 * myArenaView or the next screen changes. Tests that enter the pronunciation view first set
 * INTRODUCTION_KEY to 1, so that the introduction popup does not open over it.
 */
using System.Numerics;
using Pathway.Module.Host;
using Pathway.Module.LearningMap;
using Pathway.Module.Lessons;
using Pathway.Module.Tests.Host;
using Pathway.Module.Tests.Lessons;
using Pathway.Ui.Input;
using Xunit;

namespace Pathway.Module.Tests.LearningMap;

public class ViewSwitchingTests
{
    /// <summary>
    /// The result is -1 for a finger moving left, 1 for right and 0 for no swipe. The rows sit on
    /// both sides of each limit: 0.05 to 0.7 seconds counts, 15 units is far enough and 14 is not,
    /// and 24 degrees off the horizontal passes where 26 fails. The same angle holds around 180
    /// degrees, so 156 passes and 154 fails, and the sign of the angle makes no difference.
    /// </summary>
    [Theory]
    [InlineData(0.04f, 100f, 0f, 0)]
    [InlineData(0.05f, 100f, 0f, -1)]
    [InlineData(0.7f, 100f, 0f, -1)]
    [InlineData(0.71f, 100f, 0f, 0)]
    [InlineData(0.3f, 14f, 0f, 0)]
    [InlineData(0.3f, 15f, 0f, -1)]
    [InlineData(0.3f, 100f, 24f, -1)]
    [InlineData(0.3f, 100f, 26f, 0)]
    [InlineData(0.3f, 100f, -24f, -1)]
    [InlineData(0.3f, 100f, 154f, 0)]
    [InlineData(0.3f, 100f, 156f, 1)]
    [InlineData(0.3f, 100f, -156f, 1)]
    [InlineData(0.3f, 100f, 90f, 0)]
    public void A_main_arena_swipe_counts_within_its_time_distance_and_angle(float seconds, float distance, float degrees, int direction)
    {
        // degrees: the direction of begin - end, so 0 is the finger moving left and 180 moving right.
        var radians = degrees * MathF.PI / 180f;
        var begin = new Vector2(500, 800);
        // With 0 degrees and distance 100 the end is (400, 800): the finger went 100 units to the
        // left, which gives -1.
        var end = begin - (distance * new Vector2(MathF.Cos(radians), MathF.Sin(radians)));
        Assert.Equal(direction, SwipeGesture.Direction(begin, end, seconds, SwipeUIMainArena.MAX_ANGLE));
    }

    /// <summary>
    /// The introduction uses the same gesture code with a wider angle: 40 degrees turns a page here
    /// but is too steep for the main arena. 150 degrees is 30 away from a straight move to the
    /// right, so it gives 1.
    /// </summary>
    [Theory]
    [InlineData(40f, -1)]
    [InlineData(90f, 0)]
    [InlineData(-90f, 0)]
    [InlineData(150f, 1)]
    public void An_introduction_swipe_turns_a_page_within_45_degrees(float degrees, int direction)
    {
        var radians = degrees * MathF.PI / 180f;
        var begin = new Vector2(500, 800);
        var end = begin - (100 * new Vector2(MathF.Cos(radians), MathF.Sin(radians)));
        Assert.Equal(direction, SwipeGesture.Direction(begin, end, 0.3f, SwipeUIIntroductionPronun.MAX_ANGLE));
    }

    [Fact]
    public void A_drag_still_moving_after_the_time_limit_is_dropped()
    {
        var gesture = new SwipeGesture(SwipeUIMainArena.MAX_ANGLE);
        gesture.BeginDrag(new Vector2(500, 0));
        // The clock passes the 0.7 second limit before the next Drag, which drops the gesture. The
        // release point is 200 units to the left and would otherwise count as -1.
        gesture.Tick(0.71f);
        gesture.Drag();
        Assert.Equal(0, gesture.Release(new Vector2(300, 0)));
    }

    [Fact]
    public async Task The_tabs_sit_at_189_423_657_891_and_the_map_swipes_into_the_pronunciation_view_which_loads_on_the_way()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.Ui.Preferences.SetInt(PronunScreenController.INTRODUCTION_KEY, 1);
        scene.OpenMainArena("demo");
        scene.WaitForMap();
        var screen = scene.Screen;
        // The tabs are 234 units apart, starting at 189. Both the stored positions and the real
        // button nodes are checked, because the bar's highlight is placed from the stored ones.
        Assert.Equal([189f, 423f, 657f, 891f], new[] { screen.arenaPosX, screen.pronunPosX, screen.breakingPosX, screen.chillPosX });
        Assert.Equal([189f, 423f, 657f, 891f], new[] { screen.arenaBtn, screen.pronunBtn, screen.breakingBtn, screen.chillBtn }
            .Select(b => b!.Node.AnchoredPosition.X));
        Assert.True(screen.exclamationMarkPronun!.ActiveSelf);
        Assert.False(scene.Pronun.loadingGO!.ActiveSelf);

        // A quick drag to the left across the map, in window pixels.
        scene.Ui.TestInput!.Drag(new Vector2(400, 500), new Vector2(200, 505), steps: 6);
        // Eight steps stop in the middle of the slide. The cover is up and myArenaView still names
        // the old view, yet the new view is already loading and its exclamation mark is gone.
        scene.Step(8);
        Assert.True(screen.cover!.ActiveSelf);
        Assert.Equal((int)ViewType.MAIN_ARENA, scene.Controller.myArenaView);
        // Loading may already be over at this point, so visible cells are accepted in place of the
        // loading object.
        Assert.True(scene.Pronun.loadingGO!.ActiveSelf || scene.ShownCells(scene.Pronun).Count > 0);
        Assert.False(screen.exclamationMarkPronun.ActiveSelf);

        // This carries the scene past the end of the slide, when myArenaView takes its new value.
        scene.StepFor(0.6f);
        Assert.Equal((int)ViewType.PRONUN, scene.Controller.myArenaView);
        // The highlight sits at the chosen tab's x plus a fixed offset. The chosen icon is raised
        // and the icon of the tab just left is back at zero.
        Assert.Equal(new Vector2(screen.pronunPosX + screen.BG_BOTOMBAR_DISTANCE, screen.FIXED_BOTTOM_BAR_POS_Y), screen.bottomBarBgRect!.AnchoredPosition);
        Assert.Equal(new Vector2(0, screen.FIXED_TOP_ICON_BUTTON), screen.pronunIconRect!.AnchoredPosition);
        Assert.Equal(Vector2.Zero, screen.arenaIconRect!.AnchoredPosition);
        Assert.False(screen.mainArenaRect!.ActiveSelf);
        scene.WaitForLessons(scene.Pronun);
        Assert.Equal(20, scene.ShownCells(scene.Pronun).Count);
        // The mark is saved by a write nobody waits for: it is looked for on the server until it is there.
        Assert.True(scene.StepUntil(() => scene.GetAsync(Pathway.Module.Net.DataBaseController.GET_USER_CHECKING_URI).GetAwaiter().GetResult()
            .data!.user_checking!.checking.Any(c => c.key == "pronun_tabbar" && c.value)), "The server never saved the pronun_tabbar mark.");
    }

    [Fact]
    public async Task Back_to_a_main_arena_that_never_loaded_starts_its_full_load_and_the_arrow_keys_switch_as_swipes_do()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.Ui.Preferences.SetInt(PronunScreenController.INTRODUCTION_KEY, 1);
        // Opening directly on the breaking view skips the map, so isLoadingMainArenaCompleted is
        // still false and the later switch has to do the whole load.
        scene.OpenLessons(ViewType.BREAKING, "premium");
        var screen = scene.Screen;
        Assert.Equal(new Vector2(screen.breakingPosX + screen.BG_BOTOMBAR_DISTANCE, screen.FIXED_BOTTOM_BAR_POS_Y), screen.bottomBarBgRect!.AnchoredPosition);
        Assert.Equal(new Vector2(0, screen.FIXED_TOP_ICON_BUTTON), screen.breakingIconRect!.AnchoredPosition);
        Assert.False(screen.isLoadingMainArenaCompleted);

        // The Left key goes to the tab on the left, as a finger moving right does: from breaking
        // to pronunciation, then to the main arena.
        scene.Ui.TestInput!.PressKey(Key.Left);
        Assert.True(scene.StepUntil(() => scene.Controller.myArenaView == (int)ViewType.PRONUN), "Left did not go to the pronunciation view.");
        scene.WaitForLessons(scene.Pronun);

        scene.Ui.TestInput.PressKey(Key.Left);
        Assert.True(scene.StepUntil(() => screen.isLoadingMainArenaCompleted), "The main arena did not load. Log:\n" + scene.LogTail());
        Assert.Equal((int)ViewType.MAIN_ARENA, scene.Controller.myArenaView);
        Assert.Equal(180, screen.stages.Count);

        // The main arena is the leftmost view, so another Left must change nothing. With no event
        // to wait for, the test lets more time pass than a slide takes.
        scene.Ui.TestInput.PressKey(Key.Left);
        scene.StepFor(0.7f);
        Assert.Equal((int)ViewType.MAIN_ARENA, scene.Controller.myArenaView);
    }

    [Fact]
    public async Task A_swipe_past_the_breaking_view_leaves_for_the_nft_chill_corner()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenLessons(ViewType.BREAKING, "premium");
        scene.Ui.TestInput!.Drag(new Vector2(400, 600), new Vector2(150, 600), steps: 6);

        Assert.True(scene.StepUntil(() => scene.Controller.nftChillMainScr is not null), "The NFT chill corner did not open. Log:\n" + scene.LogTail());
        // The chill corner is a separate screen and not one of the sliding views, so myArenaView
        // keeps its last value.
        Assert.Equal((int)ViewType.BREAKING, scene.Controller.myArenaView);
    }
}
