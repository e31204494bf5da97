/*
 * Checks the Breaking and Pronun lesson catalogues as a user meets them: floating title, scroll
 * position, banner, load errors and paging keys. Each test starts its own scene, so preferences,
 * faults and scroll offsets never leak between tests. OpenLessons brings a view to its loaded,
 * ready state; the tests that need a failing load add a fault rule first and do without it,
 * because it asserts success. After moving the list by hand a test steps a few frames before it
 * reads the title or the layout.
 */
using Pathway.Module.Energy;
using Pathway.Module.Host;
using Pathway.Module.LearningMap;
using Pathway.Module.Lessons;
using Pathway.Module.Tests.Host;
using Pathway.Module.Tests.LearningMap;
using Pathway.Server.Faults;
using Pathway.Ui.Input;
using Xunit;

namespace Pathway.Module.Tests.Lessons;

public class LessonViewStateTests
{
    [Fact]
    public async Task The_floating_title_is_empty_at_the_top_and_names_the_category_the_list_is_scrolled_into()
    {
        await using var scene = await ModuleScene.StartAsync();
        var view = scene.OpenLessons(ViewType.BREAKING, "newcomer");
        Assert.Equal(["Greetings and small talk", "Daily life", "Travel", "At work"], view.milestoneTitles);

        // Opening scrolls to the current lesson's group, so the top has to be set explicitly; a
        // normalized position of 1 is the top end.
        view.myScrollRect!.VerticalNormalizedPosition = 1;
        scene.Step(2);
        Assert.Equal("", view.titleTxt!.Text);
        Assert.False(view.titleBg!.ActiveSelf);

        // An offset of 150 lies inside the first category, which is enough for its title to
        // appear.
        view.contentPanel!.AnchoredPosition = new(0, 150);
        scene.Step(2);
        Assert.Equal("Greetings and small talk", view.titleTxt.Text);

        // contentPosYs holds where each category starts, in the order of milestoneTitles, so 5
        // past entry 2 is just inside the third one, Travel.
        view.contentPanel.AnchoredPosition = new(0, view.contentPosYs[2] + 5);
        scene.Step(2);
        Assert.Equal("Travel", view.titleTxt.Text);
        Assert.True(view.titleBg.ActiveSelf);
    }

    [Theory]
    [InlineData(ViewType.BREAKING)]
    [InlineData(ViewType.PRONUN)]
    public async Task The_title_strip_stands_clear_of_the_side_columns_hides_the_list_under_it_and_the_last_row_scrolls_clear_of_the_tutor_card(ViewType kind)
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.Ui.Preferences.SetInt(PronunScreenController.INTRODUCTION_KEY, 1);
        var view = scene.OpenLessons(kind, "premium");
        var screen = scene.Screen;
        // The strip is hidden at the top of the list, so the test scrolls just inside the last
        // category to have it shown before measuring.
        view.contentPanel!.AnchoredPosition = new(0, view.contentPosYs[^1] + 5);
        scene.Step(2);
        Assert.True(view.titleBg!.ActiveSelf);
        var strip = view.titleBg.Find("strip")!.WorldRect;
        var band = view.titleBg.Find("band")!.WorldRect;
        // Inactive nodes are left out, since a hidden button covers nothing wherever its rectangle
        // lies.
        foreach (var side in screen.leftLayoutRect!.Children.Concat(screen.rightLayoutRect!.Children).Where(n => n.ActiveSelf))
        {
            Assert.False(side.WorldRect.Overlaps(strip), $"{side.Name} at {side.WorldRect} covers the title strip at {strip}");
        }

        // From the list's top edge down to the strip's bottom the band covers the list across the whole width.
        var list = view.myScrollRect!.Node.WorldRect;
        Assert.Equal((0f, 1080f), (band.X, band.XMax));
        // Y grows upwards here: YMax is the upper edge and Y the lower one. The band must start no
        // lower than the list's top and end no higher than the strip's bottom, or rows would show
        // around the title.
        Assert.True(band.YMax >= list.YMax && band.Y <= strip.Y, $"band {band}, list {list}, strip {strip}");

        // Zero is the bottom end, the furthest the list can go, so a last row still behind the
        // card here could not be brought clear of it.
        view.myScrollRect.VerticalNormalizedPosition = 0;
        scene.Step(3);
        var card = screen.characterRect!.WorldRect;
        var last = scene.ShownCells(view)[^1].Node.WorldRect;
        Assert.True(last.Y > card.YMax, $"the last lesson at {last} can never scroll above the tutor card at {card}");
    }

    [Fact]
    public async Task The_list_opens_at_the_current_lessons_group_and_returns_there_when_the_user_comes_back()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.Ui.Preferences.SetInt(PronunScreenController.INTRODUCTION_KEY, 1);
        var view = scene.OpenLessons(ViewType.BREAKING, "premium");
        // The expected group is worked out from the cells rather than read from the view. Hidden
        // cells are skipped, so an id held by one that is not shown cannot match.
        var target = view.groups.First(g => g.lstLesson.Any(c => c.Node.ActiveSelf && c.myData._id == view.current_lesson_id));
        // Groups sit at negative Y below the content's top, hence the absolute value. The extra 1
        // puts the offset just past the group's start, so the title names this group: a group at
        // -900 gives 901.
        Assert.Equal(MathF.Abs(target.Node.AnchoredPosition.Y) + 1, view.currentContentPosY);
        Assert.Equal(view.currentContentPosY, view.ScrollOffset);
        Assert.Equal("Travel", view.titleTxt!.Text);

        scene.Tap(scene.Screen.pronunBtn!.Node);
        Assert.True(scene.StepUntil(() => scene.Controller.myArenaView == (int)ViewType.PRONUN));
        scene.WaitForLessons(scene.Pronun);
        // Breaking is moved to the top while Pronun is showing. Without this the last assertion
        // would pass even if coming back restored nothing.
        view.contentPanel!.AnchoredPosition = new(0, 0);
        scene.Tap(scene.Screen.breakingBtn!.Node);
        Assert.True(scene.StepUntil(() => scene.Controller.myArenaView == (int)ViewType.BREAKING));
        Assert.Equal(view.currentContentPosY, view.ScrollOffset);
    }

    [Fact]
    public async Task Hiding_the_banner_moves_the_title_up_and_makes_the_list_taller_for_good()
    {
        await using var scene = await ModuleScene.StartAsync();
        var view = scene.OpenLessons(ViewType.BREAKING, "premium");
        Assert.True(view.videoGO!.ActiveSelf);
        Assert.Equal(-492, view.titleTxt!.AnchoredPosition.Y);
        var height = view.contentHeight;

        scene.Tap(view.videoCloseBtn!.Node);
        // The popup must have finished scaling before its button is tapped.
        Assert.True(scene.StepUntil(() => scene.Popup<ConfirmHideVideoPopupController>() is { isScaling: false, Node.ActiveSelf: true }));
        // The tap on noBtn is what hides the banner and stores BANNER_KEY as 1.
        scene.Tap(scene.Popup<ConfirmHideVideoPopupController>()!.noBtn!.Node);

        Assert.Equal(-292, view.titleTxt.AnchoredPosition.Y);
        // The title rises from -492 to -292, which is 200, and the list gains the same 200. Both
        // the stored height and the real node size are checked, as they could drift apart.
        Assert.Equal(height + 200, view.contentHeight);
        Assert.Equal(height + 200, view.SlidingContent!.SizeDelta.Y);
        Assert.False(view.videoGO.ActiveSelf);
        Assert.Equal(1, scene.Ui.Preferences.GetInt(BreakingScreenController.BANNER_KEY, 0));
    }

    [Fact]
    public async Task A_failing_catalogue_is_retried_then_shows_its_error_panel_and_Retry_loads_it()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.Server.Faults.Add(new FaultRule("/api/v1/breaking-lessons", FaultKind.Status, 500));
        scene.Step();
        scene.Launch("open_breaking_screen", "premium");
        scene.WaitForScreen();
        var view = scene.Breaking;
        Assert.True(scene.StepUntil(() => view.loadErrorPanel!.ActiveSelf), "No error panel. Log:\n" + scene.LogTail());
        // The second try must be in the log, which shows that the panel came after a retry and not
        // on the first failure.
        Assert.Contains(scene.Log.Lines, l => l.Message.Contains("loading step lessons failed (try 2)", StringComparison.Ordinal));
        // Loading screen and cover have to be gone so that Retry can be reached, yet the screen
        // must not have reported ready.
        Assert.False(scene.LoadingShown);
        Assert.False(scene.Screen.cover2!.ActiveSelf);
        Assert.DoesNotContain("unity_loading_screen_ready", scene.ActionNames);

        // The rule stays in force until it is cleared, so this has to come before the tap or the
        // retry would fail too.
        scene.Server.Faults.Clear();
        scene.Tap(view.loadRetryBtn!.Node);
        scene.WaitForLessons(view);
        Assert.False(view.loadErrorPanel!.ActiveSelf);
        Assert.True(scene.StepUntilAction("unity_loading_screen_ready"));
        Assert.Equal(15, scene.ShownCells(view).Count);
        Assert.False(scene.LoadingShown);
    }

    [Fact]
    public async Task Coming_back_to_a_view_whose_catalogue_failed_loads_it_again()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("premium");
        scene.WaitForMap();
        // Added only once the map is up, so that the failure hits the switch to Pronun and not the
        // launch.
        scene.Server.Faults.Add(new FaultRule("/api/v1/pronun-lessons", FaultKind.Drop));
        scene.Ui.Preferences.SetInt(PronunScreenController.INTRODUCTION_KEY, 1);
        scene.Tap(scene.Screen.pronunBtn!.Node);
        var view = scene.Pronun;
        Assert.True(scene.StepUntil(() => view.loadErrorPanel!.ActiveSelf), "No error panel.");
        Assert.False(scene.Screen.cover2!.ActiveSelf);

        scene.Server.Faults.Clear();
        // Retry is not tapped here; leaving for the map and returning is what must start the new
        // load, on the same view object.
        scene.Tap(scene.Screen.arenaBtn!.Node);
        Assert.True(scene.StepUntil(() => scene.Controller.myArenaView == (int)ViewType.MAIN_ARENA));
        scene.Tap(scene.Screen.pronunBtn!.Node);
        scene.WaitForLessons(view);
        Assert.False(view.loadErrorPanel!.ActiveSelf);
        Assert.Equal(20, scene.ShownCells(view).Count);
    }

    [Fact]
    public async Task Page_Down_and_Page_Up_scroll_the_shown_catalogue_within_its_ends()
    {
        await using var scene = await ModuleScene.StartAsync();
        var view = scene.OpenLessons(ViewType.BREAKING, "newcomer");
        var start = view.ScrollOffset;

        scene.Ui.TestInput!.PressKey(Key.PageDown);
        scene.StepFor(0.5f);
        var down = view.ScrollOffset;
        Assert.True(down > start + 500, $"Scrolled from {start} to {down}.");

        // Six presses are more than the way back needs, so the final offset of exactly 0 also
        // shows that the scroll stops at the top.
        for (var i = 0; i < 6; i++)
        {
            scene.Ui.TestInput.PressKey(Key.PageUp);
            scene.StepFor(0.4f);
        }

        Assert.Equal(0, view.ScrollOffset);
    }
}
