/*
 * Runs the lock timers of a pooled inventory cell. SetData starts one by the item's status:
 * freezing (3) begins at once from the clock, while level-up (2) first asks the server for its
 * cost and begins in the answer. Update then subtracts dt until the time falls past the grace
 * below zero, where a level-up reloads the main screen and a freeze redraws just this cell. Both
 * timers share _shownSecond, which works because an item's status selects only one of them.
 */
using System.Globalization;
using Pathway.Module.Host;
using Pathway.Module.Net;

namespace Pathway.Module.NftCorner.NFTChillCorner;

// The cell's two countdowns: a tutor levelling up (its whole time from the level-up cost) and a freezing item.
// Texts change once per shown second, so a grid full of timers does not lay its labels out every frame.
public sealed partial class InventoryItemController
{
    private bool _resumePending;

    protected override void Update(float dt)
    {
        // Runs before the timers, since a recounted freeze sets its flag and remaining time here
        // and is then ticked in this same call.
        if (_resumePending)
        {
            _resumePending = false;
            Recount();
        }

        if (isCountingDownLevelUp)
        {
            countdownLevelUpTime -= dt;
            // The timer runs on below zero for the grace period, so the end is handled slightly
            // after the release time.
            if (countdownLevelUpTime < -MainScreenController.LEVELUP_END_GRACE)
            {
                SetTimeText(levelupTimeTxt, "00:00:00");
                isCountingDownLevelUp = false;
                mainScreen?.ReloadMainScreenData();
                return;
            }

            ShowCountdown(levelupTimeTxt, countdownLevelUpTime);
            if (levelupDarkImg is not null)
            {
                levelupDarkImg.FillAmount = Fraction(countdownLevelUpTime, MAX_COUNTDOWN_LEVELUP);
            }
        }

        if (isCountingDownFreezing)
        {
            countdownFreezingTime -= dt;
            if (countdownFreezingTime < -MainScreenController.LEVELUP_END_GRACE)
            {
                SetTimeText(freezingTimeTxt, "00:00:00");
                // Cleared before Thaw, which can return early; a flag left set would repeat this
                // ending every frame.
                isCountingDownFreezing = false;
                Thaw();
                return;
            }

            ShowCountdown(freezingTimeTxt, countdownFreezingTime);
        }
    }

    // Hooked when a countdown starts (the cell is on the canvas by then), unhooked when it is destroyed.
    private ResumeHook? _resume;

    private void HookResume() => (_resume ??= new ResumeHook(OnResumed)).Hook(Context);

    protected override void OnDestroy() => _resume?.Release();

    private void GetLevelUpCost(int tutorId, double lockReleaseTime)
    {
        if (controller is null)
        {
            return;
        }

        // SetData and Hide both raise _setting, so an answer arriving after the cell was reused or
        // hidden no longer matches and is dropped.
        var setting = _setting;
        var db = controller.dataBaseController;
        var url = db.GetFullUrl(DataBaseController.NFTCHILL_GET_LEVEL_UP_COST + tutorId.ToString(CultureInfo.InvariantCulture));
        db.GetJSONRequest(url, (_, answer) =>
        {
            if (setting != _setting || IsDestroyed || ScreenLoad.Record(answer, d => d.cost) is not { } cost)
            {
                return;
            }

            // Measured when the answer arrives, so the time spent waiting for the server is not
            // added to the countdown.
            if (NftTimes.SecondsUntilRelease(lockReleaseTime, Clock) is not { } remaining)
            {
                return;
            }

            countdownLevelUpTime = (float)remaining;
            // Hours to seconds: a down_time of 2 gives 7200, so with 1800 seconds left the dark
            // image is filled to 0.25.
            MAX_COUNTDOWN_LEVELUP = cost.down_time * 3600f;
            if (countdownLevelUpTime > 0)
            {
                // Forces the first text to be written even if this cell's previous countdown
                // stopped on the same second.
                _shownSecond = long.MinValue;
                ShowCountdown(levelupTimeTxt, countdownLevelUpTime);
                if (levelupDarkImg is not null)
                {
                    levelupDarkImg.FillAmount = Fraction(countdownLevelUpTime, MAX_COUNTDOWN_LEVELUP);
                }

                levelupMaskGO?.SetActive(true);
                levelupGO?.SetActive(true);
                isCountingDownLevelUp = true;
                HookResume();
            }
            else
            {
                mainScreen?.ReloadMainScreenData();
            }
        }, controller.dataNative.token, PopUpLevel.CANT_REACH_SERVER);
    }

    private void StartFreezingCountdown()
    {
        if (myDetailData is not { } detail)
        {
            return;
        }

        if (NftTimes.SecondsUntilRelease(detail.lock_release_time, Clock) is not { } remaining)
        {
            return;
        }

        countdownFreezingTime = (float)remaining;
        if (countdownFreezingTime > 0)
        {
            _shownSecond = long.MinValue;
            ShowCountdown(freezingTimeTxt, countdownFreezingTime);
            freezingMaskGO?.SetActive(true);
            freezingGO?.SetActive(true);
            isCountingDownFreezing = true;
            HookResume();
        }
        else
        {
            Thaw();
        }
    }

    // The freeze is over: the item is drawn again as a normal, tappable one.
    private void Thaw()
    {
        if (controller is null || myData is null || myDetailData is null)
        {
            return;
        }

        // Changes the record held in the screen's detail_items, so later tab switches also draw
        // the item as thawed. With the release time at -1, SetData starts no countdown, which ends
        // the recursion when SetData itself led here through an already expired freeze.
        myDetailData.status = 1;
        myDetailData.lock_release_time = -1;
        SetData(controller, myData, myDetailData);
    }

    // Back from the background: the countdowns are taken anew from the clock one frame later.
    private void OnResumed()
    {
        if (Node.ActiveInHierarchy && (isCountingDownLevelUp || isCountingDownFreezing))
        {
            // Stopping both timers keeps Update from ticking the old values; a level-up stays
            // stopped until its cost has been fetched again.
            isCountingDownLevelUp = false;
            isCountingDownFreezing = false;
            _resumePending = true;
        }
    }

    private void Recount()
    {
        if (myDetailData is not { lock_release_time: > 0 } detail)
        {
            return;
        }

        if (detail.status == 3)
        {
            StartFreezingCountdown();
        }
        else if (detail.status == 2)
        {
            GetLevelUpCost(detail.id, detail.lock_release_time);
        }
    }

    private void ShowCountdown(Pathway.Ui.Widgets.Label? label, float remaining)
    {
        // The cast drops the fraction toward zero, so 59.9 and 59.1 share one text, as do 0.9 and
        // -0.9.
        var second = (long)remaining;
        if (second == _shownSecond)
        {
            return;
        }

        _shownSecond = second;
        SetTimeText(label, NftTimes.GetCountdownLevelupTimeTextByFloat(remaining));
    }

    private static void SetTimeText(Pathway.Ui.Widgets.Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    /// <summary>
    /// A zero or negative whole gives 0 instead of a division by zero, and the clamp holds the fill
    /// at 0 during the grace period.
    /// </summary>
    private static float Fraction(float remaining, float whole) => whole <= 0 ? 0 : Math.Clamp(remaining / whole, 0, 1);

    private TimeProvider Clock => Context?.Clock ?? controller?.Context?.Clock ?? TimeProvider.System;
}
