namespace Pathway.Ui.Animation;

/// <summary>A timeline of tweens and callbacks played as one tween: Append places after what is there, Join runs
/// with the last placed tween, Insert places at a time. Build it in the frame it is created (before it starts);
/// the tweens placed in it stop playing on their own. A sequence's ease is linear unless set; it may loop.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(double Start, Tween Tween)> _items = [];
    private readonly List<(double Time, Action Callback)> _callbacks = [];
    private double _end;
    private double _lastStart;
    private double _position = -1;

    internal Sequence()
    {
        SetEase(Ease.Linear);
    }

    /// <summary>Places a tween after everything placed so far.</summary>
    public Sequence Append(Tween tween) => Place(_end, tween);

    /// <summary>Places a tween at the start of the last placed tween.</summary>
    public Sequence Join(Tween tween) => Place(_lastStart, tween);

    /// <summary>Places a tween at a time in seconds.</summary>
    public Sequence Insert(float atSeconds, Tween tween) => Place(Math.Max(0, atSeconds), tween);

    /// <summary>Adds a pause after everything placed so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        EnsureBuilding();
        _end += Math.Max(0, seconds);
        Duration = (float)_end;
        return this;
    }

    /// <summary>Calls back after everything placed so far.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback((float)_end, callback);

    /// <summary>Calls back at a time in seconds.</summary>
    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureBuilding();
        _callbacks.Add((Math.Max(0, atSeconds), callback));
        _callbacks.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    /// <inheritdoc/>
    protected override void CaptureStart()
    {
    }

    /// <inheritdoc/>
    protected override void ApplyEased(float eased)
    {
        var time = eased * (double)Duration;
        if (time < _position && LoopType == LoopType.Restart)
        {
            // A new loop began: finish the pass that was cut short, then play from the start.
            SeekTo(Duration);
            _position = -1;
        }

        SeekTo(time);
    }

    private void SeekTo(double time)
    {
        foreach (var (start, tween) in _items)
        {
            if (time >= start || tween.HasStarted)
            {
                tween.SeekInSequence(time - start);
            }
        }

        if (time > _position)
        {
            foreach (var (at, callback) in _callbacks)
            {
                if (at > _position && at <= time)
                {
                    callback();
                }
            }
        }

        _position = time;
    }

    /// <inheritdoc/>
    protected override void OnEnded()
    {
        foreach (var (_, tween) in _items)
        {
            tween.EndInSequence();
        }
    }

    private Sequence Place(double start, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureBuilding();
        if (tween == this || tween.Sequence != null || tween.HasStarted || !tween.IsActive)
        {
            throw new InvalidOperationException("Only a new tween that is in no other sequence can be placed in a sequence.");
        }

        if (double.IsInfinity(tween.TotalDuration))
        {
            throw new InvalidOperationException("A tween that loops forever cannot be placed in a sequence.");
        }

        tween.Sequence = this;
        _items.Add((start, tween));
        _lastStart = start;
        _end = Math.Max(_end, start + tween.TotalDuration);
        Duration = (float)_end;
        return this;
    }

    private void EnsureBuilding()
    {
        if (HasStarted)
        {
            throw new InvalidOperationException("A sequence cannot change once it has started.");
        }
    }
}
