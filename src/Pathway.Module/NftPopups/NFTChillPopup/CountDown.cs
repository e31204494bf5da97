using System.Collections;
using Pathway.Ui.Nodes;
using Pathway.Ui.Timing;

namespace Pathway.Module.NftPopups.NFTChillPopup;

/// <summary>
/// Runs an action once per tick, <see cref="totalTime"/> + 1 ticks of <see cref="TIME_WAIT"/> seconds, and once
/// more at the end. A routine of its object: it stops when the object is hidden.
/// </summary>
public sealed class CountDown : Component
{
    private RoutineHandle? _countdown;

    public int totalTime = 300;
    public int current;
    public int TIME_WAIT = 1;
    public Action? actionComPlete;

    public bool IsCounting => _countdown is { IsRunning: true };

    public void BeginCount()
    {
        stop();
        current = totalTime;
        _countdown = StartRoutine(Countdown(current));
    }

    public void stop()
    {
        _countdown?.Stop();
        _countdown = null;
    }

    private IEnumerator Countdown(int t)
    {
        while (t >= 0)
        {
            current = t;
            actionComPlete?.Invoke();
            t--;
            yield return Wait.Seconds(TIME_WAIT);
        }

        actionComPlete?.Invoke();
    }
}
