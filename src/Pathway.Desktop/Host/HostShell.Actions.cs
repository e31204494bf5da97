/*
 * Answers the module's hand-overs: OnHostAction posts each one to the frame thread, where Answer
 * either relaunches the module at once or shows a host page. The buttons of a page carry the
 * action that leads back, and close over the ids they need. Where there is a result to save, the
 * button goes through Report, which relaunches only after the server accepts it and otherwise
 * offers a retry. ShowPage replaces the page before it, so one host page is up at a time.
 */
using Pathway.Module.Host.Sound;
using Pathway.Module.Host;
using Pathway.Module.Net;

namespace Pathway.Desktop.Host;

public sealed partial class HostShell
{
    /// <summary>
    /// Indexed by the stage's action code; the empty first entry keeps code 1 at "speaking", and
    /// ShowStage does not read it.
    /// </summary>
    private static readonly string[] StageKinds = ["", "speaking", "listening", "vocabulary"];

    /// <summary>What the host does with each host action: relaunch at once, or show one of its own pages.</summary>
    private void Answer(ActionCallNativeData action)
    {
        // An action without data gets an empty id; the page still opens and its report carries the
        // empty id.
        var id = action.data?.id ?? "";
        switch (action.actionName)
        {
            case GamePlayController.UNITY_IS_READY:
                Launch(_options.Action);
                break;
            // Listed so that it does not fall to the default case, which would put the home page
            // over the screen that has just loaded.
            case GamePlayController.UNITY_LOADING_SCREEN_READY:
                break;
            case "click_play_stage_mainarena":
                ShowStage(action.actionCode, action.actionKey, id);
                break;
            case "click_listeningarena_topic":
                ShowTopic(id);
                break;
            case "click_play_breaking_lesson":
                ShowLesson("Breaking lesson", action, "open_breaking_screen");
                break;
            case "click_play_pronun_lesson":
                ShowLesson("Pronunciation lesson", action, "open_pronun_screen");
                break;
            case "click_buy_kibo_premium_mainarena":
                ShowPurchase(ReturnAction(action.actionKey));
                break;
            case "open_arena":
                Launch("open_mainarena");
                break;
            case "open_pronun":
                Launch("open_pronun_screen");
                break;
            case "open_breaking":
                Launch("open_breaking_screen");
                break;
            case "open_enjoy":
                ShowHome("Back from the chill corner.");
                break;
            // The guarded case has to stand before the plain "click_quest", which would otherwise
            // take the purchase quest as a mission lesson.
            case "click_quest" when action.actionKey == "open_iap":
                ShowPurchase("open_mainarena");
                break;
            case "click_quest":
                ShowLesson("Mission lesson", action, "open_mainarena");
                break;
            case "click_register_mainarena" or "click_register":
                ShowRegister();
                break;
            case "click_login" or "unauthenticated":
                // Both actions open the same form; only the reason above it tells an expired
                // session from a log-in the user asked for.
                ShowLogin(action.actionName == "unauthenticated" ? "The server did not accept your session. Please log in again." : "Log in to keep your progress.");
                break;
            case "click_leaderboard_mainarena":
                ShowPage("Leaderboard", "The host app's leaderboard.\nWeekly ranking of learners by stars.", ("Back", () => Launch("open_mainarena")));
                break;
            case "click_setting_listeningareana":
                ShowSettings(ReturnAction(action.actionKey));
                break;
            case "click_watch_breaking_introduction_video" or "click_watch_pronun_introduction_video":
                // The two actions differ only in the course they name, so the name also picks the
                // screen to return to.
                var back = action.actionName.Contains("breaking", StringComparison.Ordinal) ? "open_breaking_screen" : "open_pronun_screen";
                ShowPage("Introduction video", "The host plays the course's introduction video here.", ("Done", () => Launch(back)));
                break;
            case "show_bottom_bar_native":
                // The characters page closed: the native app shows its bottom bar again over the main arena.
                Launch("open_mainarena");
                break;
            case "click_classic_arena_speaking" or "click_classic_arena_vocab":
                var kind = action.actionName.EndsWith("speaking", StringComparison.Ordinal) ? "Speaking" : "Vocabulary";
                ShowPage($"{kind} practice", "The host runs the practice session here.", ("Finish", () => Launch("open_classic_arena_screen")));
                break;
            default:
                // An action without a case of its own still gets a page with ways back into the
                // module, and its name is shown.
                ShowHome($"The module handed over with \"{action.actionName}\".");
                break;
        }
    }

    private void ShowStage(int kind, string stageKey, string stageId)
    {
        // Codes outside 1 to 3 fall back to the plain word: 2 gives "listening", while 0 or 4
        // gives "stage".
        var kindName = kind >= 1 && kind < StageKinds.Length ? StageKinds[kind] : "stage";
        void Finish(int star, int score) => Report("stage-result",
            $"{{\"stage_id\":{Quote(stageId)},\"star\":{star},\"score\":{score}}}", "open_mainarena");
        ShowPage(StageTitle(stageId, stageKey), $"A {kindName} stage, played in the host app.\nHow did it go?",
            ("Finish with ★★★", () => Finish(3, 100)),
            ("Finish with ★★", () => Finish(2, 70)),
            ("Finish with ★", () => Finish(1, 40)),
            ("Fail", () => Finish(0, 10)),
            ("Back", () => Launch("open_mainarena")));
        // The page opens at once, titled by stage key if the catalogue is not loaded yet. A failed
        // read leaves _stageNumbers null, so the next stage page asks again.
        if (_stageNumbers is null)
        {
            // Taken after ShowPage, so it is the stage page just built and the callback can tell
            // whether that page is still up.
            var page = _page;
            LoadStageNumbers(() =>
            {
                // The learner may have moved on while the catalogue loaded; only the page that
                // asked gets the new title, such as "Stage 5" for display order 4.
                if (ReferenceEquals(page, _page) && page?.Find("hostTitle") is Pathway.Ui.Widgets.Label title)
                {
                    title.Text = StageTitle(stageId, stageKey);
                }
            });
        }
    }

    private void ShowTopic(string topicId)
    {
        void Finish(int stars) => Report("topic-result", $"{{\"topic_id\":{Quote(topicId)},\"number_star\":{stars}}}", "open_listeningarena");
        ShowPage("Listening topic", "A listening topic, played in the host app.",
            ("Finish with ★★★", () => Finish(3)),
            ("Finish with ★", () => Finish(1)),
            ("Fail", () => Finish(0)),
            ("Back", () => Launch("open_listeningarena")));
    }

    private void ShowLesson(string title, ActionCallNativeData action, string returnAction)
    {
        var lessonId = action.data?.id ?? "";
        // One percentage fills both fields: stopping half way reports a score of 50 and 50 percent
        // completed.
        void Finish(int percent) => Report("lesson-result",
            $"{{\"lesson_id\":{Quote(lessonId)},\"score\":{percent},\"completed_percentage\":{percent}}}", returnAction);
        ShowPage(title, $"Lesson {action.actionCode} of \"{action.actionKey}\", played in the host app.",
            ("Complete the lesson", () => Finish(100)),
            ("Stop half way", () => Finish(50)),
            ("Back", () => Launch(returnAction)));
    }

    private void ShowPurchase(string returnAction) =>
        ShowPage("Kibo Premium", "Unlimited energy, every lesson unlocked.\n(The host's store; no money changes hands here.)",
            ("Buy premium", () => Report("premium-purchase", null, returnAction)),
            ("Not now", () => Launch(returnAction)));

    // The module's sound and motion settings live in the shared preferences; the host's settings page switches them.
    private void ShowSettings(string returnAction)
    {
        var sound = new SoundSettings(Ui.Preferences);
        var motion = new MotionSettings(Ui.Preferences);
        var volumes = new[] { 100, 75, 50, 25 };
        // Steps down the list and wraps round: 75 gives 50, and 25 at index 3 gives 4 % 4 = 0, so
        // 100. A volume not in the list has index -1, which also leads to 100.
        var next = volumes[(Array.IndexOf(volumes, sound.VolumePercent) + 1) % volumes.Length];
        ShowPage("Settings", $"Interface language: {_language}\nSound: {(sound.Enabled ? "on" : "off")}, volume {sound.VolumePercent}%"
            + $"\nMotion: {(motion.Reduced ? "reduced (short fades instead of long animations)" : "full")}",
            ("English", () => Relaunch("en", returnAction)),
            ("ภาษาไทย", () => Relaunch("th", returnAction)),
            ("Tiếng Việt", () => Relaunch("vi", returnAction)),
            (sound.Enabled ? "Sound off" : "Sound on", () =>
            {
                sound.Enabled = !sound.Enabled;
                // The page's text and button labels are fixed when it is built, so each switch
                // builds the page again to show the new state.
                ShowSettings(returnAction);
            }
        ),
            ($"Volume {next}%", () =>
            {
                sound.VolumePercent = next;
                ShowSettings(returnAction);
            }
        ),
            (motion.Reduced ? "Full motion" : "Reduce motion", () =>
            {
                motion.Reduced = !motion.Reduced;
                ShowSettings(returnAction);
            }
        ),
            ("Back", () => Launch(returnAction)));
    }

    // A door is offered only once the module has the screen behind it; the others are named as coming.
    private void ShowHome(string note)
    {
        // This one template decides both the classic and the listening door, and whether the
        // "coming" line is shown.
        var classic = Module.templates.classicArenaScreen is not null;
        var doors = new List<(string, Action)>
        {
            ("Main arena", () => Launch("open_mainarena")),
            ("Breaking lessons", () => Launch("open_breaking_screen")),
            ("Pronunciation lessons", () => Launch("open_pronun_screen")),
            ("Chill corner", () => Launch(ChillCornerAction)),
        };
        if (classic)
        {
            doors.Add(("Classic arena", () => Launch("open_classic_arena_screen")));
            doors.Add(("Listening arena", () => Launch("open_listeningarena")));
        }

        doors.Add(("Watch an advert", ShowHostAdvert));
        doors.Add(("Wallet history", ShowWallet));
        // An empty note adds no line of its own, so the page text then starts with the invitation.
        ShowPage("Home", (note.Length > 0 ? note + "\n" : "") + "Pick a part of the learning map."
            + (classic ? "" : "\nComing in a later version: the classic and listening arenas."), [.. doors]);
    }

    // The module is waiting for a screen or popup this build does not have: say so, with a way back,
    // instead of leaving the loading cover up for ever.
    private void ShowComing(string template) =>
        ShowPage("Coming soon", $"This part of the learning map is not in this version yet ({template}).",
            ("Back to the main arena", () => Launch("open_mainarena")));

    private void Relaunch(string language, string returnAction)
    {
        // Set before Launch, which copies the language into the launch data; later launches keep
        // it too.
        _language = language;
        Launch(returnAction);
    }

    /// <summary>Reports to the host endpoint, then relaunches the module; a failed report stays on a page that says so.</summary>
    private void Report(string path, string? body, string relaunch)
    {
        // This page has no buttons, so the same report cannot be sent twice from it while the
        // answer is out.
        ShowPage("Saving…", "The host is reporting to the server.");
        Server.Post(path, body, (ok, text) =>
        {
            if (ok)
            {
                Launch(relaunch);
                return;
            }

            // An answer that carries no readable key is shown as "no answer". "Try again" repeats
            // the same report, while "Back" relaunches without it having been saved.
            var key = JsonRecords.Read<ReturnedMessage>(text)?.key;
            ShowPage("Could not save", $"The server answered: {(string.IsNullOrEmpty(key) ? "no answer" : key)}.",
                ("Try again", () => Report(path, body, relaunch)),
                ("Back", () => Launch(relaunch)));
        });
    }

    /// <summary>
    /// Maps the screen an action came from to the action that reopens it; an unlisted key, an empty
    /// one included, leads to the main arena.
    /// </summary>
    private static string ReturnAction(string actionKey) => actionKey switch
    {
        "from_breaking_screen" => "open_breaking_screen",
        "from_pronun_screen" => "open_pronun_screen",
        "from_classic_arena_screen" => "open_classic_arena_screen",
        "from_listening_arena_screen" => "open_listeningarena",
        _ => "open_mainarena",
    };

    private static string Quote(string value) => System.Text.Json.JsonSerializer.Serialize(value);
}
