namespace Pathway.Server.Faults;

/// <summary>
/// Where a <see cref="FaultKind.Hold"/> rule keeps its requests: each waits until the gate opens (or its client
/// goes away). <see cref="Arrived"/> counts the requests that reached the gate, so a test can wait until a request
/// is surely in flight before it acts, and open the gate at the exact point it wants the answer to come.
/// </summary>
public sealed class FaultGate
{
    private readonly TaskCompletionSource _open = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _arrived;
    private int _waiting;

    /// <summary>Requests that reached the gate so far.</summary>
    public int Arrived => Volatile.Read(ref _arrived);

    /// <summary>Requests held at the gate now.</summary>
    public int Waiting => Volatile.Read(ref _waiting);

    public bool IsOpen => _open.Task.IsCompleted;

    /// <summary>Lets every held request through, and every later one at once.</summary>
    public void Open() => _open.TrySetResult();

    internal async Task PassAsync(CancellationToken aborted)
    {
        Interlocked.Increment(ref _arrived);
        Interlocked.Increment(ref _waiting);
        try
        {
            await _open.Task.WaitAsync(aborted).ConfigureAwait(false);
        }
        finally
        {
            Interlocked.Decrement(ref _waiting);
        }
    }
}
