using System.Numerics;
using Pathway.Module.Host;
using Pathway.Module.Host.Ads;
using Pathway.Module.Net;
using Pathway.Ui;
using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;

namespace Pathway.Module.Tests.Host;

/// <summary>
/// A headless module for tests: manual clock, 540 × 960 window (1080 × 1920 layout units), a fake host and
/// fake screen templates that record what the controller asks of them.
/// </summary>
public sealed class ModuleHarness
{
    public ModuleHarness(Action<ModuleTemplates, CallLog>? templates = null, DesktopAdSettings? ads = null)
    {
        Log = new MemoryLog();
        Ui = UiContext.CreateHeadless(new Vector2(540, 960), Log);
        Templates = new ModuleTemplates();
        templates?.Invoke(Templates, Calls);
        var options = new GamePlayControllerOptions
        {
            Host = Host,
            Templates = Templates,
            Net = new NetSettings { ServerDomain = "https://default.test" },
            Ads = ads is null ? null : c => AdProvider = new DesktopRewardedAdProvider(() => c.overlayArea, ads),
        };
        var node = Ui.Canvas.AddChild(new Node("GamePlay"));
        node.Stretch();
        Controller = node.AddComponent(new GamePlayController(options));
    }

    public MemoryLog Log { get; }

    public UiContext Ui { get; }

    public FakeHost Host { get; } = new();

    public ModuleTemplates Templates { get; }

    public CallLog Calls { get; } = new();

    public GamePlayController Controller { get; }

    public DesktopRewardedAdProvider? AdProvider { get; private set; }

    /// <summary>Templates of the main arena and classic arena screens.</summary>
    public static void ArenaScreens(ModuleTemplates templates, CallLog calls)
    {
        templates.mainArenaScreen = FakeMainArenaScreen.Template(calls);
        templates.classicArenaScreen = FakeClassicScreen.Template(calls);
    }

    /// <summary>The module's real popup templates (from the one template list), beside fake or no screens.</summary>
    public static void RealPopups(ModuleTemplates templates, CallLog calls)
    {
        var all = ModuleTemplates.CreateAll();
        templates.stagePopup = all.stagePopup;
        templates.lockedStagePopup = all.lockedStagePopup;
        templates.outOfEnergyPopup = all.outOfEnergyPopup;
        templates.confirmHideVideoPopup = all.confirmHideVideoPopup;
        templates.emailPopup = all.emailPopup;
        templates.emailDetailPopup = all.emailDetailPopup;
    }

    public void Step(int frames = 1) => Ui.StepFrames(frames);

    public void StepFor(float seconds) => Ui.StepFor(seconds);

    public bool StepUntil(Func<bool> condition, float maxSeconds = 5f) => Ui.StepUntil(condition, maxSeconds);

    /// <summary>Puts launch data into the intent and calls the host entry, as the host does.</summary>
    public void Launch(string actionName, string actionKey = "", string serverDomain = "https://launch.test", string language = "en")
    {
        Host.SetLaunch(new DataFromNative
        {
            actionName = actionName,
            actionKey = actionKey,
            serverDomain = serverDomain,
            language = language,
            token = "secret-token",
        });
        Controller.CheckActionFromNative();
    }

    /// <summary>Starts up (one frame for "unity_is_ready") and opens the main arena screen.</summary>
    public FakeMainArenaScreen OpenMainArena(string actionKey = "")
    {
        Step();
        Launch("open_mainarena", actionKey);
        StepUntil(() => Controller.mainArenaScr is not null);
        return (FakeMainArenaScreen)Controller.mainArenaScr!;
    }

    public bool LoadingShown => Controller.loadingObj.ActiveSelf;
}
