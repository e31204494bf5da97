using System.Collections;
using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Module.Text;
using Pathway.Ui.Nodes;
using Pathway.Ui.Timing;
using Pathway.Ui.Widgets;

namespace Pathway.Module.ChillCorner;

// The screen's four requests on the shared load helper, the profile display and the end of the loading.
public sealed partial class MainScreenController
{
    public const string STEP_PROFILE = "profile";
    public const string STEP_BAG = "bag";
    public const string STEP_MISSIONS = "missions";
    public const string STEP_CHECKING = "user-checking";
    public const int NAME_MAX = 21;
    public const int NAME_KEPT = 18;

    private ScreenLoad? _load;
    private RoutineHandle? _completion;
    private bool _missionsReloaded;

    public Node? loadErrorPanel;
    public Label? loadErrorTitle;
    public Label? loadErrorText;
    public Button? loadErrorRetryBtn;
    public Label? loadErrorRetryTxt;

    /// <summary>The screen's load: retries a failed request, then shows the error panel whose Retry repeats it.</summary>
    public ScreenLoad Load => _load ??= new ScreenLoad(this, () => controller, "Chill corner",
        new LoadErrorPanel(() => controller, loadErrorPanel, loadErrorTitle, loadErrorText, loadErrorRetryTxt));

    /// <summary>Waits for the layout and the launch data, then sends the four requests in order.</summary>
    public IEnumerator GetAllDataFromServerByToken()
    {
        yield return Wait.Until(() => isSetupUICompleted && controller is { isDataNativeReady: true });
        var token = Token;
        Load.Start(
        [
            new LoadStep(STEP_PROFILE, () => isUserAPICompleted, () => GetFullProfileFromServer(token)),
            new LoadStep(STEP_BAG, () => isInventoryAPICompleted, () => GetInventoryFromServer(token)),
            new LoadStep(STEP_MISSIONS, () => isQuestAPICompeleted, () => RequestMissions(token, () => isQuestAPICompeleted = true)),
            new LoadStep(STEP_CHECKING, () => isUserCheckingComplete, () => GetFullUserCheckingFromServer(token)),
        ]);
    }

    public void GetFullProfileFromServer(string token)
    {
        isUserAPICompleted = false;
        Load.Get(STEP_PROFILE, DataBaseController.CHILL_CORNER_USER_PROFILE_URI, token, answer =>
        {
            if (ScreenLoad.Record(answer, d => d.user) is not { } user)
            {
                return;
            }

            isUserLoggedIn = !string.IsNullOrEmpty(user.email);
            userLanguage = user.language;
            SetCharacterDisplayData(user);
        });
    }

    /// <summary>The bag of this showing: the avatar type, the pages and the tokens.</summary>
    public void GetInventoryFromServer(string token)
    {
        isInventoryAPICompleted = false;
        Load.Get(STEP_BAG, DataBaseController.CHILL_CORNER_LIST_INVENTORY_URI, token, answer =>
        {
            if (ScreenLoad.Record(answer, d => d.inventory) is not { } inventory)
            {
                return;
            }

            var type = inventory.avatar?.type ?? 0;
            isMustChooseAvatar = type is not (1 or 2);
            if (!isMustChooseAvatar)
            {
                isFemale = type == 2;
            }

            SetInventoryData(inventory);
            isInventoryAPICompleted = true;
        });
    }

    /// <summary>
    /// Reloads the missions (after a claim or a lesson check) as a load of its own: a failed reload is tried again,
    /// then shows the error panel whose Retry repeats it, and the answer of an earlier reload is dropped. While the
    /// screen's own load still waits for the missions, its step brings them and nothing more is sent.
    /// </summary>
    public void GetFullQuestFromServer(string token)
    {
        if (!isQuestAPICompeleted)
        {
            return;
        }

        _missionsReloaded = false;
        Load.Start([new LoadStep(STEP_MISSIONS, () => _missionsReloaded, () => RequestMissions(token, () => _missionsReloaded = true))]);
        // The error panel's Retry puts the loading view up; the reload takes it down again once the list is in.
        Load.WaitForAll(() => controller?.loadingObj.SetActive(false));
    }

    // Any reply ends the step; only a list with missions replaces the popup's missions.
    private void RequestMissions(string token, Action answered)
    {
        Load.Get(STEP_MISSIONS, DataBaseController.CHILL_CORNER_LIST_ETERNAL_QUEST, token, answer =>
        {
            if (ScreenLoad.IsData(answer) && answer.data is { list.Length: > 0 } data)
            {
                missionPop?.SetFullEternalMissionsData(data.list, data.user_records);
            }

            answered();
        });
    }

    public override void GetFullUserCheckingFromServer(string token)
    {
        isUserCheckingComplete = false;
        Load.Get(STEP_CHECKING, DataBaseController.GET_USER_CHECKING_URI, token, answer =>
        {
            if (!ScreenLoad.IsData(answer))
            {
                return;
            }

            var entry = answer.data?.user_checking?.checking?.FirstOrDefault(c => c.key == WARNING_MISSION_KEY);
            canShowExclamationMarkMission = entry is null || !entry.value;
            isUserCheckingComplete = true;
        });
    }

    public override void UpdateUserChecking(string token, string key) =>
        controller?.dataBaseController.PostJSONRequest(controller.dataBaseController.GetFullUrl(DataBaseController.UPDATE_USER_CHECKING_URI),
            JsonRecords.Write(new UserCheckingTranferData { key = key, value = true }), null, null, token, PopUpLevel.CANT_REACH_SERVER);

    /// <summary>The name plate: "Anonymous" without an e-mail, else the name (or the e-mail), cut after 21 characters, upper case.</summary>
    public void SetCharacterDisplayData(UserProfileFullData user)
    {
        SetShirtData();
        genderScr?.SelectShirtItems();
        var name = string.IsNullOrEmpty(user.email) ? "Anonymous" : string.IsNullOrEmpty(user.name) ? user.email : user.name;
        if (playerNameTxt is not null)
        {
            Fix(playerNameTxt, user.language == "th" ? "th" : controller?.dataNative.language);
            playerNameTxt.Text = DisplayName(name);
        }

        isUserAPICompleted = true;
    }

    /// <summary>A name longer than 21 characters keeps its first 18 and "..."; all in upper case.</summary>
    public static string DisplayName(string name)
    {
        var info = new System.Globalization.StringInfo(name);
        var cut = info.LengthInTextElements > NAME_MAX ? info.SubstringByTextElements(0, NAME_KEPT) + "..." : name;
        return cut.ToUpperInvariant();
    }

    /// <summary>Polls the five flags each frame; then the avatar (or the gender choice), the missions mark and the ready report.</summary>
    private void WaitForCompletion()
    {
        Context?.Routines.Stop(_completion);
        _completion = StartRoutine(CompletionWait());
    }

    private IEnumerator CompletionWait()
    {
        yield return Wait.Until(() => isSetupUICompleted && isUserAPICompleted && isInventoryAPICompleted && isQuestAPICompeleted
            && isUserCheckingComplete);

        if (isMustChooseAvatar)
        {
            WhenMustToSelectGender();
        }
        else
        {
            WhenNotSelectGender(isFemale);
        }

        if (canShowExclamationMarkMission && exclamationMarkMission is not null)
        {
            exclamationMarkMission.SetActive(true);
            controller?.StartDelayActionAfterXFrame(this, 2, () => MarkVibration()?.SetDefaultUI());
        }

        if (controller is not null)
        {
            controller.loadingObj.SetActive(false);
            controller.WhenUILoadingCompleted(new ActionCallNativeData { actionName = GamePlayController.UNITY_LOADING_SCREEN_READY });
        }
    }
}
