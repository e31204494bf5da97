using System.Collections;
using Pathway.Ui.Timing;
using Xunit;

namespace Pathway.Ui.Tests.Timing;

public class RoutinesDisposeOnStopTests
{
    [Fact]
    public void Stopping_routines_runs_their_pending_finally_blocks_nested_ones_too()
    {
        var frame = new FrameLoop(new ManualClock());
        var routines = new Routines(frame);
        var owner = new object();
        var log = new List<string>();

        IEnumerator Inner()
        {
            try
            {
                yield return null;
            }
            finally
            {
                log.Add("inner");
            }
        }

        IEnumerator Outer()
        {
            try
            {
                yield return Inner();
                log.Add("resumed");
            }
            finally
            {
                log.Add("outer");
            }
        }

        var single = routines.Start(owner, Inner());
        routines.Start(owner, Outer());
        routines.Stop(single);
        Assert.Equal(["inner"], log);

        routines.StopAll(owner);
        frame.BeginFrame();
        routines.Step();
        Assert.Equal(["inner", "inner", "outer"], log);
    }
}
