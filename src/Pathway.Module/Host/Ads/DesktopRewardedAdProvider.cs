using Pathway.Ui.Nodes;

namespace Pathway.Module.Host.Ads;

/// <summary>
/// The advertising platform of the desktop: adverts load after a configurable delay (or fail, when so
/// configured) and play as a full-window overlay with a countdown and a close button.
/// </summary>
public sealed class DesktopRewardedAdProvider : IRewardedAdProvider
{
    private readonly Func<Node> _overlayParent;

    public DesktopRewardedAdProvider(Func<Node> overlayParent, DesktopAdSettings? settings = null)
    {
        _overlayParent = overlayParent;
        Settings = settings ?? new DesktopAdSettings();
    }

    public DesktopAdSettings Settings { get; }

    /// <summary>Adverts created so far, newest last.</summary>
    public List<DesktopRewardedAd> Created { get; } = new();

    public void Initialize(Action? completed) => completed?.Invoke();

    public IRewardedAd CreateRewardedAd(string adUnitId)
    {
        var ad = new DesktopRewardedAd(adUnitId, _overlayParent(), Settings);
        Created.Add(ad);
        return ad;
    }
}
