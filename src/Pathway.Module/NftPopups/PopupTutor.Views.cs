/*
 * Draws the tutor's state from the loaded tutor, the earn status and the level-up cost. ClearViews
 * empties the labels, FillTutorView writes the tutor's own values, and SetUpLevelUpButton picks
 * the button's state from status and lock. While a level-up is locked, the counter calls
 * UpdateGemCost, which asks for the current gem cost and moves the progress bar by the time left.
 * Those answers arrive later, so they are checked against the current tutor and tick round before
 * anything is drawn.
 */
using System.Globalization;
using System.Numerics;
using Pathway.Module.Net;
using Pathway.Module.Net.NFTChillPopup;
using Pathway.Module.Text;
using Pathway.Ui.Animation;
using Pathway.Ui.Graphics;
using Pathway.Ui.Widgets;

namespace Pathway.Module.NftPopups;

// What the popup shows of the tutor: picture, quality, attributes, level, battery and the level-up button.
public sealed partial class PopupTutor
{
    /// <summary>An attribute as rich text: the total, and with points added the base plus the added points in parentheses (10 + 3 reads 13(10+3)).</summary>
    public static string AttributeText(int value, int baseValue)
    {
        var total = (value + baseValue).ToString(CultureInfo.InvariantCulture);
        // With no added points the parentheses and the plus drop out and the total stands alone,
        // so 10 + 0 reads 10.
        var added = value != 0;
        return "<color=#0041A3>" + total + (added ? "(" + baseValue.ToString(CultureInfo.InvariantCulture) : "") + "</color><color=#BA118E>"
            + (added ? "+" + value.ToString(CultureInfo.InvariantCulture) : "") + "</color><color=#0041A3>" + (added ? ")" : "") + "</color>";
    }

    /// <summary>True while the tutor's lock (level-up or freezing) has not been released, in whole UTC seconds.</summary>
    public bool IsLocked(double lockReleaseMs) =>
        ServerTime.Now(Clock) <= DateTime.UnixEpoch.AddMilliseconds(Math.Floor(lockReleaseMs / 1000) * 1000);

    private void ClearViews()
    {
        // Until the popup's own balance answer, the balances are those the screen behind shows.
        var (tokens, gems) = ShownBalances();
        SetText(txtCoin[0], tokens);
        SetText(txtCoin[1], gems);
        foreach (var label in new[] { title, txtIntel, txtAgi, txtLuck, txtPower, txtLevel, qualitytxt, btnRechange.Labels[1], btnLevelUp.Labels[0], btnLevelUp.Labels[1] })
        {
            SetText(label, "");
        }

        if (amin is not null)
        {
            amin.LocalScale = Vector2.One;
        }
    }

    /// <summary>
    /// Needs a loaded tutor; it is read without a null check.
    /// </summary>
    private void FillTutorView()
    {
        var t = turtor!;
        SetText(title, "#" + t.id);
        LoadPicture(t.img_uri);
        SetText(txtIntel, AttributeText(t.intel, t.intel_base));
        SetText(txtAgi, AttributeText(t.agi, t.agi_base));
        SetText(txtLuck, AttributeText(t.luck, t.luck_base));
        SetText(txtPower, AttributeText(t.power, t.power_base));
        // While the lock holds, this label is left as it is; the level text below is written
        // either way.
        if (!IsLocked(t.lock_release_time))
        {
            SetText(txtLevel, "Level " + t.level.ToString(CultureInfo.InvariantCulture));
        }

        SetText(levelText, "Level " + t.level.ToString(CultureInfo.InvariantCulture));
        if (btnRechange.btn is not null)
        {
            btnRechange.btn.Interactable = true;
        }

        var index = QualityBox.Index(t.quality);
        if (qualitytxt is not null)
        {
            qualitytxt.Text = QualityNames.Of(index, Language);
            qualitytxt.Color = qualityBox.Color(index);
        }

        qualityBox.Begin(index);
        // Empties the bar for a running level-up, so the first counter tick fills it from zero.
        if (t.status == STATUS_LEVELLING_UP && t.batery == 100 && t.lock_release_time > 0)
        {
            SetLevelProgress(0);
        }
    }

    private void LoadPicture(string url)
    {
        if (amin is null)
        {
            return;
        }

        // A picture the main screen already holds is used directly, with no request and no
        // placeholder.
        if (MainScreen is { } screen && screen.dicItemSprite.TryGetValue(url, out var cached))
        {
            amin.Sprite = cached;
            return;
        }

        // Set before the request, so a slow, failed or missing picture shows the placeholder.
        amin.Sprite = defaultTutor;
        if (string.IsNullOrEmpty(url) || Context is not { } context)
        {
            return;
        }

        // The callback works on the image that asked for the picture, even if the field has
        // changed since.
        var image = amin;
        context.Images.LoadInto(image, url, loaded =>
        {
            // A picture that cannot be fetched keeps the placeholder.
            if (loaded && !image.IsDestroyed && image.Sprite is { } sprite && MainScreen is { } owner)
            {
                // Stored on success alone, so a failed address is requested again next time.
                owner.dicItemSprite[url] = sprite;
            }
        });
    }

    private void SetEquipCaption()
    {
        // The caption is the first label directly under the button's node; one nested deeper would
        // not be found.
        var label = btnCheckequip?.Node.Children.OfType<Label>().FirstOrDefault();
        SetText(label, earnStatus is not null && earnStatus.activated_tutor == turtor?.id ? Texts.UnEquip : Texts.Equip);
    }

    private void SetBatteryView()
    {
        // Rounded down before the bands are chosen: 20.9 becomes 20 and shows one red segment,
        // 90.5 becomes 90 and shows three, 91 shows four. No tutor counts as 0.
        var b = (int)Math.Floor(turtor?.batery ?? 0);
        SetText(txtBatery, Math.Max(0, b).ToString(CultureInfo.InvariantCulture) + "%");
        // A negative charge reads 0% and shows the empty picture, leaving the segments untouched.
        if (b < 0)
        {
            ShowEmptyBattery(true);
        }
        else
        {
            var (segmentColor, shown) = b switch
            {
                <= 20 => (batteryRed, 1),
                <= 50 => (batteryYellow, 2),
                <= 90 => (color[0], 3),
                _ => (color[0], 4),
            };
            if (txtBatery is not null)
            {
                txtBatery.Color = segmentColor;
            }

            for (var i = 0; i < batterySegments.Length; i++)
            {
                if (batterySegments[i] is { } segment)
                {
                    segment.Color = segmentColor;
                    segment.SetActive(i < shown);
                }
            }

            // One segment was lit above even for 0, so the empty picture replaces the normal one
            // here.
            ShowEmptyBattery(b == 0);
        }

        btnRechange.ShowCost(b != 100);
    }

    private void ShowEmptyBattery(bool empty)
    {
        batteryEmpty?.SetActive(empty);
        batteryNormal?.SetActive(!empty);
    }

    private void SetUpLevelUpButton()
    {
        var t = turtor!;
        var tokenCost = levelUpCost?.token_cost ?? 0;
        // At the top level or during a transfer neither a level-up nor a boost is offered.
        if (t.level >= MAX_LEVEL || t.status == STATUS_TRANSFERRING)
        {
            btnLevelUp.SetSatus(2, Texts.Levelup, 0, 0);
            SetLevelProgress(1);
            levelMarker?.SetActive(false);
            return;
        }

        // Both tests are needed: a level-up whose lock has run out falls through to the normal
        // button below.
        if (t.status == STATUS_LEVELLING_UP && IsLocked(t.lock_release_time))
        {
            // Drawn at once with the gem cost already held; the requests below replace it with
            // current figures.
            btnLevelUp.SetSatus(1, Texts.boost_time, tokenCost, gem_cost);
            Counter.actionComPlete = UpdateGemCost;
            Counter.BeginCount();
            ShowMarker(freezing: false);
            if (controller is { } gamePlay)
            {
                // The level-up cost is stored before the time cost is requested, because
                // OnTimeCost draws the button from both.
                Api.LevelUp(gamePlay, TutorId, () =>
                {
                    levelUpCost = Api.levelUpCost;
                    Api.LevelUpTimeCost(gamePlay, TutorId, OnTimeCost);
                });
            }

            return;
        }

        btnLevelUp.SetSatus(0, Texts.Levelup, tokenCost, 0);
        SetLevelProgress(1);
        // Hidden before ShowFreezing, which shows the marker again if the tutor is still frozen.
        levelMarker?.SetActive(false);
        ShowFreezing(t);
    }

    // A freezing tutor (a new one from a box is frozen for a while) can do nothing until it thaws: the marker
    // shows a snowflake and the time left.
    private void ShowFreezing(TurtorItem t)
    {
        if (t.status != STATUS_FREEZING)
        {
            return;
        }

        var release = DateTime.UnixEpoch.AddMilliseconds(t.lock_release_time);
        // Cut to whole seconds: with 0.8 s left this is 0, and no marker or countdown starts.
        var remaining = (int)(release - ServerTime.Now(Clock)).TotalSeconds;
        if (remaining < 1)
        {
            return;
        }

        ShowMarker(freezing: true);
        Seconds.totalTime = remaining;
        Seconds.BeginCount();
    }

    private void ShowMarker(bool freezing)
    {
        levelMarker?.SetActive(true);
        levelUpIcon?.SetActive(!freezing);
        freezingIcon?.SetActive(freezing);
    }

    private void OnTimeCost()
    {
        gem_cost = Api.gem_cost;
        // A gem cost of 0, or a tutor no longer levelling up, brings back the normal level-up
        // button with a full bar.
        if (gem_cost != 0 && turtor?.status == STATUS_LEVELLING_UP)
        {
            PickTutor();
            btnLevelUp.SetSatus(1, Texts.boost_time, levelUpCost?.token_cost ?? 0, gem_cost);
            Counter.actionComPlete = UpdateGemCost;
            Counter.BeginCount();
        }
        else
        {
            btnLevelUp.SetSatus(0, Texts.Levelup, levelUpCost?.token_cost ?? 0, 0);
            SetLevelProgress(1);
        }
    }

    /// <summary>Each tick of the level-up counter: the gem cost and the progress from the time left.</summary>
    private void UpdateGemCost()
    {
        if (controller is null || turtor is null)
        {
            return;
        }

        // Remembered for the callback, which drops its answer if the round has moved on or the
        // tutor is gone.
        var round = _tickRound;
        Api.LevelUpTimeCost(controller, TutorId, () =>
        {
            if (turtor is not { } t || round != _tickRound)
            {
                return;
            }

            var release = DateTime.UnixEpoch.AddMilliseconds(t.lock_release_time);
            var remaining = (release - ServerTime.Now(Clock)).TotalSeconds;
            // The length comes in hours. With 2 hours the total is 7200 s, and 1800 s left gives
            // (7200 - 1800) / 7200 = 0.75.
            var total = (levelUpCost?.down_time ?? 0) * 3600.0;
            // A release already past (or an unknown length) counts as finished rather than a fraction above one.
            var fraction = total <= 0 ? 1 : Math.Clamp((total - remaining) / total, 0, 1);
            TweenLevelProgress((float)fraction, TimeMove);
            gem_cost = Api.gem_cost;
            if (fraction >= 1 && t.status == STATUS_LEVELLING_UP)
            {
                // The time is up, so both counters stop; otherwise further ticks would keep asking
                // for the cost.
                Counter.stop();
                btnLevelUp.SetTokenText(Texts.boost_time, NumberFormat.ConvertFloatToString(levelUpCost?.token_cost ?? 0));
                SetText(levelText, "Level " + t.level.ToString(CultureInfo.InvariantCulture));
                Seconds.stop();
                return;
            }

            btnLevelUp.SetSatus(1, Texts.boost_time, levelUpCost?.token_cost ?? 0, gem_cost);
            // Below one second the countdown is not started again.
            if ((int)remaining >= 1)
            {
                Seconds.totalTime = (int)remaining;
                Seconds.BeginCount();
            }
        });
    }

    private void SetLevelProgress(float fraction)
    {
        if (ProcessLevel is not null)
        {
            // A tween still running would overwrite the value set here.
            ProcessLevel.KillTweens();
            ProcessLevel.FillAmount = fraction;
        }
    }

    /// <summary>
    /// Returns null when the bar is missing or has no context; a caller that waits for the end must
    /// then finish by itself.
    /// </summary>
    private Tween? TweenLevelProgress(float fraction, float seconds)
    {
        if (ProcessLevel is not { Context: { } context } bar)
        {
            return null;
        }

        bar.KillTweens();
        // Starts from the bar's current fill, so a new target continues from where the last tween
        // was stopped.
        return context.Tweens.Float(() => bar.FillAmount, v => bar.FillAmount = v, fraction, seconds, bar);
    }
}
