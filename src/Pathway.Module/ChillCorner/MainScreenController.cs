/*
 * Holds the screen's node references and state flags, wires its buttons, and shows, hides and
 * translates it. A showing starts in WhenChillCornerOnEnable, which clears the flags, raises the
 * cover and starts either the first layout or the data load. The requests set the flags as their
 * answers arrive, and a waiting routine finishes the showing once the layout and the answers are
 * in. SetController has to run before the buttons can reach the host, since their handlers do
 * nothing useful without a controller. Leaving goes through DisableMainScreen, which cancels the
 * load.
 */
using System.Numerics;
using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Module.Text;
using Pathway.Ui.Graphics;
using Pathway.Ui.Layout;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.ChillCorner;

/// <summary>
/// The chill corner: the user's dressed avatar, name, tokens and missions button, the paged bag with its tabs, the
/// collapsible footer and the back button to the host. It lays itself out once, loads the profile, bag, missions and
/// user checking under its cover, then slides its blocks in (or shows the gender choice first), and hosts its own
/// popups: missions, reward, inventory full, gender confirmation and the quit question.
/// </summary>
public sealed partial class MainScreenController : BaseMainScreenController, IChillCornerScreen, IViewsReady
{
    /// <summary>
    /// The user-checking entry that decides about the exclamation mark: looked up in the server's
    /// list while loading, and written as true when the missions button is clicked.
    /// </summary>
    public const string WARNING_MISSION_KEY = "warning_mission";

    public ChooseGenderScreenController? genderScr;
    public MissionPopupController? missionPop;
    public ConfirmGenderPopupController? confirmGenderPop;
    public FullSlotPopupController? fullSlotPop;
    public QuitPopupController? quitPop;
    public RewardPopupController? rewardPop;
    /// <summary>
    /// Lies over the screen while it loads and while a mission request runs.
    /// </summary>
    public Node? cover;
    public Node? bagRect;
    public Node? footerContentRect;
    public Node? footerLayoutRect;
    /// <summary>
    /// The two page grids of the bag; their cells are in the two item lists further down, in the
    /// order they were built.
    /// </summary>
    public GridLayout? firstBagLayout;
    public GridLayout? secondBagLayout;
    public Node? chillButtonRect;
    public Button? chillBtn;
    public Button? footerBtn;
    public Button? missionBtn;
    public Button? backBtn;
    public Node? userInfoRect;
    public Node? coinAreaRect;
    public Node? missionAreaRect;
    public Node? genderCharacterTrans;
    /// <summary>
    /// Covers the bag panel alone, from a tab click until the new tab has opened.
    /// </summary>
    public Node? bagCover;
    public List<Image> lstPageIcon = [];
    public Sprite? selectedPage;
    public Sprite? unselectedPage;
    public Button? arenaBtn;
    public Button? pronunBtn;
    public Button? breakingBtn;
    public Button? enjoyBtn;
    public Label? clothingTitleTxt;
    public Label? clothingContentTxt;
    public Label? tokensTxt;
    public Label? playerNameTxt;
    public Label? playerLevelTxt;
    public Label? playerRateTxt;
    public Label? arenaTxt;
    public Label? pronunTxt;
    public Label? breakingTxt;
    public Label? enjoyTxt;
    public Label? chillTxt;
    public Label? backTxt;
    public Node? screenTrans;
    public Node? popupTrans;
    public HorizontalLayout? footerLayout;
    public List<InventoryItemController> lstFirstInventoryItem = [];
    public List<InventoryItemController> lstSecondInventoryItem = [];
    public Node? backAreaTrans;
    public Node? footerGO;
    public InventoryButtonTabController? shoeTab;
    public InventoryButtonTabController? trouserTab;
    public InventoryButtonTabController? shirtTab;
    public InventoryButtonTabController? bagTab;
    public Node? inventoryPageObj;
    public Node? exclamationMarkMission;

    /// <summary>
    /// Taken from the bag's avatar type, where 2 means female. It is left untouched when the user
    /// still has to choose, so read it together with isMustChooseAvatar.
    /// </summary>
    public bool isFemale;
    /// <summary>
    /// This flag and the next four hold back the end of the loading: CompletionWait goes on only
    /// when the five are true together. A request clears its flag when it is sent and sets it once
    /// the answer is usable; the missions step accepts any reply.
    /// </summary>
    public bool isSetupUICompleted;
    public bool isUserAPICompleted;
    public bool isInventoryAPICompleted;
    public bool isQuestAPICompeleted;
    public bool isUserCheckingComplete;
    /// <summary>
    /// True when the bag's avatar type is neither 1 nor 2. A bag without an avatar counts as type
    /// 0, so it leads to the gender choice too.
    /// </summary>
    public bool isMustChooseAvatar;
    public bool isUserLoggedIn;
    /// <summary>
    /// Follows the last tab clicked, even if that tab was already active.
    /// </summary>
    public bool isShowingBagTab;
    /// <summary>
    /// Tells a repeated showing from the first: when true, the blocks are put back to their places
    /// instead of being laid out again.
    /// </summary>
    public bool isChillCornerUIReady;
    public string userLanguage = "";
    public GenderLayoutController? genderLayout;
    /// <summary>
    /// True when the server has no warning_mission entry or has it as false, so a user who never
    /// opened the missions sees the mark.
    /// </summary>
    public bool canShowExclamationMarkMission;

    public void SetController(GamePlayController gamePlay)
    {
        controller = gamePlay;
        genderScr?.SetController(gamePlay);
        // The popups present at this moment get the controller; one assigned to its field later
        // would have to be given it separately.
        foreach (var popup in Popups())
        {
            popup.controller = gamePlay;
        }
    }

    /// <summary>
    /// Has to run once, after the template has filled the button fields: a button that is still
    /// null is skipped and stays without a handler, and a second run would add the handlers again.
    /// </summary>
    public void OnViewsReady()
    {
        // The chill button and the footer's fold button do the same thing, folding or unfolding
        // the footer.
        chillBtn?.OnClick.AddListener(OnClickZoom);
        footerBtn?.OnClick.AddListener(OnClickZoom);
        missionBtn?.OnClick.AddListener(OnClickMissionButton);
        backBtn?.OnClick.AddListener(OnClickBackButton);
        arenaBtn?.OnClick.AddListener(() => OpenArenaView(ViewType.MAIN_ARENA));
        pronunBtn?.OnClick.AddListener(() => OpenArenaView(ViewType.PRONUN));
        breakingBtn?.OnClick.AddListener(() => OpenArenaView(ViewType.BREAKING));
        enjoyBtn?.OnClick.AddListener(() => controller?.SpawnNFTChill(null));
        // Load is built on first use from the error panel's fields, so the lambda leaves that
        // until the click or an earlier request.
        loadErrorRetryBtn?.OnClick.AddListener(() => Load.RetryFailed());
        WireTabs();
        WireGender();
    }

    /// <summary>Shows the screen and starts its layout (the first time) and its loading.</summary>
    public void WhenChillCornerOnEnable()
    {
        // The footer and the mark start hidden; the mark returns only if this showing's user
        // checking asks for it.
        footerGO?.SetActive(false);
        exclamationMarkMission?.SetActive(false);
        canShowExclamationMarkMission = false;
        isUserCheckingComplete = false;
        if (isChillCornerUIReady)
        {
            SetAllRectDefault();
            InitBagInventory();
        }

        Node.SetActive(true);
        ShowCover();
        // After an earlier showing these flags are still true. They must be cleared before
        // WaitForCompletion below, or its wait would end at once and report the screen ready with
        // old data.
        isSetupUICompleted = false;
        isUserAPICompleted = false;
        isInventoryAPICompleted = false;
        isQuestAPICompeleted = false;
        if (isChillCornerUIReady)
        {
            SetDefaultPositionAllRect();
            // Set before the loading routine starts, because that routine waits for it before
            // sending anything.
            isSetupUICompleted = true;
            StartRoutine(GetAllDataFromServerByToken());
        }
        else
        {
            StartRoutine(FixedScreenSize());
        }

        // Stops the wait of an earlier showing before starting a new one, so two waits cannot both
        // finish the screen.
        WaitForCompletion();
        SetDefaultAllInventoryTab();
    }

    public void DisableMainScreen()
    {
        // The load is cancelled first, while the screen is still active, and the blocks go back to
        // their starting state for the next showing.
        Load.Cancel();
        SetAllRectDefault();
        Node.SetActive(false);
    }

    public void ShowCover() => cover?.SetActive(true);

    public void HideCover() => cover?.SetActive(false);

    /// <summary>Back to the host screen the user came from, by the launch data's last screen.</summary>
    public void OnClickBackButton()
    {
        if (controller is null)
        {
            return;
        }

        // The action name and its code go in pairs: pronun 1, breaking 2, enjoy 3. An empty or
        // unknown last screen falls to the arena with code 0.
        switch (controller.dataNative.lastScreen)
        {
            case "pronun_screen":
                controller.PushSectionToNative(new ActionCallNativeData { actionName = "open_pronun", actionCode = 1, actionKey = "" });
                break;
            case "breaking_screen":
                controller.PushSectionToNative(new ActionCallNativeData { actionName = "open_breaking", actionCode = 2, actionKey = "" });
                break;
            case "enjoy_screen":
                controller.PushSectionToNative(new ActionCallNativeData { actionName = "open_enjoy", actionCode = 3, actionKey = "" });
                break;
            default:
                controller.PushSectionToNative(new ActionCallNativeData { actionName = "open_arena", actionCode = 0, actionKey = "" });
                break;
        }
    }

    /// <summary>
    /// Passes the language on to the gender screen and the popups after the screen's own labels;
    /// parts that are null are skipped.
    /// </summary>
    public override void SetMultiLanguageDisplay(Language language)
    {
        SetMultiLanguageText(language);
        genderScr?.SetMultiLanguageText(language);
        missionPop?.SetMultiLanguageText(language);
        confirmGenderPop?.SetMultiLanguageText(language);
        fullSlotPop?.SetMultiLanguageText(language);
        quitPop?.SetMultiLanguageText(language);
        rewardPop?.SetMultiLanguageText(language);
    }

    public void SetMultiLanguageText(Language language)
    {
        // Null without a controller; the font components then receive null as the language.
        var code = controller?.dataNative.language;
        Fix(playerLevelTxt, code);
        Fix(playerRateTxt, code);
        Fix(backTxt, code);
        Set(playerLevelTxt, language.level_text + ": ?");
        // One label holds the three rates on three lines, each ending in a literal question mark.
        // The player's name is not set here: it comes with the profile.
        Set(playerRateTxt, language.box_drop_rate_text + ": ?\n" + language.item_drop_rate_text + ": ?\n" + language.token_drop_rate_text + ": ?");
        Set(arenaTxt, language.arena_text);
        Set(pronunTxt, language.pronun_text);
        Set(breakingTxt, language.breaking_text);
        Set(enjoyTxt, language.enjoy_text);
        Set(chillTxt, language.chill_text);
        Set(backTxt, language.back_text);
        foreach (var label in new[] { arenaTxt, pronunTxt, breakingTxt, enjoyTxt, chillTxt })
        {
            Fix(label, code);
        }
    }

    /// <summary>
    /// A missing label is ignored, so callers need no null check of their own.
    /// </summary>
    internal static void Set(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    /// <summary>
    /// A label may carry either font component, both or none; those present are told the language.
    /// </summary>
    internal static void Fix(Label? label, string? languageCode)
    {
        label?.GetComponent<FixForSpecialLanguage>()?.FixFont(languageCode);
        label?.GetComponent<FixFontRichText>()?.FixFont(languageCode);
    }

    /// <summary>The popups that sit on the screen's popup layer.</summary>
    private IEnumerable<PopupBase> Popups()
    {
        // OfType drops the null entries, so callers can use the result directly. The gender screen
        // is not in the list, which is why SetController serves it separately.
        PopupBase?[] popups = [missionPop, confirmGenderPop, fullSlotPop, quitPop, rewardPop];
        return popups.OfType<PopupBase>();
    }

    private void OnClickMissionButton()
    {
        missionPop?.ZoomIn();
        // The mark goes at once, without waiting for the server. The update stores the key as
        // true, so the next showing finds the entry set and keeps the mark hidden.
        exclamationMarkMission?.SetActive(false);
        UpdateUserChecking(Token, WARNING_MISSION_KEY);
    }

    // The footer's first three buttons open the main arena on their view; the view survives the screen.
    private void OpenArenaView(ViewType view)
    {
        if (controller is null)
        {
            return;
        }

        // Stored before the spawn, so the view is already known when the arena is created.
        controller.myArenaView = (int)view;
        switch (view)
        {
            case ViewType.PRONUN:
                controller.SpawnPronun();
                break;
            case ViewType.BREAKING:
                controller.SpawnBreaking();
                break;
            default:
                controller.SpawnMainArena();
                break;
        }
    }

    private static Vector2 V(float x, float y) => new(x, y);
}
