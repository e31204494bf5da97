/*
 * Holds the screen's widgets, data and progress flags, which its other methods read and change.
 * The widget fields start out null and are filled while the node tree is built; most uses here
 * skip a null one, so a missing widget removes its feature without stopping the screen.
 * SetController then links the screen, the energy widget and the map to the game controller, so it
 * has to run after those two are assigned. The remaining methods pass calls on to a widget or
 * switch a cover.
 */
using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Module.Text;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.LearningMap;

/// <summary>
/// The home screen: the learning map with its top bar, tutor strip and bottom bar, plus the lesson views beside
/// it. It loads everything a view needs in parallel, waits for every step, then slides its bars in and reports
/// that it is ready. Split by concern: loading, requests, stages, tutor strip, views and recovery.
/// </summary>
public sealed partial class MainArenaScreenController : BaseMainScreenController, IMainArenaScreen
{
    /// <summary>
    /// Seconds for view slides, the highlight's move and the bottom bar's rise.
    /// ChangeBottomBarLayout times its icon with 0.35 + 0.15 to end at this same moment, so change
    /// them together.
    /// </summary>
    public const float FIXED_DURATION = 0.5f;

    /// <summary>
    /// Stays null when the energy widget has no template; energyBtn2 and exclamationMarkEnergy2 are
    /// then null as well.
    /// </summary>
    public IEnergyWidget? energyCountdown2;
    public IMilestoneLessonView? breakingScr;
    public IMilestoneLessonView? pronunScr;
    public InfinityScrollUI? infinityScroll;

    public Host.MainArena.BasePopupController? lockedTopicPop;
    public Host.MainArena.BasePopupController? emailPop;
    public StagePopupController? stagePopup;
    public Host.MainArena.BasePopupController? emailDetailPop;
    public Host.MainArena.BasePopupController? outofdateTrialPop;
    public Host.MainArena.BasePopupController? introductionPronunPop;
    public Host.MainArena.BasePopupController? hideVideoPop;

    public Button? avatarBtn;
    public Image? avatarImg;
    public Node? loadingAvatarGO;
    public Button? rankBtn;
    public Button? mailBtn;
    public Button? energyBtn2;
    public Button? gemBtn;
    public Label? tokenTxt;
    public Label? gemTxt;
    public Node? topbarRect;
    public Node? topleftBarRect;

    public Node? characterRect;
    public Image? characterImage;
    public Sprite? defaultTutor;
    public Button? characterBtn;
    public Button? character2Btn;
    public Button? character3Btn;
    public Button? character4Btn;
    public Button? character5Btn;
    public Image? activityFill;
    public Label? activityText;
    public Button? startEarningBtn;
    public Button? stopEarningBtn;
    public Node? earningButtonGO;
    public Node? effectMaskGO;

    public Node? bottomBarRect;
    public Node? bottomBarBgRect;
    public Button? arenaBtn;
    public Button? pronunBtn;
    public Button? breakingBtn;
    public Button? chillBtn;
    public Node? arenaIconRect;
    public Node? pronunIconRect;
    public Node? breakingIconRect;
    public Node? chillIconRect;
    public Button? clasicArenaBtn;

    public Node? leftLayoutRect;
    public Node? rightLayoutRect;
    public Node? mainArenaRect;

    public Node? exclamationMarkSetting;
    public Node? exclamationMarkEnergy2;
    public Node? exclamationMarkLeaderboard;
    public Node? exclamationMarkMail;
    public Node? exclamationMarkBreaking;
    public Node? exclamationMarkPronun;
    public Node? exclamationClassicArena;

    public Node? loadingCoverGO;
    /// <summary>
    /// Up for the length of a view slide, through ActiveCover and InactiveCover. cover2 has its own
    /// pair of methods, and the slides leave it alone.
    /// </summary>
    public Node? cover;
    public Node? cover2;

    public List<MainArenaStageFullData> stages = [];
    public List<MainArenaStageRecordData> stage_records = [];
    public List<UserMailFullData> user_mails = [];
    public List<SystemMailFullData> system_mails = [];
    public NFTChillEarnStatusData myEarnData = new();
    public List<NFTChillItemDetailData> detail_items = [];
    public Dictionary<string, Sprite> dicItemSprite = [];
    public bool isEarning;
    public UserCheckingFullData? userChecking;

    public bool isUserCheckingCompleted;
    public bool isGetUserProfileCompleted;
    public bool isGetEnergyAdsConfigCompleted;
    public bool isGetSystemMailCompleted;
    public bool isGetInventoryCompleted;
    public bool isGetBalanceCompleted;
    public bool isFirstCall;
    public bool isExpiredTrial;
    public bool canShowExpiredPremiumTrial;
    public bool isShowOutofdateTrialPop;

    /// <summary>
    /// These four starting values are centred on zero, but SetBottomBarDistance replaces them with
    /// distances from the bar's left edge, such as 189 to 891 for a width of 1080. BuildBottomBar
    /// calls it once the tabs exist.
    /// </summary>
    public float arenaPosX = -405;
    public float pronunPosX = -135;
    public float breakingPosX = 135;
    public float chillPosX = 405;
    /// <summary>
    /// Y of both side columns. BuildSideColumns uses this starting value unless FixNotchScreenUI
    /// has already replaced it with -265 or -185.
    /// </summary>
    public float LEFT_RIGHT_POS_Y = -150;
    /// <summary>
    /// How far the selected tab's icon is raised inside its tab; an icon at rest sits at zero.
    /// </summary>
    public float FIXED_TOP_ICON_BUTTON = 90;
    public float FIXED_BOTTOM_BAR_POS_Y = 36;
    /// <summary>
    /// Share of the width kept free on each side. It has to stay below 0.5, or the gap between the
    /// tabs shrinks to zero or turns negative.
    /// </summary>
    public float BORDER_BOTTOM_BAR_PERCENT = 0.175f;
    /// <summary>
    /// Added to a tab's x to place the highlight; at its default of zero the highlight is centred
    /// on the tab.
    /// </summary>
    public float BG_BOTOMBAR_DISTANCE;

    /// <summary>
    /// Declared as non-null but empty until assigned, so the compiler gives no warning about a read
    /// that comes too early. The same holds for breakingView and pronunView.
    /// </summary>
    public Node baseArenaView { get; set; } = null!;

    /// <summary>
    /// Falls back to the base view as long as mainArenaRect is not set.
    /// </summary>
    public Node mainArenaView => mainArenaRect ?? baseArenaView;

    public Node breakingView { get; set; } = null!;

    public Node pronunView { get; set; } = null!;

    /// <summary>
    /// While false, sliding to the map calls InitMainArenaScroll.
    /// </summary>
    public bool isLoadingMainArenaCompleted { get; set; }

    /// <summary>
    /// Like its PRONUN twin, it chooses in SlideLessonViewIn between fetching the categories and
    /// only refreshing the view.
    /// </summary>
    public bool isLoadingBreakingCompleted { get; set; }

    public bool isLoadingPronunCompleted { get; set; }

    /// <summary>The current language, or null before one is set.</summary>
    private Language? Language => controller?.CurrentLanguage;

    /// <summary>
    /// A widget that is still null is skipped and not linked later, so call this once the energy
    /// widget and the map are in their fields.
    /// </summary>
    public void SetController(GamePlayController gamePlay, Node playerIcon)
    {
        controller = gamePlay;
        if (energyCountdown2 is not null)
        {
            energyCountdown2.controller = gamePlay;
        }

        if (infinityScroll is not null)
        {
            infinityScroll.controller = gamePlay;
            infinityScroll.playerIcon = playerIcon;
            infinityScroll.MainArena = this;
            // Dressed only when there is a map to show the marker on.
            MarkerLook.Dress(playerIcon);
        }
    }

    /// <summary>
    /// Each lesson view translates its own texts; only the tab labels are done here.
    /// </summary>
    public override void SetMultiLanguageDisplay(Language language)
    {
        breakingScr?.SetMultiLanguageText(language);
        pronunScr?.SetMultiLanguageText(language);
        ApplyTabTexts(language);
    }

    public void RespawnPath() => infinityScroll?.RespawnPath();

    public void StartCountingEnergyTime(string token) => energyCountdown2?.StartCountingEnergyTime(token);

    public void UpdateEnergyWhenWatchAdsCompleted() => energyCountdown2?.UpdateEnergyWhenWatchAdsCompleted();

    public void ActiveCover() => cover?.SetActive(true);

    public void InactiveCover() => cover?.SetActive(false);

    public void ActiveCoverLoadingUI() => cover2?.SetActive(true);

    public void InactiveCoverLoadingUI() => cover2?.SetActive(false);

    /// <summary>Balance texts for the tutor popup.</summary>
    public string GetKIBOTokenText() => tokenTxt?.Text ?? "";

    /// <summary>
    /// Returns the text as the label shows it, not a number, and an empty string when there is no
    /// label.
    /// </summary>
    public string GetKIBOGemText() => gemTxt?.Text ?? "";
}
