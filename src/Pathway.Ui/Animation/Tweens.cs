using System.Numerics;
using Pathway.Ui.Graphics;
using Pathway.Ui.Platform;

namespace Pathway.Ui.Animation;

/// <summary>Runs tweens in the frame's tween step. Tweens added during the step are started in the same step.
/// A tween whose callback throws is logged and killed; the others go on.</summary>
public sealed class Tweens
{
    private static readonly Func<float, float, float, float> LerpFloat = (a, b, t) => a + ((b - a) * t);
    private static readonly Func<float, float, float> AddFloat = (a, b) => a + b;
    private static readonly Func<Vector2, Vector2, float, Vector2> LerpVector = (a, b, t) => a + ((b - a) * t);
    private static readonly Func<Vector2, Vector2, Vector2> AddVector = (a, b) => a + b;
    private static readonly Func<Color, Color, float, Color> LerpColor = Graphics.Color.Lerp;
    private readonly List<Tween> _active = [];
    private readonly ILog _log;

    /// <summary>Creates a tween runner; a callback that throws is logged and ends its tween only.</summary>
    public Tweens(ILog? log = null)
    {
        _log = log ?? NullLog.Instance;
    }

    /// <summary>Number of running tweens.</summary>
    public int Count => _active.Count;

    /// <summary>Running tweens that end by themselves (endless loops and paused tweens left out): none are left once a
    /// screen has come to rest, which is what a still picture of it waits for.</summary>
    public int Ending => _active.Count(t => t.Sequence == null && t.Loops >= 0 && !t.IsPaused);

    /// <summary>Tweens any float through a getter and setter.</summary>
    public ValueTween<float> Float(Func<float> getter, Action<float> setter, float to, float duration, object? target = null) =>
        Add(new ValueTween<float>(getter, setter, to, duration, LerpFloat, AddFloat), target);

    /// <summary>Tweens any vector through a getter and setter.</summary>
    public ValueTween<Vector2> Vector(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration, object? target = null) =>
        Add(new ValueTween<Vector2>(getter, setter, to, duration, LerpVector, AddVector), target);

    /// <summary>Tweens any colour through a getter and setter.</summary>
    public ValueTween<Color> Color(Func<Color> getter, Action<Color> setter, Color to, float duration, object? target = null) =>
        Add(new ValueTween<Color>(getter, setter, to, duration, LerpColor), target);

    /// <summary>Tweens an angle in degrees; Fast takes the shortest way, FullTurn goes literally from start to end.</summary>
    public ValueTween<float> Angle(Func<float> getter, Action<float> setter, float to, float duration, RotateMode mode, object? target = null) =>
        Add(new ValueTween<float>(getter, setter, to, duration, LerpFloat, AddFloat, mode == RotateMode.Fast ? Shortest : null), target);

    /// <summary>Starts an empty sequence; append tweens, intervals and callbacks to it in the same frame.</summary>
    public Sequence Sequence(object? target = null) => Add(new Sequence(), target);

    /// <summary>Calls a callback after a delay (a tween with no value).</summary>
    public Tween DelayedCall(float seconds, Action callback, object? target = null)
    {
        var t = Float(() => 0, _ => { }, 0, 0, target);
        t.SetDelay(seconds).OnComplete(callback);
        return t;
    }

    /// <summary>Kills the tweens of a target; with complete they jump to their end values first.</summary>
    public int Kill(object target, bool complete = false)
    {
        var n = 0;
        for (var i = 0; i < _active.Count; i++)
        {
            var t = _active[i];
            if (t.IsActive && ReferenceEquals(t.Target, target))
            {
                t.Kill(complete);
                n++;
            }
        }

        return n;
    }

    /// <summary>Kills every tween.</summary>
    public void KillAll()
    {
        for (var i = 0; i < _active.Count; i++)
        {
            _active[i].Kill();
        }
    }

    /// <summary>True when the target has a running tween.</summary>
    public bool IsTweening(object target)
    {
        foreach (var t in _active)
        {
            if (t.IsActive && ReferenceEquals(t.Target, target))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Adds a tween created elsewhere.</summary>
    public T Add<T>(T tween, object? target = null)
        where T : Tween
    {
        if (target != null)
        {
            tween.SetTarget(target);
        }

        _active.Add(tween);
        return tween;
    }

    /// <summary>Frame step: advances every tween by dt and drops the finished ones.</summary>
    public void Step(float dt)
    {
        // Index loop: callbacks may add tweens (they start now) or kill others.
        for (var i = 0; i < _active.Count; i++)
        {
            var t = _active[i];
            if (t.Sequence != null)
            {
                continue;
            }

            try
            {
                t.Step(dt);
            }
            catch (Exception ex)
            {
                _log.Error($"Tween of {t.Target} failed", ex);
                t.Kill();
            }
        }

        _active.RemoveAll(t => !t.IsActive || t.Sequence != null);
    }

    private static float Shortest(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f)
        {
            d -= 360f;
        }
        else if (d < -180f)
        {
            d += 360f;
        }

        return from + d;
    }
}
