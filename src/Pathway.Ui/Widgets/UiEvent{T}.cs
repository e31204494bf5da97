namespace Pathway.Ui.Widgets;

/// <summary>
/// A list of listeners taking one value (a toggle's state, a slider's value, a scroll position).
/// Listeners may add or remove listeners while it is invoked; the change applies to the next invocation.
/// </summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = [];
    private Action<T>[]? _snapshot;

    /// <summary>Number of listeners currently registered.</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>Adds a listener; the same delegate may be added more than once.</summary>
    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _snapshot = null;
    }

    /// <summary>Removes one registration of the listener, if present.</summary>
    public void RemoveListener(Action<T> listener)
    {
        if (_listeners.Remove(listener))
        {
            _snapshot = null;
        }
    }

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _snapshot = null;
    }

    /// <summary>Calls every listener with the value, in the order they were added.</summary>
    public void Invoke(T value)
    {
        if (_listeners.Count == 0)
        {
            return;
        }

        _snapshot ??= [.. _listeners];
        foreach (var listener in _snapshot)
        {
            listener(value);
        }
    }
}
