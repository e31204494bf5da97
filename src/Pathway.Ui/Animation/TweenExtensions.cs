using System.Numerics;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;

namespace Pathway.Ui.Animation;

/// <summary>Tween shorthands on nodes. The node must be attached to a canvas; the node is the tween's target.</summary>
public static class TweenExtensions
{
    /// <summary>Tweens the anchored position.</summary>
    public static ValueTween<Vector2> TweenAnchoredPosition(this Node node, Vector2 to, float duration) =>
        Of(node).Vector(() => node.AnchoredPosition, v => node.AnchoredPosition = v, to, duration, node);

    /// <summary>Tweens the anchored x only.</summary>
    public static ValueTween<float> TweenAnchoredPositionX(this Node node, float to, float duration) =>
        Of(node).Float(() => node.AnchoredPosition.X, v => node.AnchoredPosition = node.AnchoredPosition with { X = v }, to, duration, node);

    /// <summary>Tweens the anchored y only.</summary>
    public static ValueTween<float> TweenAnchoredPositionY(this Node node, float to, float duration) =>
        Of(node).Float(() => node.AnchoredPosition.Y, v => node.AnchoredPosition = node.AnchoredPosition with { Y = v }, to, duration, node);

    /// <summary>Tweens the local position (pivot relative to the parent's pivot).</summary>
    public static ValueTween<Vector2> TweenLocalPosition(this Node node, Vector2 to, float duration) =>
        Of(node).Vector(() => node.LocalPosition, v => node.LocalPosition = v, to, duration, node);

    /// <summary>Tweens the local scale.</summary>
    public static ValueTween<Vector2> TweenScale(this Node node, Vector2 to, float duration) =>
        Of(node).Vector(() => node.LocalScale, v => node.LocalScale = v, to, duration, node);

    /// <summary>Tweens the local scale uniformly.</summary>
    public static ValueTween<Vector2> TweenScale(this Node node, float to, float duration) => node.TweenScale(new Vector2(to), duration);

    /// <summary>Tweens the z rotation; <see cref="RotateMode.FullTurn"/> goes literally (0 to 360 is a full turn).</summary>
    public static ValueTween<float> TweenRotation(this Node node, float to, float duration, RotateMode mode = RotateMode.Fast) =>
        Of(node).Angle(() => node.LocalRotation, v => node.LocalRotation = v, to, duration, mode, node);

    /// <summary>Tweens the size delta.</summary>
    public static ValueTween<Vector2> TweenSizeDelta(this Node node, Vector2 to, float duration) =>
        Of(node).Vector(() => node.SizeDelta, v => node.SizeDelta = v, to, duration, node);

    /// <summary>Tweens the group alpha of the node and its subtree (like fading a canvas group).</summary>
    public static ValueTween<float> TweenAlpha(this Node node, float to, float duration) =>
        Of(node).Float(() => node.Alpha, v => node.Alpha = v, to, duration, node);

    /// <summary>Tweens the alpha of an image's or label's own colour.</summary>
    public static ValueTween<float> TweenFade<T>(this T visual, float to, float duration)
        where T : Node, IColored =>
        Of(visual).Float(() => visual.Color.A, v => visual.Color = visual.Color with { A = v }, to, duration, visual);

    /// <summary>Tweens the colour of an image or label.</summary>
    public static ValueTween<Color> TweenColor<T>(this T visual, Color to, float duration)
        where T : Node, IColored =>
        Of(visual).Color(() => visual.Color, v => visual.Color = v, to, duration, visual);

    /// <summary>Kills the node's tweens.</summary>
    public static int KillTweens(this Node node, bool complete = false) => node.Context?.Tweens.Kill(node, complete) ?? 0;

    private static Tweens Of(Node node) =>
        node.Context?.Tweens ?? throw new InvalidOperationException($"Cannot tween {node}: it is not attached to a canvas.");
}
