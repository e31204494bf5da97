using System.Numerics;
using Pathway.Ui.Animation;
using Pathway.Ui.Nodes;

namespace Pathway.Module.Art;

/// <summary>
/// The two-state animation of an attention mark: "Vibration" pops the mark and shakes it, "Default" puts it
/// back at rest. The states are built on first use on the mark's own frame animator.
/// </summary>
public sealed class ExclamationMarkViibrationEffect : Component
{
    public const string VIBRATION = "Vibration";
    public const string DEFAULT = "Default";

    private FrameAnimator? _animator;

    /// <summary>The animator playing the mark's states.</summary>
    public FrameAnimator Animator => _animator ??= Build();

    public void SetVibrationUI() => Animator.Play(VIBRATION);

    public void SetDefaultUI() => Animator.Play(DEFAULT);

    private FrameAnimator Build()
    {
        var mark = Node;
        var animator = mark.GetComponent<FrameAnimator>() ?? mark.AddComponent<FrameAnimator>();
        animator.AddState(VIBRATION, new AnimationClip(0.25f)
            .Scale(mark, new Keyframe(0, 0.4f, Ease.OutBack), new Keyframe(0.12f, 1.25f, Ease.InOutSine), new Keyframe(0.25f, 1f))
            .Rotation(mark, new Keyframe(0, 0, Ease.InOutSine), new Keyframe(0.06f, 18, Ease.InOutSine), new Keyframe(0.12f, -16, Ease.InOutSine),
                new Keyframe(0.19f, 10, Ease.InOutSine), new Keyframe(0.25f, 0)));
        animator.AddState(DEFAULT, new AnimationClip(0)
            .Scale(mark, new Keyframe(0, 1f))
            .Rotation(mark, new Keyframe(0, 0)));
        mark.LocalScale = Vector2.One;
        return animator;
    }
}
