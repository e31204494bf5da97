namespace Pathway.Server.Storage;

/// <summary>A write waiting for its turn in the SQLite store's next batch.</summary>
internal interface IQueuedWrite
{
    /// <summary>Runs the work in the batch's transaction, in the execution context of the request that queued it.</summary>
    void Run(DbSession session);

    /// <summary>The batch committed: hands the caller its result.</summary>
    void Complete();

    /// <summary>The write was refused or its batch failed: nothing of it was stored.</summary>
    void Fail(Exception error);
}
