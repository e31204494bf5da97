/*
 * Moves the user between the map, the two lesson views and the screens opened from here, and keeps
 * the bottom bar in step. ChangeLeftToRightView and ChangeRightToLeftView run two slides at once,
 * one view entering through SlideLessonViewIn or the map branch and one leaving through SlideOut.
 * A slide raises the cover first; the entering view's completion stores the new view in
 * controller.myArenaView and drops the cover again. ShowLessonView puts a lesson in place without
 * a slide, and LeaveScreen hands over to another screen. The tab positions from
 * SetBottomBarDistance steer the highlight, so they must be set before it moves.
 */
using System.Numerics;
using Pathway.Module.Host;
using Pathway.Ui.Animation;
using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;

namespace Pathway.Module.LearningMap;

// Views side by side (main arena, pronunciation, breaking), the bottom bar's tabs and leaving the screen.
public sealed partial class MainArenaScreenController
{
    /// <summary>
    /// Falls back to 1080 when there is no controller or its width is still zero or negative, so
    /// slides always have a real distance to cover.
    /// </summary>
    private float W => controller?.totalWid is > 0 ? controller.totalWid : 1080f;

    /// <summary>Lays the four tabs out across the width: a border of 17.5 % each side and three equal gaps.</summary>
    public void SetBottomBarDistance(float totalWid)
    {
        // For a width of 1080 the border is 189 and the gap (1080 - 378) / 3 = 234, which puts the
        // tabs at 189, 423, 657 and 891, measured from the bar's left edge.
        var a = MathF.Round(BORDER_BOTTOM_BAR_PERCENT * totalWid, MidpointRounding.AwayFromZero);
        var w = (totalWid - (2 * a)) / 3;
        arenaPosX = a;
        pronunPosX = a + w;
        breakingPosX = a + (2 * w);
        chillPosX = a + (3 * w);
        PlaceTab(arenaBtn, arenaPosX);
        PlaceTab(pronunBtn, pronunPosX);
        PlaceTab(breakingBtn, breakingPosX);
        PlaceTab(chillBtn, chillPosX);
    }

    /// <summary>Places the top bar: flush with the top on a notched screen, lower otherwise.</summary>
    public void FixNotchScreenUI(bool isNotchScreen)
    {
        if (topbarRect is not null)
        {
            // Y grows upwards, so 80 lifts the bar past the top edge and hides its upper 80 units;
            // at zero the whole bar is visible.
            topbarRect.SizeDelta = new Vector2(W, 220);
            topbarRect.AnchoredPosition = isNotchScreen ? Vector2.Zero : new Vector2(0, 80);
        }

        // Differs by the same 80 units as the bar above, so the distance between bar and side
        // columns stays equal in both cases. The value is only stored here; BuildSideColumns reads
        // it when it places the columns.
        LEFT_RIGHT_POS_Y = isNotchScreen ? -265 : -185;
    }

    /// <summary>
    /// The target enters from the right edge while the old view leaves to the left. The target must
    /// be PRONUN, BREAKING or CHILL, as SlideLessonViewIn has no view for the map.
    /// </summary>
    public void ChangeLeftToRightView(ViewType begin, ViewType target, Action? completedAct = null)
    {
        // CHILL is a screen of its own, so there is no slide and no cover, and completedAct is not
        // called.
        if (target == ViewType.CHILL)
        {
            MoveViewToNFTChillScreen();
            return;
        }

        ActiveCover();
        controller?.soundManager.PlayWhoosh();
        SlideLessonViewIn(target, W, completedAct);
        SlideOut(begin, -W);
        ChangeBottomBarLayout(begin, target);
    }

    /// <summary>
    /// The mirror of ChangeLeftToRightView, with the map as an extra target that has its own entry
    /// steps.
    /// </summary>
    public void ChangeRightToLeftView(ViewType begin, ViewType target, Action? completedAct = null)
    {
        // CHILL has no view here to slide out, so only the bar moves and the target is recorded at
        // once; completedAct is not called.
        if (begin == ViewType.CHILL)
        {
            ChangeBottomBarLayout(ViewType.CHILL, target);
            SetView(target);
            return;
        }

        ActiveCover();
        controller?.soundManager.PlayWhoosh();
        if (target == ViewType.MAIN_ARENA && mainArenaRect is { } arena)
        {
            // Moved off to the left before it is activated, so the map is not seen at its rest
            // position before the slide.
            arena.AnchoredPosition = new Vector2(-W, 0);
            if (infinityScroll is not null)
            {
                // Scrolling stays off during the slide and for 0.5 s after it, about one second in
                // all.
                infinityScroll.isScrollReady = false;
            }

            arena.SetActive(true);
            // ShowLessonView sets only the lesson flags, so a user who started on a lesson can
            // arrive here with the map not yet loaded.
            if (!isLoadingMainArenaCompleted)
            {
                InitMainArenaScroll(Token, true);
            }

            arena.TweenAnchoredPosition(Vector2.Zero, FIXED_DURATION).OnComplete(() =>
            {
                // Runs before SetView, so the callback still finds the previous view in
                // controller.myArenaView.
                completedAct?.Invoke();
                SetView(ViewType.MAIN_ARENA);
                CheckAndShowExclamationMark();
                InactiveCover();
                AfterFrames(3, () =>
                {
                    // Checked again after the three frames, since the marker may be missing or
                    // hidden by then.
                    if (infinityScroll?.playerIcon is { ActiveInHierarchy: true } marker)
                    {
                        marker.GetComponent<PlayerLocationRotationEffect>()?.StartRotation();
                    }
                });
                AfterSeconds(0.5f, () =>
                {
                    if (infinityScroll is not null)
                    {
                        infinityScroll.isScrollReady = true;
                    }
                });
            });
        }
        else
        {
            SlideLessonViewIn(target, -W, completedAct);
        }

        // The map is the leftmost view, so only the two lesson views can leave to the right.
        if (begin is ViewType.BREAKING or ViewType.PRONUN)
        {
            SlideOut(begin, W);
        }

        ChangeBottomBarLayout(begin, target);
    }

    /// <summary>Lowers the old tab's icon, moves the highlight under the new tab and raises its icon.</summary>
    public void ChangeBottomBarLayout(ViewType begin, ViewType target)
    {
        // The old icon drops in 0.15 s. The new one waits 0.35 s and rises in 0.15 s, so it
        // arrives at 0.5 s, together with the highlight's FIXED_DURATION.
        TabIcon(begin)?.TweenAnchoredPosition(Vector2.Zero, 0.15f);
        if (TabX(target) is { } x)
        {
            bottomBarBgRect?.TweenAnchoredPosition(new Vector2(x + BG_BOTOMBAR_DISTANCE, FIXED_BOTTOM_BAR_POS_Y), FIXED_DURATION);
        }

        TabIcon(target)?.TweenAnchoredPosition(new Vector2(0, FIXED_TOP_ICON_BUTTON), 0.15f).SetDelay(0.35f);
    }

    public void ShowBreakingView() => ShowLessonView(ViewType.BREAKING);

    public void ShowPronunView() => ShowLessonView(ViewType.PRONUN);

    /// <summary>Puts the side blocks in place at once and slides the bottom bar up.</summary>
    public void StartMovingEnergyAndBottomBar()
    {
        SetAnchored(leftLayoutRect, LeftRest);
        SetAnchored(rightLayoutRect, RightRest);
        SetAnchored(characterRect, CharacterRest);
        // BuildBottomBar parks the bar at y = -260, below the edge; this rise to zero brings it
        // into view.
        bottomBarRect?.TweenAnchoredPosition(Vector2.Zero, FIXED_DURATION);
    }

    public void MoveViewToNFTChillScreen() => LeaveScreen(controller?.templates.nftChillScreen, c => c.SpawnNFTChill(null));

    public void MoveViewToClassicArena() => LeaveScreen(controller?.templates.classicArenaScreen, c => c.SpawnClassicScreen());

    /// <summary>
    /// Shows the loading object and stops the map, then calls open one frame later, which gives the
    /// loading object a frame to appear first.
    /// </summary>
    private void LeaveScreen(ViewTemplate? target, Action<GamePlayController> open)
    {
        if (controller is null)
        {
            return;
        }

        if (target is null)
        {
            // Leaving for a screen this build does not have would leave the user under the loading cover.
            controller.Log.Warn("The screen to open from the main arena has no template in this build; staying on the map.");
            return;
        }

        controller.loadingObj.SetActive(true);
        if (infinityScroll is not null)
        {
            infinityScroll.isScrollReady = false;
        }

        RespawnPath();
        // The callback runs a frame later, so it holds this checked reference instead of reading
        // the nullable field again.
        var gamePlay = controller;
        gamePlay.StartDelayActionAfterXFrame(1, () => open(gamePlay));
    }

    /// <summary>
    /// Opens directly on a lesson view, with the map hidden, then clears both loading layers and
    /// reports ready through SendLoadingReady.
    /// </summary>
    private void ShowLessonView(ViewType view)
    {
        SetView(view);
        var breaking = view == ViewType.BREAKING;
        mainArenaRect?.SetActive(false);
        // The parked positions do not bind a later slide to one side: an entering view gets a new
        // start position each time.
        SetAnchored(mainArenaRect, new Vector2(breaking ? W : -W, 0));
        SetAnchored(breakingView, breaking ? Vector2.Zero : new Vector2(-W, 0));
        SetAnchored(pronunView, breaking ? new Vector2(W, 0) : Vector2.Zero);
        breakingView?.SetActive(breaking);
        pronunView?.SetActive(!breaking);
        SetAnchored(bottomBarBgRect, new Vector2((breaking ? breakingPosX : pronunPosX) + BG_BOTOMBAR_DISTANCE, FIXED_BOTTOM_BAR_POS_Y));
        // No previous tab is passed in, so all four icons are set: the chosen one raised, the
        // others at rest.
        foreach (var tab in new[] { ViewType.MAIN_ARENA, ViewType.PRONUN, ViewType.BREAKING, ViewType.CHILL })
        {
            SetAnchored(TabIcon(tab), tab == view ? new Vector2(0, FIXED_TOP_ICON_BUTTON) : Vector2.Zero);
        }

        (breaking ? breakingScr : pronunScr)?.CheckLessonPermission();
        StartMovingEnergyAndBottomBar();
        controller?.loadingObj.SetActive(false);
        SendLoadingReady();
        InactiveCoverLoadingUI();
        // With the flag set, a later slide to this view calls SetupUIBeforeSwiping instead of
        // GetCategoriesData.
        if (breaking)
        {
            isLoadingBreakingCompleted = true;
        }
        else
        {
            isLoadingPronunCompleted = true;
        }
    }

    /// <summary>
    /// Handles PRONUN and BREAKING; for another target it returns without a slide and without
    /// calling completedAct. A negative fromX enters from the left, a positive one from the right.
    /// </summary>
    private void SlideLessonViewIn(ViewType target, float fromX, Action? completedAct)
    {
        var view = target == ViewType.PRONUN ? pronunView : target == ViewType.BREAKING ? breakingView : null;
        if (view is null)
        {
            return;
        }

        view.AnchoredPosition = new Vector2(fromX, 0);
        view.SetActive(true);
        var loaded = target == ViewType.PRONUN ? isLoadingPronunCompleted : isLoadingBreakingCompleted;
        var lessons = target == ViewType.PRONUN ? pronunScr : breakingScr;
        // Data and slide start together: the tween does not wait for GetCategoriesData to deliver.
        if (loaded)
        {
            lessons?.SetupUIBeforeSwiping();
        }
        else
        {
            lessons?.GetCategoriesData(Token, null);
        }

        view.TweenAnchoredPosition(Vector2.Zero, FIXED_DURATION).OnComplete(() =>
        {
            completedAct?.Invoke();
            SetView(target);
            InactiveCover();
        });
        // The visit counts from the start of the slide: the mark is hidden, its flag cleared so
        // that it is no longer due, and the tab's key passed to UpdateUserChecking.
        var mark = target == ViewType.PRONUN ? exclamationMarkPronun : exclamationMarkBreaking;
        mark?.SetActive(false);
        if (target == ViewType.PRONUN)
        {
            canShowExclamationMarkPronun = false;
        }
        else
        {
            canShowExclamationMarkBreaking = false;
        }

        UpdateUserChecking(Token, target == ViewType.PRONUN ? "pronun_tabbar" : "breaking_tabbar");
    }

    /// <summary>
    /// Does nothing for CHILL, which has no view here.
    /// </summary>
    private void SlideOut(ViewType begin, float toX)
    {
        Node? view = begin switch
        {
            ViewType.PRONUN => pronunView,
            ViewType.BREAKING => breakingView,
            ViewType.MAIN_ARENA => mainArenaRect,
            _ => null,
        };
        if (view is null)
        {
            return;
        }

        if (begin == ViewType.MAIN_ARENA && infinityScroll is not null)
        {
            infinityScroll.isScrollReady = false;
        }

        // Deactivated only when the tween ends, so the view stays visible all the way out.
        view.TweenAnchoredPosition(new Vector2(toX, 0), FIXED_DURATION).OnComplete(() => view.SetActive(false));
    }

    private void SetView(ViewType view)
    {
        if (controller is not null)
        {
            controller.myArenaView = (int)view;
        }
    }

    private Node? TabIcon(ViewType view) => view switch
    {
        ViewType.MAIN_ARENA => arenaIconRect,
        ViewType.PRONUN => pronunIconRect,
        ViewType.BREAKING => breakingIconRect,
        ViewType.CHILL => chillIconRect,
        _ => null,
    };

    /// <summary>
    /// Null rather than zero means "no such tab", because zero is a valid position.
    /// </summary>
    private float? TabX(ViewType view) => view switch
    {
        ViewType.MAIN_ARENA => arenaPosX,
        ViewType.PRONUN => pronunPosX,
        ViewType.BREAKING => breakingPosX,
        ViewType.CHILL => chillPosX,
        _ => null,
    };

    /// <summary>
    /// Measured from the bar's top left corner, where Tab anchors each button; -100 is close to the
    /// middle of the 205 high bar.
    /// </summary>
    private static void PlaceTab(Pathway.Ui.Widgets.Button? tab, float x)
    {
        if (tab is not null)
        {
            tab.Node.AnchoredPosition = new Vector2(x, -100);
        }
    }

    private static void SetAnchored(Node? node, Vector2 position)
    {
        if (node is not null)
        {
            node.AnchoredPosition = position;
        }
    }

    private void AfterFrames(int frames, Action action) => controller?.StartDelayActionAfterXFrame(this, frames, action);

    private void AfterSeconds(float seconds, Action action) => controller?.StartDelayAction(this, seconds, action);
}
