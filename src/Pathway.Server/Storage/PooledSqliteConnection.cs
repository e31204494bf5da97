using Microsoft.Data.Sqlite;

namespace Pathway.Server.Storage;

/// <summary>An open SQLite connection kept by the store between requests, with the commands it has prepared.</summary>
internal sealed class PooledSqliteConnection(SqliteConnection connection) : IDisposable
{
    public SqliteConnection Connection { get; } = connection;

    public CommandCache Commands { get; } = new();

    public SqliteRawReads RawReads { get; } = new(connection);

    /// <summary>Set when the connection's state is in doubt (a rollback failed): it is closed instead of kept.</summary>
    public bool Broken { get; set; }

    public void Dispose()
    {
        Commands.Dispose();
        RawReads.Dispose();
        Connection.Dispose();
    }
}
