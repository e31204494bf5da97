/*
 * Quotes prices and applies the paid changes to a user's tutor, using the formulas in TutorRules
 * for both, so quote and charge agree for the same state. Each action takes one clock value, loads
 * the tutor through OwnTutor, runs its refusals, then spends, changes the row and saves it. A
 * level-up only starts a timer here; the level itself rises when the timer is settled or boosted.
 */
using Pathway.Server.Api;
using Pathway.Server.Storage;
using Pathway.Server.Wire;

namespace Pathway.Server.Game;

/// <summary>
/// What the tutor popups change: level-up and its boost, battery recharge and skill points. Each change is one
/// write transaction; its spend is refused with "insufficient_balance" before anything else changes.
/// </summary>
public sealed class TutorService(GameContext game)
{
    public object RechargeCost(string userId, long tutorId) => game.Store.ReadOne(s => (object)new
    {
        token_consumed = TutorRules.RechargeTokens(OwnTutor(s, userId, tutorId, game.NowMs)),
    });

    public object LevelupCost(string userId, long tutorId) => game.Store.ReadOne(s => (object)new
    {
        cost = TutorRules.LevelupCost(OwnTutor(s, userId, tutorId, game.NowMs)),
    });

    /// <summary>Gems that finish the running level-up now (0 when none runs); the client reads it as its own record.</summary>
    public object LevelupTimeCost(string userId, long tutorId)
    {
        // One clock value serves both settling and pricing, so a timer cannot be judged running by
        // one and ended by the other.
        var now = game.NowMs;
        return game.Store.ReadOne(s => (object)new { cost = (float)TutorRules.BoostGems(OwnTutor(s, userId, tutorId, now), now) });
    }

    public Task<object> LevelUpAsync(string userId, long tutorId, MediaLinks media) => game.Store.WriteAsync(userId, s =>
    {
        var now = game.NowMs;
        var tutor = OwnTutor(s, userId, tutorId, now);
        // Locks are checked first, so a tutor already levelling up gets that refusal rather than
        // one about level or battery.
        RefuseLocked(tutor, now);
        if (tutor.Level >= GameRules.MaxTutorLevel)
        {
            throw ApiException.Refused(MessageKeys.MaxLevelReached);
        }

        if (tutor.Batery < TutorRules.FullBatery)
        {
            throw ApiException.Refused(MessageKeys.BateryNotFull);
        }

        // The tutor active in a running earning session cannot start a level-up; the user's other
        // tutors can.
        var earn = s.EarnStatus(userId, now);
        if (earn.Status != 0 && earn.ActivatedTutor == tutor.Id)
        {
            throw ApiException.Refused(MessageKeys.EarningLockedTutor);
        }

        // A user may have one level-up running at a time. The tutor itself is excluded, and a
        // timer that has run out no longer counts.
        if (s.Items(userId, now).Any(i => i.Id != tutor.Id && i.Status == TutorRules.StatusLevellingUp && TutorRules.IsLocked(i, now)))
        {
            throw ApiException.Refused(MessageKeys.OtherTutorLevellingUp);
        }

        // Price and duration both come from the current level, which stays unchanged until the
        // timer ends. At level 5 and quality 2 that is 20 * 5 * 1.25 = 125 tokens and 1 + 5 / 5 =
        // 2 hours.
        var cost = TutorRules.LevelupTokens(tutor);
        var tokens = s.Spend(userId, GameRules.TokenCurrency, cost, LedgerReasons.LevelUp, now);
        tutor.LockReleaseMs = now + TutorRules.LevelupHours(tutor) * 3_600_000L;
        tutor.Status = TutorRules.StatusLevellingUp;
        s.SaveItem(tutor, now);
        return (object)new
        {
            tutor = EarnClientWire.Tutor(tutor, EarnService.ImageOf(tutor, media)),
            token_consumed = cost,
            token_balance = GemPackService.BalanceWire(userId, GameRules.TokenCurrency, tokens),
        };
    });

    public Task<object> BoostAsync(string userId, long tutorId, MediaLinks media) => game.Store.WriteAsync(userId, s =>
    {
        var now = game.NowMs;
        var tutor = OwnTutor(s, userId, tutorId, now);
        // The price shrinks with the time left. A level 5 tutor needs 2 hours, or 24 gems in full;
        // with 30 minutes left it costs 24 * 0.25 = 6. The minimum is 1 while the timer runs, so 0
        // can only mean there is nothing to boost.
        var gems = TutorRules.BoostGems(tutor, now);
        if (gems == 0)
        {
            throw ApiException.Refused(tutor.Status == TutorRules.StatusTransferring ? MessageKeys.TransferringLockedTutor : MessageKeys.NotLevellingUp);
        }

        var gemsAfter = s.Spend(userId, GameRules.GemCurrency, gems, LedgerReasons.Boost, now);
        // This adds the level and its skill points and also clears the timer, so later settling
        // does not grant the same level again. It must follow the pricing, which needs the old
        // level and the running timer.
        TutorRules.CompleteLevelup(tutor);
        s.SaveItem(tutor, now);
        return (object)new
        {
            tutor = EarnClientWire.Tutor(tutor, EarnService.ImageOf(tutor, media)),
            gem_balance = GemPackService.BalanceWire(userId, GameRules.GemCurrency, gemsAfter),
        };
    });

    public Task<object> RechargeAsync(string userId, long tutorId, MediaLinks media) => game.Store.WriteAsync(userId, s =>
    {
        var now = game.NowMs;
        var tutor = OwnTutor(s, userId, tutorId, now);
        // Only a transfer blocks recharging; a tutor that is levelling up or freezing may still be
        // recharged.
        if (tutor.Status == TutorRules.StatusTransferring)
        {
            throw ApiException.Refused(MessageKeys.TransferringLockedTutor);
        }

        if (tutor.Batery >= TutorRules.FullBatery)
        {
            throw ApiException.Refused(MessageKeys.BateryAlreadyFull);
        }

        // The cost is taken before the battery is filled, because a full battery prices at 0. At
        // quality 3 and 40 percent, 60 missing * 0.1 * 1.5 gives 9 tokens.
        var cost = TutorRules.RechargeTokens(tutor);
        var tokens = s.Spend(userId, GameRules.TokenCurrency, cost, LedgerReasons.Recharge, now);
        tutor.Batery = TutorRules.FullBatery;
        s.SaveItem(tutor, now);
        return (object)new
        {
            tutor = EarnClientWire.Tutor(tutor, EarnService.ImageOf(tutor, media)),
            token_consumed = cost,
            token_balance = GemPackService.BalanceWire(userId, GameRules.TokenCurrency, tokens),
        };
    });

    /// <summary>Moves unspent points onto the attributes; the sum may not exceed <c>attr_point</c> (zeros change nothing).</summary>
    public Task<object> AddSkillPointsAsync(string userId, long tutorId, SkillPoints points, MediaLinks media) => game.Store.WriteAsync(userId, s =>
    {
        var now = game.NowMs;
        var tutor = OwnTutor(s, userId, tutorId, now);
        if (tutor.Status == TutorRules.StatusTransferring)
        {
            throw ApiException.Refused(MessageKeys.TransferringLockedTutor);
        }

        // This check also keeps the cast below in range, since the sum cannot exceed the integer
        // number of unspent points.
        if (points.Sum > tutor.AttrPoint)
        {
            throw ApiException.Refused(MessageKeys.InsufficientSkillPoint);
        }

        // A zero sum skips the save, and the answer returns the tutor as loaded.
        if (points.Sum > 0)
        {
            tutor.Intel += points.Intel;
            tutor.Agi += points.Agi;
            tutor.Power += points.Power;
            tutor.Luck += points.Luck;
            tutor.AttrPoint -= (int)points.Sum;
            s.SaveItem(tutor, now);
        }

        return (object)new { tutor = EarnClientWire.Tutor(tutor, EarnService.ImageOf(tutor, media)) };
    });

    /// <summary>The user's own tutor (settled to now); anything else, another user's tutor or a box, is not found.</summary>
    public static TutorRow OwnTutor(DbSession s, string userId, long tutorId, long nowMs) =>
        s.Item(userId, tutorId, nowMs) is { Type: TutorRules.TypeTutor } tutor ? tutor : throw ApiException.NotFound();

    /// <summary>A transferring, levelling-up or freezing tutor is refused with its own key.</summary>
    public static void RefuseLocked(TutorRow tutor, long nowMs)
    {
        // Transferring is tested separately because IsLocked covers only levelling up and
        // freezing, and it holds whatever the release time says.
        if (tutor.Status == TutorRules.StatusTransferring)
        {
            throw ApiException.Refused(MessageKeys.TransferringLockedTutor);
        }

        if (TutorRules.IsLocked(tutor, nowMs))
        {
            throw ApiException.Refused(tutor.Status == TutorRules.StatusLevellingUp ? MessageKeys.LevelupLockedTutor : MessageKeys.FreezingLockedTutor);
        }
    }
}
