using System.Collections;
using System.Globalization;
using Pathway.Ui.Nodes;
using Pathway.Ui.Timing;
using Pathway.Ui.Widgets;

namespace Pathway.Module.NftPopups.NFTChillPopup;

/// <summary>Shows a remaining time as hh:mm:ss in <see cref="content"/>, counting down once per <see cref="TIME_WAIT"/> seconds to 00:00:00.</summary>
public sealed class CountSecond : Component
{
    private RoutineHandle? _countdown;

    public int totalTime = 300;
    public int current;
    public int TIME_WAIT = 1;
    public Label? content;

    public bool IsCounting => _countdown is { IsRunning: true };

    /// <summary>Starts from <see cref="totalTime"/>; a count already running is stopped first, so only one routine ever runs.</summary>
    public void BeginCount()
    {
        stop();
        current = totalTime;
        _countdown = StartRoutine(CountdownSecond(current));
    }

    public void stop()
    {
        _countdown?.Stop();
        _countdown = null;
    }

    /// <summary>hh:mm:ss of <paramref name="seconds"/>, each part at least two digits (100 hours read 100:00:00).</summary>
    public static string ClockText(int seconds)
    {
        var hours = seconds / 3600;
        var minutes = (seconds - (hours * 3600)) / 60;
        var rest = seconds - (hours * 3600) - (minutes * 60);
        return string.Create(CultureInfo.InvariantCulture, $"{hours:00}:{minutes:00}:{rest:00}");
    }

    private IEnumerator CountdownSecond(int t)
    {
        while (t >= 0)
        {
            current = t;
            if (content is not null)
            {
                content.Text = ClockText(t);
            }

            t--;
            yield return Wait.Seconds(TIME_WAIT);
        }
    }
}
