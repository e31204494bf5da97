/*
 * Extends the database session with the SQL for users, permissions and named counters. A user row
 * is loaded, changed in memory and passed to Save, which updates the table and then turns the
 * row's pending energy and heart changes into ledger entries. Insert does the same for a new user
 * with opening entries. Both clear the pending list, so each change is logged once.
 */
using Pathway.Server.Api;
using Pathway.Server.Storage;

namespace Pathway.Server.Game;

/// <summary>Reading and writing the users table and the per-user permission rows.</summary>
public static class UserQueries
{
    /// <summary>
    /// A missing user ends in the unauthenticated refusal, so callers never receive null.
    /// </summary>
    public static UserRow Load(this DbSession s, string userId) =>
        s.QuerySingle($"SELECT {UserRow.Columns} FROM users WHERE id = @id", UserRow.Read, ("@id", userId))
        ?? throw Unknown();

    /// <summary>The refusal of a request whose token names a user that is no longer there.</summary>
    public static ApiException Unknown() => new(StatusCodes.Status401Unauthorized, MessageKeys.Unauthenticated);

    /// <summary>
    /// Writes the full set of editable columns from the row, not just the changed ones. Label,
    /// password hash and creation time are left alone. The passed row is modified too: its version
    /// and update time match what was stored.
    /// </summary>
    public static void Save(this DbSession s, UserRow u, long nowMs)
    {
        u.Version++;
        u.UpdatedMs = nowMs;
        s.Execute(
            """
            UPDATE users SET email = @email, name = @name, language = @language, avatar_type = @avatar,
                stage_progress = @stage, breaking_progress = @breaking, pronun_progress = @pronun, listening_progress = @listening,
                energy_total = @et, energy_last_lose_ms = @el, hearts_total = @ht, hearts_last_lose_ms = @hl,
                bag_slots = @slots, version = @version, updated_ms = @updated
            WHERE id = @id
            """,
            ("@email", u.Email), ("@name", u.Name), ("@language", u.Language), ("@avatar", u.AvatarType),
            ("@stage", u.StageProgress), ("@breaking", u.BreakingProgress), ("@pronun", u.PronunProgress), ("@listening", u.ListeningProgress),
            ("@et", u.Energy.Total), ("@el", u.Energy.LastLoseMs), ("@ht", u.Hearts.Total), ("@hl", u.Hearts.LastLoseMs),
            ("@slots", u.BagSlots), ("@version", u.Version), ("@updated", u.UpdatedMs), ("@id", u.Id));
        WriteLedger(s, u, nowMs);
    }

    /// <summary>Writes the row's energy and heart changes with the balance after each (counted back from the saved totals).</summary>
    private static void WriteLedger(DbSession s, UserRow u, long nowMs)
    {
        // Only these two currencies have an entry, so a pending change in any other would throw on
        // lookup.
        var after = new Dictionary<string, int> { [Ledger.Energy] = u.Energy.Total, [Ledger.Heart] = u.Hearts.Total };
        var before = new Dictionary<string, int>(after);
        // The first pass undoes the changes to find the starting balances. With energy saved as 7
        // after changes of -2 and +1, it arrives at 7 + 2 - 1 = 8.
        foreach (var (currency, amount, _) in u.PendingChanges)
        {
            before[currency] -= amount;
        }

        // The second pass replays them in order, so each entry carries its own running balance: 6
        // after the -2, then 7 after the +1, which equals the saved total.
        foreach (var (currency, amount, reason) in u.PendingChanges)
        {
            before[currency] += amount;
            Ledger.Write(s, u.Id, currency, amount, before[currency], reason, nowMs);
        }

        // Without this, saving the same row again would log the changes twice and compute wrong
        // balances.
        u.ClearPendingChanges();
    }

    /// <summary>
    /// A new user starts at version 0 with the update time equal to the creation time. The password
    /// hash is a separate argument because the update statement in Save does not write it.
    /// </summary>
    public static void Insert(this DbSession s, UserRow u, string passwordHash)
    {
        s.Execute(
            """
            INSERT INTO users (id, label, email, name, password_hash, language, avatar_type, stage_progress, breaking_progress,
                pronun_progress, listening_progress, energy_total, energy_last_lose_ms, hearts_total, hearts_last_lose_ms,
                bag_slots, version, created_ms, updated_ms)
            VALUES (@id, @label, @email, @name, @pw, @language, @avatar, @stage, @breaking, @pronun, @listening,
                @et, @el, @ht, @hl, @slots, 0, @created, @created)
            """,
            ("@id", u.Id), ("@label", u.Label), ("@email", u.Email), ("@name", u.Name), ("@pw", passwordHash), ("@language", u.Language),
            ("@avatar", u.AvatarType), ("@stage", u.StageProgress), ("@breaking", u.BreakingProgress), ("@pronun", u.PronunProgress),
            ("@listening", u.ListeningProgress), ("@et", u.Energy.Total), ("@el", u.Energy.LastLoseMs), ("@ht", u.Hearts.Total),
            ("@hl", u.Hearts.LastLoseMs), ("@slots", u.BagSlots), ("@created", u.CreatedMs));
        // The opening entry uses the total as both amount and balance, as if counted up from zero,
        // so the ledger's amounts add up to the balance from the first entry.
        Ledger.Write(s, u.Id, Ledger.Energy, u.Energy.Total, u.Energy.Total, LedgerReasons.Opening, u.CreatedMs);
        Ledger.Write(s, u.Id, Ledger.Heart, u.Hearts.Total, u.Hearts.Total, LedgerReasons.Opening, u.CreatedMs);
        // Changes already made to the new row are part of the opening totals, so keeping them
        // pending would log them a second time on the next save.
        u.ClearPendingChanges();
    }

    /// <summary>
    /// A user without rows gets an empty set, not null.
    /// </summary>
    public static HashSet<string> Permissions(this DbSession s, string userId) =>
        [.. s.Query("SELECT permission FROM permissions WHERE user_id = @u", r => r.GetString(0), ("@u", userId))];

    /// <summary>
    /// Granting a permission the user already holds changes nothing, so the call can be repeated.
    /// </summary>
    public static void Grant(this DbSession s, string userId, string permission) =>
        s.Execute("INSERT INTO permissions (user_id, permission) VALUES (@u, @p) ON CONFLICT (user_id, permission) DO NOTHING",
            ("@u", userId), ("@p", permission));

    /// <summary>The next value of a named counter (ids of integer-keyed rows), inside the caller's transaction, in one statement.</summary>
    public static long NextId(this DbSession s, string name) => s.NextIds(name, 1);

    /// <summary>The first of <paramref name="count"/> consecutive values of a named counter (on SQLite; a database sequence gives one).</summary>
    public static long NextIds(this DbSession s, string name, int count) =>
        s.IsPostgres && Counters.IsSequence(name)
            ? count == 1 ? s.Scalar("SELECT nextval(CAST(@q AS regclass))", ("@q", Counters.SequenceName(name)))
                : throw new ArgumentOutOfRangeException(nameof(count), "A database sequence gives one value at a time.")
            : s.Scalar(
                """
                INSERT INTO sequences (name, next_value) VALUES (@n, 1 + @k)
                ON CONFLICT (name) DO UPDATE SET next_value = sequences.next_value + @k
                RETURNING next_value - @k
                """,
                ("@n", name), ("@k", count));
}
