/*
 * Runs the same checks on two database engines: a theory takes its kind from Stores, NewPlace
 * makes an empty database for it, and Open puts a store on top. Tests that touch tables call
 * Schema.MigrateAsync first. Some open two stores on one place, as two servers sharing a database
 * would. xUnit makes a new instance for each case, so the folder list belongs to one case, and
 * Dispose runs after the test's own stores are closed.
 */
using Pathway.Server.Storage;

namespace Pathway.Server.Tests;

/// <summary>
/// What every store promises the rules, checked on SQLite and on PostgreSQL (a database of the private
/// cluster; skipped with the reason when its server binaries are not installed).
/// </summary>
public sealed class StoreBehaviourTests : IDisposable
{
    private readonly List<string> _folders = [];

    public static TheoryData<string> Stores => ["sqlite", "postgres"];

    public void Dispose()
    {
        foreach (var folder in _folders)
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A place for a new, empty database of the kind: a data folder, or a PostgreSQL database.</summary>
    private (string Store, string Folder) NewPlace(string kind)
    {
        var folder = Path.Combine(Path.GetTempPath(), "pathway-store-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        _folders.Add(folder);
        // A folder is made for PostgreSQL as well, since StoreSelection.Open takes both values;
        // only the store string differs.
        return (kind == "sqlite" ? StoreSelection.Sqlite : PostgresCluster.NewDatabase(), folder);
    }

    /// <summary>
    /// Calling this twice with the same place gives two independent stores over one database.
    /// </summary>
    private static IGameStore Open((string Store, string Folder) place) => StoreSelection.Open(place.Store, place.Folder);

    [SkippableTheory]
    [MemberData(nameof(Stores))]
    public void A_single_statement_read_refuses_a_second_statement(string kind)
    {
        using var store = Open(NewPlace(kind));
        Assert.Equal(1, store.ReadOne(s => s.Scalar("SELECT 1")));
        // The first Scalar is allowed and the second one throws. The same two statements under
        // Read succeed and give 1 + 2 = 3.
        Assert.Throws<InvalidOperationException>(() => store.ReadOne(s => s.Scalar("SELECT 1") + s.Scalar("SELECT 2")));
        Assert.Equal(3, store.Read(s => s.Scalar("SELECT 1") + s.Scalar("SELECT 2")));
    }

    [SkippableTheory]
    [MemberData(nameof(Stores))]
    public async Task A_write_that_fails_leaves_nothing_behind(string kind)
    {
        using var store = Open(NewPlace(kind));
        await Schema.MigrateAsync(store);
        // The insert has already run when the exception is thrown, so the count of 0 below shows a
        // rollback and not a statement that never ran.
        await Assert.ThrowsAsync<InvalidOperationException>(() => store.WriteAsync<int>("u1", s =>
        {
            s.Execute("INSERT INTO sequences (name, next_value) VALUES ('half', 1)");
            throw new InvalidOperationException("rule refused");
        }));
        Assert.Equal(0, store.ReadOne(s => s.Scalar("SELECT COUNT(*) FROM sequences WHERE name = 'half'")));
    }

    [SkippableTheory]
    [MemberData(nameof(Stores))]
    public async Task Writes_waiting_together_are_each_kept_or_undone_alone(string kind)
    {
        using var store = Open(NewPlace(kind));
        await Schema.MigrateAsync(store);
        // Gives the name back only when exactly one row was inserted, so a caller that compares
        // names also checks the row count.
        string Insert(DbSession s, string name) =>
            s.Execute("INSERT INTO sequences (name, next_value) VALUES (@n, 0)", ("@n", name)) == 1 ? name : "";

        // The first write holds the writer until all the others wait behind it, so they run together.
        using var entered = new ManualResetEventSlim();
        using var gate = new ManualResetEventSlim();
        // Started through Task.Run because the delegate blocks on the gate, and the test itself
        // must stay free to queue the other writes and open it.
        var first = Task.Run(() => store.WriteAsync("u1", s =>
        {
            entered.Set();
            gate.Wait(TimeSpan.FromMinutes(2));
            return Insert(s, "w0");
        }));
        Assert.True(entered.Wait(TimeSpan.FromMinutes(2)));
        // Each write inserts its own row before its outcome is decided, so a refused one has
        // something to undo: w3 is inserted and then throws, w4 is inserted and then hits the
        // taken key w0, w5 stays. ToList is needed because Select is lazy; without it no write
        // would be queued before the gate opens.
        var others = Enumerable.Range(1, 60).Select(i => store.WriteAsync("u1", s =>
        {
            var name = Insert(s, $"w{i}");
            return (i % 3) switch
            {
                0 => throw new InvalidOperationException("rule refused"),
                1 => Insert(s, "w0"), // a key that is taken: the database refuses it
                _ => name,
            };
        })).ToList();
        gate.Set();
        Assert.Equal("w0", await first);
        for (var i = 1; i <= 60; i++)
        {
            // The list starts at write 1, so write i is at index i - 1.
            var write = others[i - 1];
            switch (i % 3)
            {
                case 0:
                    await Assert.ThrowsAsync<InvalidOperationException>(() => write);
                    break;
                case 1:
                    await Assert.ThrowsAnyAsync<System.Data.Common.DbException>(() => write);
                    break;
                default:
                    Assert.Equal($"w{i}", await write);
                    break;
            }
        }

        // Survivors are w0 and the numbers with remainder 2, that is 2, 5, up to 59: 21 names. The
        // LIKE filter leaves out counters that the migration created. Both sides are sorted again
        // by ordinal, as a database collation may order names differently.
        var stored = store.Read(s => s.Query("SELECT name FROM sequences WHERE name LIKE 'w%' ORDER BY name", r => r.GetString(0)));
        var kept = Enumerable.Range(0, 61).Where(i => i == 0 || i % 3 == 2).Select(i => $"w{i}").Order(StringComparer.Ordinal);
        Assert.Equal(kept, stored.Order(StringComparer.Ordinal));
    }

    [SkippableTheory]
    [MemberData(nameof(Stores))]
    public async Task Parallel_read_modify_writes_of_one_user_lose_no_update(string kind)
    {
        // Read, then write what was read plus one, in two statements: exact only if writes of a user never interleave.
        var place = NewPlace(kind);
        using var first = Open(place);
        using var second = Open(place);
        await Schema.MigrateAsync(first);
        await first.WriteGlobalAsync(s => s.Execute("INSERT INTO sequences (name, next_value) VALUES ('counter', 0)"));
        // Even numbers go through one store and odd ones through the other, 100 each, so a lock
        // held inside a single store would not be enough. If two writes both read 7, both would
        // store 8 and the total would end below 200.
        var writes = Enumerable.Range(0, 200).Select(i => Task.Run(() => (i % 2 == 0 ? first : second).WriteAsync("u1", s =>
        {
            var value = s.Scalar("SELECT next_value FROM sequences WHERE name = 'counter'");
            return s.Execute("UPDATE sequences SET next_value = @v WHERE name = 'counter'", ("@v", value + 1));
        })));
        await Task.WhenAll(writes);
        Assert.Equal(200, first.Read(s => s.Scalar("SELECT next_value FROM sequences WHERE name = 'counter'")));
    }

    [SkippableTheory]
    [MemberData(nameof(Stores))]
    public async Task Two_stores_migrating_an_empty_database_at_once_migrate_it_once(string kind)
    {
        var place = NewPlace(kind);
        using var first = Open(place);
        using var second = Open(place);
        // MigrateAsync returns the version it found. Whichever store wins sees 0 and the other
        // sees the latest version; the order is open, so the results are sorted before comparing.
        var before = await Task.WhenAll(Task.Run(() => Schema.MigrateAsync(first)), Task.Run(() => Schema.MigrateAsync(second)));
        Assert.Equal([0, Schema.LatestVersion], before.Order());
        Assert.Equal(Schema.LatestVersion, first.ReadOne(s => s.Scalar("SELECT version FROM schema_version")));
        Assert.Equal(1, first.ReadOne(s => s.Scalar("SELECT COUNT(*) FROM schema_version")));
        // The products come from the migration, so a count other than 6 would show that its rows
        // were added twice or not at all.
        Assert.Equal(6, first.ReadOne(s => s.Scalar("SELECT COUNT(*) FROM products")));
        Assert.Equal(Schema.LatestVersion, await Schema.MigrateAsync(second));
    }

    [SkippableTheory]
    [MemberData(nameof(Stores))]
    public async Task Counters_give_distinct_ids_to_parallel_writes_of_many_users_and_go_on_from_their_stored_value(string kind)
    {
        using var store = Open(NewPlace(kind));
        await Schema.MigrateAsync(store);
        await store.WriteGlobalAsync(s => s.Execute("UPDATE sequences SET next_value = 500 WHERE name = 'ledger'"));
        // Called twice on purpose: preparing again must neither reset the counter nor skip ahead,
        // or the ids would not start at the stored 500.
        await Counters.PrepareSequencesAsync(store);
        await Counters.PrepareSequencesAsync(store);
        var ids = await Task.WhenAll(Enumerable.Range(0, 100).Select(i => Task.Run(() =>
            store.WriteAsync("u" + i, s => Pathway.Server.Game.UserQueries.NextId(s, "ledger")))));
        // The 100 writes belong to 100 different users and must share out exactly 500 to 599, with
        // no gap and no duplicate.
        Assert.Equal(Enumerable.Range(500, 100).Select(i => (long)i), ids.Order());
    }
}
