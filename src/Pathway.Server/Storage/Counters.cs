namespace Pathway.Server.Storage;

/// <summary>
/// Named counters that give integer ids. On SQLite they are rows of <c>sequences</c>, which the single writer
/// keeps exact. On PostgreSQL a counter row would be locked by every write that takes an id until it commits,
/// queueing the writes of all users behind one another; there the busy counters are database sequences instead
/// (created once from the row's value, so ids go on where they were; a rolled-back write leaves a gap).
/// </summary>
public static class Counters
{
    private static readonly string[] Sequences = ["ledger", "nft_items", "earn_records", "earn_status", "balances"];

    public static bool IsSequence(string name) => Sequences.Contains(name);

    public static string SequenceName(string name) => "counter_" + name;

    /// <summary>Creates each missing sequence, starting at its counter row's next value. Idempotent; run under the global lock.</summary>
    public static Task PrepareSequencesAsync(IGameStore store) => store.WriteGlobalAsync(s =>
    {
        if (!s.IsPostgres)
        {
            return 0;
        }

        foreach (var name in Sequences)
        {
            var sequence = SequenceName(name);
            if (s.Scalar("SELECT COUNT(*) FROM pg_class WHERE relname = @q AND relkind = 'S'", ("@q", sequence)) > 0)
            {
                continue;
            }

            // The name is one of the constants above, never input.
            s.Execute($"CREATE SEQUENCE {sequence} AS BIGINT MINVALUE 1");
            s.Execute("SELECT setval(CAST(@q AS regclass), COALESCE((SELECT MAX(next_value) FROM sequences WHERE name = @n), 1), false)",
                ("@q", sequence), ("@n", name));
        }

        return 0;
    });
}
