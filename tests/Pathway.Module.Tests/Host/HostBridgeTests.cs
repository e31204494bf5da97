/*
 * Drives a headless module through a fake host and checks both directions of the bridge. Launch
 * data go in through Launch or CheckActionFromNative, and actions come out through
 * PushSectionToNative or WhenUILoadingCompleted into the host's received list. Each test then
 * reads state kept by the controller: the loading cover, the screen and popup handles, and the
 * calls the fake screens recorded in module.Calls. The order of frames matters, because the ready
 * message goes out on the first step and a hand-over releases its screens one step after sending.
 * Tests therefore check once before stepping and again after it.
 */
using System.Numerics;
using Pathway.Module.Host;
using Pathway.Ui;
using Pathway.Ui.Input;
using Pathway.Ui.Nodes;
using Xunit;

namespace Pathway.Module.Tests.Host;

public class HostBridgeTests
{
    /// <summary>
    /// The scene is checked before any frame has run, then after exactly one. The message is
    /// compared as a full string, so key order and the empty data object are part of what the host
    /// relies on.
    /// </summary>
    [Fact]
    public void Unity_is_ready_is_sent_one_frame_after_start_and_hides_the_cover()
    {
        using var module = ModuleScene.WithoutServer();
        Assert.Empty(module.Host.Received);
        Assert.True(module.LoadingShown);

        module.Step();

        Assert.Equal(["{\"actionCode\":0,\"actionKey\":\"\",\"actionName\":\"unity_is_ready\",\"data\":{\"id\":\"\"}}"], module.Host.Received);
        Assert.False(module.LoadingShown);
        // The layout size is known by the time the host hears that the module is ready: 1080 wide
        // by 1920 high in layout units.
        Assert.Equal(1080f, module.Controller.totalWid);
        Assert.Equal(1920f, module.Controller.totalHei);
        // Three more frames must add nothing, which shows the ready message is sent once and not
        // on each frame.
        module.Step(3);
        Assert.Single(module.Host.Received);
    }

    /// <summary>
    /// Each row pairs an action name with the first data request of its screen, written as the fake
    /// records it. Four requests carry the launch token; the classic arena gets True instead, the
    /// counterpart of the False it gets when it loads beneath the listening arena.
    /// </summary>
    [Theory]
    [InlineData("open_mainarena", "arena.InitMainArenaScroll(secret-token)")]
    [InlineData("open_breaking_screen", "arena.InitBreakingScroll(secret-token)")]
    [InlineData("open_pronun_screen", "arena.InitPronunScroll(secret-token)")]
    [InlineData("open_classic_arena_screen", "classic.GetFullData(True)")]
    [InlineData("open_listeningarena", "listening.InitListeningArenaScroll(secret-token)")]
    public void Each_launch_action_loads_its_screen_and_view(string action, string expectedCall)
    {
        using var module = ModuleScene.WithoutServer(FakeScreenTemplates.Arenas);
        module.Step();
        module.Launch(action);
        Assert.True(module.LoadingShown);

        // StepUntil returns false when time runs out, so asserting its result turns a request that
        // never comes into a failure.
        Assert.True(module.StepUntil(() => module.Calls.Calls.Contains(expectedCall)));
        Assert.Single(module.Controller.loadedScreenHandles);
        Assert.True(module.LoadingShown, "the screen hides the cover once its data are in");
    }

    [Fact]
    public void Listening_arena_is_shown_over_the_classic_arena_which_loads_without_reporting()
    {
        using var module = ModuleScene.WithoutServer(FakeScreenTemplates.Arenas);
        module.Step();
        module.Launch("open_listeningarena");
        // The result is not asserted here because the order check below covers a timeout: a
        // missing classic call gives index -1, and no index is smaller than that.
        module.StepUntil(() => module.Calls.Calls.Contains("classic.GetFullData(False)"));

        var calls = module.Calls.Calls;
        Assert.True(calls.IndexOf("listening.InitListeningArenaScroll(secret-token)") < calls.IndexOf("classic.GetFullData(False)"));
        Assert.True(module.Controller.listeningArenaRect!.ActiveSelf);
        // The first child sits at -1080, one full layout width to the left of its zero position.
        Assert.Equal(-1080f, module.Controller.currentScreenObject!.GetChild(0).AnchoredPosition.X);
    }

    [Fact]
    public void Notch_flag_and_server_domain_are_taken_once_at_the_first_open_mainarena()
    {
        using var module = ModuleScene.WithoutServer(FakeScreenTemplates.Arenas);
        module.Step();
        // This launch carries a notch key and a domain but has another action name, so neither may
        // be taken: the flag stays false and the domain stays at the configured default.
        module.Launch("open_breaking_screen", actionKey: "notch_screen", serverDomain: "https://ignored.test");
        module.Step(10);
        Assert.False(module.Controller.isNotchScreen);
        Assert.Equal("https://default.test", module.Controller.dataBaseController.SERVER_DOMAIN);

        module.Launch("open_mainarena", actionKey: "notch_screen", serverDomain: "https://first.test");
        module.Step(10);
        Assert.True(module.Controller.isNotchScreen);
        Assert.Equal("https://first.test", module.Controller.dataBaseController.SERVER_DOMAIN);

        // The second main arena launch has an empty action key and a different domain. Both values
        // from the first one must hold, so the flag is not reset to false and requests do not move
        // to another server midway.
        module.Launch("open_mainarena", serverDomain: "https://second.test");
        module.Step(10);
        Assert.True(module.Controller.isNotchScreen);
        Assert.Equal("https://first.test", module.Controller.dataBaseController.SERVER_DOMAIN);
        Assert.Contains("arena.FixNotchScreenUI(True)", module.Calls.Calls);
    }

    /// <summary>
    /// The kind column selects the expected outcome. The three invalid rows are an object without
    /// its closing brace, an array instead of an object, and a relaxed form with single quotes and
    /// a bare key, which a lenient parser would accept. The unknown row is well-formed but names an
    /// action that has no screen.
    /// </summary>
    [Theory]
    [InlineData(null, "keeps")]
    [InlineData("{\"actionName\":\"\"}", "empty")]
    [InlineData("{\"actionName\":\"open_mainarena\",\"token\":\"secret-token\"", "invalid")]
    [InlineData("[1,2]", "invalid")]
    [InlineData("{'actionName':'open_mainarena',token:'secret-token'}", "invalid")]
    [InlineData("{\"actionName\":\"open_somewhere_else\",\"language\":\"th\"}", "unknown")]
    public void Launch_data_that_open_nothing_leave_no_screen(string? json, string kind)
    {
        using var module = ModuleScene.WithoutServer(FakeScreenTemplates.Arenas);
        if (kind == "invalid")
        {
            module.ExpectError("not one JSON object");
        }

        module.Step();
        // The first step has already hidden the cover, so it is raised by hand; otherwise the
        // check that it ends up hidden would prove nothing.
        module.Controller.loadingObj.SetActive(true);
        module.Host.SetLaunchJson(json);

        // The entry is called directly because Launch builds a complete record and could not
        // deliver null or malformed text.
        module.Controller.CheckActionFromNative();
        module.Step(10);

        Assert.Empty(module.Controller.loadedScreenHandles);
        // Only the unknown action leaves the cover up. Null, empty and invalid data all take it
        // down, including the row labelled keeps.
        Assert.Equal(kind == "unknown", module.LoadingShown);
        if (kind == "invalid")
        {
            Assert.False(module.Controller.isDataNativeReady);
        }

        // The language is applied even though the action is not recognised, so it must be set
        // independently of opening a screen.
        if (kind == "unknown")
        {
            Assert.Equal("th", module.Controller.CurrentLanguage!.language_code);
        }

        // Two of the invalid rows contain the token, so an error about unreadable data must not
        // quote the raw text.
        Assert.DoesNotContain(module.Log.Lines, l => l.Message.Contains("secret-token"));
    }

    /// <summary>
    /// Covers both log prefixes, one for each direction. The token must appear as a mask in the
    /// launch line and in no line at all as its real value.
    /// </summary>
    [Fact]
    public void Launch_data_and_host_actions_are_logged_with_the_token_redacted()
    {
        using var module = ModuleScene.WithoutServer(FakeScreenTemplates.Arenas);
        module.OpenFakeMainArena();
        module.Controller.PushSectionToNative(new ActionCallNativeData { actionName = "click_leaderboard_mainarena" });

        Assert.Contains(module.Log.Lines, l => l.Message.StartsWith("Launch data: ") && l.Message.Contains("\"token\":\"***\""));
        Assert.Contains(module.Log.Lines, l => l.Message.StartsWith("Host action: ") && l.Message.Contains("click_leaderboard_mainarena"));
        Assert.DoesNotContain(module.Log.Lines, l => l.Message.Contains("secret-token"));
    }

    [Fact]
    public void Watched_host_advert_restarts_the_energy_countdown_of_existing_screens_only()
    {
        using var module = ModuleScene.WithoutServer(FakeScreenTemplates.Arenas);
        module.Step();
        module.Controller.loadingObj.SetActive(true);
        // With no screen loaded the action only hides the cover. The empty call list shows that it
        // neither spawns a screen nor asks one for data.
        module.Launch("native_watch_ads_completed");
        Assert.False(module.LoadingShown);
        Assert.Empty(module.Calls.Calls);

        module.OpenFakeMainArena();
        module.Launch("native_watch_ads_completed");
        Assert.Contains("arena.StartCountingEnergyTime(secret-token)", module.Calls.Calls);
        Assert.Empty(module.Controller.loadedPopupHandles);
    }

    /// <summary>
    /// Follows one hand-over in three stages: what happens inside the call, what the next frame
    /// releases, and what must no longer run afterwards.
    /// </summary>
    [Fact]
    public void Pushing_a_host_action_stops_work_shows_the_cover_sends_and_releases_a_frame_later()
    {
        using var module = ModuleScene.WithoutServer((t, c) =>
        {
            FakeScreenTemplates.Arenas(t, c);
            t.stagePopup = PopupTemplates.Of<FakeArenaPopup>("StagePopup");
        });
        var screen = module.OpenFakeMainArena();
        PopupBase? popup = null;
        module.Controller.SpawnStagePopup(p => popup = p);
        module.StepUntil(() => popup is not null);
        var delayedRan = false;
        // The delay is half a second and the test later steps a full second, so the flag would
        // turn true if the hand-over did not cancel pending work.
        module.Controller.StartDelayAction(0.5f, () => delayedRan = true);
        module.Controller.loadingObj.SetActive(false);
        var sentBefore = module.Host.Received.Count;

        module.Controller.PushSectionToNative(new ActionCallNativeData
        {
            actionCode = 2,
            actionKey = "st-9",
            actionName = "click_play_stage_mainarena",
            data = new TranferData { id = "st-9" },
        });

        // All of this holds before another frame runs: the cover is up, the path is respawned and
        // exactly one message is sent. Screen and popup are still alive, since their release waits
        // for the next frame.
        Assert.True(module.LoadingShown);
        Assert.Equal("arena.RespawnPath", module.Calls.Calls[^1]);
        Assert.Equal("{\"actionCode\":2,\"actionKey\":\"st-9\",\"actionName\":\"click_play_stage_mainarena\",\"data\":{\"id\":\"st-9\"}}", module.Host.Received[^1]);
        Assert.Equal(sentBefore + 1, module.Host.Received.Count);
        Assert.False(screen.IsDestroyed);
        Assert.False(popup!.IsDestroyed);

        module.Step();
        Assert.True(screen.IsDestroyed);
        Assert.True(popup.IsDestroyed);
        Assert.Empty(module.Controller.loadedScreenHandles);
        Assert.Empty(module.Controller.loadedPopupHandles);
        // Runs past the cancelled delay, and also shows that nothing lowers the cover once the
        // module has handed over.
        module.StepFor(1f);
        Assert.False(delayedRan);
        Assert.True(module.LoadingShown);
    }

    /// <summary>
    /// Lists the action names that share the hand-over path. A name that stopped matching would
    /// leave its screen alive and fail on the check after the step.
    /// </summary>
    [Theory]
    [InlineData("unauthenticated")]
    [InlineData("click_listeningarena_topic")]
    [InlineData("click_play_breaking_lesson")]
    [InlineData("click_play_pronun_lesson")]
    [InlineData("click_buy_kibo_premium_mainarena")]
    [InlineData("click_register_mainarena")]
    [InlineData("click_leaderboard_mainarena")]
    [InlineData("click_setting_listeningareana")]
    [InlineData("click_watch_breaking_introduction_video")]
    [InlineData("click_watch_pronun_introduction_video")]
    [InlineData("click_classic_arena_speaking")]
    [InlineData("click_classic_arena_vocab")]
    [InlineData("show_bottom_bar_native")]
    [InlineData("open_arena")]
    [InlineData("open_pronun")]
    [InlineData("open_breaking")]
    [InlineData("open_enjoy")]
    [InlineData("click_quest")]
    [InlineData("click_login")]
    [InlineData("click_register")]
    public void Every_other_push_action_shows_the_cover_and_releases_the_screen_a_frame_later(string action)
    {
        using var module = ModuleScene.WithoutServer(FakeScreenTemplates.Arenas);
        var screen = module.OpenFakeMainArena();
        module.Controller.loadingObj.SetActive(false);

        module.Controller.PushSectionToNative(new ActionCallNativeData { actionName = action });
        Assert.True(module.LoadingShown);
        Assert.False(screen.IsDestroyed);
        module.Step();

        Assert.True(screen.IsDestroyed);
        Assert.Empty(module.Controller.loadedScreenHandles);
        Assert.Equal(action, module.Host.ActionNames.Last());
    }

    /// <summary>
    /// These names are sent through the same method but must skip the hand-over. The cover starts
    /// raised so that hiding it is visible, and three frames pass so that a release one frame later
    /// would be caught.
    /// </summary>
    [Theory]
    [InlineData("unity_is_ready")]
    [InlineData("ios_show_add_energy_popup")]
    [InlineData("ios_show_out_of_energy_popup")]
    public void The_three_exceptions_hide_the_cover_and_release_nothing(string action)
    {
        using var module = ModuleScene.WithoutServer(FakeScreenTemplates.Arenas);
        var screen = module.OpenFakeMainArena();
        module.Controller.loadingObj.SetActive(true);

        module.Controller.PushSectionToNative(new ActionCallNativeData { actionName = action });
        module.Step(3);

        Assert.False(module.LoadingShown);
        Assert.False(screen.IsDestroyed);
        // RespawnPath is recorded during a real hand-over, so its absence shows that the screen's
        // work was not stopped either.
        Assert.DoesNotContain("arena.RespawnPath", module.Calls.Calls);
    }

    /// <summary>
    /// WhenUILoadingCompleted sends without the side effects of a push: the 0.1 second delay still
    /// runs within the 0.5 seconds stepped, the cover stays as it was set, and the screen lives on.
    /// </summary>
    [Fact]
    public void Report_only_actions_change_nothing()
    {
        using var module = ModuleScene.WithoutServer(FakeScreenTemplates.Arenas);
        var screen = module.OpenFakeMainArena();
        var delayedRan = false;
        module.Controller.StartDelayAction(0.1f, () => delayedRan = true);
        module.Controller.loadingObj.SetActive(true);

        module.Controller.WhenUILoadingCompleted(new ActionCallNativeData { actionName = "unity_loading_screen_ready" });
        module.StepFor(0.5f);

        Assert.Equal("unity_loading_screen_ready", module.Host.ActionNames.Last());
        Assert.True(delayedRan);
        Assert.True(module.LoadingShown);
        Assert.False(screen.IsDestroyed);
    }

    [Fact]
    public void A_rejected_token_stops_the_screens_and_sends_unauthenticated()
    {
        using var module = ModuleScene.WithoutServer(FakeScreenTemplates.Arenas);
        var screen = module.OpenFakeMainArena();

        // Invokes the data layer's callback directly, so no server answer is needed. The callback
        // has to be assigned by now, or this line throws.
        module.Controller.dataBaseController.WhenUnauthenticatedUser!();

        var action = module.Host.Actions.Last();
        Assert.Equal(("unauthenticated", "key_unauthenticated", -99), (action.actionName, action.actionKey, action.actionCode));
        Assert.Contains("arena.StopAllRoutines", module.Calls.Calls);
        Assert.True(module.LoadingShown);
        module.Step();
        Assert.True(screen.IsDestroyed);
    }

    /// <summary>
    /// The key has two rules: it runs the host entry again while a screen is active, and it is
    /// ignored between a hand-over and the next launch from the host.
    /// </summary>
    [Fact]
    public void The_T_key_runs_the_host_entry_while_a_screen_is_active_and_never_after_a_hand_over()
    {
        using var module = ModuleScene.WithoutServer(FakeScreenTemplates.Arenas);
        var first = module.OpenFakeMainArena();

        module.Ui.TestInput!.PressKey(Key.T);
        // A different screen instance proves that the entry really ran again and replaced the
        // arena, rather than reusing the loaded one.
        Assert.True(module.StepUntil(() => module.Controller.mainArenaScr != first));

        module.Controller.PushSectionToNative(new ActionCallNativeData { actionName = "click_leaderboard_mainarena" });
        module.Step(2);
        // The baseline is taken after the release frames, so any new SetController call can only
        // come from the key press that follows.
        var spawned = module.Calls.Calls.Count(c => c == "arena.SetController");
        module.Ui.TestInput.PressKey(Key.T);
        module.StepFor(1f);

        Assert.True(module.Controller.IsHandedOver);
        Assert.Equal("click_leaderboard_mainarena", module.Host.ActionNames.Last());
        Assert.Equal(spawned, module.Calls.Calls.Count(c => c == "arena.SetController"));
        Assert.True(module.LoadingShown);

        // A launch by the host clears the handed-over state at once, before any frame is stepped.
        module.Launch("open_mainarena");
        Assert.False(module.Controller.IsHandedOver);
    }

    [Fact]
    public void Without_debug_keys_the_T_key_does_nothing()
    {
        using var module = ModuleScene.WithoutServer(FakeScreenTemplates.Arenas, debugKeys: false);
        module.Step();
        // The launch data are only placed in the host and the entry is not called, so the key
        // would be the one thing able to open the arena. A second of frames leaves time for such a
        // load to finish.
        module.Host.SetLaunch(new DataFromNative { actionName = "open_mainarena", token = "t" });

        module.Ui.TestInput!.PressKey(Key.T);
        module.StepFor(1f);

        Assert.Null(module.Controller.mainArenaScr);
    }
}
