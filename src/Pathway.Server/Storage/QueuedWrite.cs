namespace Pathway.Server.Storage;

/// <summary>One queued write and the task its caller awaits; the result is handed over only once its batch has committed.</summary>
internal sealed class QueuedWrite<T>(Func<DbSession, T> work) : IQueuedWrite
{
    // The request's async locals (its request key, written to ledger lines) go with the work to the writer thread.
    private readonly ExecutionContext? _context = ExecutionContext.Capture();
    private readonly TaskCompletionSource<T> _done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private T? _result;

    public Task<T> Task => _done.Task;

    public void Run(DbSession session)
    {
        if (_context is null)
        {
            _result = work(session);
            return;
        }

        ExecutionContext.Run(_context, static state =>
        {
            var (write, s) = ((QueuedWrite<T>, DbSession))state!;
            write._result = write.Invoke(s);
        }, (this, session));
    }

    public void Complete() => _done.TrySetResult(_result!);

    public void Fail(Exception error) => _done.TrySetException(error);

    private T Invoke(DbSession session) => work(session);
}
