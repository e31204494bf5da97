using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Ui.Platform;

namespace Pathway.Module.Energy;

/// <summary>What a screen with an energy widget does with it: open the energy popup, and report a rewarded advert.</summary>
public static class EnergyAdverts
{
    /// <summary>The energy button of a screen: opens the out-of-energy popup in its add-energy form.</summary>
    public static void ClickEnergyButtonHandle(GamePlayController? controller)
    {
        if (controller?.templates.outOfEnergyPopup is null)
        {
            controller?.Log.Warn("The out-of-energy popup has no template in this build; nothing opens.");
            return;
        }

        controller.SpawnOutOfEnergyPopup(p => (p as OutOfEnergyPopupController)?.ShowAddEnergyUI());
    }

    /// <summary>
    /// Posts the watched advert. A "DATA" answer with the new energy chimes and goes to <paramref name="widget"/>, and an
    /// open energy popup reloads its counter; any other answer changes nothing on the screen.
    /// </summary>
    public static void UpdateEnergyWhenWatchAdsCompleted(GamePlayController? controller, CountdownEnergyTime? widget)
    {
        if (controller is null)
        {
            return;
        }

        var db = controller.dataBaseController;
        var body = JsonRecords.Write(new MainArenaAdsCountDataTranfer { type = "DAILY_ENERGY_ADS" });
        db.PostJSONRequest(db.GetFullUrl(DataBaseController.MAIN_ARENA_POST_ADS_COUNT), body, null, answer =>
        {
            if (answer.type != "DATA" || answer.data?.user_energy is not { } energy)
            {
                controller.Log.Info($"The watched advert was not counted ({answer.type} {answer.key}).");
                return;
            }

            // The reward is in: a chime, then the new energy.
            controller.soundManager.PlayChime();
            if (widget is { IsDestroyed: false })
            {
                widget.SetEnergyCountData(energy.total, energy.last_lose_time);
            }

            if (controller.energyPop is OutOfEnergyPopupController { IsShown: true } popup)
            {
                popup.UpdateAdsCountAfterCompletedWatchAds();
            }
        }, controller.dataNative.token, PopUpLevel.CANT_REACH_SERVER);
    }
}
