using Pathway.Module.Host.Ads;
using Pathway.Module.Net;

namespace Pathway.Module.Host;

/// <summary>What a host app sets when it embeds the module; every setting has a usable default.</summary>
public sealed class PathwayModuleOptions
{
    /// <summary>The server's key pin and the domain used until the first "open_mainarena" names one.</summary>
    public NetSettings Net { get; init; } = new();

    /// <summary>The module's screen and popup templates; null takes every template the module has.</summary>
    public ModuleTemplates? Templates { get; init; }

    /// <summary>Rewarded adverts; null disables them (no advert ever loads).</summary>
    public Func<GamePlayController, IRewardedAdProvider>? Ads { get; init; }

    /// <summary>Ad unit id of the rewarded advert.</summary>
    public string AdUnitIdReward { get; init; } = "desktop-rewarded";

    /// <summary>The debug key: T runs the host entry again while a screen is active (never after a hand-over). Off
    /// unless the host asks for it, so a user's keyboard cannot reload the module behind the host's pages.</summary>
    public bool DebugKeys { get; init; }

    /// <summary>The pages the module links to (the chat group, the how-to-play pages); only http and https links open.</summary>
    public ProjectLinks Links { get; init; } = new();

    /// <summary>Disk cache of downloaded pictures; null keeps them in memory only.</summary>
    public string? PictureCacheDirectory { get; init; }
}
