/*
 * Checks that stopping a routine runs the finally blocks it is suspended in, as disposing a C#
 * iterator does. The tests use a bare frame loop and scheduler without a UI context, so each frame
 * has to be played by hand: BeginFrame first, then Step.
 */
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
                // The nested enumerator is a separate object, and disposing the outer one does not
                // dispose it. The scheduler has to dispose both, the inner one first.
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
        // Stopping by handle runs the finally block at once, with no frame in between.
        Assert.Equal(["inner"], log);

        routines.StopAll(owner);
        frame.BeginFrame();
        routines.Step();
        // The second "inner" comes from the nested routine and precedes "outer". "resumed" is
        // missing because the outer body never got past its yield.
        Assert.Equal(["inner", "inner", "outer"], log);
    }

    [Fact]
    public void A_routine_that_stops_its_owner_finishes_its_step_before_its_finally_runs_and_never_resumes()
    {
        var frame = new FrameLoop(new ManualClock());
        var routines = new Routines(frame);
        var owner = new object();
        var log = new List<string>();

        IEnumerator Body()
        {
            try
            {
                yield return null;
                // The routine stops itself while its own body is running. C# leaves disposing a
                // running iterator unspecified, so the clean-up has to wait until the body reaches
                // its next yield.
                routines.StopAll(owner);
                log.Add("rest of the step");
                yield return null;
                log.Add("resumed");
            }
            finally
            {
                log.Add("finally");
            }
        }

        var handle = routines.Start(owner, Body());
        // The first pass resumes the body and stops it. The other two would log "resumed" if it
        // were still scheduled, or a second "finally" if it were cleaned up twice.
        for (var i = 0; i < 3; i++)
        {
            frame.BeginFrame();
            routines.Step();
        }

        Assert.Equal(["rest of the step", "finally"], log);
        Assert.True(handle.IsStopped);
    }
}
