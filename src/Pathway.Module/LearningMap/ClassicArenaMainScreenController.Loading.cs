using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Module.Art;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.LearningMap;

// The menu's load on the shared load helper: the user checking and the energy widget's refresh, each tried again
// when it fails and then named on the error panel with Retry, so the loading cover never stays up for good.
public sealed partial class ClassicArenaMainScreenController
{
    public const string STEP_CHECKING = "user-checking";
    public const string STEP_ENERGY = "energy";
    public const float MARK_DEFAULT_DELAY = 5.25f;

    private ScreenLoad? _load;

    public Node? loadErrorPanel;
    public Label? loadErrorTitle;
    public Label? loadErrorText;
    public Button? loadErrorRetryBtn;
    public Label? loadErrorRetryTxt;

    /// <summary>The menu's load: retries a failed step, then shows the error panel whose Retry repeats it.</summary>
    public ScreenLoad Load => _load ??= new ScreenLoad(this, () => controller, "Classic arena",
        new LoadErrorPanel(() => controller, loadErrorPanel, loadErrorTitle, loadErrorText, loadErrorRetryTxt));

    /// <summary>
    /// Loads the user checking and the energy; then places the energy widget in the menu and reports ready
    /// (<paramref name="isClassicLoading"/>), or places it in the listening view, whose own load reports.
    /// </summary>
    public void GetFullData(bool isClassicLoading)
    {
        exclamationMarkEnergy?.SetActive(false);
        canShowExclamationMarkEnergy = false;
        isUserCheckingCompleted = false;
        var token = Token;
        if (energyCountdown is not null)
        {
            energyCountdown.RefreshEnded = why => Load.Check(STEP_ENERGY, why);
        }

        Load.Start(
        [
            new LoadStep(STEP_CHECKING, () => isUserCheckingCompleted, () => GetFullUserCheckingFromServer(token)),
            new LoadStep(STEP_ENERGY, () => energyCountdown?.isGetEnergy2Completed ?? true, () => StartCountingEnergyTime(token)),
        ]);
        Load.WaitForAll(() => controller?.StartDelayActionAfterXFrame(this, 1, () => FullDataLoaded(isClassicLoading)));
    }

    private void FullDataLoaded(bool isClassicLoading)
    {
        if (isClassicLoading)
        {
            EnergyRectMoveToClassicArena();
            controller?.loadingObj.SetActive(false);
            controller?.WhenUILoadingCompleted(new ActionCallNativeData { actionName = GamePlayController.UNITY_LOADING_SCREEN_READY });
        }
        else
        {
            EnergyRectMoveToListeningArena();

            // The listening view's own load takes the cover down when it ends; when it ended first (this load's
            // Retry put the cover back up afterwards), nothing else would.
            if (listeningScreen is { isLoadingListeningCompleted: true })
            {
                controller?.loadingObj.SetActive(false);
            }
        }

        if (canShowExclamationMarkEnergy && !IsUnlimitedEnergy && exclamationMarkEnergy is { } mark)
        {
            mark.SetActive(true);
            var effect = mark.GetComponent<ExclamationMarkViibrationEffect>();
            controller?.StartDelayActionAfterXFrame(this, 1, () => effect?.SetVibrationUI());
            controller?.StartDelayAction(this, MARK_DEFAULT_DELAY, () => effect?.SetDefaultUI());
        }
    }

    /// <summary>Reads whether the energy news is still unseen; any "DATA" reply completes the step.</summary>
    public override void GetFullUserCheckingFromServer(string token)
    {
        isUserCheckingCompleted = false;
        Load.Get(STEP_CHECKING, DataBaseController.GET_USER_CHECKING_URI, token, answer =>
        {
            if (!ScreenLoad.IsData(answer))
            {
                return;
            }

            var entry = answer.data?.user_checking?.checking?.FirstOrDefault(c => c.key == "user_energy");
            canShowExclamationMarkEnergy = entry is null || !entry.value;
            isUserCheckingCompleted = true;
        });
    }

    /// <summary>Records on the server that the user has seen a feature; the reply is not waited for.</summary>
    public override void UpdateUserChecking(string token, string key)
    {
        if (controller is not { } gamePlay)
        {
            return;
        }

        var db = gamePlay.dataBaseController;
        var body = JsonRecords.Write(new UserCheckingTranferData { key = key, value = true });
        db.PostJSONRequest(db.GetFullUrl(DataBaseController.UPDATE_USER_CHECKING_URI), body, null, null, token, PopUpLevel.CANT_REACH_SERVER);
    }
}
