using Pathway.Module.LearningMap;
using System.Diagnostics;
using Pathway.Module.Host;
using Pathway.Ui;
using Pathway.Ui.Text;
using Pathway.Bench.Text;

namespace Pathway.Bench.Map;

/// <summary>
/// Quick figures of the learning map, headless against the in-process reference server: (a) frame cost while
/// scrolling continuously through all 600 stages with paging, (b) time from the host entry to the second
/// "unity_loading_screen_ready" when warm, (c) managed memory after each full scroll up and back down, with
/// the server in this process and as its own process.
/// </summary>
public static class MapBenchmark
{
    /// <summary>Scroll speed in layout units per frame (about two screens a second at 60 frames per second).</summary>
    public const float SPEED = 60f;

    public static int Run(TextWriter output)
    {
        var fonts = BenchFonts.TryLoad(out _);
        if (fonts is null)
        {
            output.WriteLine("(no system fonts: labels are measured without glyphs)");
        }

        // The module-only figure first, while no server has run in this process (a disposed server's pools and
        // threads wind down over the next collections and would blur it).
        ModuleMemory(output, fonts);
        StartTimes(output, fonts);
        ReadyTimes(output, fonts);
        ScrollFigures(output, fonts);
        return 0;
    }

    private static void StartTimes(TextWriter output, FontLibrary? fonts)
    {
        var times = new List<double>();
        for (var run = 0; run < 6; run++)
        {
            var ui = MapBenchScene.Headless(new Pathway.Ui.Timing.ManualClock(), fonts);
            var templates = ModuleTemplates.CreateAll();
            var watch = Stopwatch.StartNew();
            var node = ui.Canvas.AddChild(new Pathway.Ui.Nodes.Node("GamePlay"));
            node.AddComponent(new GamePlayController(new GamePlayControllerOptions { Host = new NullHost(), Templates = templates }));
            watch.Stop();
            if (run > 0)
            {
                times.Add(watch.Elapsed.TotalMilliseconds);
            }

            node.Destroy();
        }

        times.Sort();
        output.WriteLine($"(d) central controller start with the map's templates (its pools of 120 + 16 path pieces fill over the first frames): median {times[times.Count / 2]:0} ms");
    }

    private sealed class NullHost : IHostActivity, IHostIntent
    {
        public IHostIntent Intent => this;

        public void setDataFromUnity(string json)
        {
        }

        public bool hasExtra(string name) => false;

        public string? getString(string name) => null;
    }

    private static void ReadyTimes(TextWriter output, FontLibrary? fonts)
    {
        var scene = MapBenchScene.StartAsync(clock => MapBenchScene.Headless(clock, fonts), manualClock: false).GetAwaiter().GetResult();
        try
        {
            var ui = scene.Ui;
            ui.Step();
            var times = new List<double>();
            for (var run = 0; run < 12; run++)
            {
                scene.Received.Clear();
                var watch = Stopwatch.StartNew();
                scene.Launch("demo");
                var ok = MapBenchScene.StepUntil(() =>
                {
                    ui.Step();
                    Thread.Sleep(1);
                }, () => scene.Received.Count(r => r.Contains(GamePlayController.UNITY_LOADING_SCREEN_READY, StringComparison.Ordinal)) >= 2);
                watch.Stop();
                if (!ok)
                {
                    output.WriteLine("  (b) the main arena did not report ready");
                    return;
                }

                if (run >= 2)
                {
                    times.Add(watch.Elapsed.TotalMilliseconds);
                }
            }

            times.Sort();
            output.WriteLine($"(b) host entry to the second unity_loading_screen_ready, warm, real clock ({times.Count} runs): median {times[times.Count / 2]:0} ms, max {times[^1]:0} ms (target <= 400 ms)");
        }
        finally
        {
            scene.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    private static void ScrollFigures(TextWriter output, FontLibrary? fonts)
    {
        // Room for every frame time up front: the list lives in this process, so letting it grow would be
        // counted as the module's memory growth.
        var frames = new List<double>(1 << 16);
        var pages = 0;
        var memory = RoundTrips(fonts, ownProcess: false, frames, ref pages);
        frames.Sort();
        output.WriteLine($"(a) frame while scrolling 600 stages up and down {memory.Count} times at {SPEED} units a frame, headless, {frames.Count} frames, {pages} pages:");
        output.WriteLine($"    median {Pct(frames, 0.5):0.000} ms, p99 {Pct(frames, 0.99):0.000} ms, max {frames[^1]:0.000} ms (targets: median <= 2 ms, p99 <= 4 ms)");
        output.WriteLine("(c) managed memory after each round trip, server in this process: " + Memory(memory));
    }

    /// <summary>
    /// (c) again with the reference server as its own process, so the figure is the module's and the UI's own
    /// managed memory (Kestrel, SQLite and the server's caches are not in it).
    /// </summary>
    private static void ModuleMemory(TextWriter output, FontLibrary? fonts)
    {
        var frames = new List<double>(1 << 16);
        var pages = 0;
        var memory = RoundTrips(fonts, ownProcess: true, frames, ref pages);
        output.WriteLine("(c) managed memory after each round trip, server as its own process (module only): " + Memory(memory));
    }

    /// <summary>Opens the map for "newcomer" and scrolls it to the top and back down four times; the managed heap after a full collection after each round trip.</summary>
    private static List<long> RoundTrips(FontLibrary? fonts, bool ownProcess, List<double> frames, ref int pages)
    {
        var scene = MapBenchScene.StartAsync(clock => MapBenchScene.Headless(clock, fonts), ownProcess: ownProcess).GetAwaiter().GetResult();
        try
        {
            var ui = scene.Ui;
            ui.StepFrame();
            scene.Launch("newcomer");
            MapBenchScene.StepUntil(() => ui.StepFrame(), () => scene.Screen is { isLoadingMainArenaCompleted: true });
            ui.StepFor(1f);
            var memory = new List<long>(4);
            for (var pass = 0; pass < 4; pass++)
            {
                pages += Scroll(scene, up: true, frames);
                pages += Scroll(scene, up: false, frames);
                GC.Collect();
                GC.WaitForPendingFinalizers();
                memory.Add(GC.GetTotalMemory(forceFullCollection: true));
            }

            return memory;
        }
        finally
        {
            scene.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    private static string Memory(List<long> memory) =>
        string.Join(", ", memory.Select(m => $"{m / 1024.0 / 1024.0:0.000} MiB")) +
        $"; first to third pass {(memory[2] - memory[0]) / 1024.0:+0.0;-0.0;0} KiB, third to fourth {(memory[3] - memory[2]) / 1024.0:+0.0;-0.0;0} KiB (target: no growth)";

    /// <summary>Scrolls to one end, paging on the way, and returns the number of pages loaded.</summary>
    /// <summary>True once the map shows its top (up) or its bottom and no page is on its way.</summary>
    public static bool AtEnd(InfinityScrollUI path, bool up)
    {
        var position = path.scrollRect!.VerticalNormalizedPosition;
        var atEnd = up
            ? path.lstLevelPath[^1].GetStartLevel() >= path.maxStartLevel && position >= 0.999f
            : path.lstLevelPath[0].GetStartLevel() <= 1 && position <= 0.001f;
        return atEnd && !path.isSpawning;
    }

    /// <summary>Moves the map by <paramref name="speed"/> units towards its top (up) or bottom, unless a page is loading.</summary>
    public static void StepScroll(InfinityScrollUI path, bool up, float speed)
    {
        var scroll = path.scrollRect!;
        if (!path.isSpawning && scroll.Enabled)
        {
            var range = Math.Max(1f, scroll.Content!.SizeDelta.Y - scroll.Viewport.Size.Y);
            scroll.VerticalNormalizedPosition = Math.Clamp(scroll.VerticalNormalizedPosition + (speed / range * (up ? 1 : -1)), 0f, 1f);
        }
    }

    private static int Scroll(MapBenchScene scene, bool up, List<double> frames)
    {
        var ui = scene.Ui;
        var path = scene.Screen!.infinityScroll!;
        var pages = 0;
        var ends = (path.lstLevelPath[0].GetStartLevel(), path.lstLevelPath[^1].GetStartLevel());
        var watch = new Stopwatch();
        var deadline = DateTime.UtcNow.AddMinutes(2);
        while (DateTime.UtcNow < deadline)
        {
            if (AtEnd(path, up))
            {
                break;
            }

            StepScroll(path, up, SPEED);
            watch.Restart();
            ui.StepFrame();
            watch.Stop();
            frames.Add(watch.Elapsed.TotalMilliseconds);
            var now = (path.lstLevelPath[0].GetStartLevel(), path.lstLevelPath[^1].GetStartLevel());
            if (now != ends)
            {
                pages++;
                ends = now;
            }

            if (path.isSpawning)
            {
                Thread.Sleep(0);
            }
        }

        Console.WriteLine($"    pass {(up ? "up" : "down")}: {pages} pages, pieces {path.lstLevelPath[0].GetStartLevel()}..{path.lstLevelPath[^1].GetStartLevel()} ({path.lstLevelPath.Count})");
        return pages;
    }

    private static double Pct(List<double> sorted, double p) => sorted[Math.Min(sorted.Count - 1, (int)(p * sorted.Count))];
}
