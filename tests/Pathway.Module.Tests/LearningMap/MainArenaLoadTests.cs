/*
 * Runs whole launches of the main arena against a test server and checks what the user sees, what
 * the host is told and how load failures end. Each test starts its own scene, sets server faults
 * or launch data before the launch, then steps frames until a condition holds. Failure tests wait
 * for the error panel, lift the fault and tap retry, in that order, because the retried requests
 * must meet a healthy server. Lesson views do not set the flag that WaitForMap waits for, so their
 * tests wait on host actions or load steps instead.
 */
using Pathway.Module.Energy;
using Pathway.Module.Host;
using Pathway.Module.LearningMap;
using Pathway.Server.Faults;
using Pathway.Module.Tests.Host;
using Xunit;

namespace Pathway.Module.Tests.LearningMap;

public class MainArenaLoadTests
{
    /// <summary>
    /// The exact action list also proves the order: the start-up frame reports first, and the
    /// launch then reports the loading screen ready twice. Both covers and the loading object must
    /// be down by then, or the map would stay hidden behind them.
    /// </summary>
    [Fact]
    public async Task Opening_the_main_arena_as_demo_reports_ready_twice_and_shows_energy_and_balances()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("demo");
        scene.WaitForMap();

        Assert.Equal(["unity_is_ready", "unity_loading_screen_ready", "unity_loading_screen_ready"], scene.ActionNames);
        var screen = scene.Screen;
        Assert.Equal("<i>05/30</i>", ((CountdownEnergyTime)screen.energyCountdown2!).energyCountTxt!.Text);
        Assert.Equal("125.50", screen.tokenTxt!.Text);
        Assert.Equal("40", screen.gemTxt!.Text);
        Assert.False(scene.Controller.loadingObj.ActiveSelf);
        Assert.False(screen.cover2!.ActiveSelf);
        Assert.False(screen.loadingCoverGO!.ActiveSelf);
        Assert.Equal(180, screen.stages.Count);
    }

    /// <summary>
    /// Each case gives the user, the expected current level and the start of the lowest piece
    /// built. For level 301 the path begins at 146, which is 155 levels or 31 pieces of five lower,
    /// while for level 61 it still begins at 1.
    /// </summary>
    [Theory]
    [InlineData("newcomer", 1, 1)]
    [InlineData("collector", 61, 1)]
    [InlineData("expired", 301, 146)]
    public async Task The_path_is_built_from_level_1_up_to_level_62_and_around_the_user_above(string user, int level, int lowestStart)
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena(user);
        scene.WaitForMap();

        var path = scene.Path;
        Assert.Equal(level, path.currentUserOrder);
        Assert.Equal(lowestStart, path.lstLevelPath[0].GetStartLevel());
        var starts = path.lstLevelPath.Select(p => p.GetStartLevel()).ToList();
        // Together these three checks say the pieces ascend, none is built twice and none is
        // missing: neighbouring starts must differ by exactly 5, as in 146, 151, 156.
        Assert.Equal(starts.Order(), starts);
        Assert.Equal(starts.Count, starts.Distinct().Count());
        Assert.All(starts.Zip(starts.Skip(1)), pair => Assert.Equal(pair.First + 5, pair.Second));

        // The user's own stage carries the highlight and is the parent of the player icon, so the
        // icon moves with it; the next level up must already be locked.
        var point = scene.PointOf(level)!;
        Assert.Equal(StagePointFace.Current, point.Face);
        Assert.True(point.bottomHighlight!.ActiveSelf);
        Assert.Same(point.Node, path.playerIcon!.Parent);
        Assert.Equal(StagePointFace.Locked, scene.PointOf(level + 1)!.Face);
    }

    /// <summary>
    /// The id is read from the server before the launch because it has to travel in the launch
    /// data. Clearing actionKey after the popup opens is what keeps the same stage from opening
    /// again.
    /// </summary>
    [Fact]
    public async Task A_stage_id_in_the_launch_data_opens_that_stage_once()
    {
        await using var scene = await ModuleScene.StartAsync();
        var stageId = await scene.StageIdAsync(3);
        scene.OpenMainArena("demo", actionKey: stageId);
        scene.WaitForMap();

        Assert.True(scene.StepUntil(() => scene.Screen.stagePopup is { Node.ActiveSelf: true }));
        Assert.Equal("Stage 3", scene.Screen.stagePopup!.title!.Text);
        Assert.Equal("", scene.Controller.dataNative.actionKey);
        Assert.False(scene.Screen.cover!.ActiveSelf);
    }

    [Fact]
    public async Task An_action_key_that_names_no_stage_shows_nothing_and_is_cleared()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("demo", actionKey: "notch_screen");
        scene.WaitForMap();
        // One more second of scene time gives a popup the chance to appear, so the null check
        // below means more than that it had not opened yet.
        scene.StepFor(1);

        Assert.Null(scene.Screen.stagePopup);
        Assert.Equal("", scene.Controller.dataNative.actionKey);
        Assert.False(scene.Screen.cover!.ActiveSelf);
    }

    /// <summary>
    /// The 503 stays in place for every try, so the profile step uses up MAX_TRIES before the panel
    /// appears. The panel names the failed step and leaves out the balances, and the loading object
    /// is down so the retry button can be reached.
    /// </summary>
    [Fact]
    public async Task A_failing_profile_is_retried_then_named_on_the_error_panel_whose_retry_completes_the_load()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.Server.Faults.Add(FaultRule.Parse("/api/v1/users/profile=status:503"));
        scene.OpenMainArena("demo");

        var screen = (MainArenaScreenController?)null;
        // The screen is looked up again on each pass because it may not exist when stepping
        // begins; the assignment inside the condition keeps the instance that showed the panel for
        // the checks after it.
        Assert.True(scene.StepUntil(() => (screen = scene.Controller.mainArenaScr as MainArenaScreenController)?.loadErrorPanel is { ActiveSelf: true }));
        Assert.Equal(ScreenLoad.MAX_TRIES, screen!.Load.Steps[MainArenaScreenController.STEP_PROFILE].FailedTries);
        Assert.Contains("your profile", screen.loadErrorText!.Text);
        Assert.DoesNotContain("balances", screen.loadErrorText.Text);
        Assert.Equal("Retry", screen.loadErrorRetryTxt!.Text);
        Assert.False(scene.Controller.loadingObj.ActiveSelf);
        Assert.False(screen.isLoadingMainArenaCompleted);

        scene.Server.Faults.Clear();
        scene.Tap(screen.loadErrorRetryBtn!.Node);
        scene.WaitForMap();
        Assert.False(screen.loadErrorPanel!.ActiveSelf);
        // The count covers the whole scene, failed attempt included, so the failed load must not
        // have added a ready report of its own.
        Assert.Equal(2, scene.ActionNames.Count(a => a == "unity_loading_screen_ready"));
    }

    /// <summary>
    /// Covers answers that arrive but cannot be used: empty, malformed, HTML and a JSON array where
    /// another shape is expected. The second value picks the launch action, so lesson views are
    /// held to the same recovery as the main arena.
    /// </summary>
    [Theory]
    [InlineData("/api/v1/users/permissions=empty", "breaking")]
    [InlineData("/api/v1/users/permissions=malformed", "main")]
    [InlineData("/api/v1/users/permissions=body:<html><body>Bad gateway</body></html>", "main")]
    [InlineData("/api/v1/users/permissions=body:[]", "pronun")]
    [InlineData("/api/v1=empty", "main")]
    public async Task An_unreadable_answer_ends_in_the_error_panel_whose_retry_completes_the_load_once_it_heals(string fault, string view)
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.Server.Faults.Add(FaultRule.Parse(fault));
        scene.Step();
        scene.Launch(view switch { "breaking" => "open_breaking_screen", "pronun" => "open_pronun_screen", _ => "open_mainarena" }, "demo");

        var screen = (MainArenaScreenController?)null;
        Assert.True(scene.StepUntil(() => (screen = scene.Controller.mainArenaScr as MainArenaScreenController)?.loadErrorPanel is { ActiveSelf: true }),
            "No error panel. Log:\n" + scene.LogTail());
        Assert.False(scene.Controller.loadingObj.ActiveSelf);
        // The energy text is expected just for the cases that break the permissions request; the
        // "/api/v1=empty" case is not tied to that one step, so its text is left unchecked.
        if (fault.Contains("permissions", StringComparison.Ordinal))
        {
            Assert.Contains("your energy", screen!.loadErrorText!.Text);
        }

        // Every step ends one way or the other before the user retries.
        Assert.True(scene.StepUntil(() => screen!.Load.Steps.Values.All(s => s.IsDone() || s.GaveUp)));

        scene.Server.Faults.Clear();
        scene.Tap(screen!.loadErrorRetryBtn!.Node);
        // An empty step list with the loading object down marks the end of the load here.
        // WaitForMap would not do, since isLoadingMainArenaCompleted stays false after a lesson
        // view launch.
        Assert.True(scene.StepUntil(() => !scene.Controller.loadingObj.ActiveSelf && screen.Load.Steps.Count == 0),
            "The retry did not complete the load. Log:\n" + scene.LogTail());
        Assert.False(screen.loadErrorPanel!.ActiveSelf);
        Assert.Contains("unity_loading_screen_ready", scene.ActionNames);
    }

    /// <summary>
    /// Timeouts are triggered by hand, so the test decides which request times out. The gate holds
    /// the profile request and counts arrivals; one arrival together with a step that gave up shows
    /// that a timeout is not retried automatically, unlike the 503 case.
    /// </summary>
    [Fact]
    public async Task A_timeout_shows_the_error_panel_after_the_first_try()
    {
        await using var scene = await ModuleScene.StartAsync(timeoutsByHand: true);
        var profile = new FaultGate();
        scene.Server.Faults.Add(FaultRule.Hold("/api/v1/users/profile", profile));
        scene.OpenMainArena("demo");

        var screen = (MainArenaScreenController?)null;
        Assert.True(scene.StepUntil(() =>
        {
            // The held profile times out once it is the only request left; no other request ever times out.
            scene.TimeOutHeld("/api/v1/users/profile");
            return (screen = scene.Controller.mainArenaScr as MainArenaScreenController)?.loadErrorText is { } text
                && screen.loadErrorPanel!.ActiveSelf && text.Text.Contains("your profile", StringComparison.Ordinal);
        }), scene.LogTail());
        Assert.Equal([MainArenaScreenController.STEP_PROFILE], screen!.Load.Steps.Values.Where(s => s.GaveUp).Select(s => s.Name));
        Assert.Equal(1, profile.Arrived);
        Assert.Contains(scene.Log.Lines, l => l.Message.Contains("loading step profile timed out", StringComparison.Ordinal));

        // The rule stays in place, so the gate must be opened before the tap; otherwise the
        // retried profile request would be held as well.
        profile.Open();
        scene.Tap(screen!.loadErrorRetryBtn!.Node);
        scene.WaitForMap();
        Assert.False(screen.loadErrorPanel!.ActiveSelf);
    }

    /// <summary>
    /// The controller gets a pin other than the server's before the launch, so the mismatch is met
    /// from the first request. The message must start with the text of the launch language, and no
    /// step may fail more than once, since repeating cannot change the key.
    /// </summary>
    [Theory]
    [InlineData("en", "We could not verify the server's identity")]
    [InlineData("th", "ไม่สามารถยืนยันตัวตนของเซิร์ฟเวอร์ได้")]
    [InlineData("vi", "Không thể xác minh danh tính của máy chủ")]
    public async Task A_server_whose_key_does_not_match_the_pin_is_named_as_unverified_and_logged_without_the_token(string language, string text)
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.ExpectError("does not match the pinned key");
        const string other = "47DEQpj8HBSa+/TImW+5JCeuQeRkm5NMpJWZG3hSuFU=";
        scene.Controller.dataBaseController.PUB_KEY = other;
        scene.OpenMainArena("demo", language: language);

        var screen = (MainArenaScreenController?)null;
        Assert.True(scene.StepUntil(() => (screen = scene.Controller.mainArenaScr as MainArenaScreenController)?.loadErrorPanel is { ActiveSelf: true }));
        Assert.StartsWith(text, screen!.loadErrorText!.Text);
        Assert.DoesNotContain(screen.Load.Steps.Values, s => s.FailedTries > 1);
        // The log line must name both pins, which lets a reader compare them, while the user's
        // token must not appear in any log line.
        var mismatch = scene.Log.Lines.First(l => l.Message.Contains("does not match the pinned key", StringComparison.Ordinal)).Message;
        Assert.Contains(scene.Server.KeyPin, mismatch);
        Assert.Contains(other, mismatch);
        Assert.DoesNotContain(scene.Log.Lines, l => l.Message.Contains(scene.Token("demo"), StringComparison.Ordinal));
    }

    /// <summary>
    /// The tokens hold a space, a line break and a non-ASCII letter. The launch data is set
    /// directly so that the raw string reaches the controller unchanged.
    /// </summary>
    [Theory]
    [InlineData("two words")]
    [InlineData("line\r\nX-Injected: 1")]
    [InlineData("tokén")]
    public async Task A_token_no_request_can_carry_hands_the_user_back_as_unauthenticated(string token)
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.Step();
        scene.Host.SetLaunch(new DataFromNative { actionName = "open_mainarena", serverDomain = scene.Domain, language = "en", token = token });
        scene.Controller.CheckActionFromNative();

        Assert.True(scene.StepUntilAction("unauthenticated"), "No hand-over. Log:\n" + scene.LogTail());
        // The extra second would expose a second hand-over from another step of the same load, and
        // Single then requires exactly one.
        scene.StepFor(1);
        Assert.Single(scene.ActionNames, a => a == "unauthenticated");
        Assert.DoesNotContain(scene.Log.Lines, l => l.Message.Contains(token, StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_profile_failure_that_heals_within_the_tries_completes_without_the_panel()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.Server.Faults.Add(FaultRule.Parse("/api/v1/users/profile=drop"));
        scene.OpenMainArena("demo");
        // Waiting for exactly one failed try pins the moment the fault is lifted: a failure has
        // really happened, but tries are left. TryGetValue is needed because the step may not be
        // registered in the first frames.
        Assert.True(scene.StepUntil(() => scene.Controller.mainArenaScr is MainArenaScreenController s
            && s.Load.Steps.TryGetValue(MainArenaScreenController.STEP_PROFILE, out var step) && step.FailedTries == 1));
        scene.Server.Faults.Clear();

        scene.WaitForMap();
        Assert.False(scene.Screen.loadErrorPanel!.ActiveSelf);
    }

    /// <summary>
    /// With no stages the load must still run to its end, including both ready reports, or the host
    /// would keep waiting.
    /// </summary>
    [Fact]
    public async Task An_empty_stage_list_shows_the_coming_soon_state_and_still_finishes_loading()
    {
        await using var scene = await ModuleScene.StartAsync(o => o.StageCount = 0);
        scene.OpenMainArena("demo");
        scene.WaitForMap();

        Assert.True(scene.Screen.comingSoonState!.ActiveSelf);
        Assert.Equal(2, scene.ActionNames.Count(a => a == "unity_loading_screen_ready"));
    }

    /// <summary>
    /// A lesson view skips the stage list yet still loads the balances, so the token text is filled
    /// while the stages stay empty. The ready report comes once here, against twice for the main
    /// arena, and the extra second would reveal another.
    /// </summary>
    [Theory]
    [InlineData("open_breaking_screen", ViewType.BREAKING)]
    [InlineData("open_pronun_screen", ViewType.PRONUN)]
    public async Task A_lesson_view_launch_loads_without_the_stages_and_reports_ready_once(string action, ViewType view)
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.Step();
        scene.Launch(action, "demo");
        Assert.True(scene.StepUntil(() => scene.ActionNames.Contains("unity_loading_screen_ready")));
        scene.StepFor(1);

        Assert.Equal(["unity_is_ready", "unity_loading_screen_ready"], scene.ActionNames);
        Assert.Equal((int)view, scene.Controller.myArenaView);
        Assert.Empty(scene.Screen.stages);
        Assert.False(scene.Screen.isLoadingMainArenaCompleted);
        Assert.Equal("125.50", scene.Screen.tokenTxt!.Text);
    }

    /// <summary>
    /// Of the three users, expired alone gets the offer: demo is logged in without it, and newcomer
    /// is not logged in at all, which is also why the settings mark must show for newcomer.
    /// </summary>
    [Theory]
    [InlineData("expired", true)]
    [InlineData("demo", false)]
    [InlineData("newcomer", false)]
    public async Task The_expired_trial_offer_is_armed_only_for_a_logged_in_user_whose_trial_ended(string user, bool offered)
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena(user);
        scene.WaitForMap();

        Assert.Equal(offered, scene.Screen.isShowOutofdateTrialPop);
        Assert.Equal(user != "newcomer", scene.Controller.isUserLoggedIn);
        Assert.Equal(user == "newcomer", scene.Screen.exclamationMarkSetting!.ActiveSelf && !scene.Controller.isUserLoggedIn);
    }
}
