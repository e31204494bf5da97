using Pathway.Module.Host;
using Pathway.Module.Net;

namespace Pathway.Module.LearningMap;

// The loading steps of the screen: each clears its flag, sends its request and sets the flag on its answer.
public sealed partial class MainArenaScreenController
{
    public const string STEP_PROFILE = "profile";
    public const string STEP_ADS_CONFIG = "ads-config";
    public const string STEP_MAIL = "mail";
    public const string STEP_CHECKING = "user-checking";
    public const string STEP_INVENTORY = "inventory";
    public const string STEP_BALANCE = "balance";
    public const string STEP_ENERGY = "energy";
    public const string STEP_STAGES = "stages";
    public const string STEP_LESSONS = "lessons";

    public void GetFullProfileFromServer(string token)
    {
        isGetUserProfileCompleted = false;
        Load.Get(STEP_PROFILE, DataBaseController.CHILL_CORNER_USER_PROFILE_URI, token, answer =>
        {
            if (ScreenLoad.Record(answer, d => d.user) is not { } user || controller is null)
            {
                return;
            }

            controller.isUserLoggedIn = !string.IsNullOrEmpty(user.email);
            if (string.IsNullOrEmpty(user.avatar) || avatarImg is null)
            {
                loadingAvatarGO?.SetActive(false);
                avatarImg?.SetActive(false);
            }
            else
            {
                var image = avatarImg;
                controller.StartLoadingSpriteFromUrl(user.avatar, image, () =>
                {
                    loadingAvatarGO?.SetActive(false);
                    image.SetActive(true);
                });
            }

            isGetUserProfileCompleted = true;
        });
    }

    public void GetEnergyAdsConfig(string token)
    {
        isGetEnergyAdsConfigCompleted = false;
        Load.Get(STEP_ADS_CONFIG, DataBaseController.MAIN_ARENA_GET_CONFIG_ENERGY_ADS, token, answer =>
        {
            if (ScreenLoad.Record(answer, d => d.config) is not { } config || controller is null)
            {
                return;
            }

            controller.adsConfig = config.value;
            isGetEnergyAdsConfigCompleted = true;
        });
    }

    public void GetInventoryData(string token)
    {
        isEarning = false;
        isGetInventoryCompleted = false;
        detail_items = [];
        infinityScroll?.HideTokenGO();
        GetForStep(STEP_INVENTORY, DataBaseController.NFTCHILL_GET_LIST_INVENTORY_ITEM, token, answer =>
        {
            // Any reply completes the step; only a DATA reply changes the tutor strip.
            if (ScreenLoad.IsData(answer))
            {
                myEarnData = answer.data?.earn_status ?? new NFTChillEarnStatusData();
                detail_items = [.. answer.data?.items ?? []];
                SetActivityData(myEarnData);
                SetActivatedTutorUI(myEarnData, detail_items);
            }

            isGetInventoryCompleted = true;
        });
    }

    public void GetBalanceData(string token)
    {
        isGetBalanceCompleted = false;
        GetForStep(STEP_BALANCE, DataBaseController.NFTCHILL_GET_BALANCE, token, answer =>
        {
            if (ScreenLoad.IsData(answer) && controller is not null)
            {
                BalanceLabels.Show(controller, answer.data, tokenTxt, gemTxt);
            }

            isGetBalanceCompleted = true;
        });
    }

    // During the screen's load a step's request goes through the load, which tries it again when no reply came.
    // Asked for outside it (a popup refreshing the tutor strip or the balances), every outcome completes the step,
    // a missing reply as an empty one, so whoever waits for the flag is never left waiting.
    private void GetForStep(string step, string path, string token, Action<ReturnedMessage> answer)
    {
        if (Load.Steps.ContainsKey(step) || controller is not { } gamePlay)
        {
            Load.Get(step, path, token, answer);
            return;
        }

        var db = gamePlay.dataBaseController;
        db.GetJSONRequest(db.GetFullUrl(path), (_, envelope, _) =>
        {
            if (!IsDestroyed)
            {
                answer(envelope ?? new ReturnedMessage());
            }
        }, token, PopUpLevel.CANT_REACH_SERVER);
    }

    /// <summary>Loads the user's and the system's mails in the launch language.</summary>
    public void GetAllSystemMail(string token, string language)
    {
        isGetSystemMailCompleted = false;
        user_mails = [];
        system_mails = [];
        Load.Get(STEP_MAIL, DataBaseController.GET_LIST_SYSTEM_MAIL + Uri.EscapeDataString(language ?? ""), token, answer =>
        {
            if (ScreenLoad.IsData(answer))
            {
                user_mails = [.. answer.data?.user_mails ?? []];
                system_mails = [.. answer.data?.mails ?? []];
            }

            isGetSystemMailCompleted = true;
        });
    }

    public override void GetFullUserCheckingFromServer(string token)
    {
        HideAllExclamationMark();
        Load.Get(STEP_CHECKING, DataBaseController.GET_USER_CHECKING_URI, token, answer =>
        {
            GetAllUserCheckingStatus(answer.data?.user_checking);
            isUserCheckingCompleted = true;
        });
    }

    public override void UpdateUserChecking(string token, string key)
    {
        var body = JsonRecords.Write(new UserCheckingTranferData { key = key, value = true });
        controller?.dataBaseController.PostJSONRequest(controller.dataBaseController.GetFullUrl(DataBaseController.UPDATE_USER_CHECKING_URI),
            body, null, null, token, PopUpLevel.CANT_REACH_SERVER);
    }

    private void GetFirstStagePage(string token)
    {
        Load.Get(STEP_STAGES, DataBaseController.MAIN_ARENA_GET_LIST_STAGES_V2, token, answer =>
        {
            if (ScreenLoad.Record(answer, d => d) is not { } data)
            {
                return;
            }

            _stagesAnswered = true;
            if (data.stages.Count == 0)
            {
                ShowComingSoonState();
                AfterFrames(3, () => Load.WaitForAll(MainArenaLoaded));
                return;
            }

            stages = [.. data.stages];
            stage_records = [.. data.stage_records];
            ReindexStages();
            var level = (data.user_progress?.progress_mark ?? 0) + 1;
            infinityScroll?.Init(level, data.total_stages, level, true);
            AfterFrames(3, () => Load.WaitForAll(MainArenaLoaded));
        });
    }

    /// <summary>Takes in the 180 stages above <paramref name="startDisplayOrder"/>; the window keeps its length.</summary>
    public void UpdateListStagesUpSide(int startDisplayOrder, Action completedAct) =>
        GetStagePage(DataBaseController.GET_UPDATE_LIST_STAGES_UP, startDisplayOrder, up: true, completedAct);

    /// <summary>Takes in the 180 stages below <paramref name="startDisplayOrder"/>; the window keeps its length.</summary>
    public void UpdateListStagesDownSide(int startDisplayOrder, Action completedAct) =>
        GetStagePage(DataBaseController.GET_UPDATE_LIST_STAGES_DOWN, startDisplayOrder, up: false, completedAct);

    private void GetStagePage(string path, int mark, bool up, Action completedAct)
    {
        if (controller is null)
        {
            completedAct();
            return;
        }

        var db = controller.dataBaseController;
        var url = db.GetFullUrl(path + mark.ToString(System.Globalization.CultureInfo.InvariantCulture));
        db.GetJSONRequest(url, (ok, answer) =>
        {
            // A transfer without a usable answer still finishes the page, so the path is never left frozen.
            if (ScreenLoad.Record(answer, d => d) is { } data)
            {
                TakeInPage(up, data);
            }

            completedAct();
        }, Token, PopUpLevel.CANT_REACH_SERVER);
    }

    // The window of stages keeps its length: a page above drops stages below, and the other way round.
    private void TakeInPage(bool up, ReturnedData data)
    {
        var newStages = new List<MainArenaStageFullData>(stages);
        if (up)
        {
            StageWindow.TakeInAbove(newStages, data.stages);
        }
        else
        {
            StageWindow.TakeInBelow(newStages, data.stages);
        }

        stages = newStages;
        stage_records = StageWindow.RecordsFor(newStages, stage_records, data.stage_records);
        ReindexStages();
    }
}
