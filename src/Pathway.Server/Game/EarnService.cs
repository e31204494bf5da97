/*
 * Serves the reads and writes around a user's items, balances and earning state. Instance methods
 * run inside one store session, reads through Read and writes through WriteAsync keyed by the
 * user. The usual path is to equip a tutor, start earning, then consume one activity per stage,
 * which drains the tutor's battery and books tokens; stopping or unequipping sets the status back
 * to 0. These steps share the user's EarnStatusRow, which each loads afresh using a single clock
 * reading. Refusals are thrown as ApiException before the step writes anything.
 */
using Pathway.Server.Api;
using Pathway.Server.Storage;
using Pathway.Server.Wire;

namespace Pathway.Server.Game;

/// <summary>The earn reads the learning screens use, start earning and the per-stage activity.</summary>
public sealed class EarnService(GameContext game)
{
    public object InventoryItems(string userId, MediaLinks media) => game.Store.Read(s =>
    {
        var now = game.NowMs;
        var items = s.Items(userId, now);
        var earn = s.EarnStatus(userId, now);
        // The same rows go out in two shapes: plain inventory records, and ToWire objects that
        // also carry an image picked by item type and quality.
        return (object)new
        {
            inventory_items = items.Select(t => new NFTChillInventoryItemFullData
            {
                id = (int)t.Id,
                user_id = userId,
                display_order = t.DisplayOrder,
                item_id = (int)t.Id,
                item_type = t.Type,
                insert_datetime = TimeFormat.Iso(t.CreatedMs),
                update_datetime = TimeFormat.Iso(t.UpdatedMs),
            }).ToList(),
            items = items.Select(t => TutorRules.ToWire(t, ImageOf(t, media))).ToList(),
            earn_status = EarnWire(earn),
        };
    });

    public object Balances(string userId) => game.Store.Read(s => (object)new
    {
        balance_gem = BalanceWire(s, userId, GameRules.GemCurrency),
        balance_token = BalanceWire(s, userId, GameRules.TokenCurrency),
    });

    public static object OpenBoxConfig() => new { open_rate = TutorRules.OpenRateConfig() };

    public Task<object> StartEarningAsync(string userId) => game.Store.WriteAsync(userId, s =>
    {
        var now = game.NowMs;
        var earn = s.EarnStatus(userId, now);
        // Throws when no tutor is equipped, so the checks below can rely on having one.
        var tutor = ActivatedTutor(s, earn, now);
        TutorService.RefuseLocked(tutor, now);

        // Battery can be fractional: 0.99 left is refused, exactly 1 is enough.
        if (tutor.Batery < 1)
        {
            throw ApiException.Refused(MessageKeys.InsufficientBatery);
        }

        if (earn.ActivityRemain <= 0)
        {
            throw ApiException.Refused(MessageKeys.InsufficientActivityRemain);
        }

        earn.Status = 1;
        s.SaveEarnStatus(earn, now);
        // The row is read again after the save, so the answer reflects what is stored.
        return (object)new { earn_status = EarnWire(s.EarnStatus(userId, now)) };
    });

    /// <summary>Equips one of the user's tutors (one at a time); the earning switch stays as it was.</summary>
    public Task<object> EquipAsync(string userId, long tutorId) => game.Store.WriteAsync(userId, s =>
    {
        var now = game.NowMs;
        var tutor = TutorService.OwnTutor(s, userId, tutorId, now);
        TutorService.RefuseLocked(tutor, now);
        var earn = s.EarnStatus(userId, now);
        // Equipping the tutor already in place saves nothing. Status is left alone, so changing
        // tutors while earning continues with the new one.
        if (earn.ActivatedTutor != tutor.Id)
        {
            earn.ActivatedTutor = tutor.Id;
            s.SaveEarnStatus(earn, now);
        }

        return (object)new { earn_status = EarnClientWire.Status(s.EarnStatus(userId, now)) };
    });

    /// <summary>Unequips the tutor, which also switches earning off; without a tutor it changes nothing.</summary>
    public Task<object> UnequipAsync(string userId) => SetEarnStatusAsync(userId, _ => (0, 0));

    /// <summary>Switches earning off (again, when it already is).</summary>
    public Task<object> StopEarningAsync(string userId) => SetEarnStatusAsync(userId, e => (e.ActivatedTutor, 0));

    /// <summary>
    /// Unequip and stop differ only in the pair their callback returns, where tutor 0 means none;
    /// loading, comparing and saving are shared here.
    /// </summary>
    private Task<object> SetEarnStatusAsync(string userId, Func<EarnStatusRow, (long Tutor, int Status)> change) =>
        game.Store.WriteAsync(userId, s =>
        {
            var now = game.NowMs;
            var earn = s.EarnStatus(userId, now);
            var (tutor, status) = change(earn);
            // Comparing tutor and status as a pair makes repeats free of writes: unequipping from
            // (7, 1) saves (0, 0), and a second call finds (0, 0) already there.
            if ((tutor, status) != (earn.ActivatedTutor, earn.Status))
            {
                earn.ActivatedTutor = tutor;
                earn.Status = status;
                s.SaveEarnStatus(earn, now);
            }

            return (object)new { earn_status = EarnClientWire.Status(s.EarnStatus(userId, now)) };
        });

    /// <summary>A stage started while earning: one activity, the tutor's battery, tokens by its attributes.</summary>
    public Task<object> ConsumeActivityAsync(string userId) => game.Store.WriteAsync(userId, s =>
    {
        var now = game.NowMs;
        var earn = s.EarnStatus(userId, now);
        // Tested before the tutor is looked up, so a user who is not earning gets this refusal
        // even with nothing equipped.
        if (earn.Status == 0)
        {
            throw ApiException.Refused(MessageKeys.NotEarning);
        }

        var tutor = ActivatedTutor(s, earn, now);
        // Tested ahead of the general lock, so a tutor that is both transferring and locked is
        // reported as transferring.
        if (tutor.Status == TutorRules.StatusTransferring)
        {
            throw ApiException.Refused(MessageKeys.TransferringLockedTutor);
        }

        if (TutorRules.IsLocked(tutor, now))
        {
            throw ApiException.Refused(MessageKeys.LevelupLockedTutor);
        }

        if (earn.ActivityRemain <= 0)
        {
            throw ApiException.Refused(MessageKeys.InsufficientActivityRemain);
        }

        // The start checks are repeated because battery and activity shrink with each stage, and
        // another tutor may have been equipped since.
        if (tutor.Batery < 1)
        {
            throw ApiException.Refused(MessageKeys.InsufficientBatery);
        }

        // The cost is capped at what is left, so the battery cannot go below zero: with 1.2 left
        // and a cost of 1.5, 1.2 is used and 0 remains.
        var used = Math.Min(tutor.Batery, TutorRules.BateryPerActivity(tutor));
        // Worked out while the tutor still holds its battery from before this stage.
        var tokens = TutorRules.TokensEarned(tutor);
        // The remainder is kept to two decimals, so 0.917 is stored as 0.92, while earn_records
        // receives the unrounded amount used.
        tutor.Batery = Math.Round(tutor.Batery - used, 2);
        earn.ActivityRemain--;
        s.SaveItem(tutor, now);
        s.SaveEarnStatus(earn, now);
        // Credits the tokens and hands back the balance row after the change, which the answer
        // uses without another query.
        s.ChangeBalances(userId, LedgerReasons.Earning, now, GameRules.TokenCurrency, tokens, out var balance);
        var recordId = s.NextId("earn_records");
        s.Execute(
            "INSERT INTO earn_records (id, user_id, tutor_id, tokens, batery_used, created_ms) VALUES (@id, @u, @t, @k, @b, @now)",
            ("@id", recordId), ("@u", userId), ("@t", tutor.Id), ("@k", tokens), ("@b", used), ("@now", now));
        return (object)new
        {
            record = new NFTChillRecordFullData
            {
                user_id = userId,
                activity_total = earn.ActivityTotal,
                activity_remain = earn.ActivityRemain,
                batery = (float)tutor.Batery,
                token_balance = (float)balance.Balance,
                activated_tutor = (int)tutor.Id,
                id = (int)recordId,
            },
        };
    });

    public static string ImageOf(TutorRow t, MediaLinks media) =>
        t.Type == TutorRules.TypeBox ? media.Box(t.Quality, t.Id) : media.Tutor(t.Quality, t.Id);

    /// <summary>
    /// The equipped tutor travels as text: id 37 becomes "37", and 0 (none) becomes an empty
    /// string.
    /// </summary>
    public static NFTChillEarnStatusData EarnWire(EarnStatusRow e) => new()
    {
        id = (int)e.Id,
        user_id = e.UserId,
        activated_tutor = e.ActivatedTutor > 0 ? e.ActivatedTutor.ToString(System.Globalization.CultureInfo.InvariantCulture) : "",
        activity_total = e.ActivityTotal,
        activity_remain = e.ActivityRemain,
        status = e.Status,
        version = e.Version,
        insert_datetime = TimeFormat.Iso(e.CreatedMs),
        update_datetime = TimeFormat.Iso(e.UpdatedMs),
    };

    /// <summary>
    /// Looks the item up under the earning row's own user. No id, no such item, or an item that is
    /// not a tutor, such as a box, all end in the same refusal.
    /// </summary>
    private static TutorRow ActivatedTutor(DbSession s, EarnStatusRow earn, long now)
    {
        var tutor = earn.ActivatedTutor > 0 ? s.Item(earn.UserId, earn.ActivatedTutor, now) : null;
        return tutor is { Type: TutorRules.TypeTutor } ? tutor : throw ApiException.Refused(MessageKeys.NoActivatedTutor);
    }

    private static NFTChillBalanceFullData BalanceWire(DbSession s, string userId, int currency)
    {
        var b = s.Balance(userId, currency);
        return new NFTChillBalanceFullData
        {
            id = (int)b.Id,
            user_id = userId,
            currency = currency,
            balance = b.Balance,
            ytd_balance = 0,
            dby_balance = 0,
            flt_balance = (float)b.Balance,
            frz_balance = (float)b.Frozen,
            status = 1,
            version = b.Version,
            insert_datetime = TimeFormat.Iso(b.Created),
            update_datetime = TimeFormat.Iso(b.Updated),
        };
    }
}
