using System.Collections.Concurrent;

namespace Pathway.Ui.Timing;

/// <summary>Callbacks posted from any thread, run on the frame thread at the frame's queue step in the order
/// they were posted. A callback posted while the queue runs waits for the next frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _queue = new();
    private readonly Action<Exception>? _onError;

    /// <summary>Creates a queue; errors thrown by callbacks go to onError (and do not stop later callbacks).</summary>
    public MainThreadQueue(Action<Exception>? onError = null)
    {
        _onError = onError;
    }

    /// <summary>Number of callbacks waiting.</summary>
    public int Count => _queue.Count;

    /// <summary>Queues a callback (thread-safe).</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _queue.Enqueue(action);
    }

    /// <summary>Runs the callbacks that were queued when the call started.</summary>
    public int RunPending()
    {
        var n = _queue.Count;
        var ran = 0;
        while (ran < n && _queue.TryDequeue(out var action))
        {
            ran++;
            try
            {
                action();
            }
            catch (Exception ex) when (_onError != null)
            {
                _onError(ex);
            }
        }

        return ran;
    }
}
