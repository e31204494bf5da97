/*
 * Stands in for the advert platform in popup tests, so that the popup's polling can be counted and
 * its outcome fixed in advance. The provider keeps the adverts it creates in Created, where a test
 * reads how often the latest one was asked and shown.
 */
using Pathway.Module.Host.Ads;

namespace Pathway.Module.Tests.Energy;

/// <summary>An advert platform whose adverts report themselves loaded from the n-th question on (never when n is 0).</summary>
public sealed class CountingAdProvider(int loadedFromQuestion) : IRewardedAdProvider
{
    public List<CountingAd> Created { get; } = [];

    public void Initialize(Action? completed) => completed?.Invoke();

    public IRewardedAd CreateRewardedAd(string adUnitId)
    {
        var ad = new CountingAd(loadedFromQuestion);
        Created.Add(ad);
        return ad;
    }

    public sealed class CountingAd(int loadedFromQuestion) : IRewardedAd
    {
        public event Action? Loaded;

        public event Action<string>? FailedToLoad;

        public event Action? Opening;

        public event Action<string>? FailedToShow;

        public event Action? UserEarnedReward;

        public event Action? Closed;

        public int Questions { get; private set; }

        public int Shows { get; private set; }

        /// <summary>
        /// The question is counted before the comparison: with 11, ten calls answer false and the
        /// eleventh true. The second condition is needed because any count would satisfy a
        /// threshold of 0.
        /// </summary>
        public bool IsLoaded() => ++Questions >= loadedFromQuestion && loadedFromQuestion > 0;

        public void Load()
        {
        }

        /// <summary>
        /// Only Opening is raised, so a shown advert gives no reward and never reports itself
        /// closed.
        /// </summary>
        public void Show()
        {
            Shows++;
            Opening?.Invoke();
        }

        public void Destroy()
        {
        }

        /// <summary>Keeps the compiler from flagging the events a test never raises.</summary>
        public void RaiseUnused()
        {
            Loaded?.Invoke();
            FailedToLoad?.Invoke("");
            FailedToShow?.Invoke("");
            UserEarnedReward?.Invoke();
            Closed?.Invoke();
        }
    }
}
