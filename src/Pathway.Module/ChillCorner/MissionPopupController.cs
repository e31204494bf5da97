/*
 * Holds the parts of the missions popup and runs its opening, closing, button wiring and
 * translated texts. FixedSize has to run before the first ZoomIn, since it works out the open size
 * that Zoom steps towards. ZoomIn and ZoomOut both start the Zoom routine and share the _zoom
 * handle, so a call made during a running zoom does nothing. The cover is raised when a zoom
 * starts and lowered on its last step. Row taps are passed on through whenMissionClicked.
 */
using System.Collections;
using System.Numerics;
using Pathway.Module.Host;
using Pathway.Module.Host.ChillCorner;
using Pathway.Module.Net;
using Pathway.Module.Text;
using Pathway.Ui.Graphics;
using Pathway.Ui.Layout;
using Pathway.Ui.Nodes;
using Pathway.Ui.Timing;
using Pathway.Ui.Widgets;

namespace Pathway.Module.ChillCorner;

/// <summary>
/// The missions popup: a panel that grows out of the missions button in ten steps and lists the eternal missions
/// in three groups (claimable, in progress, completed) with separators between them, and a short message strip.
/// </summary>
public sealed partial class MissionPopupController : BasePopupController
{
    /// <summary>
    /// Ten steps of this length make an opening or closing last about 0.2 seconds; real frames can
    /// stretch it.
    /// </summary>
    public const float ZOOM_STEP_TIME = 0.02f;
    public const int ZOOM_STEPS = 10;
    public const float CLOSED_SIZE = 150f;
    public const float TAB_TIME = 0.3f;

    public Node? contentRect;
    public Node? layoutRect;
    public Button? zoomBtn;
    public Button? bgBtn;
    public Node? cover;
    public Node? type1;
    public Node? type2;
    public Button? eternalBtn;
    public Button? dailyBtn;
    public Toggle? eternalTg;
    public Toggle? dailyTg;
    public Button? loginBtn;
    public Button? registerBtn;
    public Node? eternalRect;
    public Node? dailyRect;
    public ContentSizeFitter? eternalFitter;
    public ContentSizeFitter? eternalRewardFitter;
    public ContentSizeFitter? eternalInprogressFitter;
    public ContentSizeFitter? eternalCompletedFitter;
    public ContentSizeFitter? dailyFitter;
    public ContentSizeFitter? dailyRewardFitter;
    public ContentSizeFitter? dailyInprogressFitter;
    public ContentSizeFitter? dailyCompletedFitter;
    public Label? title;
    public Label? eternalTxt;
    public Label? dailyTxt;
    public Label? loginDescription;
    public Label? registerDescription;
    public Label? registernowTxt;
    public Label? registerFeaturesTxt;
    public Label? loginTxt;
    public Label? registerTxt;
    public Color activeColor = Color.White;
    public Color hiddenColor = Color.White;
    /// <summary>
    /// Fixed pools of rows, one for each list and state. They must be filled before OnViewsReady,
    /// which connects their taps, and are reused each time the data changes.
    /// </summary>
    public List<QuestItemController> lstEternalRewardItem = [];
    public List<QuestItemController> lstEternalInprogressItem = [];
    public List<QuestItemController> lstEternalCompletedItem = [];
    public List<QuestItemController> lstDailyRewardItem = [];
    public List<QuestItemController> lstDailyInprogressItem = [];
    public List<QuestItemController> lstDailyCompletedItem = [];
    public Node? eRewardGO;
    public Node? eInprogressGO;
    public Node? eCompletedGO;
    public Node? eInprogressLine;
    public Node? eCompletedLine;
    public Node? dRewardGO;
    public Node? dInprogressGO;
    public Node? dCompletedGO;
    public Node? dInprogressLine;
    public Node? dCompletedLine;
    /// <summary>
    /// True while the eternal list is the one shown. FixedSize resets it and a finished slide
    /// changes it.
    /// </summary>
    public bool isEternal = true;
    public List<QuestItemData> lstEternalRewardData = [];
    public List<QuestItemData> lstEternalInprogressData = [];
    public List<QuestItemData> lstEternalCompleteData = [];
    public List<QuestItemData> lstDailyRewardData = [];
    public List<QuestItemData> lstDailyInprogressData = [];
    public List<QuestItemData> lstDailyCompleteData = [];
    public ScrollView? eternalScrollRect;
    public ScrollView? dailyScrollRect;
    public Node? messageRect;
    public Label? messageTxt;
    /// <summary>
    /// The open width and height; they stay 0 until FixedSize has run.
    /// </summary>
    public float MAX_WID;
    public float MAX_HEI;

    private RoutineHandle? _zoom;
    /// <summary>
    /// Set by the first opening, so that the hit test threshold is assigned only once.
    /// </summary>
    private bool _shownOnce;

    /// <summary>Runs when a mission row is tapped (the screen claims it or checks its lesson).</summary>
    public Action<QuestItemController>? whenMissionClicked;

    public override void OnViewsReady()
    {
        base.OnViewsReady();
        zoomBtn?.OnClick.AddListener(ZoomOut);
        bgBtn?.OnClick.AddListener(ZoomOut);
        // The tab buttons name the list they want; MovingScrollViewRect ignores the tap if that
        // list is already shown.
        eternalBtn?.OnClick.AddListener(() => MovingScrollViewRect(true));
        dailyBtn?.OnClick.AddListener(() => MovingScrollViewRect(false));
        loginBtn?.OnClick.AddListener(() => controller?.PushSectionToNative(new ActionCallNativeData { actionName = "click_login", actionCode = 5, actionKey = "" }));
        registerBtn?.OnClick.AddListener(() => controller?.PushSectionToNative(new ActionCallNativeData { actionName = "click_register", actionCode = 6, actionKey = "" }));
        foreach (var row in AllRows())
        {
            // The lambda reads whenMissionClicked when the row is tapped, so the handler may be
            // assigned or replaced after this runs, and a tap without a handler does nothing.
            row.whenClicked = r => whenMissionClicked?.Invoke(r);
        }
    }

    /// <summary>The opened size from the popup's size; the panel starts folded over the missions button.</summary>
    public void FixedSize()
    {
        // A popup of 1080 by 1920 gives an open size of 1050 by 1595: 15 is left free at each
        // side, 175 above and 150 below.
        var size = Node.Rect.Size;
        MAX_WID = size.X - 30;
        MAX_HEI = size.Y - 175 - 150;
        if (contentRect is not null)
        {
            // With both anchors and the pivot at the top left, SizeDelta is the real size and the
            // panel grows to the right and downwards while its corner stays put.
            contentRect.AnchorMin = contentRect.AnchorMax = contentRect.Pivot = new Vector2(0, 1);
            contentRect.SizeDelta = new Vector2(CLOSED_SIZE, CLOSED_SIZE);
            contentRect.AnchoredPosition = new Vector2(15, -175);
        }

        if (layoutRect is not null)
        {
            layoutRect.AnchorMin = layoutRect.AnchorMax = layoutRect.Pivot = new Vector2(0, 1);
            // Gets the open size at once. Its anchors coincide, so it does not resize with its
            // parent during the zoom.
            layoutRect.SizeDelta = new Vector2(MAX_WID, MAX_HEI);
            layoutRect.AnchoredPosition = Vector2.Zero;
        }

        foreach (var list in new[] { eternalRect, dailyRect })
        {
            if (list is not null)
            {
                list.AnchorMin = list.AnchorMax = list.Pivot = new Vector2(0.5f, 0.5f);
                // Both lists take the eternal list's size, so they cover the same area when one
                // slides in for the other. The eternal list comes first in the array, so its
                // anchors are settled before the daily list reads its size.
                list.SizeDelta = eternalRect!.SizeDelta;
                list.AnchoredPosition = Vector2.Zero;
            }
        }

        eternalRect?.SetActive(true);
        dailyRect?.SetActive(false);
        isEternal = true;
    }

    /// <summary>Grows the panel from the missions button to its full size, ten steps 0.02 seconds apart.</summary>
    public void ZoomIn()
    {
        // A zoom in either direction has to finish before another may start, as two routines would
        // both change the panel's size.
        if (_zoom is { IsRunning: true } || contentRect is null)
        {
            return;
        }

        if (!_shownOnce && contentRect is Image panel)
        {
            panel.AlphaHitTestMinimumThreshold = 0.1f;
        }

        _shownOnce = true;
        cover?.SetActive(true);
        type1?.SetActive(false);
        type2?.SetActive(true);
        if (eternalScrollRect is not null)
        {
            // Each opening starts both lists at position 1, wherever they were left the last time.
            eternalScrollRect.VerticalNormalizedPosition = 1;
        }

        if (dailyScrollRect is not null)
        {
            dailyScrollRect.VerticalNormalizedPosition = 1;
        }

        messageRect?.SetActive(false);
        if (dailyBtn is not null)
        {
            dailyBtn.Interactable = false;
        }

        // The parents of both tab buttons are hidden on each opening, so the tabs cannot be tapped
        // and the list chosen earlier stays.
        eternalBtn?.Node.Parent?.SetActive(false);
        dailyBtn?.Node.Parent?.SetActive(false);
        // Repeats the folded size and place from FixedSize, so the opening starts there whatever
        // happened to the panel since.
        contentRect.SizeDelta = new Vector2(CLOSED_SIZE, CLOSED_SIZE);
        contentRect.AnchoredPosition = new Vector2(15, -175);
        contentRect.LocalScale = Vector2.One;
        // A finished ZoomOut leaves the popup inactive, so it is switched on before the routine
        // starts.
        Node.SetActive(true);
        _zoom = StartRoutine(Zoom(grow: true));
    }

    /// <summary>
    /// Only starts the shrinking; the popup stays active until the last step of Zoom switches it
    /// off.
    /// </summary>
    public void ZoomOut()
    {
        if (_zoom is { IsRunning: true } || contentRect is null)
        {
            return;
        }

        cover?.SetActive(true);
        _zoom = StartRoutine(Zoom(grow: false));
    }

    /// <summary>
    /// Both callers check contentRect before starting this. It waits before each step, so the
    /// starting size is visible for one step.
    /// </summary>
    private IEnumerator Zoom(bool grow)
    {
        var panel = contentRect!;
        // For an open size of 1050 by 1595 each step is (1050 - 150) / 10 = 90 wide and (1595 -
        // 150) / 10 = 144.5 high.
        var sw = (MAX_WID - CLOSED_SIZE) / ZOOM_STEPS;
        var sh = (MAX_HEI - CLOSED_SIZE) / ZOOM_STEPS;
        panel.SizeDelta = grow ? new Vector2(CLOSED_SIZE, CLOSED_SIZE) : new Vector2(MAX_WID, MAX_HEI);
        while (true)
        {
            yield return Wait.Seconds(ZOOM_STEP_TIME);
            var size = panel.SizeDelta + (grow ? new Vector2(sw, sh) : new Vector2(-sw, -sh));
            // Width alone decides the end. From 150 the tenth step reaches 1050, and the exact
            // size is then assigned, so rounding in the steps leaves no error in width or height.
            if (grow && size.X >= MAX_WID)
            {
                panel.SizeDelta = new Vector2(MAX_WID, MAX_HEI);
                cover?.SetActive(false);
                yield break;
            }

            // The mirrored end: once the width is back to 150 the panel snaps to the folded size.
            // The cover is lowered before the popup is switched off, so it is not left raised for
            // the next opening.
            if (!grow && size.X <= CLOSED_SIZE)
            {
                panel.SizeDelta = new Vector2(CLOSED_SIZE, CLOSED_SIZE);
                cover?.SetActive(false);
                Node.SetActive(false);
                yield break;
            }

            panel.SizeDelta = size;
        }
    }

    public override void SetMultiLanguageText(Language language)
    {
        var code = controller?.dataNative.language;
        // Fix runs on the labels before their texts are set, with the language code from the
        // native data and not from the argument. The message label is missing here because
        // ShowMessageTab handles it for each message.
        foreach (var label in new[] { title, eternalTxt, dailyTxt, loginDescription, registerDescription, registernowTxt, registerFeaturesTxt, loginTxt, registerTxt })
        {
            MainScreenController.Fix(label, code);
        }

        MainScreenController.Set(title, language.missions_text);
        MainScreenController.Set(loginDescription, language.need_login_to_do_mission_text);
        MainScreenController.Set(registerDescription, language.if_u_not_register_text);
        MainScreenController.Set(eternalTxt, language.eternal_missions_text);
        MainScreenController.Set(dailyTxt, language.daily_missions_text);
        MainScreenController.Set(loginTxt, language.login_text);
        MainScreenController.Set(registerTxt, language.register_text);
        MainScreenController.Set(registernowTxt, language.register_now_in_mission_text);
        // Two translated texts share one label, with an empty line between them.
        MainScreenController.Set(registerFeaturesTxt, language.unlock_all_kibo_premium_text + "\n\n" + language.save_progress_and_leaderboard_text);
    }

    /// <summary>
    /// Joins the six pools lazily, so it yields the rows that are in the lists when it is walked. A
    /// row added after OnViewsReady would not have its tap connected.
    /// </summary>
    private IEnumerable<QuestItemController> AllRows() => lstEternalRewardItem.Concat(lstEternalInprogressItem).Concat(lstEternalCompletedItem)
        .Concat(lstDailyRewardItem).Concat(lstDailyInprogressItem).Concat(lstDailyCompletedItem);
}
