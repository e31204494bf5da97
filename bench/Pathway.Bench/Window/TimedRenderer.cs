using System.Diagnostics;
using Pathway.Ui.Graphics;

namespace Pathway.Bench.Window;

/// <summary>Wraps a renderer and records how long submitting a frame (Draw) and finishing it (End: flush, swap) take.</summary>
internal sealed class TimedRenderer(IRenderer inner) : IRenderer
{
    private readonly Stopwatch _clock = new();

    public List<double> DrawMs { get; } = new();

    public List<double> EndMs { get; } = new();

    public void Begin(int width, int height) => inner.Begin(width, height);

    public void Draw(DrawList list)
    {
        _clock.Restart();
        inner.Draw(list);
        DrawMs.Add(_clock.Elapsed.TotalMilliseconds);
    }

    public void End()
    {
        _clock.Restart();
        inner.End();
        EndMs.Add(_clock.Elapsed.TotalMilliseconds);
    }

    public void Reset()
    {
        DrawMs.Clear();
        EndMs.Clear();
    }
}
