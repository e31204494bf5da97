/*
 * Fills the equipped tutor's panel once GetInventoryData has stored detail_items:
 * SetActivatedTutorUI looks the tutor up there and either hides the panel or hands the record to
 * SetActivatedTutorData. A tutor that is levelling up then has its cost requested, and the answer
 * starts the countdown that Update ticks down and draws through SetLevelUpBar. Returning from the
 * background stops that countdown and sets _resumePending, so the next Update requests the cost
 * again. A countdown that has run out asks for a reload, which brings the new record back through
 * the same path.
 */
using System.Globalization;
using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Module.Text;
using Pathway.Ui.Graphics;
using Pathway.Ui.Platform;

namespace Pathway.Module.NftCorner.NFTChillCorner;

// The equipped tutor's panel: picture, quality, id, level or level-up countdown, battery, skill points and the
// four attributes, and whether the tutor is earning.
public sealed partial class MainScreenController
{
    private ImageRequest? _tutorPicture;
    /// <summary>
    /// Number of the newest cost request; each answer compares the number it was sent with, so a
    /// late one cannot restart an old countdown.
    /// </summary>
    private int _levelUpRequest;
    /// <summary>
    /// Set by OnResumed and cleared by the next Update, which then calls ResumeLevelUpCountdown.
    /// </summary>
    private bool _resumePending;

    /// <summary>Tutor pictures this screen downloaded (the cache serves the others).</summary>
    public int TutorPictureDownloads { get; private set; }

    /// <summary>Hides the tutor panel: picture, effects, both earning buttons and the info block.</summary>
    public void SetNullTutorData()
    {
        tutorImg?.SetActive(false);
        tutorEffectGO?.SetActive(false);
        startEarningBtn?.Node.SetActive(false);
        stopEarningBtn?.Node.SetActive(false);
        tutorInfoGO?.SetActive(false);
        emptyTutorGO?.SetActive(true);
        if (tutorFrameImg is not null && arrayQualityColor.Length > 0)
        {
            tutorFrameImg.Color = NftArt.EmptyFrame;
        }
    }

    public void SetActivatedTutorUI(NFTChillEarnStatusData earn)
    {
        // Without an id, or with an id that has no record in detail_items, the panel counts as
        // empty.
        if (string.IsNullOrEmpty(earn.activated_tutor) || TutorActivity.FindActivatedTutor(earn, detail_items) is not { } record)
        {
            SetNullTutorData();
            effectMaskGO?.SetActive(false);
            return;
        }

        // The id is stored before the panel is filled, because the cost request sent from there
        // drops its answer when activatedTutorID is a different tutor.
        activatedTutorID = record.id;
        myDetailActivatedTutor = record;
        SetActivatedTutorData(record);
        var earning = TutorActivity.IsEarning(earn, record);
        startEarningBtn?.Node.SetActive(!earning);
        stopEarningBtn?.Node.SetActive(earning);
        tutorEffectGO?.SetActive(earning);
        effectMaskGO?.SetActive(earning);
    }

    public void SetActivatedTutorData(NFTChillItemDetailData d)
    {
        emptyTutorGO?.SetActive(false);
        tutorInfoGO?.SetActive(true);
        ShowTutorPicture(d.img_uri);
        Set(tutorIdTxt, "#" + d.id.ToString(CultureInfo.InvariantCulture));
        Set(tutorLevelTxt, "Level: " + d.level.ToString(CultureInfo.InvariantCulture));
        // SetLevelUpBar may have narrowed the bar and hidden the level text for an earlier
        // countdown, so both are restored here. A tutor still levelling up gets the countdown look
        // again when its cost arrives.
        if (levelContentRect is not null)
        {
            levelContentRect.SizeDelta = new Vector2(LEVEL_BAR_WIDTH, LEVEL_BAR_HEIGHT);
        }

        tutorLevelTxt?.SetActive(true);
        SetTutorBatteryData(d.batery);
        Set(skillpointTxt, d.attr_point.ToString(CultureInfo.InvariantCulture));
        Set(intelTxt, (d.intel + d.intel_base).ToString(CultureInfo.InvariantCulture));
        Set(agiTxt, (d.agi + d.agi_base).ToString(CultureInfo.InvariantCulture));
        Set(luckTxt, (d.luck + d.luck_base).ToString(CultureInfo.InvariantCulture));
        Set(powerTxt, (d.power + d.power_base).ToString(CultureInfo.InvariantCulture));

        var quality = QualityIndex(d.quality);
        if (tutorQualityTxt is not null)
        {
            tutorQualityTxt.Text = QualityNames.Of(quality, controller?.dataNative.language);
            tutorQualityTxt.Color = QualityColor(quality);
        }

        if (tutorFrameImg is not null)
        {
            tutorFrameImg.Color = QualityColor(quality);
        }

        // The mark is started only while hidden, so refilling the panel does not begin its
        // vibration again.
        if (d.attr_point <= 0)
        {
            exclamationMarkSkillPoint?.SetActive(false);
        }
        else if (exclamationMarkSkillPoint is { ActiveSelf: false } mark)
        {
            SetVibrationExclamationMark(mark);
        }

        // Only status 2 with a release time starts a countdown; the bar stays full until the cost
        // answer arrives.
        if (d.status == 2 && d.lock_release_time > 0)
        {
            GetLevelUpCost(d.id, d.lock_release_time);
        }
    }

    /// <summary>Segments, colours and text of the battery (table in <see cref="BatteryLook"/>).</summary>
    public void SetTutorBatteryData(float battery)
    {
        outofbatteryGO?.SetActive(false);
        var look = BatteryLook.For(battery);
        var colour = lstBatteryCol.Length > look.ColorIndex ? lstBatteryCol[look.ColorIndex] : Color.White;
        for (var i = 0; i < lstBatteryLine.Count; i++)
        {
            lstBatteryLine[i].SetActive(i < look.Segments);
            lstBatteryLine[i].Color = colour;
        }

        if (tutorBatteryTxt is not null)
        {
            tutorBatteryTxt.Text = look.Text;
            tutorBatteryTxt.Color = colour;
        }

        outofbatteryGO?.SetActive(look.OutOfBattery);
    }

    public void SetActivityData(NFTChillEarnStatusData earn)
    {
        if (activityFill is not null)
        {
            activityFill.Value = TutorActivity.Fill(earn.activity_remain, earn.activity_total);
        }

        Set(activityText, TutorActivity.Text(earn.activity_remain, earn.activity_total));
    }

    /// <summary>Hides the level text and shows the countdown bar at <paramref name="fill"/> (0..1) with its text.</summary>
    public void SetLevelUpBar(float fill, string text)
    {
        tutorLevelTxt?.SetActive(false);
        if (levelContentRect is not null)
        {
            // The fill is clamped so the bar stays within its full width: 0.25 gives 38.25 of 153.
            levelContentRect.SizeDelta = new Vector2(Math.Clamp(fill, 0, 1) * LEVEL_BAR_WIDTH, LEVEL_BAR_HEIGHT);
        }

        Set(levelupTimeTxt, text);
        levelupGO?.SetActive(true);
    }

    /// <summary>How far the level-up has come: (whole - remaining) / whole, 0..1.</summary>
    public static float LevelUpProgress(float remaining, float whole) =>
        whole <= 0 ? 0 : Math.Clamp((whole - remaining) / whole, 0, 1);

    // The level-up cost tells how long the whole level-up takes; the release time how long is left.
    private void GetLevelUpCost(int tutorId, double lockReleaseTime)
    {
        if (controller is null)
        {
            return;
        }

        var request = ++_levelUpRequest;
        var db = controller.dataBaseController;
        var url = db.GetFullUrl(DataBaseController.NFTCHILL_GET_LEVEL_UP_COST + tutorId.ToString(CultureInfo.InvariantCulture));
        db.GetJSONRequest(url, (_, answer) =>
        {
            // The answer is dropped if the screen is gone, a newer request was sent, or another
            // tutor (or none, after an inventory request reset the id) is now active.
            if (IsDestroyed || request != _levelUpRequest || activatedTutorID != tutorId)
            {
                return;
            }

            if (ScreenLoad.Record(answer, d => d.cost) is { } cost)
            {
                StartLevelUpCountdown(lockReleaseTime, cost.down_time);
            }
        }, Token, PopUpLevel.CANT_REACH_SERVER);
    }

    private void StartLevelUpCountdown(double lockReleaseTime, float downTimeHours)
    {
        var clock = Context?.Clock ?? TimeProvider.System;
        // With no usable remaining time there is nothing to count, so Update is told to stop
        // ticking.
        if (NftTimes.SecondsUntilRelease(lockReleaseTime, clock) is not { } remaining)
        {
            isCountingDownLevelUp = false;
            return;
        }

        countdownLevelUpTime = (float)remaining;
        // Hours become seconds to match the remaining time: 2 hours give 7200, so with 1800 left
        // the progress is (7200 - 1800) / 7200 = 0.75.
        MAX_COUNTDOWN_TUTOR_LEVELUP = downTimeHours * 3600f;
        if (countdownLevelUpTime > 0)
        {
            SetLevelUpBar(LevelUpProgress(countdownLevelUpTime, MAX_COUNTDOWN_TUTOR_LEVELUP),
                NftTimes.GetCountdownLevelupTimeTextByFloat(countdownLevelUpTime));
            levelupGO?.SetActive(true);
            isCountingDownLevelUp = true;
            HookResume();
        }
        else
        {
            // The release time has already passed, so fresh data is requested instead of a
            // countdown; the call is ignored while a load is running.
            ReloadMainScreenData();
        }
    }

    // Back from the background: the time left is taken anew from the clock one frame later.
    private void OnResumed()
    {
        if (IsActiveAndEnabled && isCountingDownLevelUp && myDetailActivatedTutor is { status: 2, lock_release_time: > 0 })
        {
            // Ticking stops here so that Update does not go on from the time held before the
            // pause; the new cost answer turns it on again.
            isCountingDownLevelUp = false;
            _resumePending = true;
        }
    }

    private void ResumeLevelUpCountdown()
    {
        // The record is checked again because an inventory answer may have replaced or cleared it
        // since the resume.
        if (myDetailActivatedTutor is { status: 2, lock_release_time: > 0 } d)
        {
            GetLevelUpCost(d.id, d.lock_release_time);
        }
    }

    // Hooked once the screen is on the canvas (its template is built detached), unhooked when it is destroyed.
    private ResumeHook? _resume;

    /// <summary>
    /// One hook is created on first use and kept for later countdowns, so OnDestroy has a single
    /// one to release.
    /// </summary>
    private void HookResume() => (_resume ??= new ResumeHook(OnResumed)).Hook(Context);

    protected override void OnDestroy() => _resume?.Release();

    private void ShowTutorPicture(string url)
    {
        if (tutorImg is null)
        {
            return;
        }

        tutorImg.Color = Color.White;
        tutorImg.SetActive(true);
        // The previous download is cancelled first, or its picture could land on the tutor shown
        // now.
        _tutorPicture?.Cancel();
        _tutorPicture = null;
        if (dicItemSprite.TryGetValue(url, out var cached))
        {
            tutorImg.Sprite = cached;
            return;
        }

        // The placeholder replaces the previous tutor's picture while the new one loads, and stays
        // if there is no url or context.
        tutorImg.Sprite = defaultTutor;
        if (string.IsNullOrEmpty(url) || Context is not { } context)
        {
            return;
        }

        // The callback keeps the image it was started for, even if the field changes meanwhile.
        var image = tutorImg;
        TutorPictureDownloads++;
        _tutorPicture = context.Images.LoadInto(image, url, loaded =>
        {
            _tutorPicture = null;
            if (!loaded || image.IsDestroyed)
            {
                // A picture that cannot be fetched leaves the placeholder, never a spinner.
                return;
            }

            image.Color = Color.White;
            image.SetActive(true);
            if (image.Sprite is { } sprite)
            {
                // Kept by url, so the next fill with this picture skips the download until a full
                // load clears the dictionary.
                dicItemSprite[url] = sprite;
            }
        });
    }

    /// <summary>
    /// Server qualities 1 to 5 become indexes 0 to 4, so 3 gives 2; anything outside, such as 0 or
    /// 9, falls back to 0.
    /// </summary>
    private int QualityIndex(int quality) => quality is >= 1 and <= 5 ? quality - 1 : 0;

    /// <summary>
    /// An index beyond the configured colours gives white, so a short or empty array does not
    /// throw.
    /// </summary>
    private Color QualityColor(int index) => arrayQualityColor.Length > index ? arrayQualityColor[index] : Color.White;

    private static void Set(Pathway.Ui.Widgets.Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
