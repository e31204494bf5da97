/*
 * Plays keyframe clips on one node through a FrameAnimator and checks the values at chosen times.
 * Three states cover a still pose, a loop and a clip that hands over to the next, with frames
 * stepped by hand so the times are exact.
 */
using Pathway.Ui.Animation;
using Pathway.Ui.Nodes;
using Xunit;

namespace Pathway.Ui.Tests.Animation;

public class FrameAnimatorTests
{
    [Fact]
    public void Named_states_play_their_clips_loop_and_hand_over()
    {
        var ui = UiContext.CreateHeadless();
        var mark = ui.Canvas.AddChild(new Node("mark"));
        var animator = mark.AddComponent<FrameAnimator>();
        animator
            .AddState("Default", new AnimationClip(0).Rotation(mark, new Keyframe(0, 0)))
            .AddState("Vibration", new AnimationClip(0.4f, loop: true).Rotation(mark,
                new Keyframe(0, 0), new Keyframe(0.1f, 10), new Keyframe(0.3f, -10), new Keyframe(0.4f, 0)))
            .AddState("Pop", new AnimationClip(0.2f) { Next = "Default" }.Scale(mark, new Keyframe(0, 1), new Keyframe(0.2f, 2)));
        var finished = new List<string>();
        animator.StateFinished += finished.Add;

        ui.StepFrame(); // the first frame has no delta time
        animator.Play("Vibration");
        ui.StepFrames(2, 0.05f);
        Assert.Equal(10, mark.LocalRotation, 3);
        // At 0.2 s the rotation is midway between 10 and -10.
        ui.StepFrames(2, 0.05f);
        Assert.Equal(0, mark.LocalRotation, 3);
        ui.StepFrames(6, 0.05f); // 0.5 s in: 0.1 s into the second loop
        Assert.Equal(10, mark.LocalRotation, 3);

        animator.Play("Pop");
        ui.StepFrames(2, 0.05f);
        Assert.Equal(1.5f, mark.LocalScale.X, 3);
        // Pop ends and Default takes over. Pop left the rotation at 10, so 0 shows that Default's
        // clip was applied.
        ui.StepFrames(2, 0.05f);
        Assert.Equal(["Pop"], finished);
        Assert.Equal("Default", animator.CurrentState);
        Assert.Equal(0, mark.LocalRotation);

        animator.Play("missing");
        Assert.Equal("Default", animator.CurrentState);
    }
}
