using System.Numerics;
using Pathway.Server;
using Pathway.Ui;
using Pathway.Ui.Graphics;
using Pathway.Ui.Platform;
using Pathway.Ui.Text;
using Pathway.Ui.Timing;

namespace Pathway.Desktop.Host;

/// <summary>
/// Runs the host app with the module inside it: finds the server (the embedded one unless told otherwise),
/// then drives frames headless or in a window. Host actions go to standard output, one JSON line each.
/// </summary>
public static class HostApp
{
    public const int ServerFailed = 4;
    public const int ScriptFailed = 5;

    private const int DefaultHeadlessFrames = 120;

    public static int Run(DesktopOptions options, FontLibrary fonts, TextWriter output, TextWriter error)
    {
        options = options with { Host = options.Host with { PictureCacheDirectory = ImageDownloader.DefaultCacheDirectory() } };
        var host = options.Host;
        RunningServer? server = null;
        HostConnection connection;
        if (host.Server is { } address)
        {
            if (host.Token is null)
            {
                error.WriteLine("--server needs --token (and --pin for an https server).");
                return DesktopApp.BadArguments;
            }

            connection = new HostConnection(address, host.Pin, host.Token);
        }
        else
        {
            (server, var started, var problem) = EmbeddedServer.Start(host.User, host.Token, host.ServerData);
            if (started is null)
            {
                error.WriteLine(problem);
                return ServerFailed;
            }

            connection = started;
            error.WriteLine($"Embedded server at {connection.ServerDomain}, user {(host.Token is null ? host.User : "from --token")}.");
        }

        try
        {
            return options.Headless
                ? RunHeadless(options, fonts, connection, output, error)
                : RunWindow(options, fonts, connection, output, error);
        }
        finally
        {
            server?.StopAsync().GetAwaiter().GetResult();
        }
    }

    private static int RunHeadless(DesktopOptions options, FontLibrary fonts, HostConnection connection, TextWriter output, TextWriter error)
    {
        var platform = new HeadlessPlatform(new Vector2(options.Width, options.Height));
        var ui = new UiContext(platform, new HeadlessRenderer(), new ManualClock(), new ConsoleLog { MinimumLevel = LogLevel.Warning }) { Fonts = fonts };
        using var shell = new HostShell(ui, options.Host, connection, output);
        if (options.Host.Script is { } script)
        {
            return HostScript.Run(script, shell, error) ? DesktopApp.Ok : ScriptFailed;
        }

        var frames = options.Frames ?? DefaultHeadlessFrames;
        ui.StepFrames(frames);

        error.WriteLine($"Ran {frames} frames headless; {shell.Actions.Count} host actions.");
        return DesktopApp.Ok;
    }

    private static int RunWindow(DesktopOptions options, FontLibrary fonts, HostConnection connection, TextWriter output, TextWriter error)
    {
        using var windowed = WindowedUi.Open(options, "Pathway — host app (F1 host log, F2 host home)", fonts, new ConsoleLog(), error);
        if (windowed is null)
        {
            return DesktopApp.NoDisplay;
        }

        var (ui, runner) = (windowed.Ui, windowed.Runner);
        using var shell = new HostShell(ui, options.Host, connection, output);
        if (options.Host.Script is { } script)
        {
            return HostScript.Run(script, shell, error, () => runner.Run(ui, 1), file => runner.Run(ui, 1, file))
                ? DesktopApp.Ok
                : ScriptFailed;
        }

        runner.Run(ui, options.Frames, options.Screenshot);
        if (options.Screenshot != null)
        {
            output.WriteLine($"Screenshot written to {Path.GetFullPath(options.Screenshot)} after {runner.Frames} frames.");
        }

        return DesktopApp.Ok;
    }
}
