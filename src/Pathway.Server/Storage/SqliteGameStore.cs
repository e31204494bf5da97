using Microsoft.Data.Sqlite;

namespace Pathway.Server.Storage;

/// <summary>
/// SQLite file in the data folder, WAL journal. SQLite has a single writer, so writes queue in process (no
/// busy-waiting) and one writer runs them in turn. The writes waiting when it starts share one transaction (BEGIN
/// IMMEDIATE, which also protects against a second process on the same file), each inside its own savepoint: a
/// refused write is rolled back alone, and one commit (one sync of the journal to disk) makes the whole batch durable
/// before any of its callers hears back. Open connections are kept between requests with the statements they have
/// prepared, so a request's statements are bound and run, not parsed again.
/// </summary>
public sealed class SqliteGameStore : IGameStore
{
    public const string FileName = "pathway.db";

    private readonly string _connectionString;
    // Enough to share one commit among all the writes that many clients send at once, few enough to answer soon.
    private const int MaxBatch = 256;

    // SQLITE_CONSTRAINT undoes only the statement that broke it, so the write alone is refused; other SQLite errors fail the batch.
    private const int ConstraintFailed = 19;

    private readonly List<IQueuedWrite> _queued = [];
    private bool _writing;

    // Connections kept open for the next request; more than this many idle at once are closed.
    private readonly int _maxIdle = Math.Max(8, Environment.ProcessorCount * 2);
    private readonly Stack<PooledSqliteConnection> _idle = new();
    private bool _disposed;

    public SqliteGameStore(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path) && !OperatingSystem.IsWindows())
        {
            // Owner-only from the first byte; SQLite gives its WAL and shared-memory files the same mode.
            using var created = new FileStream(path, new FileStreamOptions
            {
                Mode = FileMode.CreateNew,
                Access = FileAccess.Write,
                UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite,
            });
        }

        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();

        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode=WAL;";
        command.ExecuteNonQuery();
    }

    // A deferred transaction gives all statements of one read the same snapshot; it never takes the write lock.
    public T Read<T>(Func<DbSession, T> work) => Use(pooled => InTransaction(pooled, "BEGIN DEFERRED", work));

    // BEGIN and COMMIT around a single statement cost about as much as the statement itself and
    // lengthen the queue on SQLite's read locks when many requests read at once.
    public T ReadOne<T>(Func<DbSession, T> work) =>
        Use(pooled => work(new DbSession(pooled.Connection, null, singleStatement: true, commands: pooled.Commands, rawReads: pooled.RawReads)));

    public Task<T> WriteAsync<T>(string userId, Func<DbSession, T> work) => WriteGlobalAsync(work);

    public Task<T> WriteGlobalAsync<T>(Func<DbSession, T> work)
    {
        var write = new QueuedWrite<T>(work);
        bool start;
        lock (_queued)
        {
            _queued.Add(write);
            start = !_writing;
            _writing = true;
        }

        if (start)
        {
            ThreadPool.UnsafeQueueUserWorkItem(static store => store.RunWrites(), this, preferLocal: false);
        }

        return write.Task;
    }

    public void Dispose()
    {
        lock (_idle)
        {
            _disposed = true;
            while (_idle.TryPop(out var pooled))
            {
                pooled.Dispose();
            }
        }

        using var connection = new SqliteConnection(_connectionString);
        SqliteConnection.ClearPool(connection);
    }

    /// <summary>The writer: runs the queued writes batch after batch until none are left.</summary>
    private void RunWrites()
    {
        var batch = new List<IQueuedWrite>();
        while (true)
        {
            batch.Clear();
            lock (_queued)
            {
                if (_queued.Count == 0)
                {
                    _writing = false;
                    return;
                }

                var count = Math.Min(MaxBatch, _queued.Count);
                batch.AddRange(_queued.GetRange(0, count));
                _queued.RemoveRange(0, count);
            }

            RunBatch(batch);
        }
    }

    /// <summary>One transaction for the batch, a savepoint per write; results go out after the commit, refusals at once.</summary>
    private void RunBatch(List<IQueuedWrite> batch)
    {
        if (batch.Count == 1)
        {
            var single = batch[0];
            try
            {
                Use(pooled => InTransaction(pooled, "BEGIN IMMEDIATE", s =>
                {
                    single.Run(s);
                    return 0;
                }));
            }
            catch (Exception error)
            {
                single.Fail(error);
                return;
            }

            single.Complete();
            return;
        }

        var done = new List<IQueuedWrite>(batch.Count);
        try
        {
            Use(pooled => InTransaction(pooled, "BEGIN IMMEDIATE", s =>
            {
                foreach (var write in batch)
                {
                    s.Execute("SAVEPOINT write");
                    try
                    {
                        write.Run(s);
                    }
                    catch (Exception refusal) when (refusal is not SqliteException { SqliteErrorCode: not ConstraintFailed })
                    {
                        s.Execute("ROLLBACK TO write");
                        s.Execute("RELEASE write");
                        write.Fail(refusal);
                        continue;
                    }

                    s.Execute("RELEASE write");
                    done.Add(write);
                }

                return 0;
            }));
        }
        catch (Exception error)
        {
            // The batch did not commit: none of its writes was stored, those refused already have their answer.
            foreach (var write in batch)
            {
                write.Fail(error);
            }

            return;
        }

        foreach (var write in done)
        {
            write.Complete();
        }
    }

    /// <summary>
    /// Runs work in a transaction begun and ended by the connection's own prepared statements (a transaction object
    /// would create and finalise new commands for BEGIN and COMMIT every time). Work that fails is rolled back.
    /// </summary>
    private static T InTransaction<T>(PooledSqliteConnection pooled, string begin, Func<DbSession, T> work)
    {
        var session = new DbSession(pooled.Connection, null, commands: pooled.Commands);
        session.Execute(begin);
        T result;
        try
        {
            result = work(session);
        }
        catch
        {
            try
            {
                session.Execute("ROLLBACK");
            }
            catch (SqliteException)
            {
                // SQLite may have ended the transaction itself; a connection in doubt is not kept.
                pooled.Broken = true;
            }

            throw;
        }

        session.Execute("COMMIT");
        return result;
    }

    /// <summary>Runs work on a kept connection (or a new one); a connection whose work failed in SQLite itself is closed, not kept.</summary>
    private T Use<T>(Func<PooledSqliteConnection, T> work)
    {
        PooledSqliteConnection? pooled = null;
        lock (_idle)
        {
            // A closed store opens no connection again (a write still queued when it closed fails instead).
            ObjectDisposedException.ThrowIf(_disposed, this);
            _idle.TryPop(out pooled);
        }

        pooled ??= new PooledSqliteConnection(Open());
        T result;
        try
        {
            result = work(pooled);
        }
        catch (SqliteException)
        {
            pooled.Dispose();
            throw;
        }
        catch when (!pooled.Broken)
        {
            Keep(pooled);
            throw;
        }
        catch
        {
            pooled.Dispose();
            throw;
        }

        Keep(pooled);
        return result;
    }

    private void Keep(PooledSqliteConnection pooled)
    {
        lock (_idle)
        {
            if (!_disposed && _idle.Count < _maxIdle)
            {
                _idle.Push(pooled);
                return;
            }
        }

        pooled.Dispose();
    }

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        return connection;
    }
}
