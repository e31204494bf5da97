/*
 * Checks how the corner behaves when its inventory request fails, at first load and on a later
 * reload. Fault rules on the server make the request fail; clearing them and tapping retry on the
 * error panel must finish the load.
 */
using Pathway.Module.Host;
using Pathway.Module.NftCorner.NFTChillCorner;
using Pathway.Module.Tests.Host;
using Pathway.Module.Tests.LearningMap;
using Pathway.Server.Faults;
using Xunit;

namespace Pathway.Module.Tests.NftCorner;

public class NftLoadFailureTests
{
    [Fact]
    public async Task A_failing_inventory_is_retried_then_named_on_the_error_panel_whose_retry_completes_the_load_and_later_reloads()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("demo", language: "th");
        scene.WaitForMap();
        // Added only once the map is up, so the main arena loads undisturbed and the corner meets
        // the fault.
        scene.Server.Faults.Add(FaultRule.Parse("/api/v1/earns/inventory-items=status:503"));
        scene.Screen.MoveViewToNFTChillScreen();

        var nft = (MainScreenController?)null;
        // WaitForNft would time out here, since the load cannot finish. The screen is captured
        // inside the condition because it does not exist until the loader has made it.
        Assert.True(scene.StepUntil(() => (nft = scene.Controller.nftChillMainScr as MainScreenController)?.loadErrorPanel is { ActiveSelf: true }), scene.LogTail());
        Assert.Equal(ScreenLoad.MAX_TRIES, nft!.Load.Steps[MainScreenController.STEP_INVENTORY].FailedTries);
        Assert.Equal(LoadErrorTexts.Body("th", ["inventory"]), nft.loadErrorText!.Text);
        Assert.False(scene.LoadingShown);

        scene.Server.Faults.Clear();
        scene.Tap(nft.loadErrorRetryBtn!.Node);
        scene.WaitForNft();
        Assert.False(nft.loadErrorPanel!.ActiveSelf);
        Assert.NotEqual(MainScreenController.NO_TUTOR_ID, nft.activatedTutorID);

        // A reload that cannot reach the inventory ends on the same panel, never under the cover for good.
        scene.Server.Faults.Add(FaultRule.Parse("/api/v1/earns/inventory-items=drop"));
        nft.ReloadMainScreenData();
        Assert.True(scene.StepUntil(() => nft.loadErrorPanel.ActiveSelf), scene.LogTail());
        // The fault has to go before the tap, or the retry would fail as well.
        scene.Server.Faults.Clear();
        scene.Tap(nft.loadErrorRetryBtn.Node);
        scene.WaitForReload();
        Assert.False(nft.coverGO!.ActiveSelf);
        Assert.Single(scene.ShownCells);
    }
}
