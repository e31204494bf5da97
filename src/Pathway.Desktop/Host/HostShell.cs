using Pathway.Module.Host;
using Pathway.Module.Host.Ads;
using Pathway.Module.Net;
using Pathway.Ui;
using Pathway.Ui.Input;
using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;

namespace Pathway.Desktop.Host;

/// <summary>
/// Plays the native host app around the module: builds the launch data, answers "unity_is_ready" and every
/// hand-over by relaunching the module, shows its own pages for what the host shows (stages, lessons,
/// purchase, account, settings), reports results to the server, and keeps a log of every host action.
/// </summary>
public sealed partial class HostShell : IDisposable
{
    /// <summary>The host's name for opening the chill corner (as --action or from the home page).</summary>
    public const string ChillCornerAction = "chill_corner";

    /// <summary>Time between two returns of the C library's free memory to the system.</summary>
    private static readonly TimeSpan TrimPeriod = TimeSpan.FromSeconds(2);

    private readonly HostOptions _options;
    private readonly TextWriter _actionsOut;
    private HostConnection? _connection;
    private HostServerClient? _server;
    private readonly Node _hostLayer;
    private readonly HostLogPanel _logPanel;
    private readonly PathwayModule _module;
    private readonly Timer _trim;
    private bool _notchTaken;
    private string _language;
    private Node? _page;
    private string? _preferencesOf;

    public HostShell(UiContext ui, HostOptions options, HostConnection connection, TextWriter actionsOut)
        : this(ui, options, actionsOut)
    {
        Connect(connection);
    }

    /// <summary>Builds the module before its server is known (the embedded server may still be starting); call
    /// <see cref="Connect"/> before the first frame.</summary>
    public HostShell(UiContext ui, HostOptions options, TextWriter actionsOut)
    {
        Ui = ui;
        _options = options;
        _language = options.Language;
        _actionsOut = actionsOut;
        UsePreferencesOf(HostPreferences.StartIdentity(options));

        // The module first, so the host's pages and log draw above it.
        _module = PathwayModule.Create(ui, OnHostAction, new PathwayModuleOptions
        {
            DebugKeys = options.DebugKeys,
            Ads = controller => new DesktopRewardedAdProvider(() => controller.overlayArea,
                new DesktopAdSettings { LoadDelaySeconds = options.AdDelaySeconds, FailToLoad = options.AdFail }),
            PictureCacheDirectory = options.PictureCacheDirectory,
        });
        Module.TemplateMissing += name => Ui.MainThread.Post(() => ShowComing(name));
        _hostLayer = ui.Canvas.AddChild(new Node("host"));
        _hostLayer.Stretch();
        _logPanel = new HostLogPanel(ui.Canvas);
        ui.Frame.AddUpdate(_ => OnFrame());

        // What the server's threads, the JIT and the driver free piles up in the C library's arenas while the module
        // scrolls and loads; handing it back every few seconds keeps it from adding up. It runs on a pool thread (a
        // millisecond or so), not in a frame.
        _trim = new Timer(_ => GlibcHeap.Trim(), null, TrimPeriod, TrimPeriod);
    }

    public UiContext Ui { get; }

    /// <summary>The server the module and the host talk to; set once.</summary>
    private HostConnection Connection => _connection ?? throw new InvalidOperationException("The host shell has no server yet: call Connect first.");

    private HostServerClient Server => _server ?? throw new InvalidOperationException("The host shell has no server yet: call Connect first.");

    /// <summary>Names the server (and its key pin) the module and the host's own calls go to.</summary>
    public void Connect(HostConnection connection)
    {
        ArgumentNullException.ThrowIfNull(connection);
        if (_connection is not null)
        {
            throw new InvalidOperationException("The host shell is already connected.");
        }

        _connection = connection;
        _server = new HostServerClient(connection, Ui.MainThread, Ui.Log);
        _module.UseServer(connection.ServerDomain, connection.Pin);
    }

    public GamePlayController Module => _module.Controller;

    /// <summary>The launch data last put into the module's intent.</summary>
    public string? LaunchArguments => _module.LaunchData;

    /// <summary>Every host action received, oldest first.</summary>
    public List<HostActionRecord> Actions { get; } = new();

    /// <summary>The host page on show, or null while the module has the screen.</summary>
    public Node? Page => _page;

    public bool LogPanelShown => _logPanel.IsShown;

    /// <summary>Puts new launch data into the intent and invokes the module's host entry, as a native host does.</summary>
    public void Launch(string actionName, string actionKey = "")
    {
        if (actionName == "open_mainarena" && !_notchTaken)
        {
            _notchTaken = true;
            if (_options.Notch && actionKey.Length == 0)
            {
                actionKey = "notch_screen";
            }
        }

        ClosePage();
        var launch = new DataFromNative
        {
            actionName = actionName,
            actionKey = actionKey,
            token = Connection.Token,
            language = _language,
            lastScreen = _options.LastScreen,
            serverDomain = Connection.ServerDomain,
        };

        // The chill corner has no launch action: the host opens it through the module's own entry.
        if (actionName == ChillCornerAction)
        {
            launch.actionName = "";
            _module.OpenChillCorner(launch);
            return;
        }

        _module.Launch(launch);
    }

    /// <summary>Gives the module the device preferences of this user (their own file in the data folder).</summary>
    private void UsePreferencesOf(string identity)
    {
        if (identity == _preferencesOf)
        {
            return;
        }

        _preferencesOf = identity;
        Ui.Preferences = HostPreferences.For(_options.PreferencesDirectory, identity, Ui.Log);
    }

    /// <summary>Ends the module first, so its requests in flight are cancelled before the server goes away.</summary>
    public void Dispose()
    {
        _trim.Dispose();
        _module.Dispose();
        _server?.Dispose();
    }

    private void OnHostAction(string json)
    {
        var redacted = LaunchLogRedaction.Redact(json);
        var action = JsonRecords.Read<ActionCallNativeData>(json) ?? new ActionCallNativeData();
        Actions.Add(new HostActionRecord(Ui.Frame.FrameCount, action.actionName, redacted));
        _actionsOut.WriteLine(redacted);
        _actionsOut.Flush();
        StartupTrace.Mark("host action " + action.actionName);
        _logPanel.Add(Actions[^1]);

        // The module is still inside its send; the host answers on the next frame, as a native host would.
        Ui.MainThread.Post(() => Answer(action));
        if (action.actionName == GamePlayController.UNITY_LOADING_SCREEN_READY)
        {
            // A screen has just finished loading: a calm moment to hand what its load freed back to the system.
            _trim.Change(TimeSpan.Zero, TrimPeriod);
        }
    }

    /// <summary>The host's own keys: F1 shows or hides the host log, F2 opens the host's home page.</summary>
    public bool HandleHostKey(Key key)
    {
        switch (key)
        {
            case Key.F1:
                _logPanel.Toggle();
                return true;
            case Key.F2:
                ShowHome("");
                return true;
            default:
                return false;
        }
    }

    private void OnFrame()
    {
        if (Form is not null && Ui.Input.GetKeyDown(Key.Tab))
        {
            Form.FocusNext();
        }

        foreach (var key in new[] { Key.F1, Key.F2 })
        {
            if (Ui.Input.GetKeyDown(key))
            {
                HandleHostKey(key);
            }
        }
    }

    private void ShowPage(string title, string body, params (string Label, Action OnClick)[] buttons)
    {
        ClosePage();
        _page = HostPage.Build(_hostLayer, title, body, buttons);
    }

    private void ClosePage()
    {
        _page?.Destroy();
        _page = null;
        Form = null;
    }
}
