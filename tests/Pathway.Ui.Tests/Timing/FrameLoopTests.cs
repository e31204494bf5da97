/*
 * Drives the frame loop by hand with a manual clock, so every duration is exact and no real time
 * passes. The first test follows one loop through four frames, and later values depend on time
 * carried over from earlier ones. The second goes through a whole UI context to watch pause
 * events.
 */
using Pathway.Ui.Platform;
using Pathway.Ui.Timing;
using Xunit;

namespace Pathway.Ui.Tests.Timing;

public class FrameLoopTests
{
    [Fact]
    public void Frame_time_comes_from_the_clock_with_a_50_hz_fixed_step_and_a_capped_delta()
    {
        var clock = new ManualClock();
        var loop = new FrameLoop(clock);
        var fixedSteps = 0;
        var updates = new List<float>();
        loop.AddFixedUpdate(dt => fixedSteps++);
        var reg = loop.AddUpdate(updates.Add);

        loop.BeginFrame();
        // The first frame has no earlier one to measure from, so its delta is zero.
        Assert.Equal(0, loop.DeltaTime);
        clock.Advance(0.05);
        loop.BeginFrame();
        Assert.Equal(0.05f, loop.DeltaTime, 5);
        Assert.Equal(2, loop.RunFixedSteps()); // 50 ms = two 20 ms steps, 10 ms carried over
        clock.Advance(0.01);
        loop.BeginFrame();
        // The 10 ms left over plus these 10 ms fill one more 20 ms step.
        Assert.Equal(1, loop.RunFixedSteps());
        loop.RunUpdates();
        Assert.Equal([0.01f], updates);

        clock.Advance(5);
        loop.BeginFrame();
        // A five-second stall is cut to a third of a second, while the unscaled delta keeps the
        // real time.
        Assert.Equal(1f / 3f, loop.DeltaTime, 5);
        Assert.Equal(5f, loop.UnscaledDeltaTime, 3);
        Assert.Equal(4, loop.FrameCount);

        reg.Dispose();
        loop.RunUpdates();
        Assert.Single(updates);
        // Two steps and then one. The long frame adds none because its fixed steps are not run
        // here.
        Assert.Equal(3, fixedSteps);
    }

    [Fact]
    public void Pause_and_resume_are_reported_once_per_change()
    {
        var platform = new HeadlessPlatform();
        var ui = new UiContext(platform, clock: new ManualClock(), log: new MemoryLog());
        var events = new List<string>();
        ui.Frame.Paused += () => events.Add("paused");
        ui.Frame.Resumed += () => events.Add("resumed");
        ui.StepFrame();
        platform.IsPaused = true;
        // Three paused frames must still give one event, since only the change is reported.
        ui.StepFrames(3);
        platform.IsPaused = false;
        ui.StepFrame();
        Assert.Equal(["paused", "resumed"], events);
    }
}
