using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pathway.Ui;
using Pathway.Ui.Graphics;

namespace Pathway.Bench.Frame;

/// <summary>BenchmarkDotNet form of the headless frame cost (--filter *FrameBenchmarks*): one frame of the
/// 2,000-node scene with 300 running tweens.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private UiContext _ui = null!;

    [GlobalSetup]
    public void Setup()
    {
        _ui = FrameScene.Build(new HeadlessRenderer(), new Vector2(540, 960));
        for (var i = 0; i < 300; i++)
        {
            _ui.StepFrame();
        }
    }

    [Benchmark(Description = "one frame: input, routines, tweens, behaviours, layout, DrawList")]
    public void OneFrame() => _ui.StepFrame();
}
