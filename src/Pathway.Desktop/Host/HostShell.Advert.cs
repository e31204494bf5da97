/*
 * Plays one rewarded advert for the home page, driven by the advert's events: loading closes the
 * host page and shows the advert, and closing it decides what follows. _hostAdvert holds the
 * current advert until DropHostAdvert destroys it.
 */
using Pathway.Module.Host.Ads;

namespace Pathway.Desktop.Host;

public sealed partial class HostShell
{
    private DesktopRewardedAd? _hostAdvert;

    /// <summary>The host's own rewarded advert: it loads, plays over the window, and once watched to the end the
    /// host reports it and relaunches the module with "native_watch_ads_completed".</summary>
    private void ShowHostAdvert()
    {
        DropHostAdvert();
        ShowPage("Advert", "Loading an advert…", ("Back", () =>
        {
            DropHostAdvert();
            ShowHome("");
        }
        ));
        var advert = new DesktopRewardedAd("host-rewarded", _hostLayer,
            new DesktopAdSettings { LoadDelaySeconds = _options.AdDelaySeconds, FailToLoad = _options.AdFail });
        _hostAdvert = advert;
        // Each advert has its own flag. The reward event only sets it and Closed reads it, so the
        // reward must come before the close for the report to go out.
        var earned = false;
        advert.Loaded += () =>
        {
            ClosePage();
            advert.Show();
        };
        advert.FailedToLoad += _ => ShowPage("No advert", "No advert is available right now. Try again later.", ("Back", () => ShowHome("")));
        advert.UserEarnedReward += () => earned = true;
        advert.Closed += () =>
        {
            DropHostAdvert();
            if (earned)
            {
                Report("ads-watched", null, "native_watch_ads_completed");
            }
            else
            {
                ShowHome("The advert ended early; no reward.");
            }
        };
        // Started last, once the handlers that react to its outcome are attached.
        advert.Load();
    }

    private void DropHostAdvert()
    {
        _hostAdvert?.Destroy();
        _hostAdvert = null;
    }
}
