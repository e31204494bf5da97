using Pathway.Module.Net;

namespace Pathway.Module.Host;

/// <summary>What the module needs from the app that embeds it: the host activity, templates and settings.</summary>
public sealed class GamePlayControllerOptions
{
    public required IHostActivity Host { get; init; }

    /// <summary>Templates of screens, popups and path pieces; references left null are not ready.</summary>
    public ModuleTemplates Templates { get; init; } = new();

    public NetSettings Net { get; init; } = new();

    /// <summary>Rewarded adverts; null disables them (no advert ever loads).</summary>
    public Func<GamePlayController, Ads.IRewardedAdProvider>? Ads { get; init; }

    /// <summary>
    /// The T key runs the host entry again (a debug trigger on devices with a keyboard), and only while a screen
    /// is active: after a hand-over the host owns the screen. A desktop host turns it on only when asked.
    /// </summary>
    public bool DebugKeys { get; init; } = true;

    /// <summary>The project pages the NFT chill corner's how-to-play screen opens.</summary>
    public ProjectLinks Links { get; init; } = new();

    /// <summary>Ad unit id of the rewarded advert.</summary>
    public string AdUnitIdReward { get; init; } = "desktop-rewarded";
}
