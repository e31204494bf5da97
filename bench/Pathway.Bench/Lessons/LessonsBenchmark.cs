/*
 * Measures frame times of the lesson catalogues in two loops over one shared scene. Run launches
 * the module, visits both catalogues once so that their first load is done, and ends on the
 * pronunciation view. Scroll then moves that catalogue between its ends, and Switch slides between
 * views; both time StepFrame alone and add to a list that is sorted before Pct reads it. The scene
 * runs on a manual clock and is disposed even if a step throws.
 */
using System.Diagnostics;
using Pathway.Bench.Map;
using Pathway.Module.Host;
using Pathway.Module.LearningMap;
using Pathway.Module.Lessons;
using Pathway.Ui.Text;
using Pathway.Bench.Text;

namespace Pathway.Bench.Lessons;

/// <summary>
/// Quick figures of the lesson catalogues, headless against the in-process reference server ("premium", every
/// lesson unlocked): (a) frame cost while scrolling the longest catalogue (pronunciation) from end to end,
/// (b) frame cost while view switches slide between the map and the two catalogues.
/// </summary>
public static class LessonsBenchmark
{
    /// <summary>Scroll speed in layout units per frame (about two screens a second at 60 frames per second).</summary>
    public const float SPEED = 50f;

    /// <summary>
    /// Even passes go down and odd ones up, so an even number leaves the catalogue at its top.
    /// </summary>
    public const int PASSES = 20;

    public static int Run(TextWriter output)
    {
        var fonts = BenchFonts.TryLoad(out _);
        if (fonts is null)
        {
            output.WriteLine("(no system fonts: labels are measured without glyphs)");
        }

        // Run is synchronous, so it blocks here until the server and the scene are up.
        var scene = MapBenchScene.StartAsync(clock => MapBenchScene.Headless(clock, fonts)).GetAwaiter().GetResult();
        try
        {
            var ui = scene.Ui;
            // Stored before the launch, so the value is already there when the pronunciation view
            // first opens.
            ui.Preferences.SetInt(PronunScreenController.INTRODUCTION_KEY, 1);
            ui.StepFrame();
            scene.Launch("premium");
            MapBenchScene.StepUntil(() => ui.StepFrame(), () => scene.Screen is { isLoadingMainArenaCompleted: true });
            ui.StepFor(1f);
            var screen = scene.Screen!;
            // Three untimed switches (null list) load both catalogues and end on the pronunciation
            // view; the cast below needs that screen to exist.
            Switch(scene, () => screen.ChangeLeftToRightView(ViewType.MAIN_ARENA, ViewType.PRONUN), null);
            Switch(scene, () => screen.ChangeLeftToRightView(ViewType.PRONUN, ViewType.BREAKING), null);
            Switch(scene, () => screen.ChangeRightToLeftView(ViewType.BREAKING, ViewType.PRONUN), null);
            var pronun = (PronunScreenController)screen.pronunScr!;
            MapBenchScene.StepUntil(() => ui.StepFrame(), () => pronun.loadingGO is { ActiveSelf: false });
            ui.StepFor(1f);

            // Capacity for 16384 samples up front avoids regrowing the list between timed frames.
            var frames = new List<double>(1 << 14);
            // These two passes write to throwaway lists, and the second brings the content back to
            // the top for the first timed pass.
            Scroll(scene, pronun, down: true, []);
            Scroll(scene, pronun, down: false, []);
            // Garbage from loading is collected now rather than during a timed frame.
            GC.Collect();
            for (var pass = 0; pass < PASSES; pass++)
            {
                Scroll(scene, pronun, down: pass % 2 == 0, frames);
            }

            frames.Sort();
            output.WriteLine($"(a) frame while scrolling the pronunciation catalogue ({pronun.groups.Count(g => g.Node.ActiveSelf)} groups) end to end {PASSES} times (after one untimed round trip) at {SPEED} units a frame, headless, {frames.Count} frames:");
            output.WriteLine($"    median {Pct(frames, 0.5):0.000} ms, p99 {Pct(frames, 0.99):0.000} ms, max {frames[^1]:0.000} ms (targets: median <= 1 ms, p99 <= 3 ms)");

            var slides = new List<double>(1 << 12);
            GC.Collect();
            // Each round starts and ends on the pronunciation view, so the next can follow
            // directly. Ten rounds of 4 switches at 36 frames give 1440 samples.
            for (var round = 0; round < 10; round++)
            {
                Switch(scene, () => screen.ChangeLeftToRightView(ViewType.PRONUN, ViewType.BREAKING), slides);
                Switch(scene, () => screen.ChangeRightToLeftView(ViewType.BREAKING, ViewType.PRONUN), slides);
                Switch(scene, () => screen.ChangeRightToLeftView(ViewType.PRONUN, ViewType.MAIN_ARENA), slides);
                Switch(scene, () => screen.ChangeLeftToRightView(ViewType.MAIN_ARENA, ViewType.PRONUN), slides);
            }

            slides.Sort();
            output.WriteLine($"(b) frame while a view switch slides (pronunciation, breaking, map; 40 switches), headless, {slides.Count} frames:");
            output.WriteLine($"    median {Pct(slides, 0.5):0.000} ms, p99 {Pct(slides, 0.99):0.000} ms, max {slides[^1]:0.000} ms (targets: median <= 1 ms, p99 <= 3 ms)");
            return 0;
        }
        finally
        {
            scene.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    // Starts a switch and steps its 0.5 s slide plus a little, timing each frame when asked.
    private static void Switch(MapBenchScene scene, Action start, List<double>? frames)
    {
        var ui = scene.Ui;
        // The switch is started before the stopwatch exists, so work done in the call itself is in
        // no sample.
        start();
        var watch = new Stopwatch();
        for (var i = 0; i < 36; i++)
        {
            watch.Restart();
            ui.StepFrame();
            watch.Stop();
            frames?.Add(watch.Elapsed.TotalMilliseconds);
        }

        // A catalogue loading on its first visit: its fill and slide-in, untimed.
        MapBenchScene.StepUntil(() => ui.StepFrame(), () => scene.Screen!.cover2 is { ActiveSelf: false });
    }

    private static void Scroll(MapBenchScene scene, LessonsScreenController view, bool down, List<double> frames)
    {
        var ui = scene.Ui;
        var content = view.contentPanel!;
        // The furthest offset is the content height beyond the viewport, and 0 when everything
        // fits, in which case neither loop direction adds a frame. Content of 2000 in a viewport
        // of 800 gives 1200, or 24 frames at 50 units.
        var most = Math.Max(0, content.SizeDelta.Y - view.myScrollRect!.Viewport.Size.Y);
        var watch = new Stopwatch();
        while (down ? content.AnchoredPosition.Y < most : content.AnchoredPosition.Y > 0)
        {
            // Clamping lets the last step land exactly on the end, which is what stops the loop:
            // from 1180 it goes to 1200, not 1230.
            var y = Math.Clamp(content.AnchoredPosition.Y + (down ? SPEED : -SPEED), 0, most);
            content.AnchoredPosition = content.AnchoredPosition with { Y = y };
            watch.Restart();
            ui.StepFrame();
            watch.Stop();
            frames.Add(watch.Elapsed.TotalMilliseconds);
        }
    }

    /// <summary>
    /// Expects ascending, non-empty input. For 1440 samples and p = 0.99 the index is 1425; the Min
    /// keeps p = 1 inside the list.
    /// </summary>
    private static double Pct(List<double> sorted, double p) => sorted[Math.Min(sorted.Count - 1, (int)(p * sorted.Count))];
}
