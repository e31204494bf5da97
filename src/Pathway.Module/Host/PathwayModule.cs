using Pathway.Module.Net;
using Pathway.Ui;
using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;

namespace Pathway.Module.Host;

/// <summary>
/// The module as a host app embeds it: created on a <see cref="UiContext"/> (which brings the platform: window
/// size, input, pause state, clock) with a callback that receives every host action as JSON. The host puts launch
/// data in with <see cref="Launch(DataFromNative)"/> and runs frames with <see cref="Step"/>. Every call belongs
/// on the frame thread; from another thread, post it through <see cref="UiContext.MainThread"/>.
/// </summary>
public sealed class PathwayModule : IDisposable
{
    private readonly EmbeddedHostActivity _activity;
    private readonly HttpClient _pictures;

    private PathwayModule(UiContext ui, Action<string> setDataFromUnity, PathwayModuleOptions options)
    {
        Ui = ui;
        _activity = new EmbeddedHostActivity(setDataFromUnity);
        GamePlayController? controller = null;

        // Pictures from the module's server travel over the pinned connection, to the domain the launch data named.
        var handler = new ServerPictureHandler(() => controller?.dataBaseController.SERVER_DOMAIN ?? options.Net.ServerDomain,
            () => controller?.dataBaseController.PUB_KEY ?? options.Net.PubKey, options.Net.Timeout);
        _pictures = new HttpClient(handler) { Timeout = options.Net.Timeout };
        ui.Images = new ImageDownloader(ui.MainThread, _pictures, options.PictureCacheDirectory, log: ui.Log, clock: ui.Clock);

        var node = ui.Canvas.AddChild(new Node("module"));
        node.Stretch();
        controller = node.AddComponent(new GamePlayController(new GamePlayControllerOptions
        {
            Host = _activity,
            Templates = options.Templates ?? ModuleTemplates.CreateAll(),
            Net = options.Net,
            Ads = options.Ads,
            AdUnitIdReward = options.AdUnitIdReward,
            DebugKeys = options.DebugKeys,
            Links = options.Links,
        }));
        Controller = controller;
    }

    public UiContext Ui { get; }

    /// <summary>The module's central controller; its first frame sends "unity_is_ready".</summary>
    public GamePlayController Controller { get; }

    /// <summary>The launch data the module reads at its next dispatch (the intent extra "arguments"), or null.</summary>
    public string? LaunchData => _activity.getString(GamePlayController.LAUNCH_EXTRA);

    /// <summary>Creates the module under the UI's canvas. Host actions reach <paramref name="setDataFromUnity"/> on the
    /// frame thread while the module is inside its send: keep it short and do the host's own work after it returns.</summary>
    public static PathwayModule Create(UiContext ui, Action<string> setDataFromUnity, PathwayModuleOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ArgumentNullException.ThrowIfNull(setDataFromUnity);
        return new PathwayModule(ui, setDataFromUnity, options ?? new PathwayModuleOptions());
    }

    /// <summary>
    /// Names the server and its key pin when they were not known at creation (a host that starts its server while
    /// the module is built): connections from now on go there and accept only that key. Launch data that name
    /// another domain still take precedence, as at any launch.
    /// </summary>
    public void UseServer(string serverDomain, string pubKey)
    {
        ArgumentNullException.ThrowIfNull(serverDomain);
        ArgumentNullException.ThrowIfNull(pubKey);
        Controller.dataBaseController.SERVER_DOMAIN = serverDomain.TrimEnd('/');
        Controller.dataBaseController.PUB_KEY = pubKey;
    }

    /// <summary>Puts the launch data into the intent and invokes the host entry <c>CheckActionFromNative</c>.</summary>
    public void Launch(DataFromNative launchData) => Launch(JsonRecords.Write(launchData));

    /// <summary>The same with the launch data as the JSON text a native host puts into the intent.</summary>
    public void Launch(string launchJson)
    {
        ArgumentNullException.ThrowIfNull(launchJson);
        _activity.SetArguments(launchJson);
        Controller.CheckActionFromNative();
    }

    /// <summary>Puts the launch data into the intent and opens the chill corner, which no launch action opens.</summary>
    public void OpenChillCorner(DataFromNative launchData)
    {
        ArgumentNullException.ThrowIfNull(launchData);
        _activity.SetArguments(JsonRecords.Write(launchData));
        Controller.OpenChillCorner();
    }

    /// <summary>Runs one frame of the UI (input, callbacks, routines, tweens, behaviours, layout, drawing).</summary>
    public void Step() => Ui.Step();

    /// <summary>Ends the module: its routines stop, requests in flight are dropped, its nodes go away.</summary>
    public void Dispose()
    {
        if (!Controller.Node.IsDestroyed)
        {
            Controller.Node.Destroy();
        }

        _pictures.Dispose();
    }
}
