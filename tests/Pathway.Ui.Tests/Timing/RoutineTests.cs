/*
 * Checks when routines resume, by writing the frame number to a shared log at each stage. Starting
 * a routine runs it at once up to its first unmet wait, and the frames stepped afterwards carry it
 * on. The remaining tests cover nesting, awaiting a handle, stopping by handle, owner or node, and
 * failures. xUnit creates a new instance for each test, so the log is empty and the frame count is
 * 0 at the start of each.
 */
using System.Collections;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;
using Pathway.Ui.Timing;
using Xunit;

namespace Pathway.Ui.Tests.Timing;

public class RoutineTests
{
    private readonly UiContext _ui = UiContext.CreateHeadless();
    private readonly List<string> _log = [];
    /// <summary>
    /// Any object can own routines. It serves as the key by which they are stopped together.
    /// </summary>
    private readonly object _owner = new();

    /// <summary>
    /// Logs "start" when the routine is first advanced and the label when the wait is over. A log
    /// with only "start" thus means that it is still waiting or was stopped.
    /// </summary>
    private IEnumerator Record(object wait, string label)
    {
        _log.Add($"start@{_ui.Frame.FrameCount}");
        yield return wait;
        _log.Add($"{label}@{_ui.Frame.FrameCount}");
    }

    [Fact]
    public void Null_and_frame_waits_count_frames()
    {
        _ui.StepFrame();
        _ui.Routines.Start(_owner, Record(Wait.Frames(3), "frames"));
        _ui.Routines.Start(_owner, Record(null!, "null"));
        _ui.StepFrames(4);
        // Both start in frame 1. A null wait lasts one frame and gives 2, a wait of three frames
        // gives 4, and the fifth frame adds nothing.
        Assert.Equal(["start@1", "start@1", "null@2", "frames@4"], _log);
    }

    [Fact]
    public void End_of_frame_resumes_after_drawing_in_the_same_frame()
    {
        IEnumerator Body()
        {
            yield return null;
            _log.Add($"before@{_ui.Frame.FrameCount}:{(_ui.Renderer as HeadlessRenderer)!.FrameCount}");
            yield return Wait.EndOfFrame;
            _log.Add($"end@{_ui.Frame.FrameCount}:{(_ui.Renderer as HeadlessRenderer)!.FrameCount}");
        }

        _ui.StepFrame();
        _ui.Routines.Start(_owner, Body());
        _ui.StepFrame();
        // The second number counts frames drawn. In frame 2 it is still 1 after the null wait and
        // 2 at the end of the frame, so drawing lies between the two.
        Assert.Equal(["before@2:1", "end@2:2"], _log);
    }

    [Fact]
    public void Seconds_wait_resumes_in_the_first_frame_past_the_time()
    {
        _ui.StepFrame(0.1f);
        _ui.Routines.Start(_owner, Record(Wait.Seconds(0.25f), "seconds"));
        // Two frames add up to 0.2 s, short of 0.25. The third reaches 0.3 s, which is frame 4
        // because one frame ran before the start.
        _ui.StepFrames(2, 0.1f);
        Assert.Single(_log);
        _ui.StepFrame(0.1f);
        Assert.Equal("seconds@4", _log[1]);
    }

    [Fact]
    public void Until_checks_at_once_then_every_frame()
    {
        var flag = true;
        _ui.Routines.Start(_owner, Record(Wait.Until(() => flag), "now"));
        // The condition already holds, so both entries are written inside Start without any frame.
        Assert.Equal(2, _log.Count);

        flag = false;
        _log.Clear();
        _ui.Routines.Start(_owner, Record(Wait.Until(() => flag), "later"));
        _ui.StepFrames(3);
        Assert.Single(_log);
        flag = true;
        _ui.StepFrame();
        Assert.Equal("later@4", _log[1]);
    }

    [Fact]
    public void Stopping_cancels_waits_for_good()
    {
        var one = _ui.Routines.Start(_owner, Record(Wait.Seconds(1), "one"));
        _ui.Routines.Start(_owner, Record(Wait.Frames(2), "two"));
        var other = new object();
        _ui.Routines.Start(other, Record(Wait.Frames(2), "other"));
        one.Stop();
        _ui.Routines.StopAll(_owner);
        _ui.StepFor(2);
        // Only the routine of the other owner gets past its wait. The three start entries come
        // from the first stretch that runs inside Start.
        Assert.Equal(["start@0", "start@0", "start@0", "other@2"], _log);
        Assert.True(one.IsStopped);
    }

    [Fact]
    public void Nested_routines_run_inline_and_handles_can_be_awaited()
    {
        IEnumerator Inner()
        {
            _log.Add("inner");
            yield return null;
            _log.Add("inner-done");
        }

        IEnumerator Outer()
        {
            // Yielding an enumerator runs it as part of this routine, so its first entry is logged
            // during Start and "outer" follows only when it has finished.
            yield return Inner();
            _log.Add("outer");
        }

        var h = _ui.Routines.Start(_owner, Outer());
        IEnumerator Waiter()
        {
            // Waiting on a handle holds this routine until the other one has ended, which puts
            // "waiter" last.
            yield return h;
            _log.Add("waiter");
        }

        _ui.Routines.Start(_owner, Waiter());
        _ui.StepFrames(2);
        Assert.Equal(["inner", "inner-done", "outer", "waiter"], _log);
    }

    [Fact]
    public void Destroying_or_deactivating_a_node_owner_stops_its_routines()
    {
        var node = _ui.Canvas.AddChild(new Node());
        var child = node.AddChild(new Node());
        node.StartRoutine(Record(Wait.Frames(2), "node"));
        child.StartRoutine(Record(Wait.Frames(2), "child"));
        // Only the parent is deactivated, yet the child's routine must stop too. The log keeps
        // just the two start entries.
        node.SetActive(false);
        _ui.StepFrames(3);
        Assert.Equal(2, _log.Count);

        node.SetActive(true);
        child.StartRoutine(Record(Wait.Frames(2), "again"));
        // The third entry is the start of the new routine. Destroying the parent ends it before
        // its wait is over.
        node.Destroy();
        _ui.StepFrames(3);
        Assert.Equal(3, _log.Count);
    }

    [Fact]
    public void A_failing_routine_is_logged_and_ends_alone()
    {
        IEnumerator Bad()
        {
            yield return null;
            // Thrown while a frame is being stepped, so it must not escape from StepFrames or keep
            // the second routine from resuming.
            throw new InvalidOperationException("boom");
        }

        var h = _ui.Routines.Start(_owner, Bad());
        _ui.Routines.Start(_owner, Record(Wait.Frames(2), "fine"));
        _ui.StepFrames(2);
        Assert.True(h.IsStopped);
        Assert.Contains("fine@2", _log);
        Assert.True(((MemoryLog)_ui.Log).Contains("boom"));
    }
}
