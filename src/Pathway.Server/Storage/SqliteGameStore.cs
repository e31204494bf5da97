using Microsoft.Data.Sqlite;

namespace Pathway.Server.Storage;

/// <summary>
/// SQLite file in the data folder, WAL journal. SQLite has a single writer, so writes queue on one
/// in-process lock (no busy-waiting) and still take the database write lock up front (BEGIN IMMEDIATE),
/// which also protects against a second process on the same file. Open connections are kept between requests
/// with the statements they have prepared, so a request's statements are bound and run, not parsed again.
/// </summary>
public sealed class SqliteGameStore : IGameStore
{
    public const string FileName = "pathway.db";

    private readonly string _connectionString;
    private readonly SemaphoreSlim _writeLock = new(1, 1);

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
        Use(pooled => work(new DbSession(pooled.Connection, null, singleStatement: true, commands: pooled.Commands)));

    public Task<T> WriteAsync<T>(string userId, Func<DbSession, T> work) => WriteGlobalAsync(work);

    public async Task<T> WriteGlobalAsync<T>(Func<DbSession, T> work)
    {
        await _writeLock.WaitAsync().ConfigureAwait(false);
        try
        {
            return Use(pooled => InTransaction(pooled, "BEGIN IMMEDIATE", work));
        }
        finally
        {
            _writeLock.Release();
        }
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

        _writeLock.Dispose();
        using var connection = new SqliteConnection(_connectionString);
        SqliteConnection.ClearPool(connection);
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
