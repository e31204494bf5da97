/*
 * Works out energy and hearts from a stored total and a last-lose time, so refilling needs no
 * background job: the stored pair is settled against the clock whenever it is used. Reads return
 * the settled value without saving it. Starting a stage and watching an advert run in a write
 * session, where the refill and the actual change are applied to the user row as two steps with
 * separate reasons, then saved. Adverts are counted per user, type and day in ads_counts, and
 * AdsDoc turns that count into the record sent to the client.
 */
using Pathway.Server.Api;
using Pathway.Server.Storage;
using Pathway.Server.Wire;

namespace Pathway.Server.Game;

/// <summary>Energy (stages), hearts (listening) and the daily energy adverts.</summary>
public sealed class EnergyService(GameContext game)
{
    /// <summary>
    /// 300 seconds gives 300,000 ms per period; the long factor keeps the arithmetic in 64 bits
    /// like the clock values.
    /// </summary>
    private const long EnergyPeriodMs = GameRules.EnergyRefillSeconds * 1000L;
    private const long HeartPeriodMs = GameRules.HeartRefillSeconds * 1000L;

    /// <summary>
    /// Only computes the value. A caller that wants the refill stored has to pass it to
    /// ChangeEnergy and save the user.
    /// </summary>
    public static Refill SettledEnergy(UserRow user, long nowMs) => user.Energy.Settle(GameRules.MaxEnergy, EnergyPeriodMs, nowMs);

    /// <summary>The user's energy now: <c>{"total_energies","max_value","last_lose_time"}</c>.</summary>
    public Refill GetEnergy(string userId)
    {
        var now = game.NowMs;
        // Only the two energy columns: this is the read the map polls most.
        var stored = game.Store.ReadOne(s => s.QueryInt64Pair("SELECT energy_total, energy_last_lose_ms FROM users WHERE id = @id", "@id", userId))
            ?? throw UserQueries.Unknown();
        // The stored pair is total first, then last-lose time, matching the column order of the
        // query. The result is not written back, so polling causes no writes.
        return new Refill((int)stored.First, stored.Second).Settle(GameRules.MaxEnergy, EnergyPeriodMs, now);
    }

    /// <summary>Writes the energy answer's data object straight to the envelope (the map polls it most).</summary>
    public static void WriteEnergy(System.Text.Json.Utf8JsonWriter writer, Refill energy)
    {
        // The timestamp is formatted into this stack buffer, and the returned length cuts off the
        // unused tail. The energy passed in must already be settled, since its total is written as
        // it stands.
        Span<byte> time = stackalloc byte[32];
        writer.WriteStartObject();
        writer.WriteNumber("total_energies"u8, energy.Total);
        writer.WriteNumber("max_value"u8, GameRules.MaxEnergy);
        writer.WriteString("last_lose_time"u8, time[..TimeFormat.IsoUtf8(energy.LastLoseMs, time)]);
        writer.WriteEndObject();
    }

    public object GetHearts(string userId)
    {
        var now = game.NowMs;
        var hearts = game.Store.ReadOne(s => s.Load(userId)).Hearts.Settle(GameRules.MaxHearts, HeartPeriodMs, now);
        return new { total_hearts = hearts.Total, max_value = GameRules.MaxHearts, last_lose_time = TimeFormat.Iso(hearts.LastLoseMs) };
    }

    public Task<object> DecreaseEnergyAsync(string userId) => game.Store.WriteAsync(userId, s =>
    {
        var now = game.NowMs;
        var user = s.Load(userId);
        // With unlimited energy nothing is spent or saved, and the answer below shows the settled
        // value of the untouched row.
        if (!s.Permissions(userId).Contains("UNLIMITED_ENERGY"))
        {
            var energy = SettledEnergy(user, now);
            // The check uses the settled total, so a stored 0 with a refill already due is not
            // refused.
            if (energy.Total <= 0)
            {
                throw ApiException.Refused(MessageKeys.NotEnoughEnergy);
            }

            // The refill is booked first under its own reason, so the stage start accounts only
            // for what the stage spends. Reversing or merging the two calls would mix both amounts
            // in the history.
            user.ChangeEnergy(energy, LedgerReasons.Refill);
            user.ChangeEnergy(energy.Spend(GameRules.MaxEnergy, now), LedgerReasons.StageStart);
            s.Save(user, now);
        }

        var doc = AdsDoc(s, userId, now);
        return (object)new
        {
            total_energies = SettledEnergy(user, now).Total,
            max_value = GameRules.MaxEnergy,
            last_lose_time = TimeFormat.Iso(SettledEnergy(user, now).LastLoseMs),
            user_energy = UserEnergy(user, doc, now),
        };
    });

    /// <summary>Loses one heart (a failed listening topic); nothing under UNLIMITED_HEART or at zero.</summary>
    public static void LoseHeart(DbSession s, UserRow user, long nowMs)
    {
        var hearts = user.Hearts.Settle(GameRules.MaxHearts, HeartPeriodMs, nowMs);
        // Changes only the user row in memory; the caller must save it in the same session. At
        // zero hearts the row is left as it was, without even booking the refill.
        if (hearts.Total > 0 && !s.Permissions(user.Id).Contains("UNLIMITED_HEART"))
        {
            user.ChangeHearts(hearts, LedgerReasons.Refill);
            user.ChangeHearts(hearts.Spend(GameRules.MaxHearts, nowMs), LedgerReasons.ListeningLost);
        }
    }

    /// <summary>
    /// Fixed values throughout: the id is derived from a constant name and the times from 0, so
    /// repeated calls give the same configuration.
    /// </summary>
    public static MainArenaEnergyAdsConfig AdsConfig() => new()
    {
        value = new MainArenaEnergyAdsConfigValue { amount = GameRules.EnergyAdsPerDay, energy_per_ads = GameRules.EnergyPerAd },
        _id = Ids.Stable("config", 0),
        type = "object",
        key = GameRules.EnergyAdsType,
        category = "ads",
        createdAt = TimeFormat.Iso(0),
        updatedAt = TimeFormat.Iso(0),
        __v = 0,
    };

    public MainArenaAdsCountFullData GetAdsCount(string userId, string type)
    {
        RequireAdsType(type);
        return game.Store.ReadOne(s => AdsDoc(s, userId, game.NowMs));
    }

    /// <summary>Counts one advert watched today and adds its energy; refused once today's limit is reached.</summary>
    public Task<object> WatchAdvertAsync(string userId, string type)
    {
        // AdsDoc looks up one fixed type, so any other type has to be rejected here or its adverts
        // would be counted where the limit check cannot see them.
        RequireAdsType(type);
        return game.Store.WriteAsync(userId, s =>
        {
            var now = game.NowMs;
            var doc = AdsDoc(s, userId, now);
            // With a limit of 5, the fifth advert sees a count of 4 and passes, and the sixth sees
            // 5 and is refused. That allows 5 × 5 = 25 energy a day.
            if (doc.amount >= GameRules.EnergyAdsPerDay)
            {
                throw ApiException.Refused(MessageKeys.DailyLimitReached);
            }

            var day = TimeFormat.DayNumber(now);
            // The day's first advert inserts a row with amount 1; later ones hit the unique key
            // and increment the same row, so its id and created_ms stay unchanged.
            s.Execute(
                """
                INSERT INTO ads_counts (id, user_id, ads_type, day_number, amount, energy_gained, version, created_ms, updated_ms)
                VALUES (@id, @u, @t, @d, 1, @e, 0, @now, @now)
                ON CONFLICT (user_id, ads_type, day_number)
                DO UPDATE SET amount = ads_counts.amount + 1, energy_gained = ads_counts.energy_gained + @e,
                    version = ads_counts.version + 1, updated_ms = @now
                """,
                ("@id", Ids.New()), ("@u", userId), ("@t", type), ("@d", day), ("@e", GameRules.EnergyPerAd), ("@now", now));

            var user = s.Load(userId);
            var energy = SettledEnergy(user, now);
            user.ChangeEnergy(energy, LedgerReasons.Refill);
            // No cap is applied to the sum here: 28 energy becomes 33, above the maximum of 30.
            // The last-lose time is carried over unchanged.
            user.ChangeEnergy(energy with { Total = energy.Total + GameRules.EnergyPerAd }, LedgerReasons.Advert);
            s.Save(user, now);
            // Read after the upsert so the returned count includes this advert.
            var updated = AdsDoc(s, userId, now);
            return (object)new { user_energy = UserEnergy(user, updated, now), user_doc = updated };
        });
    }

    private static void RequireAdsType(string type)
    {
        if (type != GameRules.EnergyAdsType)
        {
            throw ApiException.BadRequest();
        }
    }

    private static MainArenaAdsCountFullData AdsDoc(DbSession s, string userId, long nowMs)
    {
        var day = TimeFormat.DayNumber(nowMs);
        var date = DateTimeOffset.FromUnixTimeMilliseconds(nowMs).UtcDateTime;
        var time = new MainArenaAdsCountTimeData
        {
            year = date.Year,
            week = System.Globalization.ISOWeek.GetWeekOfYear(date),
            year_day = date.DayOfYear,
            week_day = (int)date.DayOfWeek,
        };
        // A day without adverts has no row, so a record with amount 0 is built instead. Its id is
        // derived from user and day, which keeps it the same across reads that day.
        return s.QuerySingle(
            "SELECT id, amount, version, created_ms, updated_ms FROM ads_counts WHERE user_id = @u AND ads_type = @t AND day_number = @d",
            r => new MainArenaAdsCountFullData
            {
                time = time,
                amount = r.GetInt32(1),
                _id = r.GetString(0),
                user_id = userId,
                type = GameRules.EnergyAdsType,
                createdAt = TimeFormat.Iso(r.GetInt64(3)),
                updatedAt = TimeFormat.Iso(r.GetInt64(4)),
                __v = r.GetInt32(2),
            },
            ("@u", userId), ("@t", GameRules.EnergyAdsType), ("@d", day))
            ?? new MainArenaAdsCountFullData
            {
                time = time,
                amount = 0,
                _id = Ids.Stable("ads-" + userId, day),
                user_id = userId,
                type = GameRules.EnergyAdsType,
                createdAt = TimeFormat.Iso(nowMs),
                updatedAt = TimeFormat.Iso(nowMs),
            };
    }

    /// <summary>
    /// Combines the user's settled energy with the day's advert count; three adverts are reported
    /// as 3 gained times and a total of 15.
    /// </summary>
    private static MainArenaUpdatedUserEnergy UserEnergy(UserRow user, MainArenaAdsCountFullData doc, long nowMs)
    {
        var energy = SettledEnergy(user, nowMs);
        return new MainArenaUpdatedUserEnergy
        {
            consecutive_lose = new MainArenaEnergyConsecutiveLose
            {
                year_day = doc.time.year_day,
                gained_times = doc.amount,
                total = doc.amount * GameRules.EnergyPerAd,
            },
            total = energy.Total,
            _id = Ids.Stable("energy-" + user.Id, 0),
            user_id = user.Id,
            last_lose_time = TimeFormat.Iso(energy.LastLoseMs),
            createdAt = TimeFormat.Iso(user.CreatedMs),
            updatedAt = TimeFormat.Iso(user.UpdatedMs),
            __v = user.Version,
        };
    }
}
