using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Ui.Platform;

namespace Pathway.Module.Energy;

/// <summary>What a screen with an energy widget does after a rewarded advert: report it and show the new energy.</summary>
public static class EnergyAdverts
{
    /// <summary>
    /// Posts the watched advert. A "DATA" answer with the new energy goes to <paramref name="widget"/>, and an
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
