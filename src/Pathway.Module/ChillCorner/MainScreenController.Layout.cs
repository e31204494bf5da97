/*
 * Measures and places the screen's blocks once, then handles each showing, the folding footer and
 * the back key. FixedScreenSize runs over several frames, because later steps read sizes that
 * earlier ones set, and finally raises the ready flags and starts the data load. For a showing,
 * SetDefaultPositionAllRect puts the blocks at their starting places and StartMovingAllRect brings
 * them in, handing control back through its callback. The footer's two widths come from
 * SetFooterBounds and are shared by the animated and the immediate fold.
 */
using System.Collections;
using System.Numerics;
using Pathway.Ui.Animation;
using Pathway.Ui.Nodes;
using Pathway.Ui.Timing;

namespace Pathway.Module.ChillCorner;

// The one-time layout, the blocks' default places and entrance, the footer and the device back key.
public sealed partial class MainScreenController
{
    public const float ENTRANCE_TIME = 0.7f;
    public const float FOOTER_STEP_TIME = 0.01f;
    public const int FOOTER_STEPS = 18;
    public const float FOOTER_BUTTONS_WIDTH = 880f;
    public const float FOOTER_BUTTON_WIDTH = 176f;
    public const float MARK_REST_DELAY = 5.25f;

    /// <summary>
    /// Collapsed and expanded footer widths. FixedScreenSize first fills them with measured sizes,
    /// then SetFooterBounds replaces both.
    /// </summary>
    public float minContentFooterValue;
    public float maxContentFooterValue;
    public bool isMaxFooter;
    /// <summary>
    /// The running fold, kept so that a new fold or an immediate resize can stop it before it
    /// writes another width.
    /// </summary>
    public RoutineHandle? zoomFooterCorou;

    public float cellsize;

    /// <summary>
    /// Both are measured before FixedScreenSize changes the anchors and are used to restore the
    /// sizes afterwards.
    /// </summary>
    private float _footerHeight;
    private Vector2 _footerRowSize;

    /// <summary>
    /// The controller's width counts only when it is positive; otherwise this node's own width is
    /// used. H works the same way.
    /// </summary>
    private float W => controller?.totalWid is > 0 and var w ? w : Node.Rect.Width;

    private float H => controller?.totalHei is > 0 and var h ? h : Node.Rect.Height;

    /// <summary>The gender view, the popups and the back button back to where a new showing starts.</summary>
    public void SetAllRectDefault()
    {
        // A non-null genderLayout means a figure was picked for the last showing. Clearing it
        // makes a repeated call skip this step.
        if (genderLayout is not null)
        {
            genderScr?.AllRectTranformDefault();
            genderLayout = null;
        }

        if (genderScr is not null && popupTrans is not null)
        {
            // WhenNotSelectGender moves the gender view under screenTrans, so it is brought back
            // here, as first sibling to lie beneath the other popups.
            genderScr.Node.SetParent(popupTrans, worldPositionStays: false);
            genderScr.Node.SetAsFirstSibling();
            genderScr.Node.LocalScale = Vector2.One;
            genderScr.Node.SetActive(false);
        }

        missionPop?.Node.SetActive(false);
        foreach (var popup in Popups())
        {
            popup.Node.SetActive(false);
        }

        SetDefaultBackButton();
    }

    public void SetDefaultBackButton()
    {
        if (backBtn is null || bagRect is null)
        {
            return;
        }

        var back = backBtn.Node;
        back.KillTweens();
        // As a child of the bag, the button grows with it from scale zero during the entrance;
        // StartMovingAllRect hands it to its corner afterwards.
        back.SetParent(bagRect, worldPositionStays: false);
        back.AnchorMin = back.AnchorMax = Vector2.Zero;
        back.Pivot = new Vector2(0.5f, 0.5f);
        back.LocalScale = Vector2.One;
        back.AnchoredPosition = new Vector2(-38, 60);
        back.SetActive(true);
    }

    /// <summary>The blocks off screen, ready for their entrance.</summary>
    public void SetDefaultPositionAllRect()
    {
        SetDefaultBackButton();
        var w = W;
        // Half a screen to the left, -540 on a width of 1080. The y values equal those of the
        // entrance, so the blocks slide in level.
        Place(userInfoRect, new Vector2(-w / 2, 0));
        Place(coinAreaRect, new Vector2(-w / 2, -92));
        Place(missionAreaRect, new Vector2(-w / 2, -167));
        if (bagRect is not null)
        {
            bagRect.KillTweens();
            bagRect.LocalScale = Vector2.Zero;
        }
    }

    /// <summary>The first showing's layout, a frame between steps; it starts the loading at its end.</summary>
    public IEnumerator FixedScreenSize()
    {
        // These three rects are required: without one of them the routine ends before the ready
        // flags are set and before it starts the load.
        if (bagRect is null || footerContentRect is null || footerLayoutRect is null)
        {
            yield break;
        }

        // Sizes are read before the anchors collapse to a point, since from then on SizeDelta
        // alone decides the size.
        var b = Math.Min(bagRect.Rect.Width - 150, bagRect.Rect.Height - 150);
        bagRect.AnchorMin = bagRect.AnchorMax = bagRect.Pivot = Vector2.Zero;
        maxContentFooterValue = footerContentRect.Rect.Width;
        _footerHeight = footerContentRect.Rect.Height;
        _footerRowSize = footerLayoutRect.Rect.Size;
        footerContentRect.AnchorMin = footerContentRect.AnchorMax = footerContentRect.Pivot = Vector2.Zero;
        minContentFooterValue = chillButtonRect?.Rect.Width ?? FOOTER_BUTTON_WIDTH;
        missionPop?.FixedSize();
        if (userInfoRect is not null)
        {
            var size = userInfoRect.Rect.Size;
            userInfoRect.AnchorMin = userInfoRect.AnchorMax = userInfoRect.Pivot = new Vector2(0, 0.5f);
            userInfoRect.SizeDelta = size;
        }

        genderScr?.SetDefaultPivotAndPosAllRect();
        yield return null;

        bagRect.SizeDelta = new Vector2(b + 150, b + 142);
        // Three columns, each with 30 of spacing: b = 540 gives cells of 150, and 3 × (150 + 30) =
        // 540.
        cellsize = (b / 3) - 30;
        foreach (var grid in new[] { firstBagLayout, secondBagLayout })
        {
            if (grid is not null)
            {
                grid.Padding = new Pathway.Ui.Layout.Padding(30, 0, 30, 0);
                grid.Spacing = new Vector2(30, 30);
                grid.CellSize = new Vector2(cellsize, cellsize);
                grid.ColumnCount = 3;
            }
        }

        footerLayoutRect.SizeDelta = _footerRowSize;
        footerLayoutRect.AnchoredPosition = Vector2.Zero;
        isMaxFooter = true;
        footerBtn?.Node.SetActive(true);
        SetDefaultPositionAllRect();
        genderScr?.SetDefaultPivotAndPosAllRect();
        yield return null;

        var x = ((W - bagRect.Rect.Width) / 2) + 45;
        bagRect.AnchoredPosition = new Vector2(x, 24);
        // The screen width cancels out, leaving the bag's width plus 170: a bag of 690 gives a
        // footer of 860.
        SetFooterBounds(W - ((x - 130) * 2));
        footerContentRect.SizeDelta = new Vector2(maxContentFooterValue, _footerHeight);
        yield return null;

        footerLayoutRect.AnchorMin = footerLayoutRect.AnchorMax = footerLayoutRect.Pivot = new Vector2(1, 0.5f);
        yield return null;

        // The row takes the expanded width here and keeps it, as folding changes only
        // footerContentRect.
        footerLayoutRect.SizeDelta = new Vector2(footerContentRect.Rect.Width, footerLayoutRect.Rect.Height);
        footerContentRect.AnchoredPosition = new Vector2(x - minContentFooterValue + 42, 60);
        // Has to follow the line above, because the button is placed from the footer's position.
        PlaceFoldButton();
        InitBagInventory();
        yield return null;

        // The flags go up before the load starts, since ResizeBagRect, which the entrance calls,
        // does nothing until isChillCornerUIReady is true.
        isSetupUICompleted = true;
        isChillCornerUIReady = true;
        StartRoutine(GetAllDataFromServerByToken());
    }

    /// <summary>Footer widths from the expanded width: a fifth of it collapsed, or one button with spacing beyond 880.</summary>
    public void SetFooterBounds(float max)
    {
        // A width of 860 gives 172 collapsed and no spacing. A width of 960 gives 176 and a
        // spacing of 20: five buttons of 176 and four gaps of 20 make 960.
        maxContentFooterValue = max;
        minContentFooterValue = max / 5;
        var spacing = 0f;
        if (max > FOOTER_BUTTONS_WIDTH)
        {
            spacing = (max - FOOTER_BUTTONS_WIDTH) * 0.25f;
            minContentFooterValue = FOOTER_BUTTON_WIDTH;
        }

        if (footerLayout is not null)
        {
            footerLayout.Spacing = spacing;
        }
    }

    /// <summary>The blocks slide and scale in; the back button then moves to its corner and <paramref name="completedAct"/> runs.</summary>
    public void StartMovingAllRect(Action? completedAct)
    {
        // The bag gets its final size and place before it scales in.
        ResizeBagRect();
        footerGO?.SetActive(true);
        controller?.soundManager.PlayWhoosh();
        userInfoRect?.TweenAnchoredPosition(Vector2.Zero, ENTRANCE_TIME);
        coinAreaRect?.TweenAnchoredPosition(new Vector2(15, -92), ENTRANCE_TIME);
        missionAreaRect?.TweenAnchoredPosition(new Vector2(15, -167), ENTRANCE_TIME).OnComplete(() =>
        {
            if (canShowExclamationMarkMission && exclamationMarkMission is not null)
            {
                // The mark starts shaking only once the mission block has arrived, and is put back
                // to rest 5.25 seconds later.
                MarkVibration()?.SetVibrationUI();
                controller?.StartDelayAction(this, MARK_REST_DELAY, () => MarkVibration()?.SetDefaultUI());
            }
        });
        // The bag's scaling is what reports the end of the entrance. With no bag the callback runs
        // at once, while the other blocks may still be sliding.
        if (bagRect is null)
        {
            completedAct?.Invoke();
            return;
        }

        bagRect.TweenScale(Vector2.One, ENTRANCE_TIME).OnComplete(() =>
        {
            if (backBtn is not null && backAreaTrans is not null)
            {
                // Keeping the world position lets the button change parent without a jump on
                // screen.
                backBtn.Node.SetParent(backAreaTrans, worldPositionStays: true);
                backBtn.Node.LocalScale = Vector2.One;
            }

            completedAct?.Invoke();
        });
    }

    // The fold button shows only on the unfolded footer: it stands just past its right end, halfway up.
    private void PlaceFoldButton()
    {
        if (footerBtn is not null && footerContentRect is not null)
        {
            var footer = footerContentRect.AnchoredPosition;
            footerBtn.Node.AnchoredPosition = new Vector2(footer.X + maxContentFooterValue + (footerBtn.Node.Rect.Width / 2) + 8, footer.Y + (_footerHeight / 2));
        }
    }

    /// <summary>Collapses an expanded footer or expands a collapsed one, a step every 0.01 seconds.</summary>
    public void OnClickZoom()
    {
        Context?.Routines.Stop(zoomFooterCorou);
        // The direction is taken before the flag flips. The flag and the fold button change at
        // once, ahead of the width, so a press during a fold reverses it, starting from that
        // direction's full end width.
        var wasMax = isMaxFooter;
        isMaxFooter = !isMaxFooter;
        footerBtn?.Node.SetActive(isMaxFooter);
        zoomFooterCorou = StartRoutine(ZoomFooter(wasMax));
    }

    public void SetFooterSizeImmediately(bool isMax)
    {
        Context?.Routines.Stop(zoomFooterCorou);
        SetFooterWidth(isMax ? maxContentFooterValue : minContentFooterValue);
        isMaxFooter = isMax;
        footerBtn?.Node.SetActive(isMax);
    }

    private IEnumerator ZoomFooter(bool collapse)
    {
        // From 860 to 172 each step is about 38.2, and 18 steps of 0.01 seconds take at least 0.18
        // seconds.
        var step = (maxContentFooterValue - minContentFooterValue) / FOOTER_STEPS;
        var width = collapse ? maxContentFooterValue : minContentFooterValue;
        while (true)
        {
            SetFooterWidth(width);
            yield return Wait.Seconds(FOOTER_STEP_TIME);
            width += collapse ? -step : step;
            // Rounding may leave the last step slightly off the bound, so the exact bound is
            // written before the routine ends.
            if (collapse ? width <= minContentFooterValue : width >= maxContentFooterValue)
            {
                SetFooterWidth(collapse ? minContentFooterValue : maxContentFooterValue);
                yield break;
            }
        }
    }

    private void SetFooterWidth(float width)
    {
        if (footerContentRect is not null)
        {
            footerContentRect.SizeDelta = new Vector2(width, footerContentRect.SizeDelta.Y);
        }
    }

    private Pathway.Module.Art.ExclamationMarkViibrationEffect? MarkVibration() =>
        exclamationMarkMission?.GetComponent<Pathway.Module.Art.ExclamationMarkViibrationEffect>();

    private static void Place(Node? node, Vector2 position)
    {
        if (node is not null)
        {
            node.KillTweens();
            node.AnchoredPosition = position;
        }
    }

    // The back key opens the quit question unless something else holds the screen.
    protected override void Update(float dt)
    {
        if (Context is not { } context || !context.Input.BackPressedThisFrame || !Node.ActiveInHierarchy)
        {
            return;
        }

        // The cover normally blocks the back key, but not while the load error panel is visible,
        // so the user can still quit from a failed load.
        var errorShown = loadErrorPanel is { ActiveInHierarchy: true };
        if ((cover is { ActiveSelf: true } && !errorShown) || controller?.loadingObj.ActiveSelf == true
            || missionPop?.Node.ActiveSelf == true || quitPop is null || Popups().Any(p => p.Node.ActiveSelf))
        {
            return;
        }

        // The error panel raises itself when it shows; the question goes above it.
        quitPop.Node.SetAsLastSibling();
        quitPop.Init(null, null);
    }
}
