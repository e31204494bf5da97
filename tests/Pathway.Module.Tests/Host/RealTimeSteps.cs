using System.Diagnostics;
using Pathway.Ui;

namespace Pathway.Module.Tests.Host;

/// <summary>
/// The one wait loop of the module tests. Frames run on a manual clock, but replies from a server on loopback
/// and picture downloads arrive on real threads, so between frames a little real time is let pass while
/// nothing is queued for the frame thread. A test waits on a condition with a limit, never on timings.
/// </summary>
public static class RealTimeSteps
{
    /// <summary>Runs <paramref name="step"/> until the condition holds; false once <paramref name="realSeconds"/> have passed
    /// and at least <paramref name="minSteps"/> steps were run.</summary>
    public static bool Until(Action step, Func<bool> condition, double realSeconds = 15, Func<bool>? busy = null, int minSteps = 0)
    {
        var watch = Stopwatch.StartNew();
        for (var steps = 0; watch.Elapsed.TotalSeconds < realSeconds || steps < minSteps; steps++)
        {
            if (condition())
            {
                return true;
            }

            step();
            if (busy?.Invoke() != true)
            {
                Thread.Sleep(1);
            }
        }

        return condition();
    }

    /// <summary>Runs <paramref name="step"/> for a while of real time, to show that nothing more happens.</summary>
    public static void For(Action step, double realSeconds) => Until(step, () => false, realSeconds);

    /// <summary>Steps frames of this UI until the condition holds, or until the limit has passed both in real time and on
    /// the manual clock (60 frames a second): a busy machine that steps fewer frames per real second gets more real time,
    /// so a wait for something the clock brings (a countdown, a retry's backoff) lasts as long in clock time as on an idle one.</summary>
    public static bool StepUntilReal(this UiContext ui, Func<bool> condition, double realSeconds = 15) =>
        Until(() => ui.StepFrame(), condition, realSeconds, () => ui.MainThread.Count > 0, minSteps: (int)Math.Ceiling(realSeconds * 60));
}
