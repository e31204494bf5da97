/*
 * Checks the missions popup of the chill corner together with the server behind it: how missions
 * are grouped, what claiming a reward does and how a mission hands its lesson to the host. Each
 * test starts its own scene and opens the corner as a user whose stored progress fits the case.
 * OpenMissions or ZoomIn then brings up the popup, and OnClickMission or a tap sets off the
 * request. While that request runs the main screen's cover is up, so tests wait for it to drop
 * before they read the outcome. Titles turns the visible rows into text for comparison.
 */
using Pathway.Module.Host.Sound;
using Pathway.Module.ChillCorner;
using Pathway.Module.Tests.Host;
using Pathway.Server.Faults;
using Xunit;

namespace Pathway.Module.Tests.ChillCorner;

public class ChillCornerMissionTests
{
    /// <summary>
    /// Opens the popup with a real tap and returns only when its cover is gone and its content has
    /// reached full width, so the caller can tap rows at once.
    /// </summary>
    private static MissionPopupController OpenMissions(ModuleScene scene, MainScreenController chill)
    {
        scene.Tap(chill.missionBtn!.Node);
        var popup = chill.missionPop!;
        Assert.True(scene.StepUntil(() => popup.cover is { ActiveSelf: false } && popup.contentRect!.SizeDelta.X >= popup.MAX_WID), "The missions did not open.");
        return popup;
    }

    /// <summary>
    /// The lists also keep hidden rows, which are left out here; the rest stay in the order of the
    /// screen.
    /// </summary>
    private static List<string> Titles(IEnumerable<QuestItemController> rows) => [.. rows.Where(r => r.Node.ActiveSelf).Select(r => r.titleTxt!.Text)];

    [Fact]
    public async Task Demo_missions_come_in_three_groups_with_both_separators_and_their_state_texts()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenChillCorner("demo");
        var chill = scene.WaitForChill();
        Assert.True(chill.exclamationMarkMission!.ActiveSelf);
        var popup = OpenMissions(scene, chill);

        // Opening the popup counts as having seen the news, so the mark on the button goes out.
        Assert.False(chill.exclamationMarkMission.ActiveSelf);
        Assert.Equal(["Pass 20 stages", "Collect 30 stars", "Complete 5 listening topics"], Titles(popup.lstEternalRewardItem));
        Assert.Equal(["Finish 2 pronunciation lessons", "Finish 3 breaking lessons", "Pass 100 stages", "Collect 300 stars"], Titles(popup.lstEternalInprogressItem));
        Assert.Equal(["Pass 5 stages"], Titles(popup.lstEternalCompletedItem));
        // A separator stands between two groups, and with all three groups filled both are needed.
        Assert.True(popup.eInprogressLine!.ActiveSelf);
        Assert.True(popup.eCompletedLine!.ActiveSelf);
        var claimable = popup.lstEternalRewardItem[0];
        Assert.Equal("Mission completed!\nTap here to get your gift", claimable.contentTxt!.Text);
        Assert.True(claimable.highlight!.ActiveSelf && claimable.highlight.GetComponent<RotatingHighlight>()!.isRotating);
        Assert.True(claimable.tokenIcon!.ActiveSelf);
        // The first mission pays tokens and the second pays boxes, hence the different icons.
        Assert.True(popup.lstEternalRewardItem[1].itemIcon!.ActiveSelf);
        var done = popup.lstEternalCompletedItem[0];
        // A claimed mission stays in the list but is covered and dead to taps, and its highlight
        // stands still.
        Assert.True(done.cover!.ActiveSelf);
        Assert.False(done.myBtn!.Interactable);
        Assert.False(done.highlight!.GetComponent<RotatingHighlight>()!.isRotating);
        Assert.False(popup.lstEternalInprogressItem[0].progress!.ActiveSelf);
        Assert.False(popup.type1!.ActiveSelf);
        Assert.False(popup.eternalBtn!.Node.Parent!.ActiveSelf);
    }

    [Fact]
    public async Task Claiming_tokens_shows_the_reward_moves_the_mission_to_completed_and_a_double_tap_claims_once()
    {
        await using var scene = await ModuleScene.StartAsync();
        var sounds = new List<string>();
        scene.Controller.soundManager.Played += sounds.Add;
        scene.OpenChillCorner("demo");
        var chill = scene.WaitForChill();
        Assert.Contains(GeneratedSounds.WHOOSH, sounds);
        var popup = OpenMissions(scene, chill);
        var row = popup.lstEternalRewardItem[0];
        // No chime before the claim means that the single chime counted later belongs to the
        // reward.
        Assert.DoesNotContain(GeneratedSounds.CHIME, sounds);

        // The two calls come without a step between them, as in a double tap. The first raises the
        // cover in the same call, and the second must then do nothing.
        chill.OnClickMission(row);
        chill.OnClickMission(row);
        Assert.True(chill.cover!.ActiveSelf);
        Assert.True(scene.StepUntil(() => chill.rewardPop!.Node.ActiveSelf && !chill.cover.ActiveSelf), "No reward popup.");
        Assert.Equal("[50 KIBO]", chill.rewardPop!.rewardTxt!.Text);
        Assert.Single(sounds, GeneratedSounds.CHIME);
        Assert.Equal("Congratulations! You earned", chill.rewardPop.title!.Text);
        Assert.True(chill.rewardPop.coinIcon!.ActiveSelf);
        Assert.False(chill.rewardPop.itemIcon!.ActiveSelf);
        // The reward appears before the mission list has been loaded again, so the move to the
        // completed group needs its own wait.
        Assert.True(scene.StepUntil(() => Titles(popup.lstEternalCompletedItem).Count == 2));
        Assert.Equal(["Pass 5 stages", "Pass 20 stages"], Titles(popup.lstEternalCompletedItem));
        // 125.5 and one reward of 50 make 175.5; a second claim would have shown 225.5.
        Assert.Equal("175.5", chill.tokensTxt!.Text);
        Assert.False(chill.fullSlotPop!.Node.ActiveSelf);
        // The server is asked as well, because the text on the screen alone would not prove a
        // single payment.
        var balance = await scene.GetAsync("/api/v1/earns/balances");
        Assert.Equal(175.5, balance.data!.balance_token!.balance);
    }

    [Fact]
    public async Task A_failing_mission_reload_after_a_claim_is_retried_then_shows_the_error_panel_and_Retry_brings_the_list()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenChillCorner("demo");
        var chill = scene.WaitForChill();
        var popup = OpenMissions(scene, chill);
        // The mission list's answers are lost (the claim itself goes through).
        scene.Server.Faults.Add(new FaultRule("/api/v1/eternal-quests", FaultKind.Drop));
        // The claim's path begins with the path that is dropped above, so it gets a rule of its
        // own, whose delay of 0 lets it pass.
        scene.Server.Faults.Add(FaultRule.Parse("/api/v1/eternal-quests/claim-reward=delay:0"));

        chill.OnClickMission(popup.lstEternalRewardItem[0]);
        Assert.True(scene.StepUntil(() => chill.loadErrorPanel!.ActiveSelf), "No error panel. Log:\n" + scene.LogTail());
        // The message for the second try shows that the load was repeated before the panel came
        // up.
        Assert.Contains(scene.Log.Lines, l => l.Message.Contains("loading step missions failed (try 2)", StringComparison.Ordinal));
        Assert.Contains("your missions", chill.loadErrorText!.Text);
        // After a failed reload the old rows stay as they were, so the claimed mission is not yet
        // among the completed ones.
        Assert.Equal(["Pass 5 stages"], Titles(popup.lstEternalCompletedItem));

        // The faults must go before the tap, or the retry would fail in the same way.
        scene.Server.Faults.Clear();
        scene.Tap(chill.loadErrorRetryBtn!.Node);
        // The server took the claim earlier, so loading the list is enough to move the mission;
        // nothing is claimed again.
        Assert.True(scene.StepUntil(() => Titles(popup.lstEternalCompletedItem).Count == 2), "The missions were not loaded again.");
        Assert.Equal(["Pass 5 stages", "Pass 20 stages"], Titles(popup.lstEternalCompletedItem));
        Assert.False(chill.loadErrorPanel!.ActiveSelf);
        Assert.True(scene.StepUntil(() => !scene.LoadingShown), "The loading view stayed up after the reload.");
    }

    [Fact]
    public async Task Claiming_boxes_shows_their_variant_and_count_and_the_bag_grows_the_stack()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenChillCorner("demo");
        var chill = scene.WaitForChill();
        var popup = OpenMissions(scene, chill);

        scene.Tap(popup.lstEternalRewardItem.First(r => r.titleTxt!.Text == "Collect 30 stars").Node);
        Assert.True(scene.StepUntil(() => chill.rewardPop!.Node.ActiveSelf && !chill.cover!.ActiveSelf), "No reward popup.");
        var reward = chill.rewardPop!;
        Assert.Equal("2 [Space box]", reward.rewardTxt!.Text);
        // Variant 2 has the picture at index 1.
        Assert.Same(Pathway.Module.Art.ChillArt.BoxVariants[1], reward.itemIcon!.Sprite);
        Assert.True(reward.itemIcon.ActiveSelf);
        Assert.False(reward.coinIcon!.ActiveSelf);
        // Single also demands that the new boxes join the existing stack of variant 2 and do not
        // open a second cell.
        var stack = chill.lstFirstInventoryItem.Single(c => c.myData.type == "BOX" && c.myData.variant == 2);
        // The reward of two joins the one box already there.
        Assert.Equal("3", stack.amountTxt!.Text);
    }

    [Fact]
    public async Task A_box_reward_into_a_full_bag_is_refused_and_the_bag_full_popup_says_so()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenChillCorner("packed");
        var chill = scene.WaitForChill();
        var popup = OpenMissions(scene, chill);
        // This user's 27 slots are all taken and none holds a box, so the reward can neither find
        // a free slot nor join a stack.
        var box = popup.lstEternalRewardItem.First(r => r.titleTxt!.Text == "Pass 5 stages");

        scene.Tap(box.Node);
        Assert.True(scene.StepUntil(() => chill.fullSlotPop!.Node.ActiveSelf && !chill.cover!.ActiveSelf), "No bag-full popup.");
        Assert.Equal("Your bag is full", chill.fullSlotPop!.title!.Text);
        Assert.False(chill.rewardPop!.Node.ActiveSelf);
        // A further second gives a late change to the list time to show before the mission is
        // checked to be still claimable.
        scene.StepFor(1);
        Assert.Contains("Pass 5 stages", Titles(popup.lstEternalRewardItem));
        var bag = await scene.GetAsync("/api/v1/inventories/detail", "packed");
        // The refusal leaves the stored bag untouched: the same 27 items and no box.
        Assert.Equal(27, bag.data!.inventory!.other_items!.items.Length);
        Assert.DoesNotContain(bag.data.inventory.other_items!.items, i => i.type == "BOX");
    }

    [Fact]
    public async Task A_mission_whose_lesson_is_still_locked_shows_the_message_strip_which_goes_away()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenChillCorner("newcomer");
        scene.WaitForChill();
        var chill = scene.Chill();
        chill.missionPop!.ZoomIn();
        Assert.True(scene.StepUntil(() => chill.missionPop.cover is { ActiveSelf: false }));
        var row = chill.missionPop.lstEternalInprogressItem.First(r => r.titleTxt!.Text == "Finish 2 pronunciation lessons");

        chill.OnClickMission(row);
        Assert.True(scene.StepUntil(() => chill.missionPop.messageRect!.ActiveSelf && !chill.cover!.ActiveSelf), "No message strip.");
        Assert.Equal("Finish the previous lesson first to unlock this mission.", chill.missionPop.messageTxt!.Text);
        // A locked lesson is answered on the screen, and the host hears nothing of it.
        Assert.DoesNotContain("click_quest", scene.ActionNames);
        // The strip leaves by itself, without a tap, within these 2.7 seconds.
        scene.StepFor(2.7f);
        Assert.False(chill.missionPop.messageRect!.ActiveSelf);
    }

    [Theory]
    [InlineData("premium", "")]
    [InlineData("demo", "open_iap")]
    public async Task A_mission_in_progress_hands_its_lesson_to_the_host(string user, string key)
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenChillCorner(user);
        var chill = scene.WaitForChill();
        chill.missionPop!.ZoomIn();
        // Hidden rows carry no mission to open, so the first visible one is taken.
        var row = chill.missionPop.lstEternalInprogressItem.First(r => r.Node.ActiveSelf);

        chill.OnClickMission(row);
        Assert.True(scene.StepUntilAction("click_quest"), scene.LogTail());
        var action = scene.Actions.Last();
        // Both users send action code 4 with the lesson's id. The key tells them apart: it is
        // empty for premium and "open_iap" for demo.
        Assert.Equal((4, key, row.myData.lesson_id), (action.actionCode, action.actionKey, action.data!.id));
    }
}
