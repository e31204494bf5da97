using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Pathway.Server.Storage;

/// <summary>
/// The busiest one-row reads, run on statements the connection has prepared itself: one text value bound, one
/// step, two integers read, reset; no command, reader or statement list per run. Not thread-safe: it belongs to
/// its connection, which one request uses at a time.
/// </summary>
internal sealed class SqliteRawReads(SqliteConnection connection) : IDisposable
{
    // As long as a command waits for a lock before giving up (the store's default timeout).
    private static readonly TimeSpan BusyLimit = TimeSpan.FromSeconds(30);

    private readonly Dictionary<string, sqlite3_stmt> _statements = new(StringComparer.Ordinal);

    /// <summary>The first two integer columns of the row <paramref name="sql"/> selects by its one text parameter; false when there is none.</summary>
    public bool TryReadInt64Pair(string sql, string key, out long first, out long second)
    {
        var db = connection.Handle ?? throw new InvalidOperationException("The connection is not open.");
        if (!_statements.TryGetValue(sql, out var statement))
        {
            Check(raw.sqlite3_prepare_v2(db, sql, out statement), db);
            _statements.Add(sql, statement);
        }

        try
        {
            Check(raw.sqlite3_bind_text(statement, 1, key), db);
            var started = Environment.TickCount64;
            int rc;
            while ((rc = raw.sqlite3_step(statement)) is raw.SQLITE_BUSY or raw.SQLITE_LOCKED
                   && Environment.TickCount64 - started < (long)BusyLimit.TotalMilliseconds)
            {
                raw.sqlite3_reset(statement);
                Thread.Yield();
            }

            if (rc == raw.SQLITE_ROW)
            {
                first = raw.sqlite3_column_int64(statement, 0);
                second = raw.sqlite3_column_int64(statement, 1);
                return true;
            }

            Check(rc == raw.SQLITE_DONE ? raw.SQLITE_OK : rc, db);
            first = second = 0;
            return false;
        }
        finally
        {
            raw.sqlite3_reset(statement);
            raw.sqlite3_clear_bindings(statement);
        }
    }

    /// <summary>Finalises the statements; runs before the connection closes.</summary>
    public void Dispose()
    {
        foreach (var statement in _statements.Values)
        {
            statement.Dispose();
        }

        _statements.Clear();
    }

    private static void Check(int rc, sqlite3 db)
    {
        if (rc != raw.SQLITE_OK)
        {
            throw new SqliteException(raw.sqlite3_errmsg(db).utf8_to_string(), rc);
        }
    }
}
