using Pathway.Module.NftPopups;
using Pathway.Module.Tests.Host;
using Pathway.Module.Tests.NftCorner;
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
        Assert.Equal(1, popup.earnStatus!.status);

        scene.Tap(popup.yesBtn!.Node);
        // Until the corner's reload has ended the popup is still there.
        Assert.True(scene.StepUntil(() => !popup.Node.ActiveSelf || nft.isReloadingData));
        Assert.True(scene.StepUntil(() => !popup.Node.ActiveSelf && !popup.isScaling), scene.LogTail());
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
        popup.earnStatus!.status = 0;

        scene.Tap(popup.yesBtn!.Node);
        scene.StepFor(1f);
        Assert.True(popup.Node.ActiveSelf);
        Assert.False(popup.IsBusy);
        var status = await scene.GetAsync("/api/v1/earns/inventory-items", "collector");
        Assert.Equal(1, status.data!.earn_status!.status);

        scene.Tap(popup.noBtn!.Node);
        scene.WaitForClosed<PopupStopLearning>();
    }
}
