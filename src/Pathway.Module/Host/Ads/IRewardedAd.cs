namespace Pathway.Module.Host.Ads;

/// <summary>One rewarded advert. Every event is raised on the frame thread.</summary>
public interface IRewardedAd
{
    event Action? Loaded;

    event Action<string>? FailedToLoad;

    event Action? Opening;

    event Action<string>? FailedToShow;

    event Action? UserEarnedReward;

    event Action? Closed;

    bool IsLoaded();

    void Load();

    void Show();

    /// <summary>Drops the advert: no event is raised afterwards.</summary>
    void Destroy();
}
