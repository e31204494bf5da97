/*
 * Takes the program from its command line to its exit code. Run parses the arguments into
 * DesktopOptions, starts the embedded server in the background when the host app needs one, and
 * loads the fonts. It then hands over to HostApp, or drives the demo scene through RunHeadless or
 * RunWindow. The fonts and the stop-signal listener stay alive for that whole last step, and the
 * demo's frame loops poll the listener so that a signal ends them early.
 */
using System.Numerics;
using Pathway.Desktop.Demo;
using Pathway.Desktop.Host;
using Pathway.Ui;
using Pathway.Ui.Graphics;
using Pathway.Ui.Platform;
using Pathway.Ui.Text;
using Pathway.Ui.Timing;

namespace Pathway.Desktop;

/// <summary>The desktop program: reads the command line, then runs the host app (or, with --demo, the toolkit
/// demo scene) in a window or headless.</summary>
public static class DesktopApp
{
    /// <summary>Exit codes: 0 done, 1 bad command line, 2 no display, 3 no usable font (the host app adds 4 to 6; a stop
    /// signal gives 128 + its number: 143 for SIGTERM, 130 for SIGINT).</summary>
    public const int Ok = 0, BadArguments = 1, NoDisplay = 2, NoFont = 3;

    /// <summary>
    /// The help text in DesktopOptions.Usage states this number as plain text, and HostApp has a
    /// constant of its own for its headless runs, so a change here must be made there too.
    /// </summary>
    private const int DefaultHeadlessFrames = 120;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        // Before the server, the window and the driver start their threads.
        GlibcHeap.LimitArenas();
        StartupTrace.Mark("main");
        if (!DesktopOptions.TryParse(args, out var options, out string problem))
        {
            error.WriteLine(problem);
            error.WriteLine("Run with --help for the options.");
            return BadArguments;
        }
        // Tested after the whole command line has parsed, so a bad option wins over --help, and
        // before any server or font work has begun.
        if (options.Help)
        {
            output.Write(DesktopOptions.Usage);
            return Ok;
        }
        // The host app's embedded server starts on a pool thread while the fonts load.
        var embedded = options.Host is { Demo: false, Server: null }
            ? EmbeddedServer.StartInBackground(options.Host.User, options.Host.Token, options.Host.ServerData)
            : null;
        FontLibrary fonts;
        try
        {
            fonts = SystemFonts.Load(options.Fonts, out var selection);
            foreach (string warning in selection.Warnings)
                error.WriteLine("warning: " + warning);
            StartupTrace.Mark("fonts loaded");
        }
        catch (FontNotFoundException e)
        {
            error.WriteLine(e.Message);
            // The server may still be starting on its pool thread, so this waits for the start to
            // end and then stops it before the program exits. There is nothing to stop when
            // embedded is null (the demo, or a given --server) or when the start itself failed.
            embedded?.WaitForServer()?.StopAsync().GetAwaiter().GetResult();
            return NoFont;
        }
        using (fonts)
        using (var stop = StopSignals.Listen())
        {
            // HostApp stops the embedded server and turns a signal into an exit code itself, so
            // the signal check below serves the demo alone.
            if (!options.Host.Demo)
                return HostApp.Run(options, fonts, output, error, stop, embedded);
            int code = options.Headless ? RunHeadless(options, fonts, output, stop) : RunWindow(options, fonts, output, error, stop);
            // A signal's exit code replaces the one the run returned: a demo ended by SIGTERM
            // gives 143, not 0.
            if (stop.ExitCode is { } signalled)
            {
                error.WriteLine($"Stopped by {stop.Name}.");
                return signalled;
            }
            return code;
        }
    }

    private static int RunHeadless(DesktopOptions options, FontLibrary fonts, TextWriter output, StopSignals stop)
    {
        var platform = new HeadlessPlatform(new Vector2(options.Width, options.Height));
        var renderer = new HeadlessRenderer();
        var ui = new UiContext(platform, renderer, new ManualClock(), new ConsoleLog()) { Fonts = fonts };
        var scene = DemoScene.Build(ui, DemoPicture.EnsureFile(DataDirectory()));
        if (options.StartOnWidgets)
            scene.OpenWidgets();
        int frames = 0;
        // The count rises after a completed step, so a stop request leaves it at the frames really
        // run: a request during the 30th frame ends the loop with 30, not 120.
        for (int limit = options.Frames ?? DefaultHeadlessFrames; frames < limit && !stop.Requested; frames++)
            ui.StepFrame();
        output.WriteLine($"Ran {frames} frames headless at {options.Width}x{options.Height}: "
            + $"{ui.DrawList.Count} draw commands, {ui.DrawList.TextRuns.Count} text runs in the last frame; "
            + $"picture {(scene.PictureLoaded switch { true => "loaded", false => "failed", null => "still loading" })}.");
        return Ok;
    }

    private static int RunWindow(DesktopOptions options, FontLibrary fonts, TextWriter output, TextWriter error, StopSignals stop)
    {
        using var windowed = WindowedUi.Open(options, "Pathway", fonts, new ConsoleLog(), error);
        if (windowed is null)
            return NoDisplay;
        var scene = DemoScene.Build(windowed.Ui, DemoPicture.EnsureFile(DataDirectory()));
        if (options.StartOnWidgets)
            scene.OpenWidgets();
        windowed.Runner.Run(windowed.Ui, options.Frames, options.Screenshot, () => stop.Requested);
        // The path is made absolute for the message, so a relative --screenshot name shows where
        // the file went.
        if (options.Screenshot != null)
            output.WriteLine($"Screenshot written to {Path.GetFullPath(options.Screenshot)} after {windowed.Runner.Frames} frames.");
        return Ok;
    }

    /// <summary>The per-user folder for the program's files.</summary>
    private static string DataDirectory()
    {
        // The Create option makes the base folder if it is missing; an empty result means there is
        // none to use, and the temp folder takes its place. Path.Combine below only forms the name
        // and does not create the Pathway folder.
        string root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(root))
            root = Path.GetTempPath();
        return Path.Combine(root, "Pathway");
    }
}
