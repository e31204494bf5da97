/*
 * Checks how a sequence places tweens, pauses and callbacks on one timeline, and how looping and
 * killing affect them. The headless context is stepped by hand in 0.05 s frames; the first frame
 * only starts the sequence, so elapsed time counts from the second.
 */
using System.Numerics;
using Pathway.Ui.Animation;
using Pathway.Ui.Widgets;
using Xunit;

namespace Pathway.Ui.Tests.Animation;

public class SequenceTests
{
    private readonly UiContext _ui = UiContext.CreateHeadless();
    private const float Dt = 0.05f;

    [Fact]
    public void Appended_joined_and_inserted_steps_play_on_one_timeline()
    {
        var box = _ui.Canvas.AddChild(new Image("box"));
        var log = new List<string>();
        // Move runs 0 to 1 s with scale joined at 0, the pause lasts until 1.5 s, then come the
        // callback and the fade until 2 s. The inserted rotation runs 0.25 to 0.75 s without
        // lengthening the total.
        var seq = _ui.Tweens.Sequence(box)
            .Append(box.TweenAnchoredPositionY(-300, 1).SetEase(Ease.Linear).OnComplete(() => log.Add("moved")))
            .Join(box.TweenScale(1.5f, 0.5f))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add($"callback@{_ui.Frame.FrameCount}"))
            .Append(box.TweenFade(0, 0.5f).SetEase(Ease.Linear))
            .Insert(0.25f, box.TweenRotation(90, 0.5f));
        seq.OnComplete(() => log.Add("done"));
        Assert.Equal(2f, seq.Duration, 4);

        _ui.StepFrame(Dt); // start frame
        _ui.StepFrames(10, Dt); // 0.5 s
        Assert.Equal(-150, box.AnchoredPosition.Y, 2);
        Assert.Equal(1.5f, box.LocalScale.X, 3);
        Assert.Equal(67.5f, box.LocalRotation, 2); // OutQuad at 0.5 of its 0.5 s, started at 0.25
        _ui.StepFrames(20, Dt); // 1.5 s
        Assert.Equal(-300, box.AnchoredPosition.Y, 2);
        Assert.Equal(1f, box.Color.A, 3);
        Assert.Equal(["moved", "callback@31"], log);
        _ui.StepFrames(5, Dt); // 1.75 s
        Assert.Equal(0.5f, box.Color.A, 3);
        _ui.StepFrames(5, Dt);
        Assert.Equal(0f, box.Color.A, 3);
        Assert.Equal(["moved", "callback@31", "done"], log);
        Assert.Equal(0, _ui.Tweens.Count);
    }

    [Fact]
    public void A_looping_sequence_replays_its_callbacks_and_killing_it_stops_its_tweens()
    {
        var box = _ui.Canvas.AddChild(new Image("box"));
        var calls = 0;
        var seq = _ui.Tweens.Sequence()
            .Append(box.TweenAnchoredPosition(new Vector2(100, 0), 0.5f))
            .AppendCallback(() => calls++);
        seq.SetLoops(-1);
        _ui.StepFrame(Dt);
        // 1.6 s holds three full rounds of 0.5 s, so the callback has run three times.
        _ui.StepFor(1.6f, Dt);
        Assert.Equal(3, calls);

        seq.Kill();
        var x = box.AnchoredPosition.X;
        _ui.StepFor(0.5f, Dt);
        Assert.Equal(x, box.AnchoredPosition.X);
        Assert.Throws<InvalidOperationException>(() => seq.Append(box.TweenScale(2, 1)));
    }
}
