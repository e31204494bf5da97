using Pathway.Module.Host;
using Pathway.Module.Net;

namespace Pathway.Module.NftCorner.NFTChillCorner;

// The loading steps: each clears its flag, sends its request through the load and sets the flag on its answer.
// The screen's own data (inventory, balances, box rates) need a "DATA" answer: anything else fails the step, so
// the load tries again and then offers Retry instead of showing an empty corner as if it were loaded. The
// profile and the user checking complete on any reply (a missing avatar or mark changes nothing else).
public sealed partial class MainScreenController
{
    public void GetInventoryData(string token)
    {
        activatedTutorID = NO_TUTOR_ID;
        levelupGO?.SetActive(false);
        isCountingDownLevelUp = false;
        myDetailActivatedTutor = null;
        inventory_items = [];
        detail_items = [];
        isGetInventoryCompleted = false;
        var reloading = _isReload;
        Load.Get(STEP_INVENTORY, DataBaseController.NFTCHILL_GET_LIST_INVENTORY_ITEM, token, answer =>
        {
            if (ScreenLoad.IsData(answer) && answer.data is { } data)
            {
                inventory_items = GetSortedListItem(data.inventory_items ?? [], data.items ?? []);
                detail_items = [.. data.items ?? []];
                myEarnData = data.earn_status ?? new NFTChillEarnStatusData();
                SetActivatedTutorUI(myEarnData);
                if (reloading)
                {
                    ApplyTab(myInventoryTabType);
                }
                else
                {
                    SetListInventoryUI(inventory_items);
                }

                SetActivityData(myEarnData);
                isGetInventoryCompleted = true;
            }
        });
    }

    public void GetBalanceData(string token)
    {
        isGetBalanceCompleted = false;
        Load.Get(STEP_BALANCE, DataBaseController.NFTCHILL_GET_BALANCE, token, answer =>
        {
            if (ScreenLoad.IsData(answer) && controller is not null)
            {
                BalanceLabels.Show(controller, answer.data, tokenTxt, gemTxt);

                isGetBalanceCompleted = true;
            }
        });
    }

    public void GetOpenBoxConfig(string token)
    {
        isLoadOpenBoxConfigDataCompleted = false;
        Load.Get(STEP_OPEN_BOX, DataBaseController.NFTCHILL_GET_OPENBOX_CONFIG, token, answer =>
        {
            if (ScreenLoad.Record(answer, d => d.open_rate) is { } rates)
            {
                open_rate = rates;
                isLoadOpenBoxConfigDataCompleted = true;
            }
        });
    }

    public void GetFullProfileFromServer(string token)
    {
        isGetUserProfileCompleted = false;
        Load.Get(STEP_PROFILE, DataBaseController.CHILL_CORNER_USER_PROFILE_URI, token, answer =>
        {
            if (ScreenLoad.Record(answer, d => d.user) is { } user && controller is not null)
            {
                if (string.IsNullOrEmpty(user.avatar) || avatarImg is null)
                {
                    avatarImg?.SetActive(false);
                    loadingAvatarGO?.SetActive(false);
                }
                else
                {
                    var image = avatarImg;
                    image.SetActive(false);
                    controller.StartLoadingSpriteFromUrl(user.avatar, image, () =>
                    {
                        loadingAvatarGO?.SetActive(false);
                        image.SetActive(image.Sprite is not null);
                    });
                }
            }

            isGetUserProfileCompleted = true;
        });
    }

    public override void GetFullUserCheckingFromServer(string token)
    {
        HideAllExclamationMark();
        Load.Get(STEP_CHECKING, DataBaseController.GET_USER_CHECKING_URI, token, answer =>
        {
            if (answer.data?.user_checking is { } checking)
            {
                var list = checking.checking ?? [];
                bool Unseen(string key) => list.FirstOrDefault(c => c.key == key) is not { } entry || !entry.value;
                canShowExclamationMarkSetting = Unseen("avatar_and_setting");
                canShowExclamationMarkEnergy = Unseen("user_energy");
            }

            isUserCheckingCompleted = true;
        });
    }

    public override void UpdateUserChecking(string token, string key)
    {
        if (controller is null)
        {
            return;
        }

        var db = controller.dataBaseController;
        var body = JsonRecords.Write(new UserCheckingTranferData { key = key, value = true });
        db.PostJSONRequest(db.GetFullUrl(DataBaseController.UPDATE_USER_CHECKING_URI), body, null, null, token, PopUpLevel.CANT_REACH_SERVER);
    }

    /// <summary>Counts a watched advert and shows the new energy (and the open energy popup's new count).</summary>
    public void UpdateEnergyWhenWatchAdsCompleted() => energyCountdown2?.UpdateEnergyWhenWatchAdsCompleted();
}
