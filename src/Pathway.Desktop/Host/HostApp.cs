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
/// A stop signal ends the frames; the module, then the embedded server, are stopped before the program exits.
/// </summary>
public static partial class HostApp
{
    public const int ServerFailed = 4;
    public const int ScriptFailed = 5;
    public const int UntilNotReached = 6;

    private const int DefaultHeadlessFrames = 120;

    /// <param name="embedded">The embedded server's start, begun earlier (see <see cref="EmbeddedServer.StartInBackground"/>);
    /// null starts it here when no --server is given.</param>
    public static int Run(DesktopOptions options, FontLibrary fonts, TextWriter output, TextWriter error, StopSignals? stop = null,
        EmbeddedStart? embedded = null)
    {
        options = options with
        {
            Host = options.Host with
            {
                PictureCacheDirectory = ImageDownloader.DefaultCacheDirectory(),
                PreferencesDirectory = HostPreferences.DefaultDirectory(),
            },
        };
        var host = options.Host;
        if (host.Server is not null && host.Token is null)
        {
            error.WriteLine("--server needs an access token: --token-file FILE or PATHWAY_TOKEN (or --token), and --pin for an https server.");
            return DesktopApp.BadArguments;
        }

        // The embedded server starts on a pool thread while the window opens and the module is built; the first
        // frame waits until it can be reached (its sockets listen), not until it serves.
        if (host.Server is null)
        {
            embedded ??= EmbeddedServer.StartInBackground(host.User, host.Token, host.ServerData);
        }

        RunningServer? server = null;
        HostConnection? Connect()
        {
            if (host.Server is { } address)
            {
                return new HostConnection(address, host.Pin, host.Token!);
            }

            var (started, problem) = embedded!.Reachable.GetAwaiter().GetResult();
            if (started is null)
            {
                error.WriteLine(problem);
                return null;
            }

            error.WriteLine($"Embedded server at {started.ServerDomain}, user {(host.Token is null ? host.User : "from the given token")}.");
            return started;
        }

        // The embedded server is reachable before it serves; should its start fail after all, the frames end.
        var stopping = () => stop?.Requested == true || embedded?.Failed == true;
        int code;
        try
        {
            code = options.Headless
                ? RunHeadless(options, fonts, Connect, output, error, stopping)
                : RunWindow(options, fonts, Connect, output, error, stopping);
        }
        finally
        {
            // A start still under way (the window failed to open) is waited for, so its server is stopped too.
            server = embedded?.WaitForServer();
            server?.StopAsync().GetAwaiter().GetResult();
        }

        if (embedded is { Failed: true } && embedded.Reachable.Result.Connection is not null)
        {
            error.WriteLine(embedded.Started.Result.Error);
            return ServerFailed;
        }

        if (stop?.ExitCode is { } signalled)
        {
            error.WriteLine($"Stopped by {stop.Name}: the module ended{(server is null ? "" : " and the embedded server stopped")}.");
            return signalled;
        }

        return code;
    }

    private static int RunHeadless(DesktopOptions options, FontLibrary fonts, Func<HostConnection?> connect, TextWriter output, TextWriter error,
        Func<bool> stopping)
    {
        var platform = new HeadlessPlatform(new Vector2(options.Width, options.Height));
        var ui = new UiContext(platform, new HeadlessRenderer(), new ManualClock(), new ConsoleLog { MinimumLevel = LogLevel.Warning }) { Fonts = fonts };
        // The module is built while the embedded server may still be starting; frames wait for the server.
        using var shell = new HostShell(ui, options.Host, output);
        StartupTrace.Mark("module built");
        if (connect() is not { } connection)
        {
            return ServerFailed;
        }

        shell.Connect(connection);
        StartupTrace.Mark("connected");
        if (options.Host.Script is { } script)
        {
            return HostScript.Run(script, shell, error, stopping: stopping) ? DesktopApp.Ok : ScriptFailed;
        }

        if (options.Host.Until is { } until)
        {
            return RunUntil(shell, until, options, error, (frames, stopWhen, _) => StepHeadless(ui, frames, stopWhen, realTime: true), stopping);
        }

        var frames = StepHeadless(ui, options.Frames ?? DefaultHeadlessFrames, stopping, realTime: false);
        error.WriteLine($"Ran {frames} frames headless; {shell.Actions.Count} host actions.");
        return DesktopApp.Ok;
    }

    private static int RunWindow(DesktopOptions options, FontLibrary fonts, Func<HostConnection?> connect, TextWriter output, TextWriter error,
        Func<bool> stopping)
    {
        using var windowed = WindowedUi.Open(options, "Pathway — host app (F1 host log, F2 host home)", fonts, new ConsoleLog(), error);
        if (windowed is null)
        {
            return DesktopApp.NoDisplay;
        }

        var (ui, runner) = (windowed.Ui, windowed.Runner);
        using var shell = new HostShell(ui, options.Host, output);
        if (connect() is not { } connection)
        {
            return ServerFailed;
        }

        shell.Connect(connection);
        if (options.Host.Script is { } script)
        {
            return HostScript.Run(script, shell, error, () => runner.Run(ui, 1), file => runner.Run(ui, 1, file), stopping)
                ? DesktopApp.Ok
                : ScriptFailed;
        }

        if (options.Host.Until is { } until)
        {
            var code = RunUntil(shell, until, options, error, (frames, stopWhen, last) =>
            {
                var start = runner.Frames;
                runner.Run(ui, frames, last ? options.Screenshot : null, stopWhen);
                return (int)(runner.Frames - start);
            }, stopping);
            if (options.Screenshot != null && File.Exists(options.Screenshot))
            {
                output.WriteLine($"Screenshot written to {Path.GetFullPath(options.Screenshot)} after {runner.Frames} frames.");
            }

            return code;
        }

        runner.Run(ui, options.Frames, options.Screenshot, stopping);
        if (options.Screenshot != null)
        {
            output.WriteLine($"Screenshot written to {Path.GetFullPath(options.Screenshot)} after {runner.Frames} frames.");
        }

        return DesktopApp.Ok;
    }
}
