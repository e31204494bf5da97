/*
 * Runs the tutor's server actions and reports their outcome on one animated notification line.
 * Each public action claims the popup with BeginAction, sends its request through the earn client,
 * and reads the outcome from the client's shared fields in a callback. A field is cleared or
 * remembered beforehand so that the callback can tell a refusal from a success. Every claimed
 * action must reach EndAction, either directly, through Refused or AfterChange, or as the
 * follow-up of ShowNoti. A level-up or boost then starts the display chain again, while an equip
 * change closes the popup after a reload.
 */
using System.Globalization;
using System.Numerics;
using Pathway.Module.Net;
using Pathway.Module.Net.NFTChillPopup;
using Pathway.Ui.Animation;
using Pathway.Ui.Graphics;

namespace Pathway.Module.NftPopups;

// The actions: recharge, level-up or boost, equip or unequip, and the notification line they report on.
public sealed partial class PopupTutor
{
    public const string UNKNOWN_TYPE = "Unknown type!";
    public const string TUTOR_NOT_EXIST = "Tutor not exist!";
    public const string TUTOR_FREEZING = "Tutor is Freezing!";
    /// <summary>
    /// The status number is appended to the translated form of this key.
    /// </summary>
    public const string TUTOR_STATUS = "Tutor status = ";

    /// <summary>
    /// Tells Boost's callback whether a result was already shown. Boost clears it before the
    /// request, and both report methods set it, so one boost is not announced twice.
    /// </summary>
    private bool _boostReported;

    private Color Red => new(controller?.RED_NOTIFICATION_COLOR_r ?? 1, controller?.RED_NOTIFICATION_COLOR_g ?? 0,
        controller?.RED_NOTIFICATION_COLOR_b ?? 0, controller?.RED_NOTIFICATION_COLOR_a ?? 1);

    private Color Green => new(controller?.GREEN_NOTIFICATION_COLOR_r ?? 0, controller?.GREEN_NOTIFICATION_COLOR_g ?? 1,
        controller?.GREEN_NOTIFICATION_COLOR_b ?? 0, controller?.GREEN_NOTIFICATION_COLOR_a ?? 1);

    /// <summary>Recharges the battery when it is not full, the tutor is not being transferred and the tokens exceed the cost.</summary>
    public void ReChange()
    {
        // BeginAction stands last, so a missing controller or tutor returns before an action is
        // claimed that nothing would end.
        if (controller is null || turtor is not { } t || !BeginAction(ActionFailed))
        {
            return;
        }

        // Rounded down as on the battery label: 99.9 still counts as 99 and may be recharged.
        if (Math.Floor(t.batery) >= 100)
        {
            // EndAction is the follow-up here, so the popup stays claimed until the line has
            // shrunk away, about two seconds later.
            ShowNoti(Texts.battery_is_full_not_change, colorNoti[0], EndAction);
        }
        else if (coin is { } c && (float)c.KiBoToken > rechargeCost && c.KiBoToken > 0)
        {
            // Reached when the balance is strictly above the cost; a balance equal to the cost
            // gets the token message below.
            if (t.status == STATUS_TRANSFERRING)
            {
                ShowNoti(Texts.Tranferring_notic + Texts.Rechange, Red, EndAction);
                return;
            }

            ShowEmptyBattery(false);
            loadingGO?.SetActive(true);
            // Cleared first, because OnRecharged takes a tutor that is still null as a refusal.
            Api.turtor = null;
            Api.rechangeBatery(controller, new TutorChange { tutor_id = t.id }, OnRecharged);
        }
        else
        {
            ShowNoti(Texts.token_change_batery, Red, EndAction);
        }
    }

    private void OnRecharged()
    {
        if (controller is null)
        {
            return;
        }

        if (Api.turtor is null)
        {
            // No tutor came back: the battery is not shown full; the screen shows the real value after its reload.
            loadingGO?.SetActive(false);
            ShowNoti(RefusalText(Api.key, Texts.Rechange), Red, EndAction);
            MainScreen?.ReloadMainScreenData();
            return;
        }

        // Kept in a local so that the balance callback still has the recharge answer, whatever the
        // shared field holds by then.
        var recharged = Api.turtor;
        var gamePlay = controller;
        Api.GetBalance(gamePlay, () =>
        {
            coin = Api.coin;
            WriteBalances();
            PickTutor();
            MainScreen?.ReloadMainScreenData();
            if (turtor is not null)
            {
                // Shows at least a full battery: an answer of 97 is raised to 100. It must come
                // before SetBatteryView, which draws from this value.
                turtor.batery = Math.Max(100, recharged.batery);
            }

            SetBatteryView();
            loadingGO?.SetActive(false);
            ShowNoti(Texts.batery_is_full, Green, EndAction);
        });
    }

    /// <summary>Reads the tutor afresh, then levels it up (idle), boosts it (levelling up) or says why not.</summary>
    public void checkLevelUp()
    {
        if (controller is null || !BeginAction(ActionFailed))
        {
            return;
        }

        var gamePlay = controller;
        loadingGO?.SetActive(true);
        var db = gamePlay.dataBaseController;
        db.GetJSONRequest(db.GetFullUrl(DataBaseController.NFTCHILL_GET_LIST_INVENTORY_ITEM), (_, answer, why) =>
        {
            // An answer that arrives after the popup was destroyed or hidden is dropped before it
            // touches any view.
            if (IsDestroyed || !Node.ActiveInHierarchy)
            {
                return;
            }

            if (answer is null)
            {
                Refused(Pathway.Module.NftPopups.NftPopupTexts.RequestFailed(Language));
                return;
            }

            if (answer.type != "DATA")
            {
                Refused(NftPopupTexts.TutorRefusal(UNKNOWN_TYPE, Language));
                return;
            }

            // If the list holds the id twice, the last entry wins.
            var detail = answer.data?.items.LastOrDefault(d => d.id == id);
            if (detail is null)
            {
                Refused(NftPopupTexts.TutorRefusal(TUTOR_NOT_EXIST, Language));
                return;
            }

            // Must run before the switch, since OnLevelup and Boost read the popup's tutor without
            // a null check.
            UpdateTutorInfo(detail);
            switch (detail.status)
            {
                case STATUS_FREEZING:
                    Refused(NftPopupTexts.TutorRefusal(TUTOR_FREEZING, Language));
                    break;
                case STATUS_LEVELLING_UP:
                    // The loading indicator stays on here; the boost's report methods hide it.
                    Boost();
                    break;
                case STATUS_TRANSFERRING:
                    Refused(Texts.Tranferring_notic + Texts.boost_time + "/" + Texts.Levelup);
                    break;
                case 0 or 1:
                    // Hidden before the local checks; OnLevelup shows it again when a request
                    // really goes out.
                    loadingGO?.SetActive(false);
                    OnLevelup();
                    break;
                default:
                    // Any other status is named by its number, so a status of 42 ends the message
                    // with 42.
                    Refused(NftPopupTexts.TutorRefusal(TUTOR_STATUS, Language) + detail.status.ToString(CultureInfo.InvariantCulture));
                    break;
            }
        }, gamePlay.dataNative.token, PopUpLevel.CANT_REACH_SERVER);
    }

    /// <summary>
    /// Checks the rules for a level-up on the client and sends it, or refuses with the first rule
    /// that fails. Needs a loaded tutor and a claimed action.
    /// </summary>
    private void OnLevelup()
    {
        var t = turtor!;
        if (t.level >= MAX_LEVEL)
        {
            btnLevelUp.SetSatus(2, Texts.Levelup, 0, 0);
            Refused(Texts.level_max);
            return;
        }

        var tokenCost = levelUpCost?.token_cost ?? 0;
        // The balance must exceed the cost: 100 tokens against a cost of 100 is refused. A missing
        // balance or cost counts as 0, so an unknown balance is refused too.
        var enough = (coin?.KiBoToken ?? 0) - tokenCost > 0;
        var other = IsOtherKiboLevelUp();
        var earning = earnStatus?.status == 1;
        var equippedHere = earnStatus?.activated_tutor == t.id;
        // Not rounded here, so a battery of 99.9 is refused. Earning blocks the level-up when this
        // tutor is the equipped one; another tutor's earning does not.
        if (t.batery >= 100 && !other && enough && (!earning || !equippedHere))
        {
            loadingGO?.SetActive(true);
            StopCounters();
            btnLevelUp.SetSatus(0, Texts.boost_time, tokenCost, 0);
            SetText(levelText, "Level " + t.level.ToString(CultureInfo.InvariantCulture));
            // Cleared so that OnUpLevel can read null as a refusal.
            Api.data = null;
            Api.UpLevel(controller!, new TutorChange { tutor_id = t.id }, OnUpLevel);
            return;
        }

        // The order decides which reason is shown when several apply: with too few tokens and a
        // battery of 80, the token message wins.
        var text = !enough ? Texts.token_change_batery
            : t.batery < 100 ? Texts.batery_is_not_full
            : earning && equippedHere ? Texts.earning_mode
            : other ? Texts.Level_Uping
            : txtNoticstion?.Text ?? "";
        Refused(text);
    }

    /// <summary>True when another owned tutor is levelling up and still locked.</summary>
    public bool IsOtherKiboLevelUp() =>
        Api.items.Any(i => i.id != turtor?.id && i.status == STATUS_LEVELLING_UP && IsLocked(i.lock_release_time));

    private void OnUpLevel()
    {
        if (controller is null)
        {
            return;
        }

        loadingGO?.SetActive(false);
        if (Api.data is null)
        {
            // No follow-up is passed, because the action ends on the next line without waiting for
            // the animation.
            ShowNoti(RefusalText(Api.key, Texts.Levelup), Red, null);
            EndAction();
            return;
        }

        Api.LevelUpTimeCost(controller, TutorId, OnTimeCost);
        controller.soundManager.PlayChime();
        // AfterChange ends the action, so the line gets no follow-up of its own.
        ShowNoti(Texts.Level_Up_success, colorNoti[1], null);
        AfterChange();
    }

    private void Boost()
    {
        StopCounters();
        // Must be reset before the request goes out, since a report may come before the callback
        // below.
        _boostReported = false;
        Api.LevelUpBostime(controller!, new TutorChange { tutor_id = turtor!.id }, () =>
        {
            if (!_boostReported)
            {
                // Opened where the corner does not hold this popup: the earn client told no one, so report here.
                if (Api.data is null)
                {
                    LevelUpBoostTimeFail(Api.key);
                }
                else
                {
                    LevelUpBoostTimeCompleted();
                }
            }

            // Runs after a refusal as well, so the popup shows the server's state either way and
            // the action is ended.
            AfterChange();
        });
    }

    public void LevelUpBoostTimeCompleted()
    {
        _boostReported = true;
        StopCounters();
        controller?.soundManager.PlayChime();
        SetNotification(Texts.boost_time_success, colorNoti[1]);
        // Read now, because AfterChange may reload the tutor while the bar is still filling.
        var level = turtor?.level ?? 0;
        var tween = TweenLevelProgress(1, TimeMove);
        void Done()
        {
            SetText(levelText, "Level " + level.ToString(CultureInfo.InvariantCulture));
            // The text was set above; null keeps it and starts the line's animation once the bar
            // is full.
            ShowNoti(null, null, null);
        }

        // Without a progress bar there is no tween to wait for, so the closing step runs at once.
        if (tween is null)
        {
            Done();
        }
        else
        {
            tween.OnComplete(Done);
        }

        loadingGO?.SetActive(false);
    }

    public void LevelUpBoostTimeFail(string message_key)
    {
        _boostReported = true;
        // Two keys have texts of their own; any other key is shown as it came.
        var text = message_key == "insufficient_balance" ? Texts.gem_not_have
            : message_key == "transferring_locked_tutor" ? Texts.Tranferring_notic + Texts.boost_time
            : message_key;
        ShowNoti(text, Red, null);
        loadingGO?.SetActive(false);
    }

    // Reload the corner, then run the chain again without the opening animation; the action ends with it.
    private void AfterChange()
    {
        MainScreen?.ReloadMainScreenData();
        EndAction();
        Begin(true);
    }

    /// <summary>Unequips this tutor when it is the equipped one, else equips it (stopping earning after a switch), then closes after the reload.</summary>
    public void checkEquip()
    {
        if (controller is null || turtor is not { } t || !BeginAction(ActionFailed))
        {
            return;
        }

        var gamePlay = controller;
        earnStatus = Api.earnStatus;
        loadingGO?.SetActive(true);
        // Remembered so that AfterEquip can compare it with the object held after the request.
        var before = Api.earnStatus;
        // Tested before the transfer status, so an equipped tutor can be unequipped even while it
        // is being transferred.
        if (earnStatus is not null && earnStatus.activated_tutor == t.id)
        {
            Api.setUnEquip(gamePlay, () => AfterEquip(before, Texts.UnEquip));
        }
        else if (t.status == STATUS_TRANSFERRING)
        {
            loadingGO?.SetActive(false);
            Refused(Texts.Tranferring_notic + Texts.Equip);
        }
        else
        {
            Api.setEquip(gamePlay, new EquiItem { item_id = t.id }, () => AfterEquip(before, Texts.Equip));
        }
    }

    private void AfterEquip(EarnStatus? before, string caption)
    {
        var gamePlay = controller!;
        // Compares object identity, not contents: a successful change has to store a new status
        // object, or it is taken for a refusal.
        if (ReferenceEquals(Api.earnStatus, before))
        {
            // Refused: nothing changed on the server, so the popup stays and says why.
            loadingGO?.SetActive(false);
            Refused(RefusalText(Api.key, caption));
            return;
        }

        // Runs after the optional stop request. The action is released and the popup closed in the
        // reload's callback, so the screen behind is already up to date.
        void ReloadAndClose() => ReloadMainScreen(() =>
        {
            loadingGO?.SetActive(false);
            EndAction();
            ClosePopup(close);
        });

        // If earning is still on after the change, it is stopped first and the reload waits for
        // that answer.
        if (Api.earnStatus?.status == 1)
        {
            Api.stopEarning(gamePlay, ReloadAndClose);
        }
        else
        {
            ReloadAndClose();
        }
    }

    /// <summary>The notification line grows in, stays 1.5 s and shrinks away; then the recharge button is usable and <paramref name="then"/> runs.</summary>
    public void ShowNoti(string? text, Color? tint, Action? then)
    {
        if (txtNoticstion is null)
        {
            // The follow-up runs even without a label, because callers pass EndAction here and
            // would otherwise stay busy.
            then?.Invoke();
            return;
        }

        if (text is not null)
        {
            SetNotification(text, tint);
        }

        var line = txtNoticstion;
        // Stops a line still on display, so its scaling does not compete with the new one.
        line.KillTweens();
        line.LocalScale = Vector2.Zero;
        line.TweenScale(Vector2.One, 0.25f).OnComplete(() =>
            line.TweenScale(Vector2.Zero, 0.25f).SetDelay(1.5f).OnComplete(() =>
            {
                // Left alone while an action is running, so the line's end does not open the
                // button in the middle of a request.
                if (btnRechange.btn is not null && !IsBusy)
                {
                    btnRechange.btn.Interactable = true;
                }

                then?.Invoke();
            }));
    }

    private void SetNotification(string text, Color? tint = null)
    {
        if (txtNoticstion is null)
        {
            return;
        }

        txtNoticstion.Text = text;
        // Without a tint the line keeps its current colour.
        if (tint is { } c)
        {
            txtNoticstion.Color = c;
        }
    }

    // A red line, the loading indicator hidden and the action over.
    private void Refused(string text)
    {
        // Ends the action at once instead of after the line, so the user can try again while the
        // reason is still showing.
        loadingGO?.SetActive(false);
        ShowNoti(text, Red, null);
        EndAction();
    }

    /// <summary>
    /// Handed to BeginAction as the failure handler. Whatever the reason, the user reads the same
    /// general text.
    /// </summary>
    private void ActionFailed(RequestFailure why) => ShowNoti(Pathway.Module.NftPopups.NftPopupTexts.RequestFailed(Language), Red, null);

    /// <summary>The user's words for a refusal key of the server, with the action's caption where the table's text needs it.</summary>
    private string RefusalText(string key, string caption) => key switch
    {
        "insufficient_balance" => Texts.token_change_batery,
        "batery_not_full" => Texts.batery_is_not_full,
        "batery_already_full" => Texts.battery_is_full_not_change,
        "earning_locked_tutor" => Texts.earning_mode,
        "other_tutor_levelling_up" => Texts.Level_Uping,
        "max_level_reached" => Texts.level_max,
        "freezing_locked_tutor" => NftPopupTexts.TutorRefusal(TUTOR_FREEZING, Language),
        "transferring_locked_tutor" => Texts.Tranferring_notic + caption,
        _ => Pathway.Module.NftPopups.NftPopupTexts.NoResult(Language),
    };
}
