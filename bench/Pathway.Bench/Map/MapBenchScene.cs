/*
 * Hosts the whole module against a reference server so that benches and screenshots can drive it
 * frame by frame. StartAsync starts the server in this process or as its own, then the constructor
 * wires the UI, picture client and controller to its address and key pin. The scene object is also
 * the controller's host: Launch stores the start data as an extra and has the controller read it
 * back, and messages from the controller collect in Received. Callers launch first, step with
 * StepUntil until the screen is ready, and dispose the scene at the end.
 */
using System.Numerics;
using Pathway.Module.Host;
using Pathway.Module.LearningMap;
using Pathway.Module.Net;
using Pathway.Bench.Server;
using Pathway.Server;
using Pathway.Ui;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;
using Pathway.Ui.Text;
using Pathway.Ui.Timing;

namespace Pathway.Bench.Map;

/// <summary>The module with the learning map against an in-process reference server, on any platform and renderer.</summary>
public sealed class MapBenchScene : IAsyncDisposable, IHostActivity, IHostIntent
{
    private readonly string _folder;
    /// <summary>
    /// Launch data by extra name, read by the controller through hasExtra and getString.
    /// </summary>
    private readonly Dictionary<string, string> _extras = [];
    private readonly ServerProcess? _process;
    private readonly IReadOnlyDictionary<string, string> _tokens;

    /// <summary>
    /// StartAsync passes either a server or a process and null for the other; DisposeAsync relies
    /// on that to end the right one.
    /// </summary>
    private MapBenchScene(string folder, RunningServer? server, ServerProcess? process, Uri address, string pin, IReadOnlyDictionary<string, string> tokens, UiContext ui)
    {
        _folder = folder;
        Server = server;
        _process = process;
        // Keeps scheme, host and port and drops any path.
        Domain = address.GetLeftPart(UriPartial.Authority);
        _tokens = tokens;
        Ui = ui;
        var templates = ModuleTemplates.CreateAll();
        // The callback decides by the key pin and does not look at the chain or the policy errors.
        Pictures = new HttpClient(new SocketsHttpHandler
        {
            SslOptions = { RemoteCertificateValidationCallback = (_, certificate, _, _) => ServerKeyPin.Matches(pin, certificate) },
        });
        ui.Images = new ImageDownloader(ui.MainThread, Pictures, log: ui.Log, clock: ui.Clock);
        var node = ui.Canvas.AddChild(new Node("GamePlay"));
        node.Stretch();
        // The controller gets this object as its host while the constructor is still running.
        // Domain, Ui, Received and the extras are set by then, but the Controller property is not.
        Controller = node.AddComponent(new GamePlayController(new GamePlayControllerOptions
        {
            Host = this,
            Templates = templates,
            Net = new NetSettings { ServerDomain = Domain, PubKey = pin },
        }));
    }

    /// <summary>The in-process server, or null when the server runs as its own process.</summary>
    public RunningServer? Server { get; }

    public HttpClient Pictures { get; }

    public UiContext Ui { get; }

    public GamePlayController Controller { get; }

    public List<string> Received { get; } = [];

    public string Domain { get; }

    /// <summary>
    /// Null until the controller holds a main arena screen, so callers wait for it with a property
    /// pattern.
    /// </summary>
    public MainArenaScreenController? Screen => Controller.mainArenaScr as MainArenaScreenController;

    public IHostIntent Intent => this;

    /// <summary>Starts the server and a UI made by <paramref name="makeUi"/> (given the shared clock, or null for real time).</summary>
    /// <param name="ownProcess">Runs the server as its own process (on real time), so that this process holds only the module.</param>
    public static async Task<MapBenchScene> StartAsync(Func<TimeProvider, UiContext> makeUi, bool manualClock = true, int stageCount = 600, bool ownProcess = false)
    {
        // A new folder per scene keeps the data of parallel or earlier runs apart.
        var folder = Path.Combine(Path.GetTempPath(), "pathway-map-bench-" + Guid.NewGuid().ToString("N"));
        // The manual clock starts at a fixed instant and is handed to both the UI and the
        // in-process server, so they agree on the time.
        TimeProvider clock = manualClock ? new ManualClock(new DateTimeOffset(2026, 12, 1, 9, 0, 0, TimeSpan.Zero)) : TimeProvider.System;
        if (ownProcess)
        {
            var process = ServerProcess.Start(ServerProcess.FindServerDll(), folder, stages: stageCount);
            return new MapBenchScene(folder, null, process, process.Address, process.Pin, process.Tokens, makeUi(clock));
        }

        var server = await PathwayServer.StartAsync(new ServerOptions { DataFolder = folder, Clock = clock, StageCount = stageCount });
        return new MapBenchScene(folder, server, null, server.BaseAddress, server.KeyPin, server.DevTokens, makeUi(clock));
    }

    /// <summary>A headless UI of a 540 × 960 window on the given clock.</summary>
    public static UiContext Headless(TimeProvider clock, FontLibrary? fonts = null) =>
        new(new HeadlessPlatform(new Vector2(540, 960)), new HeadlessRenderer(), clock, NullLog.Instance) { Fonts = fonts };

    public void Launch(string user, string action = "open_mainarena", string actionKey = "", string language = "en")
    {
        // The extra has to be written before the controller is told to check. A repeated launch
        // overwrites it, so one scene can be launched many times. A user without a token throws
        // KeyNotFoundException.
        _extras[GamePlayController.LAUNCH_EXTRA] = JsonRecords.Write(new DataFromNative
        {
            actionName = action,
            actionKey = actionKey,
            serverDomain = Domain,
            language = language,
            token = _tokens[user],
        });
        Controller.CheckActionFromNative();
    }

    /// <summary>Steps frames (one per call of <paramref name="step"/>) until the condition holds; false after the real-time limit.</summary>
    public static bool StepUntil(Action step, Func<bool> condition, double seconds = 20)
    {
        // The limit is wall-clock time on purpose: work on other threads, such as server replies,
        // takes real time even when the UI clock is manual.
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < deadline)
        {
            // Tested before stepping, so no frame is spent if the condition already holds.
            if (condition())
            {
                return true;
            }

            step();
        }

        // The last step may have met the condition just as time ran out, so it is tested once
        // more.
        return condition();
    }

    public bool hasExtra(string name) => _extras.ContainsKey(name);

    public string? getString(string name) => _extras.GetValueOrDefault(name);

    public void setDataFromUnity(string json) => Received.Add(json);

    public async ValueTask DisposeAsync()
    {
        // Torn down from the user of each resource to its owner: controller, picture client,
        // server, and last the data folder the server was working in.
        Controller.Node.Destroy();
        Pictures.Dispose();
        if (Server is not null)
        {
            await Server.DisposeAsync();
        }

        _process?.Dispose();
        try
        {
            // A file still in use raises IOException, which is swallowed: the temporary folder
            // then stays behind and the run's result is unaffected.
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
