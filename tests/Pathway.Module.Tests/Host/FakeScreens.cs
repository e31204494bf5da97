/*
 * Replaces the main arena, classic and listening, and NFT chill screens with components that log
 * calls instead of loading or drawing. Each static Template method builds the node tree and hands
 * the test's CallLog to the screen, so calls to different screens end up in one ordered list. The
 * prefixes "arena.", "classic.", "listening." and "nft." tell the receivers apart. Loading never
 * completes by itself: a test sets the completion flags when it wants the controller to go on.
 */
using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Module.Net.NFTChillPopup;
using Pathway.Module.Text;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;

namespace Pathway.Module.Tests.Host;

/// <summary>Records the calls a fake screen receives, in order, shared by all fakes of one test.</summary>
public sealed class CallLog
{
    public List<string> Calls { get; } = new();

    public void Add(string call) => Calls.Add(call);
}

public sealed class FakeMainArenaScreen : Component, IMainArenaScreen
{
    /// <summary>
    /// A log of its own lets a fake work when created directly; Template replaces it with the
    /// shared one.
    /// </summary>
    public CallLog Log = new();
    public bool loadedOnInit;

    /// <summary>
    /// The four views are null until Template assigns them, so a fake created in another way must
    /// be given its nodes before they are used.
    /// </summary>
    public Node baseArenaView { get; set; } = null!;

    public Node mainArenaView { get; set; } = null!;

    public Node breakingView { get; set; } = null!;

    public Node pronunView { get; set; } = null!;

    public IEnergyWidget? energyCountdown2 => null;

    public IMilestoneLessonView? breakingScr => null;

    public IMilestoneLessonView? pronunScr => null;

    public bool isExpiredTrial { get; set; }

    public bool isEarning => false;

    /// <summary>
    /// Inventory and balance count as complete from the start, because the two Get methods only log
    /// and would never set these flags.
    /// </summary>
    public bool isGetInventoryCompleted { get; set; } = true;

    public bool isGetBalanceCompleted { get; set; } = true;

    public void GetInventoryData(string token) => Log.Add("arena.GetInventoryData");

    public void GetBalanceData(string token) => Log.Add("arena.GetBalanceData");

    public string GetKIBOTokenText() => "";

    public string GetKIBOGemText() => "";

    /// <summary>
    /// These three start false and the Init methods below leave them so; the test has to set them
    /// to imitate a finished load.
    /// </summary>
    public bool isLoadingMainArenaCompleted { get; set; }

    public bool isLoadingBreakingCompleted { get; set; }

    public bool isLoadingPronunCompleted { get; set; }

    public GamePlayController? Controller { get; private set; }

    public void SetController(GamePlayController controller, Node playerIcon)
    {
        // The controller is kept for the test to inspect, while the player icon is neither stored
        // nor logged.
        Controller = controller;
        Log.Add("arena.SetController");
    }

    public void SetBottomBarDistance(float totalWid) => Log.Add($"arena.SetBottomBarDistance({totalWid})");

    public void SetMultiLanguageDisplay(Language language) => Log.Add($"arena.SetMultiLanguageDisplay({language.language_code})");

    public void FixNotchScreenUI(bool isNotchScreen) => Log.Add($"arena.FixNotchScreenUI({isNotchScreen})");

    public void RespawnPath() => Log.Add("arena.RespawnPath");

    /// <summary>
    /// Only the token goes into the entry; isFirstLoad is left out, so the log reads the same for a
    /// first load and a reload.
    /// </summary>
    public void InitMainArenaScroll(string token, bool isFirstLoad) => Log.Add($"arena.InitMainArenaScroll({token})");

    public void InitBreakingScroll(string token) => Log.Add($"arena.InitBreakingScroll({token})");

    public void InitPronunScroll(string token) => Log.Add($"arena.InitPronunScroll({token})");

    public void InactiveCoverLoadingUI() => Log.Add("arena.InactiveCoverLoadingUI");

    public void StartCountingEnergyTime(string token) => Log.Add($"arena.StartCountingEnergyTime({token})");

    public void UpdateEnergyWhenWatchAdsCompleted() => Log.Add("arena.UpdateEnergyWhenWatchAdsCompleted");

    /// <summary>
    /// Hides the method inherited from Component, so a call through this type is logged and stops
    /// no routines. A call through a Component reference would still run the inherited one.
    /// </summary>
    public new void StopAllRoutines() => Log.Add("arena.StopAllRoutines");

    /// <summary>A template whose screen root is child 0 (the main arena view group) holding the base view and three views.</summary>
    public static ViewTemplate Template(CallLog log) => new("MainArenaScreen", _ =>
    {
        var root = new Node();
        var group = root.AddChild(new Node("mainArenaGO"));
        var baseView = group.AddChild(new Node("baseArenaView"));
        // The component is added first and its views are assigned afterwards, so code running
        // during AddComponent would still see them as null.
        var screen = root.AddComponent(new FakeMainArenaScreen { Log = log });
        screen.baseArenaView = baseView;
        screen.mainArenaView = baseView.AddChild(new Node("mainArenaView"));
        screen.breakingView = baseView.AddChild(new Node("breakingView"));
        screen.pronunView = baseView.AddChild(new Node("pronunView"));
        return root;
    });
}

/// <summary>
/// One component serves both the classic and the listening interface. Members with the same
/// signature in both share one method and one prefix, so StartCountingEnergyTime is logged as
/// "classic." even when called for the listening arena.
/// </summary>
public sealed class FakeClassicScreen : Component, IClassicArenaScreen, IListeningArenaScreen
{
    public CallLog Log = new();

    public bool isLoadingListeningCompleted { get; set; }

    public void SetController(GamePlayController controller) => Log.Add("classic.SetController");

    /// <summary>
    /// The extra playerIcon parameter selects this overload, which is how the log tells the
    /// listening set-up from the classic one.
    /// </summary>
    public void SetController(GamePlayController controller, Node playerIcon) => Log.Add("listening.SetController");

    public void GetFullData(bool reportReady) => Log.Add($"classic.GetFullData({reportReady})");

    public void StartCountingEnergyTime(string token) => Log.Add($"classic.StartCountingEnergyTime({token})");

    public void UpdateEnergyWhenWatchAdsCompleted() => Log.Add("classic.UpdateEnergyWhenWatchAdsCompleted");

    public void SetMultiLanguageDisplay(Language language) => Log.Add($"listening.SetMultiLanguageDisplay({language.language_code})");

    public void RespawnPath() => Log.Add("listening.RespawnPath");

    public void InitListeningArenaScroll(string token, bool isFirstLoad) => Log.Add($"listening.InitListeningArenaScroll({token})");

    public new void StopAllRoutines() => Log.Add("listening.StopAllRoutines");

    public static ViewTemplate Template(CallLog log) => new("ClassicArenaScreen", _ =>
    {
        var root = new Node();
        // The order matters to code that finds views by index: the classic view is child 0 and the
        // listening arena child 1.
        root.AddChild(new Node("classicArenaView"));
        root.AddChild(new Node("listeningArena"));
        root.AddComponent(new FakeClassicScreen { Log = log });
        return root;
    });
}

public sealed class FakeNftScreen : Component, INftChillMainScreen
{
    public CallLog Log = new();

    /// <summary>
    /// ReloadMainScreenData only logs and does not touch this flag, so a test that needs a reload
    /// in progress sets it itself.
    /// </summary>
    public bool isReloadingData { get; set; }

    public void SetController(GamePlayController controller) => Log.Add("nft.SetController");

    public void SetupLayoutInventory() => Log.Add("nft.SetupLayoutInventory");

    public string GetKIBOTokenText() => "";

    public string GetKIBOGemText() => "";

    public void FixNotchScreenUI(bool isNotchScreen) => Log.Add($"nft.FixNotchScreenUI({isNotchScreen})");

    public void GetFullDataMainScreen() => Log.Add("nft.GetFullDataMainScreen");

    public void StartCountingEnergyTime(string token) => Log.Add($"nft.StartCountingEnergyTime({token})");

    public void UpdateEnergyWhenWatchAdsCompleted() => Log.Add("nft.UpdateEnergyWhenWatchAdsCompleted");

    public int activatedTutorID => -9999;

    /// <summary>
    /// Starts empty but can be filled: tests add items to this list and to the sprite dictionary,
    /// since neither property can be assigned.
    /// </summary>
    public List<NFTChillItemDetailData> detail_items { get; } = [];

    public Dictionary<string, Sprite> dicItemSprite { get; } = [];

    public NFTChillListDetailRateData? open_rate => null;

    public TurtorItem? tutor { get; set; }

    public void ReloadMainScreenData() => Log.Add("nft.ReloadMainScreenData");

    public void ShowTutorInfoWithTutorData() => Log.Add("nft.ShowTutorInfoWithTutorData");

    public string GetFullOpenBoxRateTextByItemId(int id) => "";

    public static ViewTemplate Template(CallLog log) => new("NFTChillScreen", _ =>
    {
        // The root has no children, unlike the arena templates, as the fake keeps no view nodes.
        var root = new Node();
        root.AddComponent(new FakeNftScreen { Log = log });
        return root;
    });
}
