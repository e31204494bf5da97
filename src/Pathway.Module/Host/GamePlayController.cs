using Pathway.Module.Art;
using Pathway.Module.Net;
using Pathway.Module.Text;
using Pathway.Ui.Graphics;
using Pathway.Ui.Input;
using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;

namespace Pathway.Module.Host;

/// <summary>
/// The module's central controller, alive for the whole run: reads the launch data, opens the screen they ask
/// for, sends host actions, owns the request layer, the language, the loading covers, the main screen area and
/// the popup area. Every screen and popup reaches the shared services through its <c>controller</c> reference.
/// </summary>
public partial class GamePlayController : Component, IHostEntry
{
    public const string SMALL_DOT = RichTextConversion.SMALL_DOT;
    public const string UNITY_IS_READY = "unity_is_ready";
    public const string UNITY_LOADING_SCREEN_READY = "unity_loading_screen_ready";
    public const string LAUNCH_EXTRA = "arguments";

    private readonly GamePlayControllerOptions _options;

    public DataBaseController dataBaseController = null!;
    public MultiLanguageController multiLanguage = new();
    public DataFromNative dataNative = new();
    public bool isDataNativeReady;
    public bool isNotchScreen;
    public bool isFixNotchScreenCompleted;
    public float totalWid;
    public float totalHei;
    public int myArenaView;
    public string parentNameEnergy = "";

    /// <summary>True when the profile has an e-mail (set by the main arena's profile step).</summary>
    public bool isUserLoggedIn;

    /// <summary>The daily energy-advert configuration (set by the main arena's configuration step).</summary>
    public MainArenaEnergyAdsConfigValue? adsConfig;

    public IMainArenaScreen? mainArenaScr;
    public IListeningArenaScreen? lstArenaScr;
    public IClassicArenaScreen? classicArenaScr;
    public INftChillMainScreen? nftChillMainScr;

    public float RED_NOTIFICATION_COLOR_r = 0.86f;
    public float RED_NOTIFICATION_COLOR_g = 0.22f;
    public float RED_NOTIFICATION_COLOR_b = 0.27f;
    public float RED_NOTIFICATION_COLOR_a = 1f;
    public float GREEN_NOTIFICATION_COLOR_r = 0.13f;
    public float GREEN_NOTIFICATION_COLOR_g = 0.65f;
    public float GREEN_NOTIFICATION_COLOR_b = 0.35f;
    public float GREEN_NOTIFICATION_COLOR_a = 1f;

    public GamePlayController(GamePlayControllerOptions options)
    {
        _options = options;
        templates = options.Templates;
    }

    /// <summary>True from a host action that hands the screen to the host until the host calls the entry again.</summary>
    public bool IsHandedOver { get; private set; }

    /// <summary>The host activity the module reports to.</summary>
    public IHostActivity Host => _options.Host;

    /// <summary>The configured project pages (how-to-play links).</summary>
    public ProjectLinks projectLinks => _options.Links;

    /// <summary>The current language record; null only when the language resource cannot be read.</summary>
    public Language? CurrentLanguage => multiLanguage.currentLanguage;

    public ILog Log => Context?.Log ?? NullLog.Instance;

    /// <summary>Colour of failure notices in the NFT popups.</summary>
    public Color RedNotificationColor => new(RED_NOTIFICATION_COLOR_r, RED_NOTIFICATION_COLOR_g, RED_NOTIFICATION_COLOR_b, RED_NOTIFICATION_COLOR_a);

    /// <summary>Colour of success notices in the NFT popups.</summary>
    public Color GreenNotificationColor => new(GREEN_NOTIFICATION_COLOR_r, GREEN_NOTIFICATION_COLOR_g, GREEN_NOTIFICATION_COLOR_b, GREEN_NOTIFICATION_COLOR_a);

    protected override void OnAttached()
    {
        var context = RequireContext();
        // A phone-shaped UI: a short or wide window shows it as a centred portrait column, never squeezed.
        context.Canvas.MinLayoutHeight = Theme.PortraitHeight;
        context.Canvas.ClearColor = Theme.Letterbox;
        dataBaseController = new DataBaseController(context.Routines, context.MainThread, _options.Net, context.Log)
        {
            WhenUnauthenticatedUser = WhenUnauthenticatedUser,
        };
        multiLanguage.InitCurrentLanguage(MultiLanguageController.FALLBACK_LANGUAGE);
        BuildViews();
        StartUp();
    }

    protected override void Update(float dt)
    {
        if (!objectPooling.IsFilled)
        {
            objectPooling.FillSome();
        }

        if (_options.DebugKeys && !IsHandedOver && Context is { } context && context.Input.GetKeyDown(Key.T))
        {
            CheckActionFromNative();
        }
    }

    protected override void OnDestroy()
    {
        ActionsWhenMoveToNative();
        dataBaseController.Dispose();
    }

    private void StartUp()
    {
        loadingObj.SetActive(true);
        isFixNotchScreenCompleted = false;
        InactiveViewsCover();
        loadingScreen.loadingTitle.Text = "";
        SetDefaultPlayerLocation();
        adsController.Start();
        StartRoutine(WaitThenReportReady());
    }

    private System.Collections.IEnumerator WaitThenReportReady()
    {
        yield return null;
        var size = mainScreenArea.Size;
        totalWid = size.X;
        totalHei = size.Y;
        PushSectionToNative(new ActionCallNativeData { actionCode = 0, actionKey = "", actionName = UNITY_IS_READY });
    }
}
