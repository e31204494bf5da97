using System.Diagnostics;
using Pathway.Ui.Graphics;
using Pathway.Ui.Raylib;

namespace Pathway.Bench.Window;

/// <summary>
/// Frame times in the real window (software GL under Xvfb when there is no display): a
/// screen-sized scene, which must hold 60 fps, and the heavy 2,000-node scene.
/// </summary>
public static class WindowBenchmarks
{
    private const int WarmupFrames = 60;
    private const int MeasuredFrames = 300;

    /// <summary>Extra scenes (name, per-frame step) other benchmarks register to be measured in the window.</summary>
    public static List<(string Name, Func<RaylibRenderer, Action> Setup)> Scenes { get; } = new();

    public static int Run(TextWriter output)
    {
        using var display = VirtualDisplay.TryAcquire(out string reason);
        if (display == null)
        {
            output.WriteLine("window benchmarks skipped: " + reason);
            return 0;
        }
        output.WriteLine($"window benchmarks on display {display.Name} ({(display.IsPrivateServer ? "private Xvfb" : "existing display")}), {Environment.ProcessorCount} cores");
        using var window = RaylibWindow.Open(new RaylibWindowOptions { TargetFps = 0, Resizable = false, Title = "Pathway bench" });
        using var renderer = new RaylibRenderer();
        using var atlas = SyntheticScreen.Atlas();
        var screen = SyntheticScreen.Build(window.Width, window.Height, 200, 80, atlas);
        Draw(renderer, screen, WarmupFrames);
        output.WriteLine($"  screen (200 shapes, 80 text runs), unlimited: {Measure(() => Draw(renderer, screen, 1))}");
        output.WriteLine($"  screen at a 60 fps cap: {Paced(window, () => Draw(renderer, screen, 1))}");
        foreach (var (name, setup) in Scenes)
        {
            var step = setup(renderer);
            for (int i = 0; i < WarmupFrames; i++)
                step();
            output.WriteLine($"  {name}, unlimited: {Measure(step)}");
            output.WriteLine($"  {name} at a 60 fps cap: {Paced(window, step)}");
        }
        return 0;
    }

    private static void Draw(RaylibRenderer renderer, DrawList list, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            renderer.Begin(list.Width, list.Height);
            renderer.Draw(list);
            renderer.End();
        }
    }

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
            int late = samples.Count(s => s > 1000.0 / 60 * 1.5);
            return $"{FrameStats.Of(samples)}, {late} frames over 25 ms";
        }
        finally
        {
            window.SetTargetFps(0);
        }
    }
}
