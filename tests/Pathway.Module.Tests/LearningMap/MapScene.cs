using System.Numerics;
using Pathway.Module.Host;
using Pathway.Module.Host.Ads;
using Pathway.Module.LearningMap;
using Pathway.Module.Net;
using Pathway.Module.Tests.Host;
using Pathway.Server;
using Pathway.Ui;
using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;
using Pathway.Ui.Timing;
using Pathway.Ui.Widgets;
using Xunit;

namespace Pathway.Module.Tests.LearningMap;

/// <summary>
/// A headless module with all the module's templates, talking to a fresh reference server on loopback. Both
/// share one manual clock; frames are stepped at 60 per second of that clock while real time passes only for
/// the HTTP round trips, so a test waits on conditions, never on timings.
/// </summary>
public sealed class MapScene : IAsyncDisposable
{
    private readonly string _folder;

    private MapScene(string folder, RunningServer server, ManualClock clock, DesktopAdSettings? ads)
    {
        _folder = folder;
        Server = server;
        Clock = clock;
        Log = new MemoryLog();
        Ui = new UiContext(new HeadlessPlatform(new Vector2(540, 960)), new Pathway.Ui.Graphics.HeadlessRenderer(), clock, Log);
        Pictures = PinnedPictures(server.KeyPin);
        Ui.Images = new ImageDownloader(Ui.MainThread, Pictures, log: Log, clock: clock);
        Templates = ModuleTemplates.CreateAll();
        var options = new GamePlayControllerOptions
        {
            Host = Host,
            Templates = Templates,
            Net = new NetSettings { ServerDomain = Domain, PubKey = server.KeyPin },
            Ads = ads is null ? null : c => AdProvider = new DesktopRewardedAdProvider(() => c.overlayArea, ads),
        };
        var node = Ui.Canvas.AddChild(new Node("GamePlay"));
        node.Stretch();
        Controller = node.AddComponent(new GamePlayController(options));
    }

    public static readonly DateTimeOffset Start = new(2026, 12, 1, 9, 0, 0, TimeSpan.Zero);

    public RunningServer Server { get; }

    /// <summary>Picture downloads from the server, which checks its pinned key like the request layer does.</summary>
    public HttpClient Pictures { get; }

    public ManualClock Clock { get; }

    public MemoryLog Log { get; }

    public UiContext Ui { get; }

    public FakeHost Host { get; } = new();

    public ModuleTemplates Templates { get; }

    public GamePlayController Controller { get; }

    public string Domain => Server.BaseAddress.GetLeftPart(UriPartial.Authority);

    public MainArenaScreenController Screen =>
        Controller.mainArenaScr as MainArenaScreenController ?? throw new InvalidOperationException("No main arena screen.");

    public InfinityScrollUI Path => Screen.infinityScroll!;

    public IReadOnlyList<ActionCallNativeData> Actions => [.. Host.Actions];

    public IReadOnlyList<string> ActionNames => [.. Host.ActionNames];

    /// <summary>The desktop advert platform, when the scene was started with advert settings.</summary>
    public DesktopRewardedAdProvider? AdProvider { get; private set; }

    public static async Task<MapScene> StartAsync(Action<ServerOptions>? configure = null, DesktopAdSettings? ads = null)
    {
        var folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "pathway-map-tests-" + Guid.NewGuid().ToString("N"));
        var clock = new ManualClock(Start);
        var options = new ServerOptions { DataFolder = folder, Clock = clock };
        configure?.Invoke(options);
        var server = await PathwayServer.StartAsync(options);
        return new MapScene(folder, server, clock, ads);
    }

    /// <summary>Starts up (the "unity_is_ready" frame), then launches the main arena for a seeded user.</summary>
    public void OpenMainArena(string user = "demo", string actionKey = "", string language = "en")
    {
        Step();
        Launch("open_mainarena", user, actionKey, language);
    }

    public void Launch(string actionName, string user = "demo", string actionKey = "", string language = "en")
    {
        Host.SetLaunch(new DataFromNative
        {
            actionName = actionName,
            actionKey = actionKey,
            serverDomain = Domain,
            language = language,
            token = Server.DevTokens[user],
        });
        Controller.CheckActionFromNative();
    }

    /// <summary>Steps until the main arena reported ready (its load and slide-in done).</summary>
    public void WaitForMap()
    {
        Assert.True(StepUntil(() => Controller.mainArenaScr is MainArenaScreenController { isLoadingMainArenaCompleted: true }),
            "The main arena did not finish loading. Log:\n" + string.Join("\n", Log.Lines.TakeLast(30).Select(l => l.Message)));
        StepFor(0.6f);
    }

    public void Step(int frames = 1) => Ui.StepFrames(frames);

    public void StepFor(float seconds) => Ui.StepFor(seconds);

    /// <summary>Steps frames until the condition holds, letting real time pass for network replies; false after the limit.</summary>
    public bool StepUntil(Func<bool> condition, double realSeconds = 15)
    {
        var deadline = DateTime.UtcNow.AddSeconds(realSeconds);
        while (DateTime.UtcNow < deadline)
        {
            if (condition())
            {
                return true;
            }

            Ui.StepFrame();
            if (Ui.MainThread.Count == 0)
            {
                Thread.Sleep(1);
            }
        }

        return condition();
    }

    /// <summary>Taps the centre of a node through the input dispatch, then steps a few frames.</summary>
    public void Tap(Node node)
    {
        Ui.TestInput!.Tap(node);
        Step(4);
    }

    /// <summary>Steps until the host received an action with this name.</summary>
    public bool StepUntilAction(string actionName, double realSeconds = 15) =>
        StepUntil(() => ActionNames.Contains(actionName), realSeconds);

    /// <summary>The live stage point of a level, or null.</summary>
    public LevelPointController? PointOf(int level) =>
        Path.lstLevelPath.SelectMany(p => p.lstLevelPoint).FirstOrDefault(p => p.myLevel == level);

    /// <summary>The id of the stage of a level, read from the server's full stage list.</summary>
    public static async Task<string> StageIdAsync(MapScene scene, int level)
    {
        using var http = PinnedPictures(scene.Server.KeyPin);
        http.DefaultRequestHeaders.Authorization = new("Bearer", scene.Server.DevTokens["demo"]);
        var json = await http.GetStringAsync(scene.Domain + DataBaseController.MAIN_ARENA_GET_LIST_STAGES);
        var answer = JsonRecords.Read<ReturnedMessage>(json)!;
        return answer.data!.stages.First(s => s.display_order == level - 1)._id;
    }

    /// <summary>The user's energy as the server holds it.</summary>
    public async Task<int> EnergyAsync(string user)
    {
        using var http = PinnedPictures(Server.KeyPin);
        http.DefaultRequestHeaders.Authorization = new("Bearer", Server.DevTokens[user]);
        var json = await http.GetStringAsync(Domain + DataBaseController.MAIN_ARENA_GET_USER_ENERGY);
        return JsonRecords.Read<ReturnedMessage>(json)!.data!.total_energies;
    }

    /// <summary>The open popup's controller of a type, or null.</summary>
    public T? Popup<T>()
        where T : Component =>
        Controller.popupArea.GetComponentInChildren<T>(includeInactive: true);

    /// <summary>An HTTP client for the server's pictures that accepts only the server's pinned key.</summary>
    public static HttpClient PinnedPictures(string pin) => new(new SocketsHttpHandler
    {
        SslOptions = { RemoteCertificateValidationCallback = (_, certificate, _, _) => ServerKeyPin.Matches(pin, certificate) },
    })
    {
        Timeout = TimeSpan.FromSeconds(30),
    };

    public async ValueTask DisposeAsync()
    {
        Controller.Node.Destroy();
        Pictures.Dispose();
        await Server.DisposeAsync();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
