using BenchmarkDotNet.Attributes;
using Pathway.Ui.Graphics;
using Pathway.Ui.Text;

namespace Pathway.Bench.Text;

/// <summary>
/// Measuring and laying out 500 mixed rich-text rows at 36 units in a 900-unit-wide column: with the shaped-run
/// cache warm (a relayout after a text change elsewhere) and cold (first layout of every row).
/// </summary>
[MemoryDiagnoser]
public class TextLayoutBenchmarks
{
    private FontLibrary _library = null!;
    private string[] _rows = [];
    private TextLayoutSettings _settings;

    [GlobalSetup]
    public void Setup()
    {
        _library = SystemFonts.Load(new FontSettings(), out _);
        _rows = MixedRows.Create();
        _settings = new TextLayoutSettings(_library.Default!, 36, Color.Black);
        MeasureAndLayoutWarm();
    }

    [GlobalCleanup]
    public void Cleanup() => _library.Dispose();

    [Benchmark(Description = "500 rows: preferred width + wrapped layout, shaping cached")]
    public float MeasureAndLayoutWarm()
    {
        float total = 0;
        foreach (var row in _rows)
        {
            total += _library.Measure(row, _settings).X;
            total += _library.Layout(row, _settings, 900).Size.Y;
        }
        return total;
    }

    [Benchmark(Description = "500 rows: preferred width + wrapped layout, shaping cold")]
    public float MeasureAndLayoutCold()
    {
        _library.ClearShapingCache();
        return MeasureAndLayoutWarm();
    }
}
