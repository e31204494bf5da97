using System.Diagnostics;
using System.Numerics;
using Pathway.Desktop.Demo;
using Pathway.Ui;
using Pathway.Ui.Graphics;
using Pathway.Ui.Platform;
using Pathway.Ui.Text;
using Pathway.Ui.Timing;

namespace Pathway.Bench.Widgets;

/// <summary>
/// Quick figures of the widget showcase (<c>dotnet run -c Release --project bench/Pathway.Bench -- widgets</c>):
/// building and first layout of the page, then headless frames while its 500-row list (clipped by its viewport)
/// scrolls continuously from top to bottom and back, and the glyph atlas after every row has been shown.
/// </summary>
public static class ShowcaseFigures
{
    public static void Run(TextWriter output, int frames = 1200)
    {
        var library = SystemFonts.Load(new FontSettings(), out _);
        var ui = UiContext.CreateHeadless(new Vector2(540, 960));
        ui.Fonts = library;

        var sw = Stopwatch.StartNew();
        var page = WidgetShowcase.Build(ui.Canvas);
        ui.StepFrame();
        output.WriteLine($"showcase built and laid out in {sw.Elapsed.TotalMilliseconds:0.0} ms " +
            $"({WidgetShowcase.RowCount} rows, content height {page.List.Content!.Size.Y:0} units)");
        output.WriteLine($"atlas after first screen: {library.Atlas.Describe()}");

        // The same page built again in the same process: start-up cost without the JIT's first compile.
        var again = UiContext.CreateHeadless(new Vector2(540, 960));
        again.Fonts = library;
        sw.Restart();
        WidgetShowcase.Build(again.Canvas);
        again.StepFrame();
        output.WriteLine($"built and laid out again (code already compiled) in {sw.Elapsed.TotalMilliseconds:0.0} ms");

        // Warm-up pass so tiered JIT has optimised the hot paths.
        Scroll(ui, page, 240, null);
        var times = new double[frames];
        var gen0 = GC.CollectionCount(0);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        Scroll(ui, page, frames, times);
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / frames;
        var collections = GC.CollectionCount(0) - gen0;
        Array.Sort(times);

        output.WriteLine($"headless frame while the list scrolls (500 rows, clipping on): median {times[frames / 2]:0.000} ms, " +
            $"p95 {times[frames * 95 / 100]:0.000} ms, max {times[^1]:0.000} ms (target: median <= 1.5 ms)");
        output.WriteLine($"allocated per frame {allocated} bytes, gen0 collections {collections}");
        var commands = ui.DrawList.Commands.ToArray();
        output.WriteLine($"last frame: {commands.Length} commands, {commands.Count(c => c.Kind == DrawKind.Quad)} quads, " +
            $"{ui.DrawList.TextRuns.Count} text runs, layout roots {ui.Layout.LastRootCount}");
        // A status line that changes every frame (as while a slider is dragged) re-lays out the page.
        var relayout = new double[120];
        for (var f = 0; f < relayout.Length; f++)
        {
            page.Status.Text = $"Volume {f % 100}%";
            var start = Stopwatch.GetTimestamp();
            ui.StepFrame();
            relayout[f] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Array.Sort(relayout);
        output.WriteLine($"frame with a changed status line (page re-laid out): median {relayout[relayout.Length / 2]:0.000} ms");
        output.WriteLine($"atlas after scrolling everything: {library.Atlas.Describe()} ({library.Atlas.PixelArea * 4 / 1024} KiB RGBA)");
        library.Dispose();
    }

    /// <summary>
    /// The showcase drawn by <paramref name="renderer"/> (the window benchmark's), its list scrolling top to bottom and
    /// back over 600 frames; returns the per-frame step.
    /// </summary>
    public static Action WindowScene(IRenderer renderer)
    {
        var library = SystemFonts.Load(new FontSettings(), out _);
        var ui = new UiContext(new HeadlessPlatform(new Vector2(540, 960)), renderer, new ManualClock(), NullLog.Instance) { Fonts = library };
        var page = WidgetShowcase.Build(ui.Canvas);
        ui.StepFrame();
        var frame = 0;
        return () =>
        {
            var t = (frame++ % 600) / 599f;
            page.List.VerticalNormalizedPosition = t < 0.5f ? 1 - (t * 2) : (t * 2) - 1;
            ui.StepFrame();
        };
    }

    /// <summary>Moves the list a step per frame along a triangle wave: top to bottom, then back to the top.</summary>
    private static void Scroll(UiContext ui, WidgetShowcase page, int frames, double[]? times)
    {
        for (var f = 0; f < frames; f++)
        {
            var t = (float)f / (frames - 1);
            page.List.VerticalNormalizedPosition = t < 0.5f ? 1 - (t * 2) : (t * 2) - 1;
            var start = Stopwatch.GetTimestamp();
            ui.StepFrame();
            if (times != null)
            {
                times[f] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
        }
    }
}
