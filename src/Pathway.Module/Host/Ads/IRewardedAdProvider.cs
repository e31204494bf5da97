namespace Pathway.Module.Host.Ads;

/// <summary>The advertising platform component: initialises once and creates rewarded adverts by ad unit id.</summary>
public interface IRewardedAdProvider
{
    /// <summary>Starts the platform's initialisation; <paramref name="completed"/> runs on the frame thread when it is done.</summary>
    void Initialize(Action? completed);

    /// <summary>A new, not yet loaded rewarded advert.</summary>
    IRewardedAd CreateRewardedAd(string adUnitId);
}
