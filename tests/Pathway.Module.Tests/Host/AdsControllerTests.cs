/*
 * Tests the rewarded advert flow through the host's controller, with a desktop advert provider
 * whose load delay, countdown and failure are set per test. Each test steps a scene without a
 * server past those times and then looks at the overlay, the recorded calls and the number of
 * adverts created. That number shows when the controller asks for the next advert.
 */
using Pathway.Module.Host.Ads;
using Pathway.Ui.Input;
using Xunit;

namespace Pathway.Module.Tests.Host;

public class AdsControllerTests
{
    /// <summary>
    /// One step is far short of the one second load delay, so the request meets an advert that is
    /// not ready. No overlay may appear and, with no energy popup spawned, nothing else either.
    /// </summary>
    [Fact]
    public void Asking_before_an_advert_loaded_does_nothing_without_a_visible_energy_popup()
    {
        using var module = ModuleScene.WithoutServer(ads: new DesktopAdSettings { LoadDelaySeconds = 1f });
        module.Step();

        module.Controller.adsController.ShowVideoReward();

        Assert.Null(module.AdProvider!.Created[0].Overlay);
        Assert.Equal(0, module.Controller.overlayArea.ChildCount);
    }

    [Fact]
    public void A_watched_advert_rewards_every_open_energy_screen_and_loads_twice()
    {
        using var module = ModuleScene.WithoutServer(FakeScreenTemplates.Arenas, new DesktopAdSettings { LoadDelaySeconds = 0.5f, CountdownSeconds = 5f });
        module.OpenFakeMainArena();
        var ads = module.Controller.adsController;
        module.StepUntil(() => ads.rewardedAd!.IsLoaded());
        // Kept in a local because the controller creates further adverts below, while the
        // assertions are about the one that was shown.
        var shown = (DesktopRewardedAd)ads.rewardedAd!;

        ads.ShowVideoReward();
        Assert.NotNull(shown.Overlay);
        // Stops just short of the 5 second countdown; the further 0.2 seconds bring it to 5.1,
        // past the end, where the reward is due.
        module.StepFor(4.9f);
        Assert.DoesNotContain("arena.UpdateEnergyWhenWatchAdsCompleted", module.Calls.Calls);

        module.StepFor(0.2f);
        Assert.Contains("arena.UpdateEnergyWhenWatchAdsCompleted", module.Calls.Calls);
        // The second advert is created when the reward falls due, with the first still on screen;
        // closing the first creates the third.
        Assert.Equal(2, module.AdProvider!.Created.Count);
        Assert.True(shown.CloseButton!.Node.ActiveSelf);

        module.Ui.TestInput!.Tap(shown.CloseButton.Node);
        module.Step(3);
        Assert.Null(shown.Overlay);
        Assert.Equal(3, module.AdProvider.Created.Count);
        module.StepUntil(() => ads.rewardedAd!.IsLoaded());
    }

    [Fact]
    public void A_failing_provider_never_offers_an_advert()
    {
        using var module = ModuleScene.WithoutServer(ads: new DesktopAdSettings { LoadDelaySeconds = 0.1f, FailToLoad = true });
        module.StepFor(1f);
        Assert.False(module.Controller.adsController.rewardedAd!.IsLoaded());
        Assert.True(module.Log.Contains("Rewarded advert failed to load"));
        // One second is ten times the load delay, so a single created advert shows that a failed
        // load is not retried at once.
        Assert.Single(module.AdProvider!.Created);
    }

    [Fact]
    public void A_visible_energy_popup_waits_for_an_advert_and_stops_waiting_when_it_opens()
    {
        using var module = ModuleScene.WithoutServer((t, _) => t.outOfEnergyPopup = PopupTemplates.Of<FakeEnergyPopup>("OutOfEnergyPopup"), new DesktopAdSettings { LoadDelaySeconds = 1f, CountdownSeconds = 1f });
        module.Step();
        FakeEnergyPopup? popup = null;
        module.Controller.SpawnOutOfEnergyPopup(p => popup = (FakeEnergyPopup)p);
        module.StepUntil(() => popup is not null);
        var ads = module.Controller.adsController;

        // The popup is spawned but not yet initialised, so it does not count as visible and gets
        // no call. After Init the same request makes it wait.
        ads.ShowVideoReward();
        Assert.Empty(popup!.Calls);

        popup.Init(null, null);
        ads.ShowVideoReward();
        Assert.Equal(["StartLoadingAds"], popup.Calls);

        module.StepUntil(() => ads.rewardedAd!.IsLoaded());
        ads.ShowVideoReward();
        Assert.Equal(["StartLoadingAds", "StopLoadingAds"], popup.Calls);

        // Outlasts the one second countdown. The next advert is created even though no energy
        // screen is open to be rewarded.
        module.StepFor(1.1f);
        Assert.Equal(2, module.AdProvider!.Created.Count);
        Assert.Empty(module.Controller.ExistingEnergyScreens());
    }
}
