using Pathway.Ui.Nodes;
using Pathway.Ui.Timing;

namespace Pathway.Ui.Animation;

/// <summary>A running animation of one value: target, start and end, delay, duration, easing, loops and callbacks.
/// The start value is read when the delay is over. Fluent setters return the tween for chaining.</summary>
public abstract class Tween
{
    private bool _fresh = true;
    private double _elapsed;
    private bool _seekCompleted;
    private Action? _onUpdate;
    private Action? _onComplete;
    private Action? _onStart;
    private Action? _onKill;

    /// <summary>What the tween animates; <see cref="Tweens.Kill(object, bool)"/> matches on it. A destroyed node
    /// (or a component of one) as target ends the tween silently.</summary>
    public object? Target { get; private set; }

    /// <summary>Duration of one loop in seconds.</summary>
    public float Duration { get; protected set; }

    /// <summary>Delay plus all loops, seconds (infinite for endless loops).</summary>
    public double TotalDuration => Loops < 0 ? double.PositiveInfinity : Delay + ((double)Duration * Loops);

    /// <summary>The sequence this tween was placed in, if any (it then plays only as part of it).</summary>
    public Sequence? Sequence { get; internal set; }

    /// <summary>Delay before the first loop, seconds.</summary>
    public float Delay { get; private set; }

    /// <summary>Easing curve (default OutQuad).</summary>
    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Loops to play; -1 = forever.</summary>
    public int Loops { get; private set; } = 1;

    /// <summary>How loops repeat.</summary>
    public LoopType LoopType { get; private set; }

    /// <summary>True when the end value is relative to the start value.</summary>
    public bool IsRelative { get; private set; }

    /// <summary>Seconds played so far, delay included.</summary>
    public float Elapsed => (float)_elapsed;

    /// <summary>True until it completed or was killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True once it ran to its end.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>True while paused.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>True once the delay was over and the start value was read.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>Sets the delay in seconds.</summary>
    public Tween SetDelay(float seconds)
    {
        Delay = float.IsFinite(seconds) ? Math.Max(0, seconds) : 0;
        return this;
    }

    /// <summary>Sets the easing curve.</summary>
    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Plays the tween several times (-1 = forever).</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops == 0 ? 1 : loops;
        LoopType = type;
        return this;
    }

    /// <summary>Treats the end value as an offset from the start value.</summary>
    public Tween SetRelative(bool relative = true)
    {
        IsRelative = relative;
        return this;
    }

    /// <summary>Sets the object that kill-by-target matches.</summary>
    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    /// <summary>Called after every step that changed the value.</summary>
    public Tween OnUpdate(Action callback)
    {
        _onUpdate += callback;
        return this;
    }

    /// <summary>Called once when the tween completes (not when killed).</summary>
    public Tween OnComplete(Action callback)
    {
        _onComplete += callback;
        return this;
    }

    /// <summary>Called once when the delay is over and the tween starts moving.</summary>
    public Tween OnStart(Action callback)
    {
        _onStart += callback;
        return this;
    }

    /// <summary>Called once when the tween ends either way.</summary>
    public Tween OnKill(Action callback)
    {
        _onKill += callback;
        return this;
    }

    /// <summary>Pauses the tween.</summary>
    public Tween Pause()
    {
        IsPaused = true;
        return this;
    }

    /// <summary>Resumes a paused tween.</summary>
    public Tween Play()
    {
        IsPaused = false;
        return this;
    }

    /// <summary>Stops the tween; with complete it first jumps to the end value and calls OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete)
        {
            Complete();
            return;
        }

        IsActive = false;
        OnEnded();
        _onKill?.Invoke();
    }

    /// <summary>Jumps to the end value and completes.</summary>
    public void Complete()
    {
        if (!IsActive)
        {
            return;
        }

        if (!HasStarted)
        {
            Begin();
        }

        Apply(EndsForward ? 1 : 0);
        Finish();
    }

    /// <summary>A wait for routines: resumes when the tween ends.</summary>
    public WaitInstruction WaitForCompletion() => Wait.Until(() => !IsActive);

    /// <summary>Reads the start value (and resolves a relative end value).</summary>
    protected abstract void CaptureStart();

    /// <summary>Applies the value at an eased fraction (0 = start, 1 = end; may overshoot).</summary>
    protected abstract void ApplyEased(float eased);

    internal bool TargetGone => Target switch
    {
        Node n => n.IsDestroyed,
        Component c => c.IsDestroyed,
        _ => false,
    };

    /// <summary>Advances by dt; returns false once the tween has ended.</summary>
    internal bool Step(float dt)
    {
        if (!IsActive)
        {
            return false;
        }

        if (TargetGone)
        {
            IsActive = false;
            _onKill?.Invoke();
            return false;
        }

        if (IsPaused)
        {
            return true;
        }

        // The step of the frame a tween was created in only starts it, so fractions count from its first frame.
        if (_fresh)
        {
            _fresh = false;
            dt = 0;
        }

        _elapsed += dt;
        if (_elapsed < Delay)
        {
            return true;
        }

        if (!HasStarted)
        {
            Begin();
            if (!IsActive)
            {
                return false;
            }
        }

        var local = _elapsed - Delay;
        if (Duration <= 0)
        {
            Apply(1);
            Finish();
            return false;
        }

        // Small tolerance so n frames of dt reach a duration of n*dt despite rounding.
        var loop = (int)Math.Floor((local / Duration) + 1e-6);
        if (Loops > 0 && loop >= Loops)
        {
            Complete();
            return false;
        }

        var t = (float)Math.Clamp((local - (loop * (double)Duration)) / Duration, 0, 1);
        Apply(LoopType == LoopType.Yoyo && loop % 2 == 1 ? 1 - t : t);
        _onUpdate?.Invoke();
        return IsActive;
    }

    private void Begin()
    {
        HasStarted = true;
        CaptureStart();
        _onStart?.Invoke();
    }

    private void Apply(float t) => ApplyEased(Easing.Evaluate(Ease, t));

    /// <summary>Called once when the tween ends either way (a sequence ends its children here).</summary>
    protected virtual void OnEnded()
    {
    }

    private bool EndsForward => Loops < 0 || LoopType != LoopType.Yoyo || Loops % 2 == 1;

    // A sequence drives its children by time: each seek applies the value at that point of the child's own
    // timeline (delay and loops included); completion fires once per pass.
    internal void SeekInSequence(double elapsed)
    {
        if (!IsActive || TargetGone)
        {
            return;
        }

        _elapsed = elapsed;
        if (elapsed < Delay)
        {
            if (HasStarted)
            {
                Apply(0);
            }

            _seekCompleted = false;
            return;
        }

        if (!HasStarted)
        {
            Begin();
        }

        var local = elapsed - Delay;
        var loop = Duration <= 0 ? int.MaxValue : (int)Math.Floor((local / Duration) + 1e-6);
        var end = loop >= Loops;
        var t = end ? (EndsForward ? 1f : 0f) : (float)Math.Clamp((local - (loop * (double)Duration)) / Duration, 0, 1);
        if (!end && LoopType == LoopType.Yoyo && loop % 2 == 1)
        {
            t = 1 - t;
        }

        Apply(t);
        _onUpdate?.Invoke();
        if (end && !_seekCompleted)
        {
            _seekCompleted = true;
            _onComplete?.Invoke();
        }
        else if (!end)
        {
            _seekCompleted = false;
        }
    }

    internal void EndInSequence()
    {
        if (!IsActive)
        {
            return;
        }

        IsActive = false;
        IsComplete = _seekCompleted;
        _onKill?.Invoke();
    }

    private void Finish()
    {
        IsActive = false;
        IsComplete = true;
        OnEnded();
        _onUpdate?.Invoke();
        _onComplete?.Invoke();
        _onKill?.Invoke();
    }
}
