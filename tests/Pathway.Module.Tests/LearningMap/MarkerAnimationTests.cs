using System.Numerics;
using Pathway.Module.LearningMap;
using Pathway.Ui;
using Pathway.Ui.Nodes;
using Xunit;

namespace Pathway.Module.Tests.LearningMap;

public class MarkerAnimationTests
{
    [Fact]
    public void The_marker_rests_turns_once_round_while_its_icon_pulses_then_resets_and_repeats_until_stopped()
    {
        var ui = UiContext.CreateHeadless();
        var marker = ui.Canvas.AddChild(new Node("marker"));
        var ring = marker.AddChild(new Node("ring"));
        var icon = marker.AddChild(new Node("icon"));
        var effect = marker.AddComponent(new PlayerLocationRotationEffect { rotationGO = ring, iconGO = icon });
        ring.LocalRotation = 77;
        icon.LocalScale = new Vector2(2);

        effect.StartRotation();
        ui.StepFor(0.9f);
        Assert.Equal(20, ring.LocalRotation);
        Assert.Equal(Vector2.One, icon.LocalScale);

        // One second in, the turn starts; at its middle the icon has shrunk to 0.75.
        ui.StepFor(1.1f);
        Assert.NotEqual(20, ring.LocalRotation);
        Assert.Equal(0.75f, icon.LocalScale.X, 0.02f);

        // The turn ends a full round further on (-340 is 20 less one turn), the icon back at 1, then the reset.
        ui.StepFor(0.95f);
        Assert.Equal(-340, ring.LocalRotation, 3f);
        Assert.Equal(1f, icon.LocalScale.X, 0.02f);
        ui.StepFor(0.2f);
        Assert.Equal(20, ring.LocalRotation);

        // Two seconds of rest and another second's wait, then the next turn, which turns again from the rest.
        ui.StepFor(2.4f);
        Assert.Equal(20, ring.LocalRotation);
        ui.StepFor(1.5f);
        Assert.InRange(ring.LocalRotation, -300, -100);
        Assert.True(effect.IsRotating);

        effect.StopRotation();
        var stoppedAt = ring.LocalRotation;
        ui.StepFor(3);
        Assert.False(effect.IsRotating);
        Assert.Equal(stoppedAt, ring.LocalRotation);
    }
}
