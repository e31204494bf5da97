using System.Collections;
using System.Numerics;
using Pathway.Ui.Animation;
using Pathway.Ui.Nodes;
using Pathway.Ui.Timing;

namespace Pathway.Module.LearningMap;

/// <summary>
/// The current-position marker's animation: every few seconds the ring turns once round (full turn, not the
/// shortest way) while the icon pulses down to 0.75 and back.
/// </summary>
public sealed class PlayerLocationRotationEffect : Component
{
    public const float REST_ROTATION = 20f;
    public const float TURN_TO = -340f;

    private RoutineHandle? _loop;

    public Node? rotationGO;
    public Node? iconGO;

    /// <summary>True while the loop runs.</summary>
    public bool IsRotating => _loop is { IsRunning: true };

    public void StartRotation()
    {
        StopRotation();
        ResetViews();
        _loop = StartRoutine(Loop());
    }

    public void StopRotation()
    {
        if (_loop is not null)
        {
            Context?.Routines.Stop(_loop);
            _loop = null;
        }

        rotationGO?.KillTweens();
        iconGO?.KillTweens();
    }

    protected override void OnDisable() => StopRotation();

    // The turn's tween may still hold its last frame when the loop's wait ends (routines run before tweens in a
    // frame); left alive it would write -340 over the reset, and every later turn would then start at its own
    // end and not turn at all. So the reset ends the tweens first.
    private void ResetViews()
    {
        rotationGO?.KillTweens();
        iconGO?.KillTweens();
        if (rotationGO is not null)
        {
            rotationGO.LocalRotation = REST_ROTATION;
        }

        if (iconGO is not null)
        {
            iconGO.LocalScale = Vector2.One;
        }
    }

    private IEnumerator Loop()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            rotationGO?.TweenRotation(TURN_TO, 2f, RotateMode.FullTurn);
            if (iconGO is { } icon)
            {
                icon.TweenScale(new Vector2(0.75f, 0.75f), 1f).OnComplete(() => icon.TweenScale(Vector2.One, 1f));
            }

            yield return Wait.Seconds(2);
            ResetViews();
            yield return Wait.Seconds(2);
        }
    }
}
