using Pathway.Ui.Animation;

namespace Pathway.Ui.Widgets;

/// <summary>Tweens of widget values.</summary>
public static class WidgetTweenExtensions
{
    /// <summary>Tweens a slider's value (listeners see every step); the tween's target is the slider's node.</summary>
    public static ValueTween<float> TweenValue(this Slider slider, float to, float duration)
    {
        var tweens = slider.Context?.Tweens
            ?? throw new InvalidOperationException($"Cannot tween {slider.GetType().Name}: its node is not attached to a canvas.");
        return tweens.Float(() => slider.Value, v => slider.Value = v, to, duration, slider.Node);
    }

    /// <summary>Tweens a scroll view's vertical position (0 bottom, 1 top); the tween's target is its content.</summary>
    public static ValueTween<float> TweenVerticalPosition(this ScrollView scroll, float to, float duration) =>
        Tweens(scroll).Float(() => scroll.VerticalNormalizedPosition, v => scroll.VerticalNormalizedPosition = v, to, duration, scroll.Content ?? scroll.Node);

    /// <summary>Tweens a scroll view's horizontal position (0 left, 1 right); the tween's target is its content.</summary>
    public static ValueTween<float> TweenHorizontalPosition(this ScrollView scroll, float to, float duration) =>
        Tweens(scroll).Float(() => scroll.HorizontalNormalizedPosition, v => scroll.HorizontalNormalizedPosition = v, to, duration, scroll.Content ?? scroll.Node);

    private static Tweens Tweens(ScrollView scroll) => scroll.Context?.Tweens
        ?? throw new InvalidOperationException("Cannot tween a scroll view that is not attached to a canvas.");
}
