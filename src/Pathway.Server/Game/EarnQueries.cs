/*
 * Extends the database session with the reads and writes for items, earn status and balances.
 * Items and earn status are settled to the given time as they are read, and the settled values
 * reach the database only when the caller saves them. Items and balances carry a version that each
 * update checks and raises, so a stale write throws instead of overwriting. Every balance change
 * made here ends in the long ChangeBalances overload, which also writes the ledger.
 */
using Pathway.Server.Api;
using Pathway.Server.Storage;

namespace Pathway.Server.Game;

/// <summary>Database access of the earn side: items, earn status, balances, earn records.</summary>
public static class EarnQueries
{
    /// <summary>
    /// Settling happens in memory after the query, so the returned rows can differ from what is
    /// stored. The id breaks ties between equal display orders and keeps the list order steady.
    /// </summary>
    public static List<TutorRow> Items(this DbSession s, string userId, long nowMs) =>
        s.Query($"SELECT {TutorRow.Columns} FROM nft_items WHERE user_id = @u ORDER BY display_order, id", TutorRow.Read, ("@u", userId))
            .Select(t => TutorRules.Settle(t, nowMs)).ToList();

    /// <summary>
    /// The user id is part of the condition, so another user's item gives null just like one that
    /// does not exist.
    /// </summary>
    public static TutorRow? Item(this DbSession s, string userId, long id, long nowMs)
    {
        var row = s.QuerySingle($"SELECT {TutorRow.Columns} FROM nft_items WHERE user_id = @u AND id = @id", TutorRow.Read,
            ("@u", userId), ("@id", id));
        return row is null ? null : TutorRules.Settle(row, nowMs);
    }

    /// <summary>
    /// The version always starts at 0 and the update time is the creation time; the row's own
    /// Version and UpdatedMs are not used. The caller must have set the id already.
    /// </summary>
    public static void InsertItem(this DbSession s, TutorRow t) =>
        s.Execute(
            $"""
            INSERT INTO nft_items ({TutorRow.Columns}) VALUES (@id, @u, @type, @q, @level, @bat, @ap, @in, @inb, @ag, @agb,
                @lu, @lub, @po, @pob, @st, @lock, @order, 0, @c, @c)
            """,
            ("@id", t.Id), ("@u", t.UserId), ("@type", t.Type), ("@q", t.Quality), ("@level", t.Level), ("@bat", t.Batery),
            ("@ap", t.AttrPoint), ("@in", t.Intel), ("@inb", t.IntelBase), ("@ag", t.Agi), ("@agb", t.AgiBase), ("@lu", t.Luck),
            ("@lub", t.LuckBase), ("@po", t.Power), ("@pob", t.PowerBase), ("@st", t.Status), ("@lock", t.LockReleaseMs),
            ("@order", t.DisplayOrder), ("@c", t.CreatedMs));

    /// <summary>Writes a changed item, conditional on the version it was read with (a racing change fails the transaction).</summary>
    public static void SaveItem(this DbSession s, TutorRow t, long nowMs)
    {
        // The version as read goes into the condition and the raised one into the row: an item
        // read at version 4 is updated where version is 4 and becomes 5. As the object is raised
        // too, it can be saved again in the same transaction.
        var read = t.Version;
        t.Version++;
        t.UpdatedMs = nowMs;
        // Only the columns listed here are kept. Type, quality, base points and display order are
        // set at insert, and a change to them on the object would be lost.
        var changed = s.Execute(
            """
            UPDATE nft_items SET level = @level, batery = @bat, attr_point = @ap, intel = @in, agi = @ag, luck = @lu, power = @po,
                status = @st, lock_release_ms = @lock, version = @v, updated_ms = @now
            WHERE id = @id AND user_id = @u AND version = @read
            """,
            ("@level", t.Level), ("@bat", t.Batery), ("@ap", t.AttrPoint), ("@in", t.Intel), ("@ag", t.Agi), ("@lu", t.Luck),
            ("@po", t.Power), ("@st", t.Status), ("@lock", t.LockReleaseMs), ("@v", t.Version), ("@now", nowMs),
            ("@id", t.Id), ("@u", t.UserId), ("@read", read));
        // No row matched, so the item is gone or has another version; throwing keeps the caller
        // from going on as if it had been saved.
        if (changed != 1)
        {
            throw new InvalidOperationException("The item changed during the transaction.");
        }
    }

    /// <summary>Deletes one of the user's boxes; false when it is not theirs or already gone (so it opens once).</summary>
    public static bool DeleteBox(this DbSession s, string userId, long boxId) =>
        s.Execute("DELETE FROM nft_items WHERE id = @id AND user_id = @u AND item_type = @type",
            ("@id", boxId), ("@u", userId), ("@type", TutorRules.TypeBox)) == 1;

    /// <summary>
    /// A user without a row gets a fresh object with Id 0 that is not stored here; SaveEarnStatus
    /// takes that 0 as the sign to draw an id. Both the stored and the fresh object are settled
    /// before they are returned.
    /// </summary>
    public static EarnStatusRow EarnStatus(this DbSession s, string userId, long nowMs) =>
        (s.QuerySingle(
            """
            SELECT id, activated_tutor, activity_total, activity_remain, activity_day, status, version, created_ms, updated_ms
            FROM earn_status WHERE user_id = @u
            """,
            r => new EarnStatusRow
            {
                Id = r.GetInt64(0),
                UserId = userId,
                ActivatedTutor = r.GetInt64(1),
                ActivityTotal = r.GetInt32(2),
                ActivityRemain = r.GetInt32(3),
                ActivityDay = r.GetInt32(4),
                Status = r.GetInt32(5),
                Version = r.GetInt32(6),
                CreatedMs = r.GetInt64(7),
                UpdatedMs = r.GetInt64(8),
            },
            ("@u", userId)) ?? new EarnStatusRow { UserId = userId, CreatedMs = nowMs, UpdatedMs = nowMs }).Settle(nowMs);

    /// <summary>
    /// Inserts or updates by user id. An existing row keeps its id and creation time, and its
    /// version is raised in the database without being compared, so here the last write wins,
    /// unlike with items. The object passed in is left unchanged, including its Id and Version.
    /// </summary>
    public static void SaveEarnStatus(this DbSession s, EarnStatusRow e, long nowMs)
    {
        var id = e.Id != 0 ? e.Id : s.NextId("earn_status");
        s.Execute(
            """
            INSERT INTO earn_status (id, user_id, activated_tutor, activity_total, activity_remain, activity_day, status, version, created_ms, updated_ms)
            VALUES (@id, @u, @t, @total, @remain, @day, @st, 1, @now, @now)
            ON CONFLICT (user_id) DO UPDATE SET activated_tutor = @t, activity_total = @total, activity_remain = @remain,
                activity_day = @day, status = @st, version = earn_status.version + 1, updated_ms = @now
            """,
            ("@id", id), ("@u", e.UserId), ("@t", e.ActivatedTutor), ("@total", e.ActivityTotal), ("@remain", e.ActivityRemain),
            ("@day", e.ActivityDay), ("@st", e.Status), ("@now", nowMs));
    }

    /// <summary>
    /// A missing row gives the default value: all zeros, with Id 0 meaning that nothing is stored
    /// yet.
    /// </summary>
    public static BalanceRow Balance(this DbSession s, string userId, int currency) =>
        s.QuerySingleValue("SELECT id, balance, frozen, version, created_ms, updated_ms FROM balances WHERE user_id = @u AND currency = @c",
            r => new BalanceRow(r.GetInt64(0), r.GetDouble(1), r.GetDouble(2), r.GetInt32(3), r.GetInt64(4), r.GetInt64(5)),
            ("@u", userId), ("@c", currency)) ?? default;

    /// <summary>
    /// Adds (or, negative, takes) an amount and writes the ledger line; returns false, changing nothing, when the
    /// balance would go below zero.
    /// </summary>
    public static bool AddBalance(this DbSession s, string userId, int currency, double amount, string reason, long nowMs) =>
        s.ChangeBalances(userId, reason, nowMs, currency, amount, out _);

    /// <summary>Like <see cref="AddBalance"/>, giving the balance after the change.</summary>
    public static bool ChangeBalances(this DbSession s, string userId, string reason, long nowMs, int currency, double amount,
        out BalanceRow after)
    {
        // A second currency of -1 selects the single-balance form, so the second amount and result
        // carry no meaning.
        var done = s.ChangeBalances(userId, reason, nowMs, currency, amount, -1, 0, out var first, out _);
        after = first;
        return done;
    }

    /// <summary>
    /// Changes one balance (<paramref name="second"/> -1) or two balances of different currencies together: each sum is
    /// rounded to four decimals, and when either would go below zero nothing changes and the result is false. Both
    /// are read in one statement, updated in one statement, and their ledger lines (none for a zero amount) written in
    /// one statement. The update is conditional on the versions read, so a change that slipped in between (a store
    /// without serialised writes) fails the transaction instead of being overwritten.
    /// </summary>
    public static bool ChangeBalances(this DbSession s, string userId, string reason, long nowMs, int first, double firstAmount,
        int second, double secondAmount, out BalanceRow firstAfter, out BalanceRow secondAfter)
    {
        // Any non-negative number is taken as a real currency, 0 included.
        var two = second >= 0;
        // With one currency given twice, the single row would be taken as the first balance and
        // the second would look missing.
        if (two && second == first)
        {
            throw new ArgumentException("The two balances must be of different currencies.", nameof(second));
        }

        // Both start as zeros with Id 0, so a currency for which the query returns no row counts
        // as an empty balance still to be inserted.
        BalanceRow firstNow = default, secondNow = default;
        // The query is run for the side effect of its row callback, which sorts the rows by
        // currency since they may come in either order; the returned list of zeros is dropped.
        s.Query(
            two
                ? "SELECT currency, id, balance, frozen, version, created_ms, updated_ms FROM balances WHERE user_id = @u AND currency IN (@c, @d)"
                : "SELECT currency, id, balance, frozen, version, created_ms, updated_ms FROM balances WHERE user_id = @u AND currency = @c",
            r =>
            {
                var row = new BalanceRow(r.GetInt64(1), r.GetDouble(2), r.GetDouble(3), r.GetInt32(4), r.GetInt64(5), r.GetInt64(6));
                if (r.GetInt32(0) == first)
                {
                    firstNow = row;
                }
                else
                {
                    secondNow = row;
                }

                return 0;
            },
            two ? [("@u", userId), ("@c", first), ("@d", second)] : [("@u", userId), ("@c", first)]);

        // Rounding comes before the check below so that floating-point residue does not refuse a
        // valid change: taking 0.1 + 0.2 from 0.3 leaves a tiny negative number, which rounds to
        // zero and passes.
        var firstNext = Math.Round(firstNow.Balance + firstAmount, 4);
        var secondNext = Math.Round(secondNow.Balance + secondAmount, 4);
        // Both results are tested before anything is written, so one balance cannot change when
        // the other is refused.
        if (firstNext < 0 || (two && secondNext < 0))
        {
            firstAfter = secondAfter = default;
            return false;
        }

        // The single statement works only when both rows exist; if either is missing, the other
        // branch writes them one by one.
        if (two && firstNow.Id != 0 && secondNow.Id != 0)
        {
            // Each row is matched with its own version, so anything but 2 means that at least one
            // was changed meanwhile. With a count of 1 the other row has already been updated, so
            // the exception must be left to end the transaction.
            if (s.Execute(
                    """
                    UPDATE balances SET balance = CASE currency WHEN @c THEN @b ELSE @e END, version = version + 1, updated_ms = @now
                    WHERE user_id = @u AND ((currency = @c AND version = @v) OR (currency = @d AND version = @w))
                    """,
                    ("@b", firstNext), ("@e", secondNext), ("@now", nowMs), ("@u", userId), ("@c", first), ("@v", firstNow.Version),
                    ("@d", second), ("@w", secondNow.Version)) != 2)
            {
                throw new InvalidOperationException("The balance changed during the transaction.");
            }

            firstAfter = Changed(firstNow, firstNext, nowMs);
            secondAfter = Changed(secondNow, secondNext, nowMs);
        }
        else
        {
            // Store decides for each balance whether to insert or update, so a stored first
            // balance and a new second one can be mixed.
            firstAfter = Store(s, userId, first, firstNow, firstNext, nowMs);
            secondAfter = two ? Store(s, userId, second, secondNow, secondNext, nowMs) : default;
        }

        // The ledger gets the difference between the rounded balances rather than the amount asked
        // for, so its lines add up to what is stored. Adding 0.12345 to 1 stores the sum rounded
        // to four decimals and logs exactly that step. A null name marks the absent second
        // balance.
        Ledger.Write(s, userId, reason, nowMs,
            Ledger.CurrencyName(first), Math.Round(firstNext - firstNow.Balance, 4), firstNext,
            two ? Ledger.CurrencyName(second) : null, Math.Round(secondNext - secondNow.Balance, 4), secondNext);
        return true;
    }

    /// <summary>Takes an amount or refuses the request with "insufficient_balance"; gives the balance after.</summary>
    public static BalanceRow Spend(this DbSession s, string userId, int currency, double amount, string reason, long nowMs) =>
        s.ChangeBalances(userId, reason, nowMs, currency, -amount, out var after) ? after : throw ApiException.Refused(MessageKeys.InsufficientBalance);

    /// <summary>Writes one balance: inserted when it has no row yet, else updated conditional on the version read.</summary>
    private static BalanceRow Store(DbSession s, string userId, int currency, BalanceRow now, double next, long nowMs)
    {
        // Id 0 is the mark of a balance without a row. The record returned below repeats the
        // inserted values, version 1 and nothing frozen, so no second read is needed.
        if (now.Id == 0)
        {
            var id = s.NextId("balances");
            s.Execute(
                """
                INSERT INTO balances (id, user_id, currency, balance, frozen, version, created_ms, updated_ms)
                VALUES (@id, @u, @c, @b, 0, 1, @now, @now)
                """,
                ("@id", id), ("@u", userId), ("@c", currency), ("@b", next), ("@now", nowMs));
            return new BalanceRow(id, next, 0, 1, nowMs, nowMs);
        }

        // The version condition makes this update touch one row or none; none means the balance is
        // no longer the one the new sum was computed from.
        if (s.Execute(
                """
                UPDATE balances SET balance = @b, version = version + 1, updated_ms = @now
                WHERE user_id = @u AND currency = @c AND version = @v
                """,
                ("@b", next), ("@now", nowMs), ("@u", userId), ("@c", currency), ("@v", now.Version)) != 1)
        {
            throw new InvalidOperationException("The balance changed during the transaction.");
        }

        return Changed(now, next, nowMs);
    }

    /// <summary>
    /// Repeats in memory what the UPDATE statements do to a row: new balance, version raised by
    /// one, new update time. It must stay in step with them, or callers get a version that does not
    /// match the stored one.
    /// </summary>
    private static BalanceRow Changed(BalanceRow row, double next, long nowMs) => row with { Balance = next, Version = row.Version + 1, Updated = nowMs };
}
