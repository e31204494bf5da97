/*
 * Measures what one StepFrame of the FrameScene costs in time and allocations, without a window.
 * The scene is built and warmed up, then each frame is timed on its own, and the sorted times give
 * the percentiles. The return code is 0 even when the printed target is not met.
 */
using System.Diagnostics;
using System.Numerics;
using Pathway.Ui.Graphics;

namespace Pathway.Bench.Frame;

/// <summary>Headless cost of one frame (input, routines, tweens, behaviours, layout, DrawList) for the
/// 2,000-node scene with 300 running tweens. Plain Stopwatch harness: warm-up, then per-frame timings.</summary>
public static class FrameBenchmark
{
    /// <summary>Runs the measurement and prints the figures.</summary>
    public static int Run(TextWriter output, int frames = 3000)
    {
        var renderer = new HeadlessRenderer();
        var ui = FrameScene.Build(renderer, new Vector2(540, 960));
        // These 300 frames let JIT compilation and first-time setup happen outside the figures.
        for (var i = 0; i < 300; i++)
        {
            ui.StepFrame();
        }

        var nodes = Count(ui.Canvas);
        var times = new double[frames];
        // Both baselines are read after the times array exists, so that array is not counted as
        // frame allocation.
        var gcBefore = GC.CollectionCount(0);
        var allocBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            ui.StepFrame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocBefore;
        var gcs = GC.CollectionCount(0) - gcBefore;
        Array.Sort(times);
        output.WriteLine($"frame (headless): {nodes} nodes, {ui.Tweens.Count} tweens, {ui.Routines.Count} routines, " +
                         $"{renderer.LastFrame!.Count} draw commands, layout roots/frame {ui.Layout.LastRootCount}");
        // Percentiles are read by index, which needs the sorted array: with 3000 frames the median
        // is entry 1500, p95 entry 2850 and p99 entry 2970.
        output.WriteLine($"  {frames} frames: median {times[frames / 2]:0.000} ms, p95 {times[(int)(frames * 0.95)]:0.000} ms, " +
                         $"p99 {times[(int)(frames * 0.99)]:0.000} ms, mean {times.Average():0.000} ms, max {times[^1]:0.000} ms");
        output.WriteLine($"  allocated {allocated / (double)frames:0} bytes/frame, gen0 collections {gcs}");
        output.WriteLine($"  target median <= 1 ms: {(times[frames / 2] <= 1 ? "met" : "NOT met")}");
        return 0;
    }

    /// <summary>
    /// Counts the given node itself plus its whole subtree.
    /// </summary>
    private static int Count(Pathway.Ui.Nodes.Node n)
    {
        var c = 1;
        foreach (var child in n.Children)
        {
            c += Count(child);
        }

        return c;
    }
}
