/*
 * Plays the whole path of a user without energy: tap a stage on the map, press play, get the
 * out-of-energy popup, watch an advert and see the reward. The scene runs with its server and a
 * desktop advert with short delays, so energy and counter change through real requests. Both tests
 * take the same route to the popup; one taps the advert button, the other the play circle on the
 * free card and also checks the layout.
 */
using Pathway.Module.Energy;
using Pathway.Module.Host.Ads;
using Pathway.Module.LearningMap;
using Pathway.Module.Tests.LearningMap;
using Pathway.Module.Tests.Host;
using Xunit;

namespace Pathway.Module.Tests.Energy;

public class OutOfEnergySceneTests
{
    [Fact]
    public async Task A_tired_user_who_plays_watches_an_advert_and_gets_five_energy_and_a_second_advert_counted()
    {
        // Half a second to load and one second to watch keep the advert short while still passing
        // through the loading state.
        await using var scene = await ModuleScene.StartAsync(ads: new DesktopAdSettings { LoadDelaySeconds = 0.5f, CountdownSeconds = 1f });
        scene.OpenMainArena("tired");
        scene.WaitForMap();
        var widget = (CountdownEnergyTime)scene.Screen.energyCountdown2!;
        Assert.Equal("<i>00/30</i>", widget.energyCountTxt!.Text);

        var point = scene.PointOf(13)!;
        scene.Tap(point.button!.Node);
        // The popup must have finished scaling before its play button is tapped, since its
        // position is still changing until then.
        Assert.True(scene.StepUntil(() => scene.Popup<StagePopupController>() is { Node.ActiveInHierarchy: true, isScaling: false }), "The stage popup did not open.");
        scene.Tap(scene.Popup<StagePopupController>()!.playBtn!.Node);

        // Being shown is not enough: the advert button is usable once the texts and the count have
        // loaded and the scaling is over.
        Assert.True(scene.StepUntil(() => scene.Popup<OutOfEnergyPopupController>() is { IsShown: true, isScaling: false, loadingGO.ActiveSelf: false }),
            "The out-of-energy popup did not open.");
        var popup = scene.Popup<OutOfEnergyPopupController>()!;
        Assert.Same(popup, scene.Controller.energyPop);
        Assert.Equal("registered_user_out_of_energy", popup.CurrentType);
        Assert.Contains("1/5", popup.adsCountTxt!.Text);
        Assert.True(popup.watchAdsBtn!.Interactable);
        Assert.Equal("x 5", popup.x5EnergyTxt!.Text);

        scene.Tap(popup.watchAdsBtn.Node);
        // The energy label, the counter and the cover are waited for together, as they need not
        // change in the same frame. One advert takes energy from 0 to 5 and the counter from 1/5
        // to 2/5.
        Assert.True(scene.StepUntil(() => widget.energyCountTxt.Text == "<i>05/30</i>" && popup.adsCountTxt.Text.Contains("2/5") && !popup.cover!.ActiveSelf),
            $"After the advert: widget {widget.energyCountTxt.Text}, counter {popup.adsCountTxt.Text}.");
        // 5 of 30 is below the maximum, so the countdown to the next point has to be running
        // again.
        Assert.True(widget.isCountingEnergyTime);
        Assert.True(popup.isGetEnergyAdsCountCompleted);
    }

    [Fact]
    public async Task The_free_card_play_circle_starts_the_advert_and_the_loading_ring_leaves_x_5_readable()
    {
        await using var scene = await ModuleScene.StartAsync(ads: new DesktopAdSettings { LoadDelaySeconds = 0.5f, CountdownSeconds = 1f });
        scene.OpenMainArena("tired");
        scene.WaitForMap();
        var widget = (CountdownEnergyTime)scene.Screen.energyCountdown2!;
        scene.Tap(scene.PointOf(13)!.button!.Node);
        Assert.True(scene.StepUntil(() => scene.Popup<StagePopupController>() is { Node.ActiveInHierarchy: true, isScaling: false }), "The stage popup did not open.");
        scene.Tap(scene.Popup<StagePopupController>()!.playBtn!.Node);
        Assert.True(scene.StepUntil(() => scene.Popup<OutOfEnergyPopupController>() is { IsShown: true, isScaling: false, loadingGO.ActiveSelf: false }),
            "The out-of-energy popup did not open.");
        var popup = scene.Popup<OutOfEnergyPopupController>()!;

        var ring = popup.loadingAdsGO!.Find("arc")!;
        // Compares the areas on screen: the ring may turn beside the reward text but must not
        // share any of its space.
        Assert.False(ring.WorldRect.Overlaps(popup.x5EnergyTxt!.WorldRect), $"the loading ring at {ring.WorldRect} covers x 5 at {popup.x5EnergyTxt.WorldRect}");

        // Taps the icon instead of watchAdsBtn; the same reward and count must follow, which shows
        // that the circle leads to the same action.
        scene.Tap(popup.freeIcon!);
        Assert.True(scene.StepUntil(() => widget.energyCountTxt!.Text == "<i>05/30</i>" && popup.adsCountTxt!.Text.Contains("2/5")),
            $"A tap on the play circle should have shown the advert: widget {widget.energyCountTxt!.Text}, counter {popup.adsCountTxt!.Text}.");
    }
}
