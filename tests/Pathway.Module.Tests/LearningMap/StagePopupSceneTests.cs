/*
 * Checks the stage popup from its opening to the handover of the stage to the host. The tests open
 * it by clicking a map point or by passing a stage record, then press play or close and follow the
 * results in the recorded actions, the energy on the server and the state of the popup. Starting a
 * stage spends energy first and registers the activity afterwards, so gates and faults on those
 * routes let a test stop or break the start between its steps.
 */
using Pathway.Module.LearningMap;
using Pathway.Module.Tests.Host;
using Pathway.Server.Faults;
using Xunit;

namespace Pathway.Module.Tests.LearningMap;

public class StagePopupSceneTests
{
    /// <summary>
    /// The request made after the energy has been spent; holding it keeps a start in flight for as
    /// long as a test needs.
    /// </summary>
    private const string EARN_ACTIVITY = "/api/v1/earns/earn-status/earn-activity-consume";

    /// <summary>
    /// Levels 1, 2 and 3 are a speaking, a vocab and a listening stage, which covers the three
    /// kinds. The fr row shows that a language without a title of its own falls back to the English
    /// one.
    /// </summary>
    [Theory]
    [InlineData(1, "speaking", "<color=#FA558A>", "en", "Stage 1")]
    [InlineData(2, "vocab", "<color=#9A2C1C>", "th", "ด่านที่ 2")]
    [InlineData(3, "listening", "<color=#2F88F2>", "vi", "Màn 3")]
    [InlineData(3, "listening", "<color=#2F88F2>", "fr", "Stage 3")]
    public async Task Each_kind_shows_its_title_goal_colour_and_hints(int level, string kind, string colour, string languageCode, string title)
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("demo", language: languageCode);
        scene.WaitForMap();

        scene.PointOf(level)!.OnClickPoint();
        var popup = await StagePointClickTests.OpenedAsync<StagePopupController>(scene);
        var language = scene.Controller.CurrentLanguage!;
        var expected = StageKind.ForWord(kind);
        Assert.Equal(title, popup.title!.Text);
        Assert.StartsWith(colour, popup.descriptionTxt!.Text);
        Assert.Equal(expected.GoalLine(language), popup.descriptionTxt.Text);
        Assert.Equal(expected.HintText(language, "•"), popup.bottomTxt!.Text);
        Assert.Equal(expected.MyType, popup.myType);
        Assert.True(popup.kindIcons[expected.MyType].ActiveSelf);
        Assert.True(popup.energyCostGO!.ActiveSelf);
        Assert.False(popup.activityCostGO!.ActiveSelf);
    }

    /// <summary>
    /// Both users pay one energy point, 5 to 4 and 22 to 21, whether or not a tutor earns. The
    /// difference lies in the action key, which holds an activity id only for the user whose tutor
    /// is earning.
    /// </summary>
    [Theory]
    [InlineData("demo", 24, 5, false)]
    [InlineData("collector", 60, 22, true)]
    public async Task Play_with_energy_spends_one_point_and_hands_the_stage_to_the_host(string user, int level, int energy, bool earning)
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena(user);
        scene.WaitForMap();
        var point = scene.PointOf(level)!;
        point.OnClickPoint();
        var popup = await StagePointClickTests.OpenedAsync<StagePopupController>(scene);

        scene.Tap(popup.playBtn!.Node);
        // The action goes out only after the server has answered, so energy and popup are looked
        // at after it and not straight after the tap.
        Assert.True(scene.StepUntilAction(StagePopupController.CLICK_PLAY_STAGE));
        var action = scene.Actions.Last(a => a.actionName == StagePopupController.CLICK_PLAY_STAGE);
        Assert.Equal(point.myStage.type, action.actionCode);
        Assert.Equal(point.myStage._id, action.data!.id);
        if (earning)
        {
            // The registered activity's id travels as the key; without an earning tutor the server registers none.
            Assert.True(int.TryParse(action.actionKey, out var activity) && activity > 0, "activity id: " + action.actionKey);
        }
        else
        {
            Assert.Equal("", action.actionKey);
        }

        // Asks the server for the energy, so the result does not rest on what the screen shows.
        Assert.Equal(energy - 1, await scene.EnergyAsync(user));
        Assert.False(popup.Node.ActiveSelf);
    }

    /// <summary>
    /// Repeated presses could spend energy twice or open the stage twice. The start is held after
    /// the point is spent, further presses are sent, and then one action, one registration and an
    /// energy of 4 are expected.
    /// </summary>
    [Fact]
    public async Task Presses_while_the_start_is_in_flight_spend_one_point_and_hand_the_stage_over_once()
    {
        await using var scene = await ModuleScene.StartAsync();
        var activity = new FaultGate();
        scene.Server.Faults.Add(FaultRule.Hold(EARN_ACTIVITY, activity));
        scene.OpenMainArena("demo");
        scene.WaitForMap();
        scene.PointOf(24)!.OnClickPoint();
        var popup = await StagePointClickTests.OpenedAsync<StagePopupController>(scene);

        // The point is spent and the activity is being registered: further presses find the start still running.
        scene.Tap(popup.playBtn!.Node);
        Assert.True(scene.StepUntil(() => activity.Waiting == 1), "The activity was never registered.");
        scene.Step(3);
        Assert.True(popup.coverGO!.ActiveSelf);
        Assert.False(popup.playBtn.Interactable);
        // Presses in two ways: the tap goes through pointer input, where the cover lies in the
        // way, while Press addresses the button directly and so tests that the button itself
        // refuses.
        scene.Tap(popup.playBtn.Node);
        popup.playBtn.Press();
        scene.StepFor(0.5f);

        activity.Open();
        Assert.True(scene.StepUntilAction(StagePopupController.CLICK_PLAY_STAGE));
        scene.StepFor(0.5f);
        Assert.Single(scene.Actions, a => a.actionName == StagePopupController.CLICK_PLAY_STAGE);
        // Arrived counts the requests that came to the gate, so a second start would show here
        // even if its action were dropped later.
        Assert.Equal(1, activity.Arrived);
        Assert.Equal(4, await scene.EnergyAsync("demo"));
    }

    /// <summary>
    /// The close button lies over the mailbox button, so taps that outlast the popup would fall
    /// through to it. They must be swallowed for a moment after closing, but not for good.
    /// </summary>
    [Fact]
    public async Task Quick_taps_on_the_close_button_never_reach_the_mailbox_under_it()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("demo");
        scene.WaitForMap();
        scene.PointOf(24)!.OnClickPoint();
        var popup = await StagePointClickTests.OpenedAsync<StagePopupController>(scene);
        var close = Pathway.Ui.Input.TestInputSource.CenterOf(popup.closeBtn!.Node);
        var mail = scene.Screen.mailBtn!.Node;
        var (a, b) = (mail.LocalToScreen(mail.Rect.Min), mail.LocalToScreen(mail.Rect.Max));
        // Guards the setup: if the layout changed and the two buttons no longer overlapped, the
        // taps below would pass without testing anything. Min and Max are needed because the
        // corners may swap order on the way to window coordinates.
        Assert.True(close.X >= Math.Min(a.X, b.X) && close.X <= Math.Max(a.X, b.X) && close.Y >= Math.Min(a.Y, b.Y) && close.Y <= Math.Max(a.Y, b.Y),
            "The close button no longer sits over the mailbox.");

        // Taps every 0.1 s, as fast as a hand taps: the first closes, the rest land during and after the close.
        for (var i = 0; i < 5; i++)
        {
            scene.Ui.TestInput!.Tap(close);
            scene.StepFor(0.1f);
        }

        Assert.False(popup.Node.ActiveSelf);
        scene.StepFor(0.5f);
        Assert.Null(scene.Popup<Pathway.Module.Mail.EmailPopupController>());
        // The loading popup is checked too, since a mailbox that had begun to open might show only
        // as loading by now.
        Assert.False(scene.Controller.loadingPopupObj.ActiveSelf);

        // A tap after that moment opens the mailbox as always.
        scene.Tap(mail);
        Assert.True(scene.StepUntil(() => scene.Popup<Pathway.Module.Mail.EmailPopupController>() is not null));
    }

    /// <summary>
    /// The rows break different requests of the start in different ways, by an error status or a
    /// dropped connection, and expect the same message in the language of the user.
    /// </summary>
    [Theory]
    [InlineData("/api/v1/user-energies/decrease=status:500", "en", "The stage could not be started. Please try again.")]
    [InlineData("/api/v1/user-energies/decrease=drop", "th", "ไม่สามารถเริ่มด่านได้ โปรดลองอีกครั้ง")]
    [InlineData("/api/v1/users/permissions=drop", "vi", "Không thể bắt đầu màn chơi. Vui lòng thử lại.")]
    public async Task A_refused_start_says_so_and_leaves_the_popup_open_for_another_try(string fault, string language, string text)
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("demo", language: language);
        scene.WaitForMap();
        scene.PointOf(24)!.OnClickPoint();
        var popup = await StagePointClickTests.OpenedAsync<StagePopupController>(scene);
        Assert.False(popup.noticeTxt!.ActiveSelf);

        // The fault is set once the popup is open, so it meets the start and not the loading of
        // the map.
        scene.Server.Faults.Add(FaultRule.Parse(fault));
        scene.Tap(popup.playBtn!.Node);
        Assert.True(scene.StepUntil(() => popup.noticeTxt.ActiveSelf), "No word of the refusal. Log:\n" + scene.LogTail());
        Assert.Equal(text, popup.noticeTxt.Text);
        Assert.True(popup.Node.ActiveSelf);
        // The cover and the disabled button belong to a running start; if either stayed after a
        // refusal, the user could not try again.
        Assert.False(popup.coverGO!.ActiveSelf);
        Assert.True(popup.playBtn.Interactable);
        Assert.DoesNotContain(StagePopupController.CLICK_PLAY_STAGE, scene.ActionNames);

        scene.Server.Faults.Clear();
        scene.Tap(popup.playBtn.Node);
        Assert.True(scene.StepUntilAction(StagePopupController.CLICK_PLAY_STAGE));
    }

    /// <summary>
    /// The user has unlimited energy, so the server's value is read before and after play and must
    /// be the same. Neither cost badge applies: there is no energy to pay and no tutor earning.
    /// </summary>
    [Fact]
    public async Task Unlimited_energy_plays_without_spending_and_shows_no_energy_badge()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("premium");
        scene.WaitForMap();
        var before = await scene.EnergyAsync("premium");
        Assert.True(scene.Screen.energyCountdown2!.isUnlimitedEnergy);

        scene.PointOf(100)!.OnClickPoint();
        var popup = await StagePointClickTests.OpenedAsync<StagePopupController>(scene);
        Assert.False(popup.energyCostGO!.ActiveSelf);
        Assert.False(popup.activityCostGO!.ActiveSelf);

        scene.Tap(popup.playBtn!.Node);
        Assert.True(scene.StepUntilAction(StagePopupController.CLICK_PLAY_STAGE));
        Assert.Equal(before, await scene.EnergyAsync("premium"));
    }

    /// <summary>
    /// The popup has one place for a cost, so the activity badge takes over from the energy badge
    /// while a tutor earns. The tokens on the live pieces of the map follow the same state.
    /// </summary>
    [Fact]
    public async Task While_a_tutor_earns_the_popup_shows_the_activity_badge()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("collector");
        scene.WaitForMap();
        Assert.True(scene.Screen.isEarning);

        scene.PointOf(60)!.OnClickPoint();
        var popup = await StagePointClickTests.OpenedAsync<StagePopupController>(scene);
        Assert.True(popup.activityCostGO!.ActiveSelf);
        Assert.False(popup.energyCostGO!.ActiveSelf);
        Assert.All(scene.Path.lstLevelPath.SelectMany(p => p.tokenGOs), t => Assert.True(t.ActiveSelf));
    }

    /// <summary>
    /// Each row spoils one field and keeps the others valid: type 4 lies outside the known types 1
    /// to 3, and -1 is no position in the order. Such a record must be dropped before the loading
    /// popup comes up, or it would stay on the screen.
    /// </summary>
    [Theory]
    [InlineData(4, 5, "s")]
    [InlineData(1, -1, "s")]
    [InlineData(1, 5, "")]
    public async Task A_stage_record_of_another_type_or_without_order_or_id_opens_nothing(int type, int order, string id)
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("demo");
        scene.WaitForMap();

        scene.Screen.ShowStagePopupByStageData(new Pathway.Module.Net.MainArenaStageFullData { type = type, display_order = order, _id = id });
        scene.StepFor(1);
        Assert.Null(scene.Popup<StagePopupController>());
        Assert.False(scene.Controller.loadingPopupObj.ActiveSelf);
    }

    /// <summary>
    /// The popup is filled again while open, going from a speaking stage to a listening one.
    /// Anything Show does not set would keep the value of the stage before.
    /// </summary>
    [Fact]
    public async Task Showing_another_stage_replaces_every_field_of_the_previous_one()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("demo");
        scene.WaitForMap();
        scene.PointOf(1)!.OnClickPoint();
        var popup = await StagePointClickTests.OpenedAsync<StagePopupController>(scene);

        var listening = scene.PointOf(3)!;
        // Passing NO_RESULT must turn the stars dark, even if the stage shown before had lit some.
        popup.Show("listening", listening.myStage, StagePointFaces.NO_RESULT);
        Assert.Equal("Stage 3", popup.title!.Text);
        Assert.Equal(0, popup.myType);
        Assert.Same(popup.listeningBg, popup.contentImg!.Sprite);
        Assert.All(popup.lstStar, s => Assert.Same(popup.darkStarSp, s.Sprite));
        Assert.True(popup.kindIcons[0].ActiveSelf);
        // Icon 1 belonged to the speaking stage; Show has to switch it off as well as switch icon
        // 0 on.
        Assert.False(popup.kindIcons[1].ActiveSelf);
    }
}
