using Pathway.Server.Api;
using Pathway.Server.Storage;

namespace Pathway.Server.Game;

/// <summary>Database access of the earn side: items, earn status, balances, earn records.</summary>
public static class EarnQueries
{
    public static List<TutorRow> Items(this DbSession s, string userId, long nowMs) =>
        s.Query($"SELECT {TutorRow.Columns} FROM nft_items WHERE user_id = @u ORDER BY display_order, id", TutorRow.Read, ("@u", userId))
            .Select(t => TutorRules.Settle(t, nowMs)).ToList();

    public static TutorRow? Item(this DbSession s, string userId, long id, long nowMs)
    {
        var row = s.QuerySingle($"SELECT {TutorRow.Columns} FROM nft_items WHERE user_id = @u AND id = @id", TutorRow.Read,
            ("@u", userId), ("@id", id));
        return row is null ? null : TutorRules.Settle(row, nowMs);
    }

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
        var read = t.Version;
        t.Version++;
        t.UpdatedMs = nowMs;
        var changed = s.Execute(
            """
            UPDATE nft_items SET level = @level, batery = @bat, attr_point = @ap, intel = @in, agi = @ag, luck = @lu, power = @po,
                status = @st, lock_release_ms = @lock, version = @v, updated_ms = @now
            WHERE id = @id AND user_id = @u AND version = @read
            """,
            ("@level", t.Level), ("@bat", t.Batery), ("@ap", t.AttrPoint), ("@in", t.Intel), ("@ag", t.Agi), ("@lu", t.Luck),
            ("@po", t.Power), ("@st", t.Status), ("@lock", t.LockReleaseMs), ("@v", t.Version), ("@now", nowMs),
            ("@id", t.Id), ("@u", t.UserId), ("@read", read));
        if (changed != 1)
        {
            throw new InvalidOperationException("The item changed during the transaction.");
        }
    }

    /// <summary>Deletes one of the user's boxes; false when it is not theirs or already gone (so it opens once).</summary>
    public static bool DeleteBox(this DbSession s, string userId, long boxId) =>
        s.Execute("DELETE FROM nft_items WHERE id = @id AND user_id = @u AND item_type = @type",
            ("@id", boxId), ("@u", userId), ("@type", TutorRules.TypeBox)) == 1;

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

    public static (long Id, double Balance, double Frozen, int Version, long Created, long Updated) Balance(this DbSession s, string userId, int currency) =>
        s.Query("SELECT id, balance, frozen, version, created_ms, updated_ms FROM balances WHERE user_id = @u AND currency = @c",
            r => (r.GetInt64(0), r.GetDouble(1), r.GetDouble(2), r.GetInt32(3), r.GetInt64(4), r.GetInt64(5)),
            ("@u", userId), ("@c", currency)).FirstOrDefault();

    /// <summary>
    /// Adds (or, negative, takes) an amount and writes the ledger line; returns false, changing nothing, when the
    /// balance would go below zero. The update is conditional on the version read, so a change that slipped in
    /// between (a store without serialised writes) fails the transaction instead of being overwritten.
    /// </summary>
    public static bool AddBalance(this DbSession s, string userId, int currency, double amount, string reason, long nowMs)
    {
        var current = s.Balance(userId, currency);
        var next = Math.Round(current.Balance + amount, 4);
        if (next < 0)
        {
            return false;
        }

        if (current.Id == 0)
        {
            s.Execute(
                """
                INSERT INTO balances (id, user_id, currency, balance, frozen, version, created_ms, updated_ms)
                VALUES (@id, @u, @c, @b, 0, 1, @now, @now)
                """,
                ("@id", s.NextId("balances")), ("@u", userId), ("@c", currency), ("@b", next), ("@now", nowMs));
        }
        else if (s.Execute(
                     """
                     UPDATE balances SET balance = @b, version = version + 1, updated_ms = @now
                     WHERE user_id = @u AND currency = @c AND version = @v
                     """,
                     ("@b", next), ("@now", nowMs), ("@u", userId), ("@c", currency), ("@v", current.Version)) != 1)
        {
            throw new InvalidOperationException("The balance changed during the transaction.");
        }

        Ledger.Write(s, userId, Ledger.CurrencyName(currency), Math.Round(next - current.Balance, 4), next, reason, nowMs);
        return true;
    }

    /// <summary>Takes an amount or refuses the request with "insufficient_balance".</summary>
    public static void Spend(this DbSession s, string userId, int currency, double amount, string reason, long nowMs)
    {
        if (!s.AddBalance(userId, currency, -amount, reason, nowMs))
        {
            throw ApiException.Refused(MessageKeys.InsufficientBalance);
        }
    }
}
