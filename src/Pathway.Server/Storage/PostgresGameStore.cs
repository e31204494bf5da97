using System.Data;
using System.Security.Cryptography;
using System.Text;
using Npgsql;

namespace Pathway.Server.Storage;

/// <summary>
/// PostgreSQL database shared by any number of server instances. Every write of a user first takes a
/// transaction-scoped advisory lock on that user, so the read-modify-write rules of one user run one at a
/// time across all instances; writes that belong to no user (schema, seed, clean-up) take one global lock,
/// so instances starting together migrate once. Inside an instance the writes of a user also queue on an
/// in-process lock first, so waiting costs no connection and no thread. A write that meets a serialisation
/// failure or a deadlock is retried a few times; then, like an unreachable database, it is refused with
/// <see cref="StoreUnavailableException"/>.
/// </summary>
public sealed class PostgresGameStore : IGameStore
{
    public const int MaxAttempts = 5;

    // Users share an in-process queue only when their ids fall on the same stripe; more stripes, fewer needless waits.
    private const int Stripes = 256;
    private static readonly long GlobalLockKey = LockKey("global");

    private readonly NpgsqlDataSource _source;
    private readonly SemaphoreSlim[] _userQueues = Enumerable.Range(0, Stripes).Select(_ => new SemaphoreSlim(1, 1)).ToArray();
    private readonly SemaphoreSlim _globalQueue = new(1, 1);

    public PostgresGameStore(string connectionString)
    {
        var builder = new NpgsqlConnectionStringBuilder(connectionString);
        Description = Describe(builder);
        if (builder.MaxAutoPrepare == 0)
        {
            // The rules run the same few hundred statements over and over: prepared once per connection, each is parsed and planned once.
            builder.MaxAutoPrepare = 256;
        }

        _source = NpgsqlDataSource.Create(builder);
    }

    /// <summary>Host, port, database and user, never the password.</summary>
    public string Description { get; }

    public T Read<T>(Func<DbSession, T> work) => Reach(() =>
    {
        using var connection = _source.OpenConnection();
        // One snapshot for all statements of the read; a read-only snapshot never fails to serialise.
        using var transaction = connection.BeginTransaction(IsolationLevel.RepeatableRead);
        var result = work(new DbSession(connection, transaction, postgres: true));
        transaction.Commit();
        return result;
    });

    public T ReadOne<T>(Func<DbSession, T> work) => Reach(() =>
    {
        using var connection = _source.OpenConnection();
        return work(new DbSession(connection, null, singleStatement: true, postgres: true));
    });

    public async Task<T> WriteAsync<T>(string userId, Func<DbSession, T> work)
    {
        var key = LockKey("user:" + userId);
        var queue = _userQueues[(int)((ulong)key % Stripes)];
        await queue.WaitAsync().ConfigureAwait(false);
        try
        {
            return await WriteLockedAsync(key, work).ConfigureAwait(false);
        }
        finally
        {
            queue.Release();
        }
    }

    public async Task<T> WriteGlobalAsync<T>(Func<DbSession, T> work)
    {
        await _globalQueue.WaitAsync().ConfigureAwait(false);
        try
        {
            return await WriteLockedAsync(GlobalLockKey, work).ConfigureAwait(false);
        }
        finally
        {
            _globalQueue.Release();
        }
    }

    public void Dispose()
    {
        _source.Dispose();
        foreach (var queue in _userQueues)
        {
            queue.Dispose();
        }

        _globalQueue.Dispose();
    }

    private async Task<T> WriteLockedAsync<T>(long key, Func<DbSession, T> work)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return Reach(() =>
                {
                    using var connection = _source.OpenConnection();
                    using var transaction = connection.BeginTransaction(IsolationLevel.ReadCommitted);
                    var session = new DbSession(connection, transaction, postgres: true);
                    session.Execute("SELECT pg_advisory_xact_lock(@k)", ("@k", key));
                    var result = work(session);
                    transaction.Commit();
                    return result;
                });
            }
            catch (PostgresException conflict) when (IsRetryable(conflict.SqlState))
            {
                if (attempt >= MaxAttempts)
                {
                    // A unique key that a racing write took stays a fault of its own; lasting conflicts are a busy database.
                    if (conflict.SqlState == PostgresErrorCodes.UniqueViolation)
                    {
                        throw;
                    }

                    throw new StoreUnavailableException($"A write met conflicting writes {attempt} times ({conflict.SqlState}).", conflict);
                }

                await Task.Delay(Random.Shared.Next(2, 10) * attempt).ConfigureAwait(false);
            }
        }
    }

    /// <summary>Serialisation failures and deadlocks, and a unique key taken by a write that committed first.</summary>
    private static bool IsRetryable(string state) =>
        state is PostgresErrorCodes.SerializationFailure or PostgresErrorCodes.DeadlockDetected or PostgresErrorCodes.UniqueViolation;

    /// <summary>Runs database work; a database that cannot be reached (or went away) becomes <see cref="StoreUnavailableException"/>.</summary>
    private static T Reach<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (NpgsqlException unreachable) when (IsUnreachable(unreachable))
        {
            throw new StoreUnavailableException("The database cannot be reached.", unreachable);
        }
    }

    private static bool IsUnreachable(NpgsqlException e) => e switch
    {
        PostgresException p => p.SqlState.StartsWith("08", StringComparison.Ordinal) || p.SqlState.StartsWith("57P", StringComparison.Ordinal)
            || p.SqlState == PostgresErrorCodes.TooManyConnections,
        _ => e.IsTransient || e.InnerException is System.Net.Sockets.SocketException or IOException or TimeoutException,
    };

    /// <summary>A stable 64-bit advisory-lock key (the same in every instance, unlike string hash codes).</summary>
    internal static long LockKey(string name) =>
        BitConverter.ToInt64(SHA256.HashData(Encoding.UTF8.GetBytes("pathway:" + name)), 0);

    /// <summary>The connection string to show in logs and output: everything but the password.</summary>
    public static string Describe(string connectionString) => Describe(new NpgsqlConnectionStringBuilder(connectionString));

    private static string Describe(NpgsqlConnectionStringBuilder builder) =>
        $"postgres Host={builder.Host};Port={builder.Port};Database={builder.Database};Username={builder.Username}";
}
