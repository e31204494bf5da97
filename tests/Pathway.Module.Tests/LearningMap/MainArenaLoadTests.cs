using Pathway.Module.LearningMap;
using Xunit;

namespace Pathway.Module.Tests.LearningMap;

public class MainArenaLoadTests
{
    [Fact]
    public async Task Opening_the_main_arena_as_demo_reports_ready_twice_and_shows_energy_and_balances()
    {
        await using var scene = await MapScene.StartAsync();
        scene.OpenMainArena("demo");
        scene.WaitForMap();

        Assert.Equal(["unity_is_ready", "unity_loading_screen_ready", "unity_loading_screen_ready"], scene.ActionNames);
        var screen = scene.Screen;
        Assert.Equal("<i>05/30</i>", screen.energyCountdown2!.energyCountTxt!.Text);
        Assert.Equal("125.50", screen.tokenTxt!.Text);
        Assert.Equal("40", screen.gemTxt!.Text);
        Assert.False(scene.Controller.loadingObj.ActiveSelf);
        Assert.False(screen.cover2!.ActiveSelf);
        Assert.False(screen.loadingCoverGO!.ActiveSelf);
    }
}
