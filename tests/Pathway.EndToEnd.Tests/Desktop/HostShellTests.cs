/*
 * Tests the desktop host shell, which launches the module, answers the actions it sends and shows
 * pages of its own, against a real server started for each test. Start builds a headless UI and a
 * shell connected to that server with one of its development tokens. A test then pushes an action
 * as the module would, or taps and types, and steps frames. StepUntil waits for whatever depends
 * on the server. Results are read from the shell's current page, its list of actions and its
 * launch arguments, which hold the latest launch as JSON.
 */
using System.Numerics;
using Pathway.Desktop;
using Pathway.Desktop.Host;
using Pathway.Module.Host;
using Pathway.Module.LearningMap;
using Pathway.Module.Net;
using Pathway.Server;
using Pathway.Ui;
using Pathway.Ui.Input;
using Pathway.Ui.Platform;
using Xunit;

namespace Pathway.EndToEnd.Tests.Desktop;

public sealed class HostShellTests : IAsyncLifetime
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one gets a folder and a
    /// server of its own.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pathway-host-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Filled by InitializeAsync before the test body runs, which is why the tests use it as
    /// non-null.
    /// </summary>
    private RunningServer? _server;

    /// <summary>
    /// Port 0 lets the system pick a free port; the real one is read back from BaseAddress.
    /// </summary>
    public async Task InitializeAsync() =>
        _server = await PathwayServer.StartAsync(new ServerOptions { Urls = ["https://127.0.0.1:0"], DataFolder = _folder });

    public async Task DisposeAsync()
    {
        // The server is stopped before its data folder is deleted, and a folder that still cannot
        // be removed does not fail the test.
        await _server!.StopAsync();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public void Headless_run_prints_unity_is_ready_as_its_first_line()
    {
        var output = new StringWriter();
        var error = new StringWriter();

        // The data goes to a subfolder, apart from that of the server in _server, yet DisposeAsync
        // still removes it.
        var code = DesktopApp.Run(["--headless", "--frames", "5", "--server-data", Path.Combine(_folder, "own")], output, error);

        Assert.True(code == DesktopApp.Ok, error.ToString());
        // The action must come before any other output. Cutting the carriage return lets the
        // comparison hold with Windows line ends too.
        Assert.Equal("{\"actionCode\":0,\"actionKey\":\"\",\"actionName\":\"unity_is_ready\",\"data\":{\"id\":\"\"}}",
            output.ToString().Split('\n')[0].TrimEnd('\r'));
    }

    [Fact]
    public void A_headless_run_with_until_ends_once_the_screen_is_ready_or_fails_when_the_action_never_comes()
    {
        var data = Path.Combine(_folder, "own");
        var output = new StringWriter();
        var error = new StringWriter();

        var code = DesktopApp.Run(["--headless", "--until", "unity_loading_screen_ready:2", "--server-data", data], output, error);

        Assert.True(code == DesktopApp.Ok, error.ToString());
        // Exactly two lines show that the run stopped at the second occurrence and did not go on
        // to a third.
        Assert.Equal(2, output.ToString().Split('\n').Count(l => l.Contains("\"unity_loading_screen_ready\"", StringComparison.Ordinal)));
        Assert.Contains("Sent \"unity_loading_screen_ready\" 2 times", error.ToString());

        // A new writer keeps the messages of the first run out of the checks on the second.
        error = new StringWriter();
        code = DesktopApp.Run(["--headless", "--until", "click_quest", "--timeout", "1", "--server-data", data], new StringWriter(), error);

        Assert.Equal(HostApp.UntilNotReached, code);
        Assert.Contains("did not send \"click_quest\" within 1 s", error.ToString());
        Assert.Contains("host actions seen: unity_is_ready, unity_loading_screen_ready", error.ToString());
    }

    [Fact]
    public void The_host_answers_ready_with_the_launch_action_and_a_purchase_relaunches_where_it_came_from()
    {
        var (ui, shell, output) = Start();
        ui.StepFrames(3);
        Assert.Equal("unity_is_ready", shell.Actions[0].Name);
        var launch = JsonRecords.Read<DataFromNative>(shell.LaunchArguments)!;
        // GetLeftPart keeps scheme, host and port and drops the trailing slash, which is the form
        // the launch data uses for the server.
        Assert.Equal(("open_mainarena", "en", _server!.BaseAddress.GetLeftPart(UriPartial.Authority)), (launch.actionName, launch.language, launch.serverDomain));
        Assert.Equal(_server.DevTokens["demo"], launch.token);

        // The action key says which screen the purchase came from, and it decides the relaunch:
        // from_breaking_screen leads to open_breaking_screen, not to the main arena.
        shell.Module.PushSectionToNative(new ActionCallNativeData { actionName = "click_buy_kibo_premium_mainarena", actionKey = "from_breaking_screen" });
        ui.StepFrames(2);
        Assert.NotNull(shell.Page);
        ui.TestInput!.Tap(shell.Page!.Find("hostButton:Buy premium")!);
        Assert.True(StepUntil(ui, () => shell.Page is null));

        Assert.Equal("open_breaking_screen", JsonRecords.Read<DataFromNative>(shell.LaunchArguments)!.actionName);
        // The token travels in the launch arguments but must not show up in what the host prints.
        Assert.DoesNotContain(_server.DevTokens["demo"], output.ToString());
        Assert.Contains("\"actionName\":\"click_buy_kibo_premium_mainarena\"", output.ToString());
    }

    [Fact]
    public void A_report_the_server_refuses_stays_on_a_page_that_says_so_with_a_way_back()
    {
        var (ui, shell, _) = Start();
        ui.StepFrames(3);
        // The host opens its stage page for an id it has not checked. The refusal comes only when
        // the finished stage is reported to the server.
        shell.Module.PushSectionToNative(new ActionCallNativeData
        {
            actionCode = 2,
            actionKey = "no-such-stage",
            actionName = "click_play_stage_mainarena",
            data = new TranferData { id = "no-such-stage" },
        });
        ui.StepFrames(2);
        Assert.Equal("Stage no-such-stage", ((Pathway.Ui.Widgets.Label)shell.Page!.Find("hostTitle")!).Text);

        ui.TestInput!.Tap(shell.Page.Find("hostButton:Finish with ★★★")!);
        // The Try again button marks the failure page. The page is looked up afresh in each step
        // because the shell may have put up another one meanwhile.
        Assert.True(StepUntil(ui, () => shell.Page?.Find("hostButton:Try again") is not null));
        Assert.Equal("Could not save", ((Pathway.Ui.Widgets.Label)shell.Page!.Find("hostTitle")!).Text);

        ui.TestInput.Tap(shell.Page.Find("hostButton:Back")!);
        Assert.True(StepUntil(ui, () => shell.Page is null));
        Assert.Equal("open_mainarena", JsonRecords.Read<DataFromNative>(shell.LaunchArguments)!.actionName);
    }

    [Fact]
    public void The_main_arena_opens_and_its_avatar_arrives_over_the_pinned_connection()
    {
        var (ui, shell, _) = Start();

        // Waits for the sprite and not just for the node, since the node can exist before its
        // picture has been downloaded.
        Assert.True(StepUntil(ui, () => ui.Canvas.Find("avatarImg") is Pathway.Ui.Widgets.Image { Sprite: not null }));
        Assert.NotNull(shell.Module.mainArenaScr);
    }

    [Fact]
    public void The_register_form_checks_what_was_typed_then_registers_the_guest_and_the_login_form_logs_in_with_it()
    {
        var (ui, shell, _) = Start("newcomer");
        var input = ui.TestInput!;
        ui.StepFrames(3);
        shell.Module.PushSectionToNative(new ActionCallNativeData { actionName = "click_register_mainarena" });
        ui.StepFrames(2);
        Assert.NotNull(shell.Form);

        // The e-mail field has the focus at once; Enter moves on to the next field.
        input.Type("nova@example").PressKey(Key.Enter).Type("Nguyễn Nova").PressKey(Key.Enter).Type("short").PressKey(Key.Enter);
        // Typing and key presses are queued, so they have to be played out before the message can
        // be read.
        ui.RunQueuedInput();
        // The address lacks a dot after the @ and the password is too short as well; the address
        // is reported first.
        Assert.Equal("That does not look like an e-mail address.", Message(shell));

        var page = shell.Page!;
        // End puts the caret behind the text already there, so the typed .org completes the
        // address instead of splitting it.
        input.Tap(page.Find("hostField:E-mail")!).PressKey(Key.End).Type(".org");
        input.Tap(page.Find("hostButton:Register")!);
        ui.RunQueuedInput();
        Assert.Equal("The password needs at least 8 characters.", Message(shell));

        // Two Tabs lead from the address past the name to the password, where "short" (5
        // characters) grows to "short horse" (11) and passes the minimum of 8.
        input.Tap(page.Find("hostField:E-mail")!).PressKey(Key.Tab).PressKey(Key.Tab).Type(" horse");
        input.Tap(page.Find("hostButton:Register")!);
        Assert.True(StepUntil(ui, () => shell.Page is null));
        Assert.Equal("open_mainarena", LaunchedAction(shell));

        shell.Module.PushSectionToNative(new ActionCallNativeData { actionName = "click_login" });
        ui.StepFrames(2);
        // The address is typed partly in capitals to show that case does not matter at login.
        input.Type("NOVA@example.org").PressKey(Key.Enter).Type("short horse").PressKey(Key.Enter);
        Assert.True(StepUntil(ui, () => shell.Page is null));
        var launch = JsonRecords.Read<DataFromNative>(shell.LaunchArguments)!;
        // The login must have brought a token of its own; the shell began with the development
        // token, so equality would mean nothing had changed.
        Assert.NotEqual(_server!.DevTokens["newcomer"], launch.token);
        Assert.NotEmpty(launch.token);
    }

    [Fact]
    public void Refusals_of_the_server_show_on_the_form_and_keep_what_was_typed()
    {
        var (ui, shell, _) = Start();
        var input = ui.TestInput!;
        ui.StepFrames(3);
        shell.Module.PushSectionToNative(new ActionCallNativeData { actionName = "click_register" });
        ui.StepFrames(2);
        input.Type("someone@example.org").PressKey(Key.Enter).Type("Demo").PressKey(Key.Enter).Type("long enough").PressKey(Key.Enter);
        // This refusal comes from the server, so it needs waiting; the form's own checks above it
        // have already let the input through.
        Assert.True(StepUntil(ui, () => Message(shell) == "This e-mail is taken, or this account already has one."));
        Assert.Equal("someone@example.org", shell.Form!["E-mail"]);

        input.Tap(shell.Page!.Find("hostButton:Back")!);
        Assert.True(StepUntil(ui, () => shell.Page is null));

        // The module reports a rejected session this way, and the host answers with the login form
        // and a message already on it.
        shell.Module.PushSectionToNative(new ActionCallNativeData { actionName = "unauthenticated", actionCode = -99, actionKey = "key_unauthenticated" });
        ui.StepFrames(2);
        Assert.Contains("did not accept your session", Message(shell));
        input.Type("demo@pathway.local").PressKey(Key.Enter).Type("not the password").PressKey(Key.Enter);
        Assert.True(StepUntil(ui, () => Message(shell) == "Wrong e-mail or password."));
        Assert.Equal("not the password", shell.Form!["Password"]);

        input.Tap(shell.Page!.Find("hostButton:Back")!);
        ui.RunQueuedInput();
        // Back from this form leads to the Home page, unlike Back from the register form above,
        // which closed the page and returned to the module.
        Assert.Equal("Home", ((Pathway.Ui.Widgets.Label)shell.Page!.Find("hostTitle")!).Text);
    }

    [Fact]
    public void The_hosts_own_advert_plays_to_its_end_and_relaunches_with_native_watch_ads_completed()
    {
        var (ui, shell, _) = Start();
        ui.StepFrames(3);
        // F2 brings up the Home page; the key is handed straight to the shell, so no frame has to
        // be stepped before the page is there.
        shell.HandleHostKey(Key.F2);
        ui.Tap(shell.Page!.Find("hostButton:Watch an advert")!);
        Assert.True(StepUntil(ui, () => ui.Canvas.Find("advertOverlay") is not null));
        Assert.Null(shell.Page);

        // 5.1 s lets the advert run out before its close button is tapped, so that the relaunch
        // reports it as completed.
        ui.StepFor(5.1f);
        ui.Tap(ui.Canvas.Find("advertClose")!);
        Assert.True(StepUntil(ui, () => LaunchedAction(shell) == "native_watch_ads_completed"));
        Assert.Null(ui.Canvas.Find("advertOverlay"));
    }

    [Fact]
    public async Task The_wallet_history_lists_the_users_ledger_newest_first_and_refreshes()
    {
        var (ui, shell, _) = Start("collector");
        ui.StepFrames(3);
        shell.HandleHostKey(Key.F2);
        ui.Tap(shell.Page!.Find("hostButton:Wallet history")!);
        // Reads the label anew on each call, as the page can change between frames. With no list
        // shown it yields one empty string, so index 0 exists even then.
        string[] Lines() => ((shell.Page?.Find("hostWalletList") as Pathway.Ui.Widgets.Label)?.Text ?? "").Split('\n');
        Assert.True(StepUntil(ui, () => Lines()[0].Length > 0));
        // A line ends with currency, change, new balance and reason; comparing only the end
        // ignores what stands in front of them.
        Assert.EndsWith("gem  +260  now 260  opening", Lines()[0]);
        Assert.Contains(Lines(), l => l.EndsWith("token  +1500  now 1500  opening", StringComparison.Ordinal));

        // The server's certificate is accepted by its key alone: the SHA-256 of its public key
        // info must equal the pin, whatever the usual chain check says.
        var pin = Convert.FromBase64String(_server!.KeyPin);
        using var http = new HttpClient(new HttpClientHandler
        {
            ServerCertificateCustomValidationCallback = (_, c, _, _) => c is not null
                && System.Security.Cryptography.CryptographicOperations.FixedTimeEquals(
                    System.Security.Cryptography.SHA256.HashData(c.PublicKey.ExportSubjectPublicKeyInfo()), pin),
        })
        { BaseAddress = _server.BaseAddress };
        http.DefaultRequestHeaders.Authorization = new("Bearer", _server.DevTokens["collector"]);
        // The purchase bypasses the shell, so the open page cannot know of it until Refresh is
        // tapped.
        using var bought = await http.PostAsync("/api/v1/earns/products/purchase-gem", new StringContent("{\"product_id\":\"1\"}"));
        Assert.True(bought.IsSuccessStatusCode);

        ui.Tap(shell.Page!.Find("hostButton:Refresh")!);
        // One purchase writes two entries, 260 + 10 = 270 gems and 1500 - 50 = 1450 tokens, with
        // the gem line on top.
        Assert.True(StepUntil(ui, () => Lines()[0].EndsWith("gem  +10  now 270  gem pack", StringComparison.Ordinal)));
        Assert.EndsWith("token  -50  now 1450  gem pack", Lines()[1]);
    }

    [Fact]
    public void The_stage_card_shows_the_stage_number_and_kind()
    {
        var (ui, shell, _) = Start();
        ui.StepFrames(3);
        // The index counts from zero, so 4 is the stage shown as "Stage 5".
        var id = Pathway.Server.Game.Ids.Stable("stage", 4);
        shell.Module.PushSectionToNative(new ActionCallNativeData
        {
            actionCode = 1,
            actionKey = id,
            actionName = "click_play_stage_mainarena",
            data = new TranferData { id = id },
        });

        Assert.True(StepUntil(ui, () => (shell.Page?.Find("hostTitle") as Pathway.Ui.Widgets.Label)?.Text == "Stage 5"));
        Assert.Contains("speaking stage", ((Pathway.Ui.Widgets.Label)shell.Page!.Find("hostBody")!).Text);
    }

    [Fact]
    public void F1_shows_the_host_log_newest_first()
    {
        var (ui, shell, _) = Start();
        ui.StepFrames(3);
        shell.Module.PushSectionToNative(new ActionCallNativeData { actionName = "click_leaderboard_mainarena" });
        ui.StepFrames(2);

        // The key goes through the UI's input here, not through HandleHostKey, so frames must be
        // stepped before the panel is up.
        ui.TestInput!.PressKey(Key.F1);
        ui.StepFrames(3);

        Assert.True(shell.LogPanelShown);
        var text = ((Pathway.Ui.Widgets.Label)ui.Canvas.Find("hostLogPanel/hostLogText")!).Text;
        // A smaller index is nearer the top, where the later action belongs.
        Assert.True(text.IndexOf("click_leaderboard_mainarena", StringComparison.Ordinal) < text.IndexOf("unity_is_ready", StringComparison.Ordinal));
    }

    [Fact]
    public void A_script_passes_when_its_expectations_hold_and_names_the_failed_step_otherwise()
    {
        var (_, shell, _) = Start();
        var good = Path.Combine(_folder, "good.script");
        // A line starting with # is a remark; the others are steps that must each hold in turn.
        File.WriteAllLines(good, ["# start-up", "expect unity_is_ready actionCode=0", "until characterBtn", "wait 0.5"]);
        var bad = Path.Combine(_folder, "bad.script");
        // Stepping two frames succeeds, so the failure has to be reported for step 2; steps are
        // counted from 1.
        File.WriteAllLines(bad, ["frames 2", "expect click_quest actionCode=4"]);
        var missing = Path.Combine(_folder, "missing.script");
        File.WriteAllLines(missing, ["until noSuchNode"]);

        var error = new StringWriter();
        Assert.True(HostScript.Run(good, shell, error), error.ToString());
        Assert.False(HostScript.Run(bad, shell, error));
        Assert.Contains("Script step 2 failed", error.ToString());
        // The writer still holds the earlier message, so the step number and the quoted step tell
        // this failure apart.
        Assert.False(HostScript.Run(missing, shell, error));
        Assert.Contains("Script step 1 failed: \"until noSuchNode\": no node named \"noSuchNode\" was shown", error.ToString());
    }

    [Fact]
    public void A_launch_of_a_screen_this_build_lacks_says_so_with_a_way_back_and_home_offers_no_door_to_it()
    {
        var (ui, shell, _) = Start(options: new HostOptions { Action = "open_classic_arena_screen" });
        // Start steps no frames, so the template is gone before the launch tries to open its
        // screen.
        shell.Module.templates.classicArenaScreen = null;
        Assert.True(StepUntil(ui, () => shell.Page is not null));
        Assert.Equal("Coming soon", ((Pathway.Ui.Widgets.Label)shell.Page!.Find("hostTitle")!).Text);
        Assert.Contains("classicArenaScreen", ((Pathway.Ui.Widgets.Label)shell.Page.Find("hostBody")!).Text);

        ui.Tap(shell.Page.Find("hostButton:Back to the main arena")!);
        Assert.True(StepUntil(ui, () => shell.Actions.Any(a => a.Name == GamePlayController.UNITY_LOADING_SCREEN_READY)));
        Assert.Null(shell.Page);

        shell.HandleHostKey(Key.F2);
        // Clearing the classic template takes both doors away, the listening arena's as well.
        Assert.Null(shell.Page!.Find("hostButton:Classic arena"));
        Assert.Null(shell.Page.Find("hostButton:Listening arena"));
        Assert.Contains("Coming in a later version", ((Pathway.Ui.Widgets.Label)shell.Page.Find("hostBody")!).Text);
    }

    [Fact]
    public void Home_offers_the_classic_and_listening_doors_once_the_module_has_them()
    {
        var (ui, shell, _) = Start();
        Assert.True(StepUntil(ui, () => shell.Actions.Any(a => a.Name == GamePlayController.UNITY_LOADING_SCREEN_READY)));
        shell.HandleHostKey(Key.F2);
        Assert.DoesNotContain("Coming in a later version", ((Pathway.Ui.Widgets.Label)shell.Page!.Find("hostBody")!).Text);
        Assert.NotNull(shell.Page.Find("hostButton:Listening arena"));

        // The main arena has already reported ready, so the test waits for the count to rise;
        // looking for any such action would succeed at once.
        var ready = shell.Actions.Count(a => a.Name == GamePlayController.UNITY_LOADING_SCREEN_READY);
        ui.Tap(shell.Page.Find("hostButton:Classic arena")!);
        Assert.True(StepUntil(ui, () => shell.Actions.Count(a => a.Name == GamePlayController.UNITY_LOADING_SCREEN_READY) > ready));
        Assert.Null(shell.Page);
        Assert.NotNull(shell.Module.classicArenaScr);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_T_key_reloads_the_module_only_with_debug_keys(bool debugKeys)
    {
        var (ui, shell, _) = Start(options: new HostOptions { DebugKeys = debugKeys });
        Assert.True(StepUntil(ui, () => shell.Actions.Any(a => a.Name == GamePlayController.UNITY_LOADING_SCREEN_READY)));
        var first = shell.Module.mainArenaScr;

        ui.TestInput!.PressKey(Key.T);
        // A reload is seen by a new controller instance. Without debug keys the wait has to run
        // out in full, so it is limited to 60 frames instead of 1000.
        var reloaded = StepUntil(ui, () => !ReferenceEquals(first, shell.Module.mainArenaScr), 60);

        Assert.Equal(debugKeys, reloaded);
    }

    [Fact]
    public void Device_preferences_survive_a_relaunch_and_stay_with_their_user()
    {
        var preferences = Path.Combine(_folder, "preferences");
        // Waits until the main arena has finished loading, since the exclamation mark is checked
        // right after.
        MainArenaScreenController Loaded(HostShell shell, UiContext ui)
        {
            Assert.True(StepUntil(ui, () => shell.Module.mainArenaScr is MainArenaScreenController { isLoadingMainArenaCompleted: true }));
            return (MainArenaScreenController)shell.Module.mainArenaScr!;
        }

        var (ui, shell, _) = Start("demo", new HostOptions { PreferencesDirectory = preferences });
        var screen = Loaded(shell, ui);
        Assert.True(screen.exclamationClassicArena!.ActiveSelf);
        // Opening the classic arena once is what clears its exclamation mark for this user.
        screen.clasicArenaBtn!.Press();
        // The first shell is closed before another one opens on the same preferences folder, as in
        // a real relaunch.
        shell.Dispose();

        (ui, shell, _) = Start("demo", new HostOptions { PreferencesDirectory = preferences });
        screen = Loaded(shell, ui);
        Assert.False(screen.canShowExclamationClassicArena);
        Assert.False(screen.exclamationClassicArena!.ActiveSelf);
        shell.Dispose();

        (ui, shell, _) = Start("newcomer", new HostOptions { User = "newcomer", PreferencesDirectory = preferences });
        // The user is named in the options too, because the first argument of Start only picks the
        // token.
        screen = Loaded(shell, ui);
        Assert.True(screen.canShowExclamationClassicArena);
        shell.Dispose();
        // Three runs leave two files: the two runs of demo share one and newcomer has the other.
        Assert.Equal(2, Directory.GetFiles(preferences, "*.json").Length);
    }

    [Fact]
    public void The_settings_page_switches_reduced_motion_in_the_preferences_the_module_reads()
    {
        var (ui, shell, _) = Start();
        ui.StepFrames(3);
        shell.Module.PushSectionToNative(new ActionCallNativeData { actionName = "click_setting_listeningareana", actionKey = "from_listening_arena_screen" });
        Assert.True(StepUntil(ui, () => shell.Page?.Find("hostButton:Reduce motion") is not null));
        string Body() => ((Pathway.Ui.Widgets.Label)shell.Page!.Find("hostBody")!).Text;
        // The button names the change it would make while the text gives the present state, so
        // "Reduce motion" goes with "full".
        Assert.EndsWith("Motion: full", Body(), StringComparison.Ordinal);

        ui.TestInput!.Tap(shell.Page!.Find("hostButton:Reduce motion")!);
        Assert.True(StepUntil(ui, () => shell.Page?.Find("hostButton:Full motion") is not null));
        Assert.StartsWith("Motion: reduced", Body().Split('\n').Last(), StringComparison.Ordinal);
        // Built on the same preferences the module reads, so this proves that the choice was
        // stored and not merely displayed.
        Assert.True(new MotionSettings(ui.Preferences).Reduced);
        Assert.Equal(1, ui.Preferences.GetInt(MotionSettings.REDUCED_KEY));

        ui.TestInput.Tap(shell.Page!.Find("hostButton:Full motion")!);
        Assert.True(StepUntil(ui, () => shell.Page?.Find("hostButton:Reduce motion") is not null));
        Assert.False(new MotionSettings(ui.Preferences).Reduced);
        shell.Dispose();
    }

    /// <summary>
    /// Needs a page with a message line on screen and throws without one, so a form must be open
    /// while this is polled.
    /// </summary>
    private static string Message(HostShell shell) => ((Pathway.Ui.Widgets.Label)shell.Page!.Find("hostMessage")!).Text;

    private static string LaunchedAction(HostShell shell) => JsonRecords.Read<DataFromNative>(shell.LaunchArguments)!.actionName;

    [Fact]
    public void Home_opens_the_chill_corner_and_its_back_button_returns_to_the_main_arena()
    {
        var (ui, shell, _) = Start();
        Assert.True(StepUntil(ui, () => shell.Actions.Any(a => a.Name == GamePlayController.UNITY_LOADING_SCREEN_READY)));
        shell.HandleHostKey(Key.F2);
        var ready = shell.Actions.Count(a => a.Name == GamePlayController.UNITY_LOADING_SCREEN_READY);
        ui.Tap(shell.Page!.Find("hostButton:Chill corner")!);
        Assert.True(StepUntil(ui, () => shell.Actions.Count(a => a.Name == GamePlayController.UNITY_LOADING_SCREEN_READY) > ready));
        Assert.Null(shell.Page);
        var chill = shell.Module.mainScreenArea.GetComponentInChildren<Pathway.Module.ChillCorner.MainScreenController>()!;
        // The corner has reported ready but may still be covered; the back button is tapped only
        // once the cover is inactive.
        Assert.True(StepUntil(ui, () => chill.cover is { ActiveSelf: false }));

        ui.Tap(chill.backBtn!.Node);
        Assert.True(StepUntil(ui, () => shell.Actions.Any(a => a.Name == "open_arena")));
        // Ready actions of earlier screens are still in the list, so the last action is the one
        // that must be ready, after the arena has been built again.
        Assert.True(StepUntil(ui, () => shell.Module.mainArenaScr is not null && shell.Actions.Last().Name == GamePlayController.UNITY_LOADING_SCREEN_READY));
        Assert.Contains("\"actionName\":\"open_mainarena\"", shell.LaunchArguments, StringComparison.Ordinal);
    }

    /// <summary>
    /// Returns before any frame is stepped, so a test can still alter the module or its templates.
    /// The user only selects a development token and must be one the server has; other settings
    /// come from the options.
    /// </summary>
    private (UiContext Ui, HostShell Shell, StringWriter Output) Start(string user = "demo", HostOptions? options = null)
    {
        var ui = UiContext.CreateHeadless(new Vector2(540, 960), new MemoryLog());
        var output = new StringWriter();
        var connection = new HostConnection(_server!.BaseAddress.ToString(), _server.KeyPin, _server.DevTokens[user]);
        var shell = new HostShell(ui, options ?? new HostOptions(), connection, output);
        return (ui, shell, output);
    }

    /// <summary>
    /// Tests the condition before each frame, so one that already holds costs no step. The 5 ms
    /// pause gives server replies real time to arrive: 1000 frames allow at least 5 s. Running out
    /// returns false, which the caller has to assert on.
    /// </summary>
    private static bool StepUntil(UiContext ui, Func<bool> condition, int frames = 1000)
    {
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }

            ui.StepFrame();
            Thread.Sleep(5);
        }

        return false;
    }
}
