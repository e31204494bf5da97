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

    public void GetFullProfileFromServer(string token)
    {
        isGetUserProfileCompleted = false;
        Get(DataBaseController.CHILL_CORNER_USER_PROFILE_URI, token, STEP_PROFILE, answer =>
        {
            if (answer.data?.user is not { } user || controller is null)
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
        Get(DataBaseController.MAIN_ARENA_GET_CONFIG_ENERGY_ADS, token, STEP_ADS_CONFIG, answer =>
        {
            if (answer.data?.config is not { } config || controller is null)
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
        Get(DataBaseController.NFTCHILL_GET_LIST_INVENTORY_ITEM, token, STEP_INVENTORY, answer =>
        {
            if (answer.type == "DATA")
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
        Get(DataBaseController.NFTCHILL_GET_BALANCE, token, STEP_BALANCE, answer =>
        {
            if (answer.type == "DATA" && controller is not null)
            {
                if (tokenTxt is not null)
                {
                    tokenTxt.Text = controller.ConvertFloatToString(answer.data?.balance_token?.balance ?? 0);
                }

                if (gemTxt is not null)
                {
                    gemTxt.Text = controller.ConvertIntergerToString((long)Math.Truncate(answer.data?.balance_gem?.balance ?? 0));
                }
            }

            isGetBalanceCompleted = true;
        });
    }

    /// <summary>Loads the user's and the system's mails in the launch language.</summary>
    public void GetAllSystemMail(string token, string language)
    {
        isGetSystemMailCompleted = false;
        user_mails = [];
        system_mails = [];
        Get(DataBaseController.GET_LIST_SYSTEM_MAIL + Uri.EscapeDataString(language ?? ""), token, STEP_MAIL, answer =>
        {
            if (answer.type == "DATA")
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
        Get(DataBaseController.GET_USER_CHECKING_URI, token, STEP_CHECKING, answer =>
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
        Get(DataBaseController.MAIN_ARENA_GET_LIST_STAGES_V2, token, STEP_STAGES, answer =>
        {
            var data = answer.data;
            if (data is null)
            {
                return;
            }

            MarkStepAnswered(STEP_STAGES);
            if (data.stages.Count == 0)
            {
                ShowComingSoonState();
                AfterFrames(3, StartMainArenaWait);
                return;
            }

            stages = [.. data.stages];
            stage_records = [.. data.stage_records];
            ReindexStages();
            var level = (data.user_progress?.progress_mark ?? 0) + 1;
            infinityScroll?.Init(level, data.total_stages, level, true);
            AfterFrames(3, StartMainArenaWait);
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
        var answered = false;
        db.GetJSONRequest(url, ok =>
        {
            // A transfer without a usable answer still finishes the page, so the path is never left frozen.
            AfterFrames(1, () =>
            {
                if (!answered)
                {
                    answered = true;
                    completedAct();
                }
            });
        }, answer =>
        {
            if (answered)
            {
                return;
            }

            answered = true;
            if (answer.type == "DATA" && answer.data is { } data)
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

            completedAct();
        }, Token, PopUpLevel.CANT_REACH_SERVER);
    }

    /// <summary>Sends a GET of a loading step; the step is checked a frame after its transfer ends.</summary>
    private void Get(string path, string token, string step, Action<ReturnedMessage> answer)
    {
        if (controller is null)
        {
            return;
        }

        var db = controller.dataBaseController;
        db.GetJSONRequest(db.GetFullUrl(path), ok => AfterFrames(1, () => CheckStep(step)), answer, token, PopUpLevel.CANT_REACH_SERVER);
    }
}
