/*
 * Covers the popup that asks whether to stop earning, opened from the NFT corner and from the main
 * arena. In both places a Yes stops earning on the server, then the screen behind reloads, and
 * only after that does the popup close. The tests watch this order through the screen's reload
 * flags, and through a gate or a dropped answer on the inventory path. The corner tests also ask
 * the server for the final earning status, so a change that is only drawn does not pass.
 */
using Pathway.Module.NftPopups;
using Pathway.Module.Tests.Host;
using Pathway.Module.Tests.LearningMap;
using Pathway.Module.Tests.NftCorner;
using Pathway.Server.Faults;
using Xunit;

namespace Pathway.Module.Tests.NftPopups;

public class StopEarningPopupTests
{
    [Fact]
    public async Task Yes_stops_earning_and_the_popup_closes_only_after_the_corner_shows_the_start_button()
    {
        await using var scene = await ModuleScene.StartAsync();
        var nft = scene.OpenNftCorner("collector");
        Assert.True(nft.stopEarningBtn!.Node.ActiveSelf);
        scene.Tap(nft.stopEarningBtn.Node);
        var popup = scene.WaitForPopup<PopupStopLearning>();
        Assert.Equal("Stop earning with this tutor?", popup.txtContent!.Text);
        // Status 1 is the earning state that Yes acts on; a successful stop turns it into 0.
        Assert.Equal(1, popup.earnStatus!.status);

        scene.Tap(popup.yesBtn!.Node);
        // Until the corner's reload has ended the popup is still there.
        Assert.True(scene.StepUntil(() => !popup.Node.ActiveSelf || nft.isReloadingData));
        Assert.True(scene.StepUntil(() => !popup.Node.ActiveSelf && !popup.isScaling), scene.LogTail());
        // Checked right after the popup has hidden, with no further steps, so a popup that closed
        // ahead of the reload would be caught here.
        Assert.False(nft.isReloadingData);
        Assert.True(nft.startEarningBtn!.Node.ActiveSelf);
        Assert.False(nft.stopEarningBtn.Node.ActiveSelf);
        var status = await scene.GetAsync("/api/v1/earns/inventory-items", "collector");
        Assert.Equal(0, status.data!.earn_status!.status);
    }

    [Fact]
    public async Task Yes_when_earning_already_stopped_sends_nothing_and_stays_open()
    {
        await using var scene = await ModuleScene.StartAsync();
        var nft = scene.OpenNftCorner("collector", language: "th");
        scene.Tap(nft.stopEarningBtn!.Node);
        var popup = scene.WaitForPopup<PopupStopLearning>();
        Assert.Equal("หยุดสร้างรายได้กับติวเตอร์นี้ไหม?", popup.txtContent!.Text);
        // Changes only the popup's own status; the server still holds 1. If Yes sent the stop
        // anyway, the server would answer 0 below.
        popup.earnStatus!.status = 0;

        scene.Tap(popup.yesBtn!.Node);
        // A second is left for a request or a closing that should not happen to show itself.
        scene.StepFor(1f);
        Assert.True(popup.Node.ActiveSelf);
        Assert.False(popup.IsBusy);
        var status = await scene.GetAsync("/api/v1/earns/inventory-items", "collector");
        Assert.Equal(1, status.data!.earn_status!.status);

        // The refused Yes must leave the popup usable, so No still closes it.
        scene.Tap(popup.noBtn!.Node);
        scene.WaitForClosed<PopupStopLearning>();
    }

    [Fact]
    public async Task From_the_main_arena_yes_closes_only_once_the_tutor_strip_has_reloaded_and_offers_start()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("collector");
        scene.WaitForMap();
        var screen = scene.Screen;
        Assert.True(screen.isEarning);
        scene.Tap(screen.stopEarningBtn!.Node);
        var popup = scene.WaitForPopup<PopupStopLearning>();
        var gate = new FaultGate();
        // Added after the map and popup have loaded, so the gate catches the strip's reload and
        // not the opening.
        scene.Server.Faults.Add(FaultRule.Hold("/api/v1/earns/inventory-items", gate));

        scene.Tap(popup.yesBtn!.Node);
        // One waiting request means the reload has reached the server and hangs there; the second
        // that follows shows that the popup does not close on a timer.
        Assert.True(scene.StepUntil(() => gate.Waiting == 1), scene.LogTail());
        scene.StepFor(1f);
        Assert.True(popup.Node.ActiveSelf);
        Assert.False(screen.isGetInventoryCompleted);
        gate.Open();
        // Opening the gate is the only change made, so the closing is caused by the reload's
        // answer.
        Assert.True(scene.StepUntil(() => !popup.Node.ActiveSelf), scene.LogTail());
        Assert.True(screen.isGetInventoryCompleted);
        Assert.False(screen.isEarning);
        Assert.True(screen.startEarningBtn!.Node.ActiveSelf);
        Assert.False(screen.stopEarningBtn.Node.ActiveSelf);
        // With earning stopped, no level on the map may go on showing its tokens.
        Assert.All(scene.Path.lstLevelPath.SelectMany(p => p.tokenGOs), t => Assert.False(t.ActiveSelf));
    }

    [Fact]
    public async Task From_the_main_arena_a_strip_reload_without_answer_still_lets_the_popup_close()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("collector");
        scene.WaitForMap();
        scene.Tap(scene.Screen.stopEarningBtn!.Node);
        var popup = scene.WaitForPopup<PopupStopLearning>();
        // The reload gets no answer at all here, rather than an error status.
        scene.Server.Faults.Add(new FaultRule("/api/v1/earns/inventory-items", FaultKind.Drop));

        scene.Tap(popup.yesBtn!.Node);
        Assert.True(scene.StepUntil(() => !popup.Node.ActiveSelf), scene.LogTail());
        // The flag says that the reload has ended, not that it brought data; were it left false
        // after a lost answer, the popup would have nothing to close on.
        Assert.True(scene.Screen.isGetInventoryCompleted);
    }
}
