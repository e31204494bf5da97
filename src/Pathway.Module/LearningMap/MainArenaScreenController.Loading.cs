/*
 * Runs a view's load from reset to slide-in. An Init method puts the blocks at their start
 * positions and hands its steps to Load; once these complete, MainArenaLoaded or the WaitForAll
 * callback fills in the earning data, shows the view and then the attention marks.
 * SetDefaultPositionAllRect has to come before StartMovingAllRect, which only tweens the blocks
 * from where they stand to their rest positions.
 */
using System.Numerics;
using Pathway.Module.Host;
using Pathway.Ui.Animation;

namespace Pathway.Module.LearningMap;

// The full loads of the three entry views, their completion waits and the slide-in.
public sealed partial class MainArenaScreenController
{
    /// <summary>Puts every block at its off-screen start, ready to slide in.</summary>
    public void SetDefaultPositionAllRect()
    {
        if (controller is not null)
        {
            controller.parentNameEnergy = "main_arena";
        }

        // A missing or zero host height falls back to 1920, so the views never get an empty size.
        var size = new Vector2(W, controller?.totalHei is > 0 ? controller.totalHei : 1920f);
        foreach (var view in new[] { mainArenaRect, breakingView, pronunView })
        {
            if (view is not null)
            {
                view.SizeDelta = size;
            }
        }

        SetAnchored(leftLayoutRect, new Vector2(-409, LEFT_RIGHT_POS_Y));
        SetAnchored(rightLayoutRect, new Vector2(409, LEFT_RIGHT_POS_Y));
        SetAnchored(characterRect, new Vector2(-268, 550));
        if (bottomBarRect is not null)
        {
            // The bar starts 260 below its rest position of zero, more than its own height of 205.
            bottomBarRect.SizeDelta = new Vector2(W, 205);
            bottomBarRect.AnchoredPosition = new Vector2(0, -260);
        }
    }

    /// <summary>Full load of the main arena view: every step at once, then the stage list, then the completion wait.</summary>
    public void InitMainArenaScroll(string token, bool isFirstLoad)
    {
        cover2?.SetActive(true);
        infinityScroll?.HideAllContentItems();
        loadingCoverGO?.SetActive(true);
        isFirstCall = isFirstLoad;
        InactiveCover();

        SetDefaultPositionAllRect();
        avatarImg?.SetActive(false);
        loadingAvatarGO?.SetActive(true);
        // The lists are emptied before ReindexStages so that the index is rebuilt from no stages
        // and keeps none of the previous load.
        stages = [];
        stage_records = [];
        ReindexStages();
        HideComingSoonState();

        // Reset before Load.Start, so an answer from an earlier load is not still on record when
        // the new steps begin.
        _stagesAnswered = false;
        Load.Start(MainArenaSteps(token));
    }

    public void InitBreakingScroll(string token) => InitLessonView(token, ViewType.BREAKING);

    public void InitPronunScroll(string token) => InitLessonView(token, ViewType.PRONUN);

    private void InitLessonView(string token, ViewType view)
    {
        // Set unconditionally here, whereas InitMainArenaScroll takes the value from its caller.
        isFirstCall = true;
        InactiveCover();
        SetDefaultPositionAllRect();
        if (infinityScroll is not null)
        {
            // The map is not what this load shows; MainArenaLoaded sets the flag back to true once
            // the stages are in place.
            infinityScroll.isScrollReady = false;
        }

        var lessons = view == ViewType.BREAKING ? breakingScr : pronunScr;
        Load.Start(LessonSteps(token, lessons));
        Load.WaitForAll(() =>
        {
            // Read inside the callback, so it uses the earning data as it stands after the steps,
            // not as it was when the load began.
            SetActivityData(myEarnData);
            if (view == ViewType.BREAKING)
            {
                ShowBreakingView();
            }
            else
            {
                ShowPronunView();
            }

            CheckAndShowExclamationMark();
        });
    }

    /// <summary>
    /// A screen without the energy widget counts as completed, as there is nothing to wait for.
    /// Lesson views read this as arePermissionsKnown.
    /// </summary>
    private bool EnergyCompleted => energyCountdown2?.isGetEnergy2Completed ?? true;

    // Runs once every step of the main arena view has completed (the wait starts three frames after the stages).
    private void MainArenaLoaded()
    {
        energyCountdown2?.UpdateProgressEnergyWidth();
        SetActivityData(myEarnData);
        ShowMainArenaView();
        // A stage id sent by the host opens that stage's profile instead of the trial offer. The
        // key is cleared first, so a later load does not open the same profile again.
        if (controller is { } gamePlay && !string.IsNullOrEmpty(gamePlay.dataNative.actionKey))
        {
            var id = gamePlay.dataNative.actionKey;
            gamePlay.dataNative.actionKey = "";
            ShowStageProfileById(id, Token);
        }
        else
        {
            OfferTrialIfAnonymous();
        }

        CheckAndShowExclamationMark();
        isLoadingMainArenaCompleted = true;
        if (infinityScroll is not null)
        {
            infinityScroll.isScrollReady = true;
        }

        // isEarning is read when the two frames have passed, so a change made in between still
        // counts.
        AfterFrames(2, () =>
        {
            if (isEarning)
            {
                infinityScroll?.ShowTokenGO();
            }
            else
            {
                infinityScroll?.HideTokenGO();
            }
        });
    }

    /// <summary>Shows the map: places the views and the tab bar, reports ready and slides the bars in.</summary>
    public void ShowMainArenaView()
    {
        SetView(ViewType.MAIN_ARENA);
        SetAnchored(mainArenaRect, Vector2.Zero);
        mainArenaRect?.SetActive(true);
        // The neighbouring views are parked one screen width to each side: with W at 1080,
        // breaking sits at -1080 and pronun at 1080.
        SetAnchored(breakingView, new Vector2(-W, 0));
        SetAnchored(pronunView, new Vector2(W, 0));
        breakingView?.SetActive(false);
        pronunView?.SetActive(false);

        SetAnchored(bottomBarBgRect, new Vector2(arenaPosX + BG_BOTOMBAR_DISTANCE, FIXED_BOTTOM_BAR_POS_Y));
        // Only the current tab's icon is raised; the other three return to zero, which undoes a
        // raise left by another tab.
        SetAnchored(arenaIconRect, new Vector2(0, FIXED_TOP_ICON_BUTTON));
        SetAnchored(pronunIconRect, Vector2.Zero);
        SetAnchored(breakingIconRect, Vector2.Zero);
        SetAnchored(chillIconRect, Vector2.Zero);

        controller?.loadingObj.SetActive(false);
        if (isFirstCall)
        {
            SendLoadingReady();
        }

        StartMovingAllRect();
        // All three must hold: a logged-in user, an expired trial, and a checking list in which
        // the expiry notice is still unseen. Lesson views read the result through
        // ILessonViewOwner.
        isShowOutofdateTrialPop = (controller?.isUserLoggedIn ?? false) && isExpiredTrial && canShowExpiredPremiumTrial;
        loadingCoverGO?.SetActive(false);
        SendLoadingReady();
        cover2?.SetActive(false);
    }

    /// <summary>Slides the side blocks, the tutor strip and the bottom bar in together.</summary>
    public void StartMovingAllRect()
    {
        // Each tween shares FIXED_DURATION, so the blocks arrive together; a block the template
        // left out is skipped.
        leftLayoutRect?.TweenAnchoredPosition(LeftRest, FIXED_DURATION);
        rightLayoutRect?.TweenAnchoredPosition(RightRest, FIXED_DURATION);
        characterRect?.TweenAnchoredPosition(CharacterRest, FIXED_DURATION);
        bottomBarRect?.TweenAnchoredPosition(Vector2.Zero, FIXED_DURATION);
    }

    private void SendLoadingReady() =>
        controller?.WhenUILoadingCompleted(new ActionCallNativeData { actionName = GamePlayController.UNITY_LOADING_SCREEN_READY });
}
