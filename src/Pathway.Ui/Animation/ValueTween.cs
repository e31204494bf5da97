namespace Pathway.Ui.Animation;

/// <summary>A tween of a value reached through a getter and a setter.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private readonly Func<T, T, T>? _add;
    private readonly Func<T, T, T>? _adjustEnd;
    private T _to;

    internal ValueTween(Func<T> getter, Action<T> setter, T to, float duration, Func<T, T, float, T> lerp,
        Func<T, T, T>? add = null, Func<T, T, T>? adjustEnd = null)
    {
        _getter = getter;
        _setter = setter;
        _to = to;
        _lerp = lerp;
        _add = add;
        _adjustEnd = adjustEnd;
        Duration = float.IsFinite(duration) ? Math.Max(0, duration) : 0;
        EndValue = to;
    }

    /// <summary>Value read when the tween started.</summary>
    public T StartValue { get; private set; } = default!;

    /// <summary>Value the tween ends at (resolved once started).</summary>
    public T EndValue { get; private set; }

    /// <inheritdoc/>
    protected override void CaptureStart()
    {
        StartValue = _getter();
        var end = IsRelative && _add != null ? _add(StartValue, _to) : _to;
        if (_adjustEnd != null)
        {
            end = _adjustEnd(StartValue, end);
        }

        EndValue = end;
        _to = end;
    }

    /// <inheritdoc/>
    protected override void ApplyEased(float eased) => _setter(_lerp(StartValue, EndValue, eased));
}
