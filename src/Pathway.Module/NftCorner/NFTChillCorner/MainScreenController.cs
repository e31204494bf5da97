using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Module.Net.NFTChillPopup;
using Pathway.Ui.Graphics;
using Pathway.Ui.Layout;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.NftCorner.NFTChillCorner;

/// <summary>
/// The NFT chill corner: the top bar with energy and balances, the equipped tutor's panel (picture, quality, level
/// or level-up countdown, battery, skill points, attributes, earning), the activity bar and the inventory grid.
/// It loads everything in parallel under its cover, then slides its blocks in; the NFT popups read its data and
/// ask it to reload after each change they make.
/// </summary>
public sealed partial class MainScreenController : BaseMainScreenController, INftChillMainScreen, ITutorInfoPopupOwner
{
    /// <summary>No equipped tutor is known.</summary>
    public const int NO_TUTOR_ID = -9999;

    /// <summary>Full size of the level bar's fill.</summary>
    public const float LEVEL_BAR_WIDTH = 153f;
    public const float LEVEL_BAR_HEIGHT = 56f;

    /// <summary>Seconds past zero after which a finished level-up is taken as done by the server.</summary>
    public const float LEVELUP_END_GRACE = 2.05f;

    public readonly string[] qualityNames = ["Normal", "Good", "Rare", "Epic", "Legendary"];

    // State
    public List<NFTChillInventoryItemFullData> inventory_items { get; private set; } = [];
    public List<NFTChillItemDetailData> detail_items { get; private set; } = [];
    public NFTChillEarnStatusData myEarnData = new();
    public NFTChillItemDetailData? myDetailActivatedTutor;
    public int activatedTutorID { get; private set; } = NO_TUTOR_ID;
    public InventoryTabType myInventoryTabType = InventoryTabType.All;
    public Dictionary<string, Sprite> dicItemSprite { get; } = [];
    public NFTChillListDetailRateData? open_rate { get; set; }
    public TurtorItem? tutor { get; set; }

    public bool isCountingDownLevelUp;
    public float countdownLevelUpTime;
    public float MAX_COUNTDOWN_TUTOR_LEVELUP;

    public bool isGetInventoryCompleted;
    public bool isLoadOpenBoxConfigDataCompleted;
    public bool isGetBalanceCompleted;
    public bool isUserCheckingCompleted;
    public bool isGetUserProfileCompleted;
    public bool isReloadingData { get; private set; }

    public bool canShowExclamationMarkSetting;
    public bool canShowExclamationMarkEnergy;

    // Tutor panel views
    public Image? tutorImg;
    public Label? tutorQualityTxt;
    public Label? tutorIdTxt;
    public Label? tutorLevelTxt;
    public Node? levelContentRect;
    public Node? levelupGO;
    public Label? levelupTimeTxt;
    public Label? tutorBatteryTxt;
    public Node? outofbatteryGO;
    public List<Image> lstBatteryLine = [];
    public Color[] lstBatteryCol = [];
    public Label? skillpointTxt;
    public Label? intelTxt;
    public Label? agiTxt;
    public Label? luckTxt;
    public Label? powerTxt;
    public Button? startEarningBtn;
    public Button? stopEarningBtn;
    public Node? tutorEffectGO;
    public Node? effectMaskGO;
    public Node? tutorInfoGO;
    public Node? exclamationMarkSkillPoint;

    /// <summary>The card's frame, tinted with the equipped tutor's quality colour.</summary>
    public Image? tutorFrameImg;

    /// <summary>Shown in the card while no tutor is equipped.</summary>
    public Node? emptyTutorGO;

    // Inventory views
    public GridLayout? inventoryGridLayout;
    public ScrollView? inventoryScrollRect;
    public List<InventoryItemController> lstInvenItem = [];

    /// <summary>Builds one more inventory cell under the grid when the pool is too small for the list.</summary>
    public Func<Node, InventoryItemController>? createInventoryItem;

    public Button? tabAllBtn;
    public Button? tabTutorBoxBtn;
    public Button? tabTutorBtn;
    public Button? tabChipsetBtn;
    public Button? tabTreasureChestBtn;
    public Image? allTabImg;
    public List<Image> invenTabImages = [];

    /// <summary>The tab labels, white on the selected tab.</summary>
    public Label? allTabTxt;
    public List<Label> invenTabTexts = [];
    public Color activeAllCol;
    public Color inactiveAllCol;
    public Color activeTabCol;
    public Color inactiveTextCol;
    public Color[] arrayQualityColor = [];

    /// <summary>Shown over the grid when the selected tab has nothing to show.</summary>
    public Node? emptyInventoryGO;

    // The screen's own labels, in the launch language.
    public Label? startEarningTxt;
    public Label? stopEarningTxt;
    public Label? skillPointsTitleTxt;
    public Label? activityTitleTxt;
    public Label? noTutorTxt;
    public Label? noTutorHintTxt;
    public Label? emptyInventoryTxt;
    public Label? inventoryTitleTxt;

    /// <summary>The labels' texts in the launch language (the cells read theirs from here).</summary>
    public NftCornerTexts Texts { get; private set; } = NftCornerTexts.For("en");

    // Moving blocks and covers; the middle block holds the tutor card and the info column above the inventory.
    public Node? middleRect;
    public Node? tutorRect;
    public Node? infoRect;
    public Node? bottomRect;
    public Node? topbarRect;
    public Node? coverGO;

    // Top bar and activity
    public Slider? activityFill;
    public Label? activityText;
    public Label? tokenTxt;
    public Label? gemTxt;
    public Image? avatarImg;
    public Node? loadingAvatarGO;
    public Node? exclamationMarkSetting;
    public Node? exclamationMarkEnergy;
    public IEnergyWidget? energyCountdown2;
    public Sprite? defaultTutor;

    public Button? backBtn;
    public Button? howtoplayBtn;
    public Button? tutorBtn;
    public Button? tutorLevelBtn;
    public Button? tutorBatteryBtn;
    public Button? skillpointBtn;
    public Button? energyBtn2;
    public Button? avatarBtn;
    public Button? gemBtn;

    // Popups this screen opened (valid until the next popup is loaded).
    public PopupBase? tutorInfoPopup;
    public PopupBase? tutorBoxPop;
    public PopupBase? skillpointPop;
    public PopupBase? howtoplayScr;

    /// <summary>The tutor popup as the earn client reports boosts to it.</summary>
    public ILevelUpBoostTimeReceiver? tutorInfoPop => tutorInfoPopup as ILevelUpBoostTimeReceiver;

    private float W => controller?.totalWid ?? 1080f;

    private float H => controller?.totalHei ?? 1920f;

    public void SetController(GamePlayController gamePlay)
    {
        controller = gamePlay;
        if (energyCountdown2 is not null)
        {
            energyCountdown2.controller = gamePlay;
        }
    }

    public void StartCountingEnergyTime(string token) => energyCountdown2?.StartCountingEnergyTime(token);

    protected override void Update(float dt)
    {
        if (_resumePending)
        {
            _resumePending = false;
            ResumeLevelUpCountdown();
        }

        if (!isCountingDownLevelUp)
        {
            return;
        }

        countdownLevelUpTime -= dt;
        if (countdownLevelUpTime < -LEVELUP_END_GRACE)
        {
            SetLevelUpBar(0, "00:00:00");
            isCountingDownLevelUp = false;
            ReloadMainScreenData();
            return;
        }

        SetLevelUpBar(LevelUpProgress(countdownLevelUpTime, MAX_COUNTDOWN_TUTOR_LEVELUP), NftTimes.GetCountdownLevelupTimeTextByFloat(countdownLevelUpTime));
    }

    /// <summary>The token balance as the top bar shows it.</summary>
    public string GetKIBOTokenText() => tokenTxt?.Text ?? "";

    /// <summary>The gem balance as the top bar shows it.</summary>
    public string GetKIBOGemText() => gemTxt?.Text ?? "";
}
