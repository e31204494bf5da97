/*
 * Takes three popups of the NFT corner through the same failure and retry. The server answers 500
 * on the path the popup loads from, and the case name selects the button to tap and the popup type
 * to look up. After the faults are cleared, the same button has to give a usable popup.
 */
using Pathway.Module.NftPopups;
using Pathway.Module.NftPopups.NFTChillPopup;
using Pathway.Module.Tests.Host;
using Pathway.Module.Tests.NftCorner;
using Pathway.Server.Faults;
using Pathway.Ui.Widgets;
using Xunit;

namespace Pathway.Module.Tests.NftPopups;

public class NftPopupOpeningFailureTests
{
    // The popups grow only once their data are in; one whose data never come says so, closes by itself, and opens
    // normally the next time, its buttons usable.
    [Theory]
    [InlineData("stop", "/api/v1/earns/inventory-items")]
    [InlineData("gems", "/api/v1/earns/balances")]
    [InlineData("skill", "/api/v1/earns/inventory-items")]
    public async Task An_opening_whose_data_never_come_says_so_closes_and_opens_normally_next_time(string which, string path)
    {
        await using var scene = await ModuleScene.StartAsync();
        var nft = scene.OpenNftCorner("collector");
        // Added once the corner is open, so only requests from here on fail.
        scene.Server.Faults.Add(new FaultRule(path, FaultKind.Status, 500));
        NftPopupBase Open()
        {
            Button button = which switch
            {
                "stop" => nft.stopEarningBtn!,
                "gems" => nft.gemBtn!,
                _ => nft.skillpointBtn!,
            };
            scene.Tap(button.Node);
            // Waits for the active node alone; WaitForPopup would demand a loaded, fully grown
            // popup, which the first opening never becomes.
            Assert.True(scene.StepUntil(() => Shown() is { Node.ActiveSelf: true }), scene.LogTail());
            return Shown()!;
        }

        // Looks the popup up afresh on each call; before it is spawned the result is null, which
        // the property pattern above treats as not shown.
        NftPopupBase? Shown() => which switch
        {
            "stop" => scene.Popup<PopupStopLearning>(),
            "gems" => scene.Popup<PopupBuyGem>(),
            _ => scene.Popup<SkillPoint>(),
        };

        var popup = Open();
        Assert.True(scene.StepUntil(() => popup.noticeGO is { ActiveSelf: true }), scene.LogTail());
        Assert.Equal("This can't be loaded right now. Please try again later.", popup.noticeTxt!.Text);
        Assert.True(scene.StepUntil(() => !popup.Node.ActiveSelf), "The popup stayed. " + scene.LogTail());
        // WaitForPopup and WaitForAction wait on these two flags, so one left set would block the
        // next opening or action.
        Assert.False(popup.isScaling);
        Assert.False(popup.IsBusy);

        scene.Server.Faults.Clear();
        scene.StepFor(0.5f);
        popup = Open();
        Assert.True(scene.StepUntil(() => !popup.isScaling && popup.loadingGO?.ActiveSelf != true), scene.LogTail());
        Assert.False(popup.noticeGO!.ActiveSelf);
        Assert.All(popup.actionButtons, b => Assert.True(b.Interactable));
    }
}
