using Pathway.Module.NftCorner.NFTChillCorner;
using Pathway.Module.Tests.Host;
using Pathway.Module.Tests.LearningMap;
using Xunit;

namespace Pathway.Module.Tests.NftCorner;

public class NftCornerSceneTests
{
    [Fact]
    public async Task Demo_opens_from_the_chill_tab_with_its_tutor_balances_and_inventory()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("demo");
        scene.WaitForMap();
        var readyBefore = scene.ActionNames.Count(a => a == "unity_loading_screen_ready");
        scene.Tap(scene.Screen.chillBtn!.Node);
        scene.WaitForNft();
        var nft = scene.Nft;

        Assert.Equal(readyBefore + 1, scene.ActionNames.Count(a => a == "unity_loading_screen_ready"));
        Assert.Equal("125.50", nft.tokenTxt!.Text);
        Assert.Equal("40", nft.gemTxt!.Text);
        Assert.NotEqual(MainScreenController.NO_TUTOR_ID, nft.activatedTutorID);
        Assert.True(nft.tutorInfoGO!.ActiveSelf);
        Assert.Equal("Good", nft.tutorQualityTxt!.Text);
        Assert.Equal("Level: 4", nft.tutorLevelTxt!.Text);
        Assert.Equal("80%", nft.tutorBatteryTxt!.Text);
        Assert.True(nft.startEarningBtn!.Node.ActiveSelf);
        Assert.False(nft.stopEarningBtn!.Node.ActiveSelf);
        Assert.NotNull(nft.open_rate);

        // The equipped tutor has no cell: only the box is in the grid.
        var cells = scene.ShownCells;
        Assert.Single(cells);
        Assert.Equal(MainScreenController.TYPE_TUTOR_BOX, cells[0].myDetailData!.type);
        Assert.True(scene.StepUntil(() => nft.tutorImg!.Sprite != nft.defaultTutor), "the tutor picture did not arrive");
    }
}
