using Pathway.Ui.Platform;

namespace Pathway.Module.Host.Ads;

/// <summary>
/// Keeps one rewarded advert loaded and shows it on request. When the user earns the reward, every open
/// screen with an energy widget reports the watched advert to the server. Banner and interstitial formats
/// are configured but never loaded.
/// </summary>
public sealed class AdsController
{
    private readonly IRewardedAdProvider? _provider;

    public GamePlayController controller;
    public IRewardedAd? rewardedAd;
    public string adUnitIdReward;
    public string adUnitIdBanner = "";
    public string adUnitIdInterstitial = "";
    public string mediation_id = "";
    public string video_ads_store_id = "";
    public bool firstLoadBanner = true;

    public AdsController(GamePlayController controller, IRewardedAdProvider? provider, string adUnitIdReward)
    {
        this.controller = controller;
        _provider = provider;
        this.adUnitIdReward = adUnitIdReward;
    }

    /// <summary>Initialises the advertising platform (without waiting for it) and loads a rewarded advert.</summary>
    public void Start()
    {
        if (_provider is null)
        {
            return;
        }

        _provider.Initialize(null);
        RequestAndLoadRewardedAd();
    }

    /// <summary>Shows the loaded advert, or puts a visible out-of-energy popup into its waiting state.</summary>
    public void ShowVideoReward()
    {
        if (rewardedAd is not null && rewardedAd.IsLoaded())
        {
            rewardedAd.Show();
            return;
        }

        if (VisibleEnergyPopup() is { } popup)
        {
            popup.StartLoadingAds();
        }
    }

    public bool CheckToShowAdsFullScreen() => true;

    public void ShowAdFullScreen()
    {
    }

    public void ShowAdmobBannerAd()
    {
    }

    public void HideAdmobBannerAd()
    {
    }

    public void ShowAdmobInterstitialAd()
    {
    }

    /// <summary>Creates a new rewarded advert, replacing the previous one, and loads it.</summary>
    public void RequestAndLoadRewardedAd()
    {
        if (_provider is null)
        {
            return;
        }

        // The advert being shown is replaced but not dropped: its closed event still comes and loads again.
        var ad = _provider.CreateRewardedAd(adUnitIdReward);
        ad.Loaded += () => controller.Log.Info("Rewarded advert loaded.");
        ad.FailedToLoad += reason => controller.Log.Warn("Rewarded advert failed to load: " + reason);
        ad.Opening += () => VisibleEnergyPopup()?.StopLoadingAds();
        ad.FailedToShow += reason => controller.Log.Warn("Rewarded advert failed to show: " + reason);
        ad.UserEarnedReward += OnUserEarnedReward;
        ad.Closed += RequestAndLoadRewardedAd;
        rewardedAd = ad;
        ad.Load();
    }

    private void OnUserEarnedReward()
    {
        RequestAndLoadRewardedAd();
        foreach (var screen in controller.ExistingEnergyScreens())
        {
            screen.UpdateEnergyWhenWatchAdsCompleted();
        }
    }

    private IAdvertLoadingPopup? VisibleEnergyPopup() =>
        controller.energyPop is IAdvertLoadingPopup { IsShown: true } popup && !controller.energyPop.IsDestroyed ? popup : null;
}
