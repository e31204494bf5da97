namespace Pathway.Module.Host.Ads;

/// <summary>The out-of-energy popup as the advert controller sees it: it shows a waiting state while no advert is loaded.</summary>
public interface IAdvertLoadingPopup
{
    /// <summary>True while the popup is shown.</summary>
    bool IsShown { get; }

    void StartLoadingAds();

    void StopLoadingAds();
}
