/*
 * Checks single tweens: easing curves, delay, rotation direction, loops, killing, and errors in
 * callbacks. Tweens are created on nodes or on plain values in a headless context, then frames are
 * stepped by hand and the values compared. The first frame starts a tween at its start value
 * without moving it, so the tests step once before they count time. A tween that has ended must
 * also leave the context's tween list.
 */
using System.Numerics;
using Pathway.Ui.Animation;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;
using Xunit;

namespace Pathway.Ui.Tests.Animation;

public class TweenTests
{
    private readonly UiContext _ui = UiContext.CreateHeadless();
    private const float Dt = 0.05f;

    /// <summary>
    /// OutQuad is 1 - (1 - t)², so 0.25 gives 1 - 0.5625 = 0.4375. InOutQuad is 2t² in its first
    /// half, giving 0.125.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.25f, 0.4375f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.OutBack, 1f, 1f)]
    [InlineData(Ease.OutBounce, 0f, 0f)]
    public void Easing_values_at_fixed_fractions(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void Every_ease_starts_at_zero_and_ends_at_one()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0, Easing.Evaluate(ease, 0), 4);
            Assert.Equal(1, Easing.Evaluate(ease, 1), 4);
        }
    }

    [Fact]
    public void Position_tween_with_default_ease_hits_exact_values_at_quarters()
    {
        var n = _ui.Canvas.AddChild(new Node());
        var completed = 0;
        n.TweenAnchoredPosition(new Vector2(400, -800), 1f).OnComplete(() => completed++);
        _ui.StepFrame(Dt); // the creation frame starts the tween at its start value
        Assert.Equal(Vector2.Zero, n.AnchoredPosition);

        // These are the OutQuad values at each quarter, which makes OutQuad the default ease; five
        // steps of 0.05 s make one quarter.
        float[] expected = [0.4375f, 0.75f, 0.9375f, 1f];
        foreach (var e in expected)
        {
            _ui.StepFrames(5, Dt);
            Assert.Equal(400 * e, n.AnchoredPosition.X, 2);
            Assert.Equal(-800 * e, n.AnchoredPosition.Y, 2);
        }

        Assert.Equal(1, completed);
        Assert.Equal(0, _ui.Tweens.Count);
    }

    [Fact]
    public void Delay_reads_the_start_value_when_the_delay_is_over()
    {
        var n = _ui.Canvas.AddChild(new Node());
        n.TweenScale(2f, 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        _ui.StepFrame(Dt);
        n.LocalScale = new Vector2(0.5f); // changed during the delay
        // Ends the delay. The tween now starts from 0.5 rather than the 1 it had at creation, so
        // halfway is 0.5 + 1.5 × 0.5 = 1.25.
        _ui.StepFrames(10, Dt);
        Assert.Equal(0.5f, n.LocalScale.X, 3);
        _ui.StepFrames(10, Dt);
        Assert.Equal(1.25f, n.LocalScale.X, 3);
    }

    /// <summary>
    /// From 350 to 10 the short way is +20, so halfway is 360, not wrapped to 0. In Fast mode 0 to
    /// 360 is no turn at all and the node stays still; FullTurn makes the whole circle.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Fast, 350f, 10f, 360f)]
    [InlineData(RotateMode.FullTurn, 0f, 360f, 180f)]
    [InlineData(RotateMode.Fast, 0f, 360f, 0f)]
    public void Rotation_takes_the_shortest_way_unless_a_full_turn_is_asked(RotateMode mode, float from, float to, float halfway)
    {
        var n = _ui.Canvas.AddChild(new Node { LocalRotation = from });
        n.TweenRotation(to, 1f, mode).SetEase(Ease.Linear);
        _ui.StepFrame(Dt);
        _ui.StepFrames(10, Dt);
        Assert.Equal(halfway, n.LocalRotation, 2);
    }

    [Fact]
    public void Local_position_label_alpha_slider_value_and_any_setter_reach_their_halfway_values()
    {
        var node = _ui.Canvas.AddChild(new Node());
        var label = _ui.Canvas.AddChild(new Label("label", "text"));
        var slider = _ui.Canvas.AddChild(new Image("slider")).AddComponent<Slider>();
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);
        var value = 0f;
        var updates = 0;
        node.TweenLocalPosition(new Vector2(100, -60), 1).SetEase(Ease.Linear);
        label.TweenFade(0, 1).SetEase(Ease.Linear);
        slider.TweenValue(1, 1).SetEase(Ease.Linear);
        _ui.Tweens.Float(() => value, v => value = v, 10, 1).SetEase(Ease.Linear).OnUpdate(() => updates++);
        _ui.StepFrame(Dt);
        _ui.StepFrames(10, Dt);

        Assert.Equal(new Vector2(50, -30), node.LocalPosition);
        Assert.Equal(0.5f, label.Color.A, 4);
        Assert.Equal(0.5f, slider.Value, 4);
        Assert.Equal(10, heard.Count); // every step that moved the value
        Assert.Equal(5, value, 4);
        // One more than the slider heard: OnUpdate also runs on the start frame, where the value
        // does not change yet.
        Assert.Equal(11, updates);
    }

    [Fact]
    public void Kill_by_target_and_handle_stop_without_completing_and_destroyed_targets_end()
    {
        var a = _ui.Canvas.AddChild(new Image("a"));
        var b = _ui.Canvas.AddChild(new Image("b"));
        var c = _ui.Canvas.AddChild(new Image("c"));
        var completions = 0;
        a.TweenFade(0, 1).OnComplete(() => completions++);
        var handle = b.TweenAlpha(0, 1).OnComplete(() => completions++);
        c.TweenScale(3, 1).OnComplete(() => completions++);
        // One start frame and four steps, 0.2 s in, so all three tweens are still under way when
        // they are stopped in three different ways.
        _ui.StepFrames(5, Dt);

        Assert.Equal(1, _ui.Tweens.Kill(a));
        handle.Kill();
        c.Destroy();
        _ui.StepFrames(30, Dt);

        Assert.Equal(0, completions);
        Assert.Equal(0, _ui.Tweens.Count);
        // The fade stayed where the kill caught it, neither reset nor finished.
        Assert.True(a.Color.A is > 0 and < 1);
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end()
    {
        var n = _ui.Canvas.AddChild(new Image());
        var done = false;
        n.TweenColor(Color.Red, 1).OnComplete(() => done = true);
        _ui.StepFrames(3, Dt);
        // Unlike a plain kill, this sets the end value and runs the completion callback.
        n.KillTweens(complete: true);
        Assert.True(done);
        Assert.Equal(Color.Red, n.Color);
    }

    [Fact]
    public void Yoyo_loops_go_back_and_forth()
    {
        var value = 0f;
        // Two loops mean one way there and one way back, 2 s in total. At 1.5 s the value is
        // halfway back, and it ends at its start value.
        _ui.Tweens.Float(() => value, v => value = v, 1, 1).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        _ui.StepFrame(Dt);
        _ui.StepFrames(30, Dt);
        Assert.Equal(0.5f, value, 3);
        _ui.StepFrames(10, Dt);
        Assert.Equal(0.0f, value, 3);
        Assert.Equal(0, _ui.Tweens.Count);
    }

    [Fact]
    public void A_throwing_callback_ends_only_its_own_tween()
    {
        var a = 0f;
        var b = 0f;
        _ui.Tweens.Float(() => a, v => a = v, 1, 0.5f).OnUpdate(() => throw new InvalidOperationException("bad callback"));
        _ui.Tweens.Float(() => b, v => b = v, 1, 0.5f);
        // Long enough for both 0.5 s tweens. The exception goes to the log instead of out of the
        // step, and the second tween still reaches its end.
        _ui.StepFor(1f);
        Assert.Equal(1, b);
        Assert.True(((Pathway.Ui.Platform.MemoryLog)_ui.Log).Contains("bad callback"));
    }
}
