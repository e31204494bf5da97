/*
 * Turns a tap on a mission row into one of two server requests and acts on the reply.
 * OnClickMission picks the request from the row's state: a claim posts the mission's id, a row in
 * progress asks about its lesson. Both requests raise the screen's cover and set the shared
 * in-flight flag, and their callbacks clear the flag again. Apart from the replies that hand over
 * to the host, the callbacks then refresh what the tap may have changed, the bag and the missions,
 * and lower the cover.
 */
using Pathway.Module.Host;
using Pathway.Module.Net;

namespace Pathway.Module.ChillCorner;

// What a mission row does: a claimable one claims its reward, one in progress checks the lesson's permission.
public sealed partial class MainScreenController
{
    public const string INVENTORY_SLOT_EXCEEDED = "inventory_slot_exceeded";
    public const string NEED_PREVIOUS_LESSON = "need_to_complete_previous_lesson";
    public const string PERMISSION_REQUIRED = "permission_is_required";

    /// <summary>
    /// Set just before a request goes out and cleared as the first act of its callback. Only
    /// OnClickMission tests it, so taps have to come through there for the one-at-a-time rule to
    /// hold.
    /// </summary>
    private bool _missionRequestInFlight;

    /// <summary>The row's flow by its state; one request at a time, so a double tap sends one claim.</summary>
    public void OnClickMission(QuestItemController row)
    {
        if (_missionRequestInFlight)
        {
            return;
        }

        // A row in a state other than these two ignores the tap.
        switch (row.myType)
        {
            case QuestItemType.Reward:
                ClaimRewardOnClickMission(row.myData, () => row.SetCompletedDataWhenRewarded(controller, row.myData));
                break;
            case QuestItemType.InProgress:
                CheckPermissionOnClickMission(row.myData, null);
                break;
        }
    }

    public void ClaimRewardOnClickMission(QuestItemData data, Action? act)
    {
        if (controller is null)
        {
            return;
        }

        ShowCover();
        _missionRequestInFlight = true;
        // Read once, so the claim and the reloads that follow it carry the same token.
        var token = Token;
        var body = JsonRecords.Write(new ClaimMissionRewardData { id = data._id });
        controller.dataBaseController.PostJSONRequest(controller.dataBaseController.GetFullUrl(DataBaseController.CHILL_CORNER_CLAIM_REWARD_QUEST_URI), body, (_, answer) =>
        {
            _missionRequestInFlight = false;
            // An answer without a type says nothing about the outcome, so the bag is read again
            // from the server instead of being guessed.
            if (answer is null || string.IsNullOrEmpty(answer.type))
            {
                UpdateInventoryFromServer(token);
            }
            else if (answer.type == "MESSAGE")
            {
                if (answer.key == INVENTORY_SLOT_EXCEEDED)
                {
                    fullSlotPop?.Init(null, null);
                    UpdateInventoryFromServer(token);
                }
            }
            else if (answer.type == "DATA")
            {
                // Only the first reward of the reply is shown. The bag comes with the same reply,
                // so no second request is needed for it, and the row is marked as completed only
                // on this path.
                if (answer.data is { rewards.Length: > 0 } reply)
                {
                    rewardPop?.SetData(reply.rewards[0]);
                    controller?.soundManager.PlayChime();
                    rewardPop?.Init(null, null);
                    if (reply.user_inventory is { } bag)
                    {
                        UpdateInventoryData(bag);
                    }

                    act?.Invoke();
                }
                else
                {
                    UpdateInventoryFromServer(token);
                }
            }

            // Runs whatever the answer was, because the claim may have changed the list. It sends
            // nothing while the screen's own load is still waiting for its missions.
            GetFullQuestFromServer(token);
            HideCover();
        }, token, PopUpLevel.CANT_REACH_SERVER);
    }

    public void CheckPermissionOnClickMission(QuestItemData data, Action? act)
    {
        if (controller is null)
        {
            return;
        }

        ShowCover();
        _missionRequestInFlight = true;
        var token = Token;
        // The callbacks run later and use this local, which keeps the controller that passed the
        // null check.
        var gamePlay = controller;
        gamePlay.dataBaseController.GetJSONRequestCheckLession(controller.dataBaseController.GetFullUrl(DataBaseController.CHILL_CORNER_CHECK_LESSION_URI), data.lesson_id, ok =>
        {
            if (!ok)
            {
                // No usable answer: the cover must not stay up for good.
                _missionRequestInFlight = false;
                HideCover();
            }
        }, answer =>
        {
            _missionRequestInFlight = false;
            var lesson = new TranferData { id = data.lesson_id };
            // A typed answer other than MESSAGE lets the lesson open: the host gets its id and
            // takes over, so nothing is reloaded here.
            if (!string.IsNullOrEmpty(answer.type) && answer.type != "MESSAGE")
            {
                gamePlay.PushSectionToNative(new ActionCallNativeData { actionName = "click_quest", actionCode = 4, actionKey = "", data = lesson });
                return;
            }

            if (answer.type == "MESSAGE" && (string.IsNullOrEmpty(answer.level) || answer.level == "ERROR"))
            {
                // An empty key counts as the previous-lesson case. For example, type MESSAGE with
                // an empty level and an empty key shows the message tab, then goes on to the
                // reloads below.
                if (string.IsNullOrEmpty(answer.key) || answer.key == NEED_PREVIOUS_LESSON)
                {
                    missionPop?.ShowMessageTab(gamePlay.CurrentLanguage?.not_permission_mission_text ?? "");
                }
                else if (answer.key == PERMISSION_REQUIRED)
                {
                    // The same action as for a permitted lesson, but the key "open_iap" tells the
                    // host which case it is.
                    gamePlay.PushSectionToNative(new ActionCallNativeData { actionName = "click_quest", actionCode = 4, actionKey = "open_iap", data = lesson });
                    return;
                }
            }

            UpdateInventoryFromServer(token);
            GetFullQuestFromServer(token);
            HideCover();
            act?.Invoke();
        }, token, PopUpLevel.CANT_REACH_SERVER);
    }
}
