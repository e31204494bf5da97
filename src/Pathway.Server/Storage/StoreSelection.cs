namespace Pathway.Server.Storage;

/// <summary>Opens the store a <see cref="ServerOptions.Store"/> value names.</summary>
public static class StoreSelection
{
    public const string Sqlite = "sqlite";

    /// <summary>The environment variable that names the store when no --store is given.</summary>
    public const string EnvironmentVariable = "PATHWAY_STORE";

    public static bool IsSqlite(string store) => string.IsNullOrWhiteSpace(store) || store.Trim().Equals(Sqlite, StringComparison.OrdinalIgnoreCase);

    public static IGameStore Open(string store, string dataFolder) =>
        IsSqlite(store) ? new SqliteGameStore(dataFolder) : new PostgresGameStore(store);

    /// <summary>What to print about the store: the SQLite file, or the PostgreSQL server without the password.</summary>
    public static string Describe(string store, string dataFolder) =>
        IsSqlite(store) ? "sqlite " + Path.Combine(Path.GetFullPath(dataFolder), SqliteGameStore.FileName) : PostgresGameStore.Describe(store);

    /// <summary>Checks a connection string's form before anything starts, without echoing it (it may hold a password).</summary>
    public static void Validate(string store)
    {
        if (IsSqlite(store))
        {
            return;
        }

        try
        {
            _ = PostgresGameStore.Describe(store);
        }
        catch (ArgumentException)
        {
            throw new ArgumentException("--store takes \"sqlite\" or a PostgreSQL connection string such as \"Host=…;Database=…;Username=…\".");
        }
    }
}
