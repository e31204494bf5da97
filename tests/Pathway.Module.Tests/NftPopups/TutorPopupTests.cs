/*
 * Tests the tutor popup: what it shows on opening, and its recharge, level-up, speed-up and equip
 * actions. Each test signs in as a user whose tutors are in the needed state, opens the popup
 * through the corner, taps a button and waits until the popup's guard is released. Results are
 * compared with the popup's texts and, for most actions, with the tutor as the server then lists
 * it. Server faults and gates stand for failed or slow requests, and the scene's clock is moved
 * forward to let a level-up end.
 */
using Pathway.Module.Host.Sound;
using Pathway.Module.Net;
using Pathway.Module.Net.NFTChillPopup;
using Pathway.Module.NftPopups;
using Pathway.Module.Tests.Host;
using Pathway.Module.Tests.NftCorner;
using Pathway.Server.Faults;
using Xunit;

namespace Pathway.Module.Tests.NftPopups;

public class TutorPopupTests
{
    [Fact]
    public async Task Opening_shows_the_tutor_its_quality_level_battery_attributes_and_costs()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenNftCorner("demo");
        var tutor = (await scene.TutorsAsync("demo")).Single();
        var popup = scene.OpenTutorPopup(tutor.id);

        Assert.Equal("#" + tutor.id, popup.title!.Text);
        Assert.Equal("Good", popup.qualitytxt!.Text);
        Assert.Equal("Level 4", popup.txtLevel!.Text);
        Assert.Equal("80%", popup.txtBatery!.Text);
        // A battery at 80% lights three of the segments.
        Assert.Equal(3, popup.batterySegments.Count(s => s!.ActiveSelf));
        // Labels[0] holds a button's caption and Labels[1] its cost. The costs of 2.50 and 100.00
        // come back in the balances of the action tests below.
        Assert.Equal("2.50", popup.btnRechange.Labels[1]!.Text);
        Assert.True(popup.btnRechange.Labels[1]!.ActiveSelf);
        // State 0 offers the level-up, 1 the speed-up of a running one, and 2 marks the highest
        // level.
        Assert.Equal(0, popup.btnLevelUp.State);
        Assert.Equal("Level up", popup.btnLevelUp.Labels[0]!.Text);
        Assert.Equal("100.00", popup.btnLevelUp.Labels[1]!.Text);
        Assert.Equal("Unequip", popup.btnCheckequip!.Node.Children.OfType<Pathway.Ui.Widgets.Label>().First().Text);
        Assert.Equal("125.50", popup.txtCoin[0]!.Text);
        Assert.Equal("40", popup.txtCoin[1]!.Text);
        // Expects the text from the popup's own formatter; the exact markup is checked in the
        // theory that follows.
        Assert.Equal(PopupTutor.AttributeText(tutor.intel, tutor.intel_base), popup.txtIntel!.Text);
        Assert.Equal(1f, popup.content!.LocalScale.X);
    }

    /// <summary>
    /// With 3 added to 10 the total 13 comes first, then the sum in parentheses. With nothing added
    /// the coloured parts stay in the string but are empty, so only 12 is visible.
    /// </summary>
    [Theory]
    [InlineData(3, 10, "<color=#0041A3>13(10</color><color=#BA118E>+3</color><color=#0041A3>)</color>")]
    [InlineData(0, 12, "<color=#0041A3>12</color><color=#BA118E></color><color=#0041A3></color>")]
    public void An_attribute_shows_added_points_in_parentheses_and_only_the_total_without(int added, int baseValue, string expected) =>
        Assert.Equal(expected, PopupTutor.AttributeText(added, baseValue));

    // Collector: 1500 tokens; one tutor levelling up (so no other may start), one transferring, one at level 30,
    // one at battery 100, the earning tutor at 92 %.
    [Theory]
    [InlineData("full", "recharge", "The battery is already full.")]
    [InlineData("max", "levelup", "This tutor has reached the highest level.")]
    [InlineData("full", "levelup", "Another tutor is already levelling up.")]
    [InlineData("earning", "levelup", "Recharge the battery to 100% before levelling up.")]
    [InlineData("transferring", "recharge", "This tutor is being transferred. Not available: Recharge")]
    [InlineData("transferring", "equip", "This tutor is being transferred. Not available: Equip")]
    [InlineData("transferring", "levelup", "This tutor is being transferred. Not available: Speed up/Level up")]
    [InlineData("freezing", "levelup", PopupTutor.TUTOR_FREEZING)]
    public async Task A_refused_action_says_why_in_red_and_changes_nothing(string which, string action, string expected)
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenNftCorner("collector");
        var tutors = await scene.TutorsAsync("collector");
        // Picks the tutor by what it is, not by an id. Single fails as soon as the test data hold
        // a second match, so a changed collector is noticed here.
        var tutor = which switch
        {
            "full" => tutors.Single(t => t.level == 6),
            "max" => tutors.Single(t => t.level == 30),
            "earning" => tutors.Single(t => t.level == 15),
            "transferring" => tutors.Single(t => t.status == PopupTutor.STATUS_TRANSFERRING),
            _ => tutors.Single(t => t.status == PopupTutor.STATUS_FREEZING),
        };
        var popup = scene.OpenTutorPopup(tutor.id);
        // Any action other than recharge and levelup falls through to the equip button.
        var button = action switch
        {
            "recharge" => popup.btnRechange.btn!,
            "levelup" => popup.btnLevelUp.btn!,
            _ => popup.btnCheckequip!,
        };
        // At the highest level there is no next step to pay for, so the cost label is empty.
        if (which == "max")
        {
            Assert.Equal(2, popup.btnLevelUp.State);
            Assert.Equal("", popup.btnLevelUp.Labels[1]!.Text);
        }

        // A button with nothing to pay has its caption in its middle; one with a cost shows it under the caption.
        Assert.Equal(which is "max" or "transferring" ? 0 : 34, popup.btnLevelUp.Labels[0]!.AnchoredPosition.Y);
        // By the same rule the level 30 tutor, too, has nothing to pay for a recharge.
        Assert.Equal(which is "full" or "max" ? 0 : 34, popup.btnRechange.Labels[0]!.AnchoredPosition.Y);

        scene.Tap(button.Node);
        scene.WaitForAction(popup);
        Assert.Equal(expected, popup.txtNoticstion!.Text);
        Assert.True(popup.Node.ActiveSelf);
        // Read again from the server, so an action that shows the refusal but is sent all the same
        // would be caught.
        var after = (await scene.TutorsAsync("collector")).Single(t => t.id == tutor.id);
        Assert.Equal((tutor.level, tutor.batery, tutor.status), (after.level, after.batery, after.status));
    }

    [Theory]
    [InlineData("th", "ติวเตอร์กำลังแช่แข็งอยู่!")]
    [InlineData("vi", "Gia sư đang bị đóng băng!")]
    public async Task A_freezing_tutor_is_refused_in_the_users_language(string language, string expected)
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenNftCorner("collector", language: language);
        var tutor = (await scene.TutorsAsync("collector")).Single(t => t.status == PopupTutor.STATUS_FREEZING);
        var popup = scene.OpenTutorPopup(tutor.id);

        // Until it thaws (two minutes in), the marker shows a snowflake and the time left.
        Assert.True(popup.levelMarker!.ActiveSelf && popup.freezingIcon!.ActiveSelf && !popup.levelUpIcon!.ActiveSelf);
        Assert.True(popup.Seconds.IsCounting);
        // Some of the two minutes has passed by the time the popup is open, so the clock may read
        // 00:02 or already 00:01.
        Assert.Matches("^00:0[12]:", popup.Seconds.content!.Text);

        scene.Tap(popup.btnLevelUp.btn!.Node);
        scene.WaitForAction(popup);
        Assert.Equal(expected, popup.txtNoticstion!.Text);
    }

    // The level-up is refused by the first test that fails: tokens, then battery, then earning with this tutor, then
    // another tutor levelling up; with none failing it is sent, even while another tutor earns.
    [Theory]
    [InlineData("demo", "only", "spent", "You don't have enough KIBO tokens.")]
    [InlineData("collector", "earning", "recharged", "This tutor is earning. Stop earning before levelling it up.")]
    [InlineData("collector", "full", "", "Another tutor is already levelling up.")]
    [InlineData("collector", "full", "later", null)]
    public async Task A_level_up_is_refused_by_the_first_failing_test_or_sent(string user, string which, string setup, string? expected)
    {
        await using var scene = await ModuleScene.StartAsync();
        var tutors = await scene.TutorsAsync(user);
        // The first two cases name tutors by what they are; both remaining rows use the level 6
        // tutor, whose battery is full and which is not earning.
        var tutor = which switch
        {
            "only" => tutors.Single(),
            "earning" => tutors.Single(t => t.level == 15),
            _ => tutors.Single(t => t.level == 6),
        };
        // The setup runs before the corner opens, so corner and popup load the changed state. An
        // empty setup leaves the data as they are.
        switch (setup)
        {
            case "spent":
                // 75.50 tokens left against a cost of 100, at battery 80: the tokens are named.
                await BuyGemsAsync(scene, user, 10);
                break;
            case "recharged":
                // With the battery at 100% the battery test passes, so the refusal comes from the
                // next one, earning.
                var recharged = await scene.PostAsync(CallApi.POST_RECHARGE_TUTOR, "{\"tutor_id\":\"" + tutor.id + "\"}", user);
                Assert.Equal("DATA", recharged.type);
                break;
            case "later":
                // The other tutor's level-up has ended by now.
                scene.Clock.Advance(TimeSpan.FromHours(3));
                break;
        }

        scene.OpenNftCorner(user);
        var popup = scene.OpenTutorPopup(tutor.id);
        scene.Tap(popup.btnLevelUp.btn!.Node);
        scene.WaitForAction(popup);
        // Read after the popup's action has ended, so a level-up that was sent is already stored.
        var after = (await scene.TutorsAsync(user)).Single(t => t.id == tutor.id);
        // A null expectation means that no test fails and the level-up has to start.
        if (expected is null)
        {
            Assert.True(scene.StepUntil(() => popup.btnLevelUp.State == 1 && !popup.IsBusy), popup.txtNoticstion!.Text + "\n" + scene.LogTail());
            Assert.Equal(PopupTutor.STATUS_LEVELLING_UP, after.status);
            return;
        }

        Assert.Equal(expected, popup.txtNoticstion!.Text);
        Assert.Equal((tutor.level, tutor.status), (after.level, after.status));
    }

    [Fact]
    public async Task Recharge_then_level_up_then_boost_ends_with_the_next_level_and_no_countdown()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenNftCorner("demo");
        var tutor = (await scene.TutorsAsync("demo")).Single();
        var popup = scene.OpenTutorPopup(tutor.id);
        var sounds = new List<string>();
        // Subscribed after the opening, so the count at the end covers the actions alone.
        scene.Controller.soundManager.Played += sounds.Add;

        scene.Tap(popup.btnRechange.btn!.Node);
        scene.WaitForAction(popup);
        Assert.Equal("Battery fully recharged!", popup.txtNoticstion!.Text);
        Assert.Equal("100%", popup.txtBatery!.Text);
        Assert.False(popup.btnRechange.Labels[1]!.ActiveSelf);
        // 125.50 less the recharge cost of 2.50.
        Assert.Equal("123.00", popup.txtCoin[0]!.Text);

        scene.Tap(popup.btnLevelUp.btn!.Node);
        // Waits for button, guard, loading overlay and marker together; any one alone could be met
        // while the rest of the popup is still being updated.
        Assert.True(scene.StepUntil(() => popup.btnLevelUp.State == 1 && !popup.IsBusy && popup.loadingGO!.ActiveSelf == false && popup.levelMarker!.ActiveSelf),
            "The level-up did not start. " + popup.txtNoticstion.Text + "\n" + scene.LogTail());
        Assert.Equal("Speed up", popup.btnLevelUp.Labels[0]!.Text);
        Assert.True(popup.levelUpIcon!.ActiveSelf && !popup.freezingIcon!.ActiveSelf);
        // The speed-up is paid in gems: 40 - 12 leaves the 28 checked at the end.
        Assert.Equal("12", popup.btnLevelUp.Labels[1]!.Text);
        // The level-up takes an hour, so the clock reads 00:59 once its first second has gone.
        Assert.True(scene.StepUntil(() => popup.Seconds.IsCounting && popup.levelMarker!.Children.OfType<Pathway.Ui.Widgets.Label>().First().Text.StartsWith("00:59:", StringComparison.Ordinal)),
            "No countdown. " + scene.LogTail());

        scene.Tap(popup.btnLevelUp.btn.Node);
        Assert.True(scene.StepUntil(() => popup.txtNoticstion.Text == "Level-up finished!" && !popup.IsBusy && popup.btnLevelUp.State == 0), scene.LogTail());
        scene.WaitForReload();
        Assert.True(scene.StepUntil(() => !popup.IsBusy && popup.loadingGO!.ActiveSelf == false));
        // Gives a countdown that was not stopped the time to tick and bring the marker back.
        scene.StepFor(0.5f);
        Assert.False(popup.levelMarker!.ActiveSelf);
        Assert.False(popup.Seconds.IsCounting);
        Assert.Equal("Level 5", popup.txtLevel!.Text);
        // Three actions succeed but only two chimes are expected.
        Assert.Equal(2, sounds.Count(s => s == GeneratedSounds.CHIME));
        var after = (await scene.TutorsAsync("demo")).Single();
        Assert.Equal((5, 1), (after.level, after.status));
        Assert.Equal("28", popup.txtCoin[1]!.Text);
    }

    [Fact]
    public async Task A_double_tap_sends_one_request_and_the_buttons_wait_for_the_answer()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenNftCorner("demo");
        var tutor = (await scene.TutorsAsync("demo")).Single();
        var popup = scene.OpenTutorPopup(tutor.id);
        var gate = new FaultGate();
        scene.Server.Faults.Add(FaultRule.Hold("/api/v1/earns/nft-items/recharge-tutor", gate));

        // Both taps fall before the gate opens, so the second comes while the first request is
        // unanswered.
        scene.Tap(popup.btnRechange.btn!.Node);
        scene.Tap(popup.btnRechange.btn.Node);
        Assert.True(scene.StepUntil(() => gate.Waiting == 1));
        // Time for a second request to reach the server. Arrived counts all that came in, whereas
        // Waiting counts only those held.
        scene.StepFor(0.5f);
        Assert.Equal(1, gate.Arrived);
        Assert.False(popup.btnRechange.btn.Interactable);
        // The guard covers all the actions: a button that was not tapped is locked too, until the
        // answer is in.
        Assert.False(popup.btnLevelUp.btn!.Interactable);
        gate.Open();
        scene.WaitForAction(popup);
        Assert.True(popup.btnLevelUp.btn.Interactable);
    }

    [Fact]
    public async Task Unequipping_the_earning_tutor_stops_earning_and_closes_after_the_corner_reloaded()
    {
        await using var scene = await ModuleScene.StartAsync();
        var nft = scene.OpenNftCorner("collector");
        // The activated tutor is the equipped one, and for the collector it is also the one
        // earning.
        var popup = scene.OpenTutorPopup(nft.activatedTutorID);
        Assert.Equal("Unequip", popup.btnCheckequip!.Node.Children.OfType<Pathway.Ui.Widgets.Label>().First().Text);

        scene.Tap(popup.btnCheckequip.Node);
        Assert.True(scene.StepUntil(() => !popup.Node.ActiveSelf), scene.LogTail());
        // No step lies between the popup hiding and this check, so the corner's reload must have
        // ended first.
        Assert.False(nft.isReloadingData);
        Assert.False(nft.stopEarningBtn!.Node.ActiveSelf);
        var status = await scene.GetAsync("/api/v1/earns/inventory-items", "collector");
        Assert.Equal(0, status.data!.earn_status!.status);
    }

    [Fact]
    public async Task An_opening_whose_requests_fail_says_so_and_closes()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenNftCorner("demo");
        var tutor = (await scene.TutorsAsync("demo")).Single();
        // Only the level-up cost fails; the other requests of the opening are answered, and one
        // failure is enough to give it up.
        scene.Server.Faults.Add(new FaultRule("/api/v1/earns/nft-items/levelup-cost", FaultKind.Status, 500));
        // Called on the corner directly, because OpenTutorPopup asserts that the opening succeeds.
        scene.Nft.OpenItemPopup(Pathway.Module.NftCorner.NFTChillCorner.MainScreenController.TYPE_TUTOR, tutor.id);
        Assert.True(scene.StepUntil(() => scene.Popup<PopupTutor>() is { noticeGO.ActiveSelf: true }), scene.LogTail());
        Assert.Equal("This can't be loaded right now. Please try again later.", scene.Popup<PopupTutor>()!.noticeTxt!.Text);
        scene.WaitForClosed<PopupTutor>();
    }

    [Fact]
    public async Task The_balances_show_what_the_corner_shows_until_the_popup_has_read_them_and_the_fresh_ones_from_its_first_visible_frame()
    {
        await using var scene = await ModuleScene.StartAsync();
        var nft = scene.OpenNftCorner("demo");
        var tutor = (await scene.TutorsAsync("demo")).Single();
        // Spent elsewhere after the corner loaded: the corner still shows 125.50 and 40.
        await BuyGemsAsync(scene, "demo", 10);

        // Set up after the corner has loaded, so the gate holds the popup's own reading of the
        // balances.
        var gate = new FaultGate();
        scene.Server.Faults.Add(FaultRule.Hold("/api/v1/earns/balances", gate));

        scene.Nft.OpenItemPopup(Pathway.Module.NftCorner.NFTChillCorner.MainScreenController.TYPE_TUTOR, tutor.id);
        // The popup's node is already active while its data are awaited; only its content is still
        // at scale 0.
        Assert.True(scene.StepUntil(() => gate.Waiting == 1 && scene.Popup<PopupTutor>() is { Node.ActiveSelf: true }), scene.LogTail());
        var popup = scene.Popup<PopupTutor>()!;
        Assert.Equal(("125.50", "40"), (popup.txtCoin[0]!.Text, popup.txtCoin[1]!.Text));
        Assert.Equal((nft.tokenTxt!.Text, nft.gemTxt!.Text), (popup.txtCoin[0]!.Text, popup.txtCoin[1]!.Text));
        Assert.Equal(0f, popup.content!.LocalScale.X);

        gate.Open();
        // Stops at the first frame in which the content has any size, so stale balances could not
        // be replaced unnoticed later on. The 10 gems cost 50 tokens: 125.50 becomes 75.50 and 40
        // becomes 50.
        Assert.True(scene.StepUntil(() => popup.content.LocalScale.X > 0), scene.LogTail());
        Assert.Equal(("75.50", "50"), (popup.txtCoin[0]!.Text, popup.txtCoin[1]!.Text));
    }

    [Fact]
    public async Task Back_from_the_background_after_the_level_up_ended_the_button_is_set_up_anew_from_a_fresh_cost()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenNftCorner("demo");
        var tutor = (await scene.TutorsAsync("demo")).Single();
        var popup = scene.OpenTutorPopup(tutor.id);
        // The demo tutor starts at 80%, and a level-up is refused below 100%, so the recharge
        // comes first.
        scene.Tap(popup.btnRechange.btn!.Node);
        scene.WaitForAction(popup);
        scene.Tap(popup.btnLevelUp.btn!.Node);
        Assert.True(scene.StepUntil(() => popup.btnLevelUp.State == 1 && !popup.IsBusy && popup.Seconds.IsCounting), scene.LogTail());

        var platform = (Pathway.Ui.Platform.HeadlessPlatform)scene.Ui.Platform;
        platform.IsPaused = true;
        // One step is needed for the pause to be noticed before the clock jumps. Two hours then
        // take it past the end of the one-hour level-up.
        scene.Step();
        scene.Clock.Advance(TimeSpan.FromHours(2));
        // An open gate only counts the level-up cost requests.
        var costs = new FaultGate();
        costs.Open();
        scene.Server.Faults.Add(FaultRule.Hold("/api/v1/earns/nft-items/levelup-cost", costs));
        platform.IsPaused = false;
        Assert.True(scene.StepUntil(() => popup.btnLevelUp.State == 0 && popup.btnLevelUp.Labels[0]!.Text == "Level up"), scene.LogTail());
        // The state is checked again after two more seconds, so a leftover countdown that set the
        // button back to the speed-up would be found.
        scene.StepFor(2f);
        // The gate was added during the pause, so any request it counted was sent after the
        // return.
        Assert.True(costs.Arrived >= 1);
        Assert.Equal((0, "Level up"), (popup.btnLevelUp.State, popup.btnLevelUp.Labels[0]!.Text));
        Assert.False(popup.levelMarker!.ActiveSelf);
        // The popup keeps two counters, Counter and Seconds; both have to stop when the level-up
        // has ended.
        Assert.False(popup.Counter.IsCounting);
        Assert.False(popup.Seconds.IsCounting);
        Assert.Equal(1f, popup.ProcessLevel!.FillAmount);
    }

    /// <summary>
    /// Buys gems straight from the server, past the scene, so an open corner keeps showing its old
    /// balances. The pack is found by its number of gems, and First throws if no pack has that
    /// amount.
    /// </summary>
    private static async Task BuyGemsAsync(ModuleScene scene, string user, int amount)
    {
        using var http = ModuleScene.PinnedPictures(scene.Server.KeyPin);
        http.DefaultRequestHeaders.Authorization = new("Bearer", scene.Server.DevTokens[user]);
        var products = JsonRecords.Read<EarnEnvelope>(await http.GetStringAsync(scene.Domain + CallApi.GET_PRODUCTS))!;
        var pack = products.data!.list.First(p => p.amount == amount);
        var bought = await scene.PostAsync(CallApi.POST_PURCHASE_GEM, "{\"product_id\":\"" + pack.id + "\"}", user);
        // The type DATA marks a successful answer; a refused purchase fails here and not later in
        // the test.
        Assert.Equal("DATA", bought.type);
    }

    /// <summary>
    /// Holds just the two parts of the products answer used here. The fields carry the names in the
    /// JSON, by which the reader fills them.
    /// </summary>
    private sealed class EarnEnvelope
    {
        public string type = "";
        public GetData? data = null;
    }
}
