/*
 * Times text work at two levels and prints the results: first the font library's measure and
 * layout calls alone, then whole headless frames with a masked column of labels. Run loads one
 * font library and uses it for both parts, so what the first part leaves cached is still there for
 * the second. Report times the layout passes, while the frame loop keeps its own samples because
 * it also prints p95, maximum and allocation.
 */
using System.Diagnostics;
using System.Numerics;
using Pathway.Ui;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Bench.Text;

/// <summary>
/// Quick figures without BenchmarkDotNet (<c>dotnet run -c Release --project bench/Pathway.Bench -- text</c>):
/// font start-up, layout of 500 rows, headless frames of a clipped column of 500 labels scrolled end to end,
/// and the glyph atlas size afterwards.
/// </summary>
public static class TextFigures
{
    public static void Run(TextWriter output)
    {
        var sw = Stopwatch.StartNew();
        var library = SystemFonts.Load(new FontSettings(), out var selection);
        output.WriteLine($"fonts loaded in {sw.Elapsed.TotalMilliseconds:0.0} ms\n{selection}");

        var rows = MixedRows.Create();
        var settings = new TextLayoutSettings(library.Default!, 36, Color.Black);
        Report(output, "500 rows measure+layout, cold shaping", 30, () =>
        {
            // Cleared inside the timed action, so each run starts cold and the clearing itself
            // counts in the figure.
            library.ClearShapingCache();
            Layout(library, rows, settings);
        });
        Report(output, "500 rows measure+layout, warm shaping", 60, () => Layout(library, rows, settings));

        var ui = UiContext.CreateHeadless(new Vector2(540, 960));
        ui.Fonts = library;
        var viewport = ui.Canvas.AddChild(new Node("viewport") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero });
        viewport.AddComponent<Mask>();
        var content = viewport.AddChild(new Node("content")
        {
            AnchorMin = new Vector2(0, 1),
            AnchorMax = new Vector2(1, 1),
            Pivot = new Vector2(0.5f, 1),
            SizeDelta = Vector2.Zero,
        });
        float y = 0;
        foreach (var row in rows)
        {
            var label = content.AddChild(new Label("row", row)
            {
                AnchorMin = new Vector2(0, 1),
                AnchorMax = new Vector2(1, 1),
                Pivot = new Vector2(0.5f, 1),
                SizeDelta = new Vector2(-60, 100),
                FontSize = 36,
                Color = new Color(0.15f, 0.15f, 0.2f),
            });
            // The height has to be set before y advances, because the next row is placed from this
            // label's Size.Y plus a gap of 12.
            label.SetHeight(label.PreferredHeight);
            label.AnchoredPosition = new Vector2(0, -y);
            y += label.Size.Y + 12;
        }
        content.SetHeight(y);
        // Stepping one frame here keeps the first pass over the new nodes out of the timed loop.
        ui.StepFrame();
        output.WriteLine($"content height {y:0} units; atlas after first screen: {library.Atlas.Describe()}");

        float range = y - ui.Canvas.LayoutSize.Y;
        const int frames = 1200;
        var times = new double[frames];
        int gcBefore = GC.CollectionCount(0);
        // Read after the times array is created, so that array is not counted; the counter covers
        // this thread only.
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < frames; f++)
        {
            float t = (float)f / (frames - 1);
            // Triangle wave: t = 0.25 gives half the range, 0.5 the full range, 0.75 half again,
            // and the last frame returns to 0.
            float pos = range * (t < 0.5f ? t * 2 : 2 - (t * 2));
            content.AnchoredPosition = new Vector2(0, pos);
            long start = Stopwatch.GetTimestamp();
            ui.StepFrame();
            times[f] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        // Both counters are read before the sort and the output strings, which would otherwise add
        // to them.
        long allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / frames;
        int collections = GC.CollectionCount(0) - gcBefore;
        Array.Sort(times);
        output.WriteLine($"allocated per frame {allocated} bytes, gen0 collections {collections}");
        output.WriteLine($"headless frame while scrolling 500 labels (clip on): median {times[frames / 2]:0.000} ms, p95 {times[frames * 95 / 100]:0.000} ms, max {times[^1]:0.000} ms");
        // The last frame is back at the top of the list, so these counts describe that position.
        output.WriteLine($"quads last frame: {ui.DrawList.Commands.ToArray().Count(c => c.Kind == DrawKind.Quad)}; text runs: {ui.DrawList.TextRuns.Count}");
        output.WriteLine($"atlas after scrolling everything: {library.Atlas.Describe()} ({library.Atlas.PixelArea * 4 / 1024} KiB RGBA); shaped runs cached: {library.CachedRuns}");
        library.Dispose();
    }

    private static void Layout(FontLibrary library, string[] rows, TextLayoutSettings settings)
    {
        foreach (var row in rows)
        {
            // Measure takes no width, while Layout gets a width of 900; both results are dropped
            // because only the time matters.
            library.Measure(row, settings);
            library.Layout(row, settings, 900);
        }
    }

    private static void Report(TextWriter output, string what, int runs, Action action)
    {
        // Enough warm-up runs for tiered JIT to reach optimised code.
        for (int i = 0; i < 10; i++)
            action();
        var times = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            long start = Stopwatch.GetTimestamp();
            action();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        // Sorting puts the best time first; with 30 runs the median printed is index 15, the upper
        // of the two middle values.
        Array.Sort(times);
        output.WriteLine($"{what}: median {times[runs / 2]:0.00} ms (best {times[0]:0.00})");
    }
}
