using Microsoft.Data.Sqlite;

namespace Pathway.Server.Storage;

/// <summary>
/// SQLite file in the data folder, WAL journal. SQLite has a single writer, so writes queue on one
/// in-process lock (no busy-waiting) and still take the database write lock up front (BEGIN IMMEDIATE),
/// which also protects against a second process on the same file.
/// </summary>
public sealed class SqliteGameStore : IGameStore
{
    public const string FileName = "pathway.db";

    private readonly string _connectionString;
    private readonly SemaphoreSlim _writeLock = new(1, 1);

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

    public T Read<T>(Func<DbSession, T> work)
    {
        using var connection = Open();
        // A deferred transaction gives all statements of one read the same snapshot; it never takes the write lock.
        using var transaction = connection.BeginTransaction(deferred: true);
        var result = work(new DbSession(connection, transaction));
        transaction.Commit();
        return result;
    }

    public T ReadOne<T>(Func<DbSession, T> work)
    {
        // BEGIN and COMMIT around a single statement cost about as much as the statement itself and
        // lengthen the queue on SQLite's read locks when many requests read at once.
        using var connection = Open();
        return work(new DbSession(connection, null, singleStatement: true));
    }

    public Task<T> WriteAsync<T>(string userId, Func<DbSession, T> work) => WriteGlobalAsync(work);

    public async Task<T> WriteGlobalAsync<T>(Func<DbSession, T> work)
    {
        await _writeLock.WaitAsync().ConfigureAwait(false);
        try
        {
            using var connection = Open();
            using var transaction = connection.BeginTransaction(deferred: false);
            var result = work(new DbSession(connection, transaction));
            transaction.Commit();
            return result;
        }
        finally
        {
            _writeLock.Release();
        }
    }

    public void Dispose()
    {
        _writeLock.Dispose();
        using var connection = new SqliteConnection(_connectionString);
        SqliteConnection.ClearPool(connection);
    }

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        return connection;
    }
}
