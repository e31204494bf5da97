/*
 * Measures frame times in a real window and prints them. Run reads the arguments, gets a display,
 * opens the window and renderer, then runs the map round trips, the prebuilt draw list, the node
 * screen and the registered Scenes in turn. Each scene after the round trips is warmed up, timed
 * without a cap by Measure, split into draw and end times by Split, and timed again at 60 fps by
 * Paced. They share one window and renderer, so the frame cap must be back at 0 before the next
 * scene.
 */
using System.Diagnostics;
using Pathway.Ui.Graphics;
using Pathway.Ui.Raylib;
using Pathway.Ui.Text;
using Pathway.Bench.Text;

namespace Pathway.Bench.Window;

/// <summary>
/// Frame times in the real window (software GL under Xvfb when there is no display): a
/// screen-sized scene, which must hold 60 fps, and the heavy 2,000-node scene.
/// </summary>
public static class WindowBenchmarks
{
    /// <summary>
    /// Frames run before measuring, so first-use work such as texture uploads stays out of the
    /// samples.
    /// </summary>
    private const int WarmupFrames = 60;
    private const int MeasuredFrames = 300;

    /// <summary>Extra scenes (name, per-frame step) other benchmarks register to be measured in the window.</summary>
    public static List<(string Name, Func<IRenderer, Action> Setup)> Scenes { get; } = new();

    /// <summary>Arguments: [trips N] (map round trips, default 12; 0 skips them) [only-trips] (nothing else).</summary>
    public static int Run(TextWriter output, string[] args)
    {
        int trips = 12;
        bool onlyTrips = false;
        for (int i = 0; i < args.Length; i++)
        {
            // The number is consumed here by ++i. A last "trips" with no number after it falls
            // through to the unknown-argument branch and returns 1; text that is not a number
            // makes int.Parse throw.
            if (args[i] == "trips" && i + 1 < args.Length)
                trips = int.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture);
            else if (args[i] == "only-trips")
                onlyTrips = true;
            else
            {
                output.WriteLine($"unknown argument {args[i]}: use trips N, only-trips");
                return 1;
            }
        }
        // As the desktop program does first, before any thread of the window, the driver or the server starts.
        Pathway.Desktop.GlibcHeap.LimitArenas();
        using var display = VirtualDisplay.TryAcquire(out string reason);
        if (display == null)
        {
            // No display counts as a skip, not a failure, so the exit code is 0.
            output.WriteLine("window benchmarks skipped: " + reason);
            return 0;
        }
        output.WriteLine($"window benchmarks on display {display.Name} ({(display.IsPrivateServer ? "private Xvfb" : "existing display")}), {Environment.ProcessorCount} cores");
        // TargetFps 0 means no cap. The fixed size matters because the scenes are built once from
        // the window's width and height. Disposal runs in reverse order: atlas, renderer, then
        // window.
        using var window = RaylibWindow.Open(new RaylibWindowOptions { TargetFps = 0, Resizable = false, Title = "Pathway bench" });
        using var renderer = new RaylibRenderer();
        // First, so the process's peak memory is the program's own.
        if (trips > 0)
            MapRoundTrips.Run(output, window, renderer, trips);
        if (onlyTrips)
            return 0;
        using var atlas = SyntheticScreen.Atlas();
        var screen = SyntheticScreen.Build(window.Width, window.Height, 200, 80, atlas);
        var timedScreen = new TimedRenderer(renderer);
        Draw(timedScreen, screen, WarmupFrames);
        // Drops the warm-up timings, so Split's medians cover just the measured frames.
        timedScreen.Reset();
        output.WriteLine($"  screen (200 shapes, 80 text runs), unlimited: {Measure(() => Draw(timedScreen, screen, 1))}");
        output.WriteLine(Split(timedScreen, renderer));
        output.WriteLine($"  screen at a 60 fps cap: {Paced(window, () => Draw(renderer, screen, 1))}");
        MeasureNodeScreen(output, window, renderer);
        foreach (var (name, setup) in Scenes)
        {
            var timed = new TimedRenderer(renderer);
            // The scene must draw through the renderer it is given here, or Split has no samples
            // for it.
            var step = setup(timed);
            for (int i = 0; i < WarmupFrames; i++)
                step();
            timed.Reset();
            output.WriteLine($"  {name}, unlimited: {Measure(step)}");
            output.WriteLine(Split(timed, renderer));
            output.WriteLine($"  {name} at a 60 fps cap: {Paced(window, step)}");
        }
        return 0;
    }

    /// <summary>The same kind of screen built from real nodes and labels, stepped as a whole frame.</summary>
    private static void MeasureNodeScreen(TextWriter output, RaylibWindow window, RaylibRenderer renderer)
    {
        // Without fonts this scene alone is skipped; the registered scenes still run.
        if (BenchFonts.TryLoad(out var noFonts) is not { } fonts)
        {
            output.WriteLine("  node screen skipped: " + noFonts);
            return;
        }
        using (fonts)
        {
            var timed = new TimedRenderer(renderer);
            var ui = ScreenScene.Build(timed, new System.Numerics.Vector2(window.Width, window.Height), fonts);
            for (int i = 0; i < WarmupFrames; i++)
                ui.StepFrame();
            timed.Reset();
            // Read after the warm-up because stepping fills the list; the counts describe the last
            // warm-up frame.
            var list = ui.DrawList;
            int shapes = 0, quads = 0;
            foreach (ref readonly var c in list.Commands)
            {
                // Meshes count as shapes; kinds other than these and quads are in neither count.
                if (c.Kind is DrawKind.Shape or DrawKind.Mesh)
                    shapes++;
                else if (c.Kind == DrawKind.Quad)
                    quads++;
            }
            string name = $"node screen ({shapes} shapes, {list.TextRuns.Count} text runs, {quads} glyph quads)";
            output.WriteLine($"  {name}, whole frame, unlimited: {Measure(() => ui.StepFrame())}");
            output.WriteLine(Split(timed, renderer));
            output.WriteLine($"  {name} at a 60 fps cap: {Paced(window, () => ui.StepFrame())}");
        }
    }

    /// <summary>
    /// The two medians are taken separately, so they need not add up to the median frame. The
    /// texture figures belong to the shared renderer and include earlier scenes.
    /// </summary>
    private static string Split(TimedRenderer timed, RaylibRenderer renderer) =>
        $"    of which submitting the draw list {FrameStats.Of(timed.DrawMs).Median:0.00} ms, "
        + $"flush and swap {FrameStats.Of(timed.EndMs).Median:0.00} ms (medians); {renderer.UploadedTextures} textures on the GPU, {renderer.TextureUploads} uploads so far";

    private static void Draw(IRenderer renderer, DrawList list, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            renderer.Begin(list.Width, list.Height);
            renderer.Draw(list);
            renderer.End();
        }
    }

    /// <summary>
    /// Times the work inside each frame call; storing the sample falls outside the timed span.
    /// </summary>
    private static FrameStats Measure(Action frame)
    {
        var samples = new List<double>(MeasuredFrames);
        var clock = new Stopwatch();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            clock.Restart();
            frame();
            samples.Add(clock.Elapsed.TotalMilliseconds);
        }
        return FrameStats.Of(samples);
    }

    /// <summary>
    /// Times from the end of one frame to the end of the next, so waiting for the cap is included,
    /// unlike in Measure.
    /// </summary>
    private static string Paced(RaylibWindow window, Action frame)
    {
        window.SetTargetFps(60);
        try
        {
            var samples = new List<double>(MeasuredFrames);
            var clock = Stopwatch.StartNew();
            double last = 0;
            for (int i = 0; i < MeasuredFrames; i++)
            {
                frame();
                double now = clock.Elapsed.TotalMilliseconds;
                samples.Add(now - last);
                last = now;
            }
            // The limit is 1000 / 60 * 1.5 = 25 ms, halfway between one 16.7 ms frame and two.
            int late = samples.Count(s => s > 1000.0 / 60 * 1.5);
            return $"{FrameStats.Of(samples)}, {late} frames over 25 ms";
        }
        finally
        {
            // Lifts the cap even when a frame throws; left on, it would slow every later uncapped
            // measurement.
            window.SetTargetFps(0);
        }
    }
}
