using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using Pathway.Module.Host;
using Pathway.Module.Host.Ads;
using Pathway.Module.Net;
using Pathway.Server;
using Pathway.Ui;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;
using Pathway.Ui.Text;
using Pathway.Ui.Timing;

namespace Pathway.Module.Tests.Host;

/// <summary>
/// The module as a scene test sees it: a headless UI (540 × 960 window, 1080 × 1920 layout units) on a manual
/// clock, every template of <see cref="ModuleTemplates.CreateAll"/>, a host that records each action, and the
/// reference server on loopback sharing the clock. Frames are stepped at 60 per second of that clock while real
/// time passes only for the replies. Tests that need fake screens replace templates and run without a server.
/// Disposing fails the test when an error line was logged that the test did not declare with <see cref="ExpectError"/>.
/// </summary>
public sealed partial class ModuleScene : IAsyncDisposable, IDisposable
{
    public static readonly DateTimeOffset Start = new(2026, 12, 1, 9, 0, 0, TimeSpan.Zero);

    /// <summary>The request layer's timeout in every scene.</summary>
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(30);

    private readonly RunningServer? _server;
    private readonly FakeTimeProvider? _timeouts;
    private readonly string? _folder;
    private readonly string _domain;
    private bool _disposed;

    private ModuleScene(RunningServer? server, string? folder, ManualClock clock, string domain, string pin,
        Action<ModuleTemplates, CallLog>? templates, DesktopAdSettings? ads, Func<GamePlayController, IRewardedAdProvider>? adProvider,
        bool debugKeys = true, bool timeoutsByHand = false, FontLibrary? fonts = null)
    {
        _server = server;
        _timeouts = timeoutsByHand ? new FakeTimeProvider(Start) : null;
        _folder = folder;
        _domain = domain;
        Clock = clock;
        Ui = new UiContext(new HeadlessPlatform(new Vector2(540, 960)), new HeadlessRenderer(), clock, Log) { Fonts = fonts };
        if (server is not null)
        {
            Pictures = PinnedPictures(pin);
            Ui.Images = new ImageDownloader(Ui.MainThread, Pictures, log: Log, clock: clock);
        }

        Templates = ModuleTemplates.CreateAll();
        if (server is null)
        {
            // Without a server no real arena loads, and filling the pool with 136 real path pieces would cost
            // each of these small scenes ~40 ms; a test that wants them sets them in its template callback.
            Templates.arenaLevelPathGO = null;
            Templates.levelPathGO = null;
        }

        templates?.Invoke(Templates, Calls);
        var options = new GamePlayControllerOptions
        {
            Host = Host,
            Templates = Templates,
            Net = new NetSettings { ServerDomain = domain, PubKey = pin, Timeout = RequestTimeout, TimeoutClock = _timeouts },
            Ads = adProvider ?? (ads is null ? null : c => AdProvider = new DesktopRewardedAdProvider(() => c.overlayArea, ads)),
            DebugKeys = debugKeys,
        };
        var node = Ui.Canvas.AddChild(new Node("GamePlay"));
        node.Stretch();
        Controller = node.AddComponent(new GamePlayController(options));
    }

    /// <summary>The reference server (a scene made without one says so).</summary>
    public RunningServer Server => _server ?? throw new InvalidOperationException("This scene runs without the reference server.");

    /// <summary>Picture downloads from the server, which checks its pinned key like the request layer does.</summary>
    public HttpClient? Pictures { get; }

    public ManualClock Clock { get; }

    public MemoryLog Log { get; } = new();

    public UiContext Ui { get; }

    public FakeHost Host { get; } = new();

    public ModuleTemplates Templates { get; }

    /// <summary>The calls fake screens and popups record, in order.</summary>
    public CallLog Calls { get; } = new();

    public GamePlayController Controller { get; }

    /// <summary>The server domain as launch data give it: scheme and host, no trailing slash.</summary>
    public string Domain => _server?.BaseAddress.GetLeftPart(UriPartial.Authority) ?? _domain;

    public IReadOnlyList<ActionCallNativeData> Actions => [.. Host.Actions];

    public IReadOnlyList<string> ActionNames => [.. Host.ActionNames];

    /// <summary>The desktop advert platform, when the scene was started with advert settings.</summary>
    public DesktopRewardedAdProvider? AdProvider { get; private set; }

    /// <summary>Whether the screen loading cover is up.</summary>
    public bool LoadingShown => Controller.loadingObj.ActiveSelf;

    /// <summary>A scene on a fresh reference server (throw-away data folder) on loopback. With <paramref name="timeoutsByHand"/>
    /// the request timeout runs on a clock of its own that only <see cref="TimeOutHeld"/> moves, so no request times out
    /// because the machine is slow, and a held one times out exactly when the test says. <paramref name="fonts"/> gives
    /// the labels real fonts (the pictures of the gallery), instead of the headless metrics.</summary>
    public static async Task<ModuleScene> StartAsync(Action<ServerOptions>? server = null, DesktopAdSettings? ads = null,
        Action<ModuleTemplates, CallLog>? templates = null, Func<GamePlayController, IRewardedAdProvider>? adProvider = null,
        bool timeoutsByHand = false, FontLibrary? fonts = null)
    {
        var folder = Path.Combine(Path.GetTempPath(), "pathway-scene-tests-" + Guid.NewGuid().ToString("N"));
        var clock = new ManualClock(Start);
        var options = new ServerOptions { DataFolder = folder, Clock = clock };
        server?.Invoke(options);
        var running = await PathwayServer.StartAsync(options);
        return new ModuleScene(running, folder, clock, running.BaseAddress.GetLeftPart(UriPartial.Authority), running.KeyPin,
            templates, ads, adProvider, timeoutsByHand: timeoutsByHand, fonts: fonts);
    }

    /// <summary>
    /// A scene that starts no server of its own, for tests of the host side with fake screens or popups: requests go
    /// to <paramref name="domain"/> (a scripted or shared server, or an address that never answers). The stage-path pieces
    /// are left out of its templates.
    /// </summary>
    public static ModuleScene WithoutServer(Action<ModuleTemplates, CallLog>? templates = null, DesktopAdSettings? ads = null,
        Func<GamePlayController, IRewardedAdProvider>? adProvider = null, string domain = "https://default.test", string pin = "",
        bool debugKeys = true) =>
        new(null, null, new ManualClock(Start), domain, pin, templates, ads, adProvider, debugKeys);

    /// <summary>The seeded user's token on the reference server, or a fixed one without a server.</summary>
    public string Token(string user = "demo") => _server?.DevTokens[user] ?? "secret-token";

    /// <summary>Starts up (the "unity_is_ready" frame), then launches the main arena.</summary>
    public void OpenMainArena(string user = "demo", string actionKey = "", string language = "en")
    {
        Step();
        Launch("open_mainarena", user, actionKey, language);
    }

    /// <summary>Puts launch data into the intent and calls the host entry, as the host does.</summary>
    public void Launch(string actionName, string user = "demo", string actionKey = "", string language = "en", string? serverDomain = null)
    {
        Host.SetLaunch(new DataFromNative
        {
            actionName = actionName,
            actionKey = actionKey,
            serverDomain = serverDomain ?? (_server is null ? "https://launch.test" : Domain),
            language = language,
            token = Token(user),
        });
        Controller.CheckActionFromNative();
    }

    public void Step(int frames = 1) => Ui.StepFrames(frames);

    public void StepFor(float seconds) => Ui.StepFor(seconds);

    /// <summary>Steps frames until the condition holds, letting real time pass for replies; false after the limit.</summary>
    public bool StepUntil(Func<bool> condition, double realSeconds = 15) => Ui.StepUntilReal(condition, realSeconds);

    /// <summary>Steps until the host received an action with this name.</summary>
    public bool StepUntilAction(string actionName, double realSeconds = 15) =>
        StepUntil(() => Host.ActionNames.Contains(actionName), realSeconds);

    /// <summary>
    /// Times out the requests held by a fault: when every request in flight goes to a path under <paramref name="pathPrefix"/>
    /// (none of which the server answers while the fault holds them), moves the timeout clock past the timeout, so each of
    /// them fails as timed out and no request to another path ever does. Returns whether it moved the clock.
    /// </summary>
    public bool TimeOutHeld(string pathPrefix)
    {
        var timeouts = _timeouts ?? throw new InvalidOperationException("This scene's timeouts run on the system clock; start it with timeoutsByHand.");
        var inFlight = Controller.dataBaseController.Runner.Http.InFlight;
        if (inFlight.Count == 0 || inFlight.Any(uri => !uri.AbsolutePath.StartsWith(pathPrefix, StringComparison.Ordinal)))
        {
            return false;
        }

        timeouts.Advance(RequestTimeout + TimeSpan.FromSeconds(1));
        return true;
    }

    /// <summary>Taps the centre of a node through the input dispatch, then steps a few frames.</summary>
    public void Tap(Node node)
    {
        Ui.TestInput!.Tap(node);
        Step(4);
    }

    /// <summary>The loaded popup's controller of a type (shown or not), or null.</summary>
    public T? Popup<T>()
        where T : Component =>
        Controller.popupArea.GetComponentInChildren<T>(includeInactive: true);

    /// <summary>The last lines of the log, for a failure message.</summary>
    public string LogTail(int lines = 30) => string.Join("\n", Log.Lines.TakeLast(lines).Select(l => $"[{l.Level}] {l.Message}"));
}
