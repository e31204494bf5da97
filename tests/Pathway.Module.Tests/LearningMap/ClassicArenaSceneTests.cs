/*
 * Runs the classic arena's menu and its listening view against a loopback server, from the host's
 * launch message to the actions sent back. The two views share one energy widget, which moves to
 * whichever is showing, and parentNameEnergy records where it is. Tests either launch a view
 * directly or go through OpenClassicAsync, then wait on load flags or on the ready action before
 * they tap anything. The ready action is also what is counted to tell a finished load from a
 * failed or repeated one.
 */
using System.Numerics;
using Pathway.Module.Host;
using Pathway.Module.LearningMap;
using Pathway.Module.LearningMap.MainArena;
using Pathway.Module.Energy;
using Pathway.Module.Tests.Host;
using Pathway.Server.Faults;
using Pathway.Ui.Widgets;
using Xunit;

namespace Pathway.Module.Tests.LearningMap;

public class ClassicArenaSceneTests
{
    private const string READY = GamePlayController.UNITY_LOADING_SCREEN_READY;

    [Fact]
    public async Task Opened_as_listening_arena_the_menu_load_moves_the_energy_widget_into_the_listening_view_and_only_the_topics_report_ready()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.Step();
        scene.Launch("open_listeningarena");
        // The menu load moves the widget and the topic load builds the path. Both must be over, in
        // whichever order they end, before the widget's parent and the path can be checked.
        Assert.True(scene.StepUntil(() => scene.Controller.parentNameEnergy == ClassicArenaMainScreenController.LISTENING_ARENA
            && scene.Listening().isLoadingListeningCompleted), scene.LogTail());
        scene.StepFor(1f);

        var classic = scene.Classic();
        Assert.Same(scene.Listening().Node, classic.energyRect1!.Parent);
        Assert.Equal(new Vector2(900, -150), classic.energyRect1.AnchoredPosition);
        Assert.Equal(Vector2.One, classic.energyRect1.LocalScale);
        // Two loads have ended, yet the host may hear ready only once; the menu's load must stay
        // silent when listening was asked for.
        Assert.Single(scene.ActionNames, READY);
        Assert.False(scene.LoadingShown);
        Assert.True(scene.Listening().infinityScroll!.lstLevelPath.Count > 0);
        Assert.True(scene.Controller.playerlocationGO.ActiveInHierarchy, "The marker is on the current topic.");
        Assert.NotNull(scene.Controller.playerlocationGO.Find(MarkerLook.PIN));
    }

    [Fact]
    public async Task The_listening_header_stands_on_an_opaque_backing_that_hides_the_path_behind_the_heading_and_the_widget_and_takes_its_taps()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.Step();
        scene.Launch("open_listeningarena");
        Assert.True(scene.StepUntil(() => scene.Controller.lstArenaScr is MainScreenController { isLoadingListeningCompleted: true }), scene.LogTail());
        scene.StepFor(1f);
        var listening = scene.Listening();
        var header = (Image)listening.Node.Find("topBar")!;
        Assert.Equal(1f, header.Color.A);
        var backing = header.WorldRect;
        foreach (var part in new[] { listening.titleTxt!, scene.Classic().energyRect1! })
        {
            var r = part.WorldRect;
            // Both rectangles are upright, so two opposite corners inside the backing mean that
            // the whole part is inside.
            Assert.True(backing.Contains(r.Min) && backing.Contains(r.Max), $"{part.Name} at {r} stands past the header's backing {backing}");
        }

        // Wherever the path would pass under the header, a tap lands on the header, not on a topic.
        var canvas = scene.Ui.Canvas;
        var scroll = listening.infinityScroll!.scrollRect!.Node;
        // Samples nine points, x = 60, 180 and so on up to 1020, each 10 units in from the
        // header's edge at backing.Y.
        for (var x = 60f; x < 1080; x += 120)
        {
            var hit = canvas.HitTest(canvas.WorldToScreen(new Vector2(x, backing.Y + 10)));
            // No hit at all fails too: the header has to take the tap itself, not just keep it
            // from the path.
            Assert.True(hit is not null && !hit.IsChildOf(scroll), $"a tap at x {x} under the header reaches {hit?.Name}");
        }
    }

    [Fact]
    public async Task The_classic_menu_reports_ready_with_the_widget_at_the_top_right_and_the_doors_send_their_actions()
    {
        await using var scene = await ModuleScene.StartAsync();
        var classic = await OpenClassicAsync(scene);
        Assert.Same(classic.contentRect, classic.energyRect1!.Parent);
        Assert.Equal(ClassicArenaMainScreenController.CLASSIC_ARENA, scene.Controller.parentNameEnergy);
        // With totalWid at 1080, as checked below, x is 900. That is the same position as in the
        // listening view, so it is the parent that tells the two placements apart.
        Assert.Equal(new Vector2(scene.Controller.totalWid - 180, -150), classic.energyRect1.AnchoredPosition);
        Assert.Equal(1080, scene.Controller.totalWid);
        Assert.Single(scene.ActionNames, READY);

        scene.Tap(classic.speakingBtn!.Node);
        Assert.Equal("click_classic_arena_speaking", scene.Actions[^1].actionName);
        Assert.True(scene.LoadingShown);

        // The first door left the loading cover up, so the menu is launched again before the next
        // door is tried.
        classic = await OpenClassicAsync(scene);
        scene.Tap(classic.vocabBtn!.Node);
        var vocab = scene.Actions[^1];
        Assert.Equal(("click_classic_arena_vocab", 0, ""), (vocab.actionName, vocab.actionCode, vocab.actionKey));
    }

    [Fact]
    public async Task Going_to_listening_twice_loads_the_topics_once_and_a_topic_tap_hands_the_topic_to_the_host()
    {
        await using var scene = await ModuleScene.StartAsync();
        var classic = await OpenClassicAsync(scene);

        scene.Tap(classic.listeningBtn!.Node);
        Assert.True(scene.StepUntil(() => scene.Listening().isLoadingListeningCompleted), scene.LogTail());
        scene.StepFor(0.6f);
        // The menu is only hidden here, not destroyed, which lets the back button return to the
        // same instance with the widget in its old parent.
        Assert.False(classic.Node.ActiveSelf);
        Assert.Equal(ClassicArenaMainScreenController.LISTENING_ARENA, scene.Controller.parentNameEnergy);
        Assert.Same(scene.Listening().Node, classic.energyRect1!.Parent);

        scene.Tap(scene.Listening().backBtn!.Node);
        scene.StepFor(0.6f);
        Assert.True(classic.Node.ActiveSelf);
        Assert.False(scene.Listening().Node.ActiveSelf);
        Assert.Same(classic.contentRect, classic.energyRect1.Parent);

        scene.Tap(classic.listeningBtn.Node);
        // Only the slide needs time on this second visit. There is no load to wait for, as the
        // completed flag is still set from the first.
        scene.StepFor(0.8f);
        Assert.Equal(1, TopicRequests(scene));
        Assert.False(scene.Listening().loadingGO!.ActiveSelf);

        var topics = await scene.GetAsync("/api/v1/listening-topics");
        // myLevel runs one ahead of the progress index. With current at 3, the point to tap has
        // myLevel 4, while its topic is the one whose display_order is 3.
        var open = scene.Listening().infinityScroll!.lstLevelPath.SelectMany(p => p.lstLevelPoint)
            .First(p => p.myLevel == topics.data!.user_progress!.current + 1);
        scene.Tap(open.button!.Node);
        var action = scene.Actions[^1];
        Assert.Equal(("click_listeningarena_topic", 11, "key_click_listeningarena_topic"), (action.actionName, action.actionCode, action.actionKey));
        Assert.Equal(topics.data!.topics.First(t => t.display_order == topics.data.user_progress!.current)._id, action.data!.id);
    }

    [Fact]
    public async Task The_back_button_opens_a_new_main_arena()
    {
        await using var scene = await ModuleScene.StartAsync();
        var classic = await OpenClassicAsync(scene);
        scene.Tap(classic.backBtn!.Node);
        // The pattern does not match while the screen is null or of another type, so the wait can
        // begin before the new arena exists.
        Assert.True(scene.StepUntil(() => scene.Controller.mainArenaScr is MainArenaScreenController { isLoadingMainArenaCompleted: true }), scene.LogTail());
        // Unlike the move to listening, going back to the main arena destroys the menu, so
        // references to it must not be kept.
        Assert.True(classic.IsDestroyed);
        Assert.False(scene.LoadingShown);
    }

    [Fact]
    public async Task Topics_that_never_load_end_on_the_error_panel_instead_of_the_loading_cover_and_retry_builds_the_path()
    {
        await using var scene = await ModuleScene.StartAsync();
        // Stays in force for each topic request until the faults are cleared, so repeated attempts
        // within the load fail as well.
        scene.Server.Faults.Add(FaultRule.Parse("/api/v1/listening-topics=status:503"));
        scene.Step();
        scene.Launch("open_listeningarena");
        // The nested pattern reads ActiveSelf only once both the screen and its panel exist.
        Assert.True(scene.StepUntil(() => scene.Controller.lstArenaScr is MainScreenController { loadErrorPanel.ActiveSelf: true }, 30), scene.LogTail());
        var listening = scene.Listening();
        Assert.False(scene.LoadingShown);
        Assert.Contains("the listening topics", listening.loadErrorText!.Text);
        // A failed load takes the cover away without reporting ready; the action comes only after
        // the retry succeeds.
        Assert.DoesNotContain(READY, scene.ActionNames);

        // Must come before the tap, or the retry would meet the same 503.
        scene.Server.Faults.Clear();
        scene.Tap(listening.loadErrorRetryBtn!.Node);
        Assert.True(scene.StepUntil(() => listening.isLoadingListeningCompleted), scene.LogTail());
        Assert.False(listening.loadErrorPanel!.ActiveSelf);
        Assert.Contains(READY, scene.ActionNames);
        Assert.NotEmpty(listening.infinityScroll!.lstLevelPath);
    }

    [Fact]
    public async Task The_main_arena_button_opens_the_menu_whose_energy_button_offers_energy_from_the_classic_arena_and_a_locked_topic_explains_itself()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("demo");
        scene.WaitForMap();
        scene.Tap(scene.Screen.clasicArenaBtn!.Node);
        // The pattern compares with exactly 1, so the wait ends when the widget has reached full
        // size and not while it is still scaling.
        Assert.True(scene.StepUntil(() => scene.Controller.classicArenaScr is ClassicArenaMainScreenController { energyRect1.LocalScale.X: 1 }), scene.LogTail());
        var classic = scene.Classic();

        scene.Tap(classic.energyBtn!.Node);
        var popup = await StagePointClickTests.OpenedAsync<OutOfEnergyPopupController>(scene);
        // The popup must have loaded, be at full size and have stopped scaling before the test
        // closes it below.
        Assert.True(scene.StepUntil(() => !popup.loadingGO!.ActiveSelf && popup.content!.LocalScale.X == 1 && !popup.isScaling), scene.LogTail());
        Assert.Equal(ClassicArenaMainScreenController.CLASSIC_ARENA, scene.Controller.parentNameEnergy);
        // The origin key is derived from parentNameEnergy, so a widget move that failed to update
        // that name would report the wrong screen.
        Assert.Equal("from_classic_arena_screen", OutOfEnergyPopupController.PremiumOriginKey(scene.Controller.parentNameEnergy, scene.Controller.myArenaView));
        popup.ClosePopup(null);
        scene.StepFor(0.5f);

        scene.Tap(classic.listeningBtn!.Node);
        Assert.True(scene.StepUntil(() => scene.Listening().isLoadingListeningCompleted), scene.LogTail());
        scene.StepFor(0.6f);
        var locked = scene.Listening().infinityScroll!.lstLevelPath.SelectMany(p => p.lstLevelPoint).First(p => p.Face == StagePointFace.Locked);
        // Calling the handler directly skips the hit test, so the first locked point need not be
        // scrolled into view.
        locked.OnClickPoint();
        var explained = await StagePointClickTests.OpenedAsync<LockedTopicPopupController>(scene);
        Assert.Equal(scene.Controller.CurrentLanguage!.when_click_locked_topic, explained.lockedTxt!.Text);
    }

    /// <summary>
    /// Counts requests from the log. The space after the path keeps longer paths with the same
    /// beginning, or ones with a query, out of the count.
    /// </summary>
    private static int TopicRequests(ModuleScene scene) =>
        scene.Log.Lines.Count(l => l.Message.Contains("GET ", StringComparison.Ordinal) && l.Message.Contains("/api/v1/listening-topics ", StringComparison.Ordinal));

    /// <summary>
    /// Launches the menu and returns it once this launch has reported ready. Actions of earlier
    /// openings stay in the list, so the count is compared with the one taken before: after one
    /// earlier ready, the wait ends at two. Taking the count after Launch could miss the new
    /// action.
    /// </summary>
    private static async Task<ClassicArenaMainScreenController> OpenClassicAsync(ModuleScene scene)
    {
        await Task.Yield();
        if (scene.Actions.Count == 0)
        {
            // A scene that has sent no action yet gets a first frame before the launch; on a
            // repeated opening this is skipped.
            scene.Step();
        }

        var before = scene.ActionNames.Count(a => a == READY);
        scene.Launch("open_classic_arena_screen");
        Assert.True(scene.StepUntil(() => scene.ActionNames.Count(a => a == READY) > before), scene.LogTail());
        scene.StepFor(0.5f);
        return scene.Classic();
    }
}

/// <summary>The classic arena screen as a scene test sees it.</summary>
public static class ClassicSceneExtensions
{
    /// <summary>
    /// Both methods look the screen up anew on each call and throw when it is absent or of another
    /// type. Call them after the wait that brings the screen, and again after a relaunch, since a
    /// result held from before may be a destroyed screen.
    /// </summary>
    extension(ModuleScene scene)
    {
        public ClassicArenaMainScreenController Classic() =>
            scene.Controller.classicArenaScr as ClassicArenaMainScreenController ?? throw new InvalidOperationException("No classic arena screen.");

        public MainScreenController Listening() =>
            scene.Controller.lstArenaScr as MainScreenController ?? throw new InvalidOperationException("No listening arena.");
    }
}
