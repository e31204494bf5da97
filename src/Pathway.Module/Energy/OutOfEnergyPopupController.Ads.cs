using System.Collections;
using Pathway.Module.Host;
using Pathway.Module.Text;
using Pathway.Ui.Timing;

namespace Pathway.Module.Energy;

// The advert option (watching, the loading loop while no advert is ready, the refreshed counter) and the premium option.
public sealed partial class OutOfEnergyPopupController
{
    /// <summary>Seconds between two tries to show an advert while none is loaded.</summary>
    public const float ADS_TRY_INTERVAL = 0.1f;

    /// <summary>Tries before the popup says that no advert is available.</summary>
    public const int ADS_TRIES = 30;

    private bool _tryingFromLoop;

    /// <summary>The advert button: shows a rewarded advert, or starts waiting for one.</summary>
    public void OnClickOption1Button() => controller?.adsController.ShowVideoReward();

    /// <summary>Shows the advert spinner and tries again every 0.1 s; gives up after 30 tries.</summary>
    public void StartLoadingAds()
    {
        if (_tryingFromLoop)
        {
            return;
        }

        StopLoadingAds();
        loadingAdsCorou = StartRoutine(LoadingAds());
    }

    /// <summary>Ends the advert-loading loop (the advert opened) and hides its spinner.</summary>
    public void StopLoadingAds()
    {
        loadingAdsCorou?.Stop();
        loadingAdsCorou = null;
        loadingAdsGO?.SetActive(false);
    }

    /// <summary>After a rewarded advert: reloads today's count under the cover and rewrites the counter.</summary>
    public void UpdateAdsCountAfterCompletedWatchAds()
    {
        if (Load.Steps.ContainsKey(STEP_ADS_COUNT))
        {
            // Still opening: the count loads again within the opening, which writes the counter once all is in.
            GetEnergyAdsCount();
            return;
        }

        cover?.SetActive(true);
        // A load of its own: without an answer the popup gives up and closes, and the cover goes with it.
        Load.Start([AdsCountStep]);
        Load.WaitForAll(() =>
        {
            SetAdsCountText();
            cover?.SetActive(false);
        });
    }

    /// <summary>The premium option: tells the host where the user came from, then closes.</summary>
    public void OnClickBuyPremium()
    {
        if (controller is null || isScaling)
        {
            return;
        }

        controller.PushSectionToNative(new ActionCallNativeData
        {
            actionName = BUY_PREMIUM_ACTION,
            actionCode = 0,
            actionKey = PremiumOriginKey(controller.parentNameEnergy, controller.myArenaView),
        });
        ClosePopup(null);
    }

    /// <summary>Where the premium offer was opened from, as the host's key.</summary>
    public static string PremiumOriginKey(string parentNameEnergy, int myArenaView) => parentNameEnergy switch
    {
        "classic_arena" => "from_classic_arena_screen",
        "listening_arena" => "from_listening_arena_screen",
        _ => (ViewType)myArenaView switch
        {
            ViewType.MAIN_ARENA => "from_mainarena_screen",
            ViewType.BREAKING => "from_breaking_screen",
            ViewType.PRONUN => "from_pronun_screen",
            _ => "",
        },
    };

    private IEnumerator LoadingAds()
    {
        loadingAdsGO?.SetActive(true);
        var tries = 0;
        while (tries < ADS_TRIES)
        {
            yield return Wait.Seconds(ADS_TRY_INTERVAL);
            _tryingFromLoop = true;
            try
            {
                controller?.adsController.ShowVideoReward();
            }
            finally
            {
                _tryingFromLoop = false;
            }

            tries++;
            if (loadingAdsCorou is null)
            {
                // The advert opened during this try.
                yield break;
            }
        }

        loadingAdsGO?.SetActive(false);
        if (adsCountTxt is not null)
        {
            FixFont(adsCountTxt);
            adsCountTxt.Text = controller?.CurrentLanguage?.no_ads_available_text ?? "";
        }

        LockedAdsButton();
        loadingAdsCorou = null;
    }
}
