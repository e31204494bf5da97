using Pathway.Ui.Nodes;
using Pathway.Ui.Timing;

namespace Pathway.Ui;

public sealed partial class UiContext
{
    /// <summary>The manual clock, or a clear error when the UI runs on real time.</summary>
    public ManualClock ManualClock =>
        Clock as ManualClock ?? throw new InvalidOperationException("This UI runs on a real clock; stepping by time needs a ManualClock.");

    /// <summary>Advances the manual clock by dt and runs one frame.</summary>
    public void StepFrame(float dt = 1f / 60f)
    {
        ManualClock.Advance(TimeSpan.FromTicks((long)Math.Round(dt * TimeSpan.TicksPerSecond)));
        Step();
    }

    /// <summary>Runs n frames of dt seconds each on the manual clock.</summary>
    public void StepFrames(int n, float dt = 1f / 60f)
    {
        for (var i = 0; i < n; i++)
        {
            StepFrame(dt);
        }
    }

    /// <summary>Runs frames of dt until at least the given seconds have passed.</summary>
    public void StepFor(float seconds, float dt = 1f / 60f)
    {
        var frames = (int)Math.Ceiling((seconds / dt) - 1e-4);
        StepFrames(Math.Max(frames, 0), dt);
    }

    /// <summary>Runs frames until the condition holds or the time limit passes; returns whether it held.</summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds = 10f, float dt = 1f / 60f)
    {
        var limit = (int)Math.Ceiling(maxSeconds / dt);
        for (var i = 0; i < limit; i++)
        {
            if (condition())
            {
                return true;
            }

            StepFrame(dt);
        }

        return condition();
    }

    /// <summary>Runs frames until the synthetic input queue is empty (and one more, so handlers' effects settle).</summary>
    public void RunQueuedInput(float dt = 1f / 60f)
    {
        var input = TestInput ?? throw new InvalidOperationException("Queued input needs a headless platform.");
        while (!input.IsIdle)
        {
            StepFrame(dt);
        }

        StepFrame(dt);
    }

    /// <summary>Taps the centre of a node through the normal input dispatch and runs the frames it takes.</summary>
    public void Tap(Node node, float dt = 1f / 60f)
    {
        var input = TestInput ?? throw new InvalidOperationException("Synthetic taps need a headless platform.");
        input.Tap(node);
        RunQueuedInput(dt);
    }

    /// <summary>Presses the back key through the normal input dispatch and runs the frames it takes.</summary>
    public void PressBack(float dt = 1f / 60f)
    {
        var input = TestInput ?? throw new InvalidOperationException("Synthetic keys need a headless platform.");
        input.PressBack();
        RunQueuedInput(dt);
    }
}
