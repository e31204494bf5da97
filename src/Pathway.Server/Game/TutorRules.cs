using Pathway.Server.Wire;

namespace Pathway.Server.Game;

/// <summary>Pure rules of tutors: timers, level-up costs, earning per activity, box open rates.</summary>
public static class TutorRules
{
    public const int TypeBox = 1;
    public const int TypeTutor = 2;
    public const int StatusIdle = 0;

    /// <summary>Idle again after a level-up or a freeze ended.</summary>
    public const int StatusReleased = 1;
    public const int StatusLevellingUp = 2;
    public const int StatusFreezing = 3;
    public const int StatusTransferring = 4;
    public const double FullBatery = 100;
    public const int SkillPointsPerLevel = 3;

    public static readonly string[] QualityNames = ["Normal", "Good", "Rare", "Epic", "Legendary"];

    /// <summary>Base attribute points of a tutor by quality 1..5.</summary>
    public static readonly int[] BasePoints = [10, 14, 19, 25, 32];

    /// <summary>Tokens earned per activity at level 1 with no attributes, by quality 1..5.</summary>
    private static readonly double[] TokensPerActivity = [1.0, 1.5, 2.2, 3.2, 4.5];

    /// <summary>Chance in percent of each tutor quality 1..5, by box quality 1..5.</summary>
    private static readonly float[][] OpenRates =
    [
        [70, 25, 5, 0, 0],
        [40, 45, 13, 2, 0],
        [10, 40, 40, 9, 1],
        [0, 10, 45, 38, 7],
        [0, 0, 20, 50, 30],
    ];

    /// <summary>Applies timers that ran out: a finished level-up adds the level and its skill points.</summary>
    public static TutorRow Settle(TutorRow item, long nowMs)
    {
        if (item.LockReleaseMs > 0 && item.LockReleaseMs <= nowMs)
        {
            if (item.Status == StatusLevellingUp)
            {
                CompleteLevelup(item);
            }

            item.Status = StatusReleased;
            item.LockReleaseMs = 0;
        }

        return item;
    }

    public static bool IsLocked(TutorRow item, long nowMs) => item.Status is StatusLevellingUp or StatusFreezing && item.LockReleaseMs > nowMs;

    /// <summary>Whole hours a level-up from this level takes (both client record families read it, one as an integer).</summary>
    public static int LevelupHours(TutorRow tutor) => 1 + tutor.Level / 5;

    public static double LevelupTokens(TutorRow tutor) =>
        Math.Round(20 * tutor.Level * (1 + 0.25 * (Math.Clamp(tutor.Quality, 1, 5) - 1)), 2);

    /// <summary>Gems that finish a whole level-up at once.</summary>
    public static int LevelupGems(TutorRow tutor) => 12 * LevelupHours(tutor);

    /// <summary>The next level's price; nothing to pay at the highest level.</summary>
    public static NFTChillLevelupCostData LevelupCost(TutorRow tutor) => tutor.Level >= GameRules.MaxTutorLevel
        ? new NFTChillLevelupCostData()
        : new NFTChillLevelupCostData
        {
            token_cost = (float)LevelupTokens(tutor),
            down_time = LevelupHours(tutor),
            speedup_gem = LevelupGems(tutor),
        };

    /// <summary>Gems that finish the running level-up now: the whole boost price scaled by the time left, rounded up.</summary>
    public static int BoostGems(TutorRow tutor, long nowMs)
    {
        if (tutor.Status != StatusLevellingUp || tutor.LockReleaseMs <= nowMs)
        {
            return 0;
        }

        var totalMs = LevelupHours(tutor) * 3_600_000.0;
        var left = Math.Min(1, (tutor.LockReleaseMs - nowMs) / totalMs);
        return Math.Max(1, (int)Math.Ceiling(LevelupGems(tutor) * left - 1e-9));
    }

    /// <summary>Tokens that fill the battery: 0.1 per missing percent at quality 1, a quarter more per quality step.</summary>
    public static double RechargeTokens(TutorRow tutor)
    {
        var missing = Math.Max(0, FullBatery - tutor.Batery);
        return Math.Ceiling(missing * 0.1 * (1 + 0.25 * (Math.Clamp(tutor.Quality, 1, 5) - 1)) * 100 - 1e-9) / 100;
    }

    /// <summary>Finishes a level-up: one level more and its skill points.</summary>
    public static void CompleteLevelup(TutorRow item)
    {
        item.Level = Math.Min(GameRules.MaxTutorLevel, item.Level + 1);
        item.AttrPoint += SkillPointsPerLevel;
        item.Status = StatusReleased;
        item.LockReleaseMs = 0;
    }

    /// <summary>A tutor quality drawn by the open rates of a box quality; <paramref name="random"/> is only used under its lock.</summary>
    public static int DrawQuality(int boxQuality, Random random)
    {
        var rates = OpenRates[Math.Clamp(boxQuality, 1, 5) - 1];
        double roll;
        lock (random)
        {
            roll = random.NextDouble() * rates.Sum();
        }

        for (var q = 0; q < rates.Length; q++)
        {
            roll -= rates[q];
            if (roll < 0)
            {
                return q + 1;
            }
        }

        return Array.FindLastIndex(rates, r => r > 0) + 1;
    }

    public static double TokensEarned(TutorRow t)
    {
        var quality = TokensPerActivity[Math.Clamp(t.Quality, 1, 5) - 1];
        var intel = t.Intel + t.IntelBase;
        var luck = t.Luck + t.LuckBase;
        return Math.Round(quality * (1 + intel * 0.01 + luck * 0.005) * (1 + (t.Level - 1) * 0.05), 2);
    }

    /// <summary>Battery percent one activity uses; agility makes a tutor more frugal.</summary>
    public static double BateryPerActivity(TutorRow t) => Math.Max(4, 10 - (t.Agi + t.AgiBase) / 10.0);

    public static NFTChillListDetailRateData OpenRateConfig()
    {
        List<NFTChillDetailRateData> Row(int box) =>
            [.. OpenRates[box].Select((rate, q) => new NFTChillDetailRateData { rate = rate, quality = q + 1, base_point = BasePoints[q] })];
        return new NFTChillListDetailRateData { Normal = Row(0), Good = Row(1), Rare = Row(2), Epic = Row(3), Legendary = Row(4) };
    }

    public static NFTChillItemDetailData ToWire(TutorRow t, string imageUrl)
    {
        var quality = QualityNames[Math.Clamp(t.Quality, 1, 5) - 1];
        return new NFTChillItemDetailData
        {
            id = (int)t.Id,
            primary_sale_happened = 1,
            royalty_fee = 5,
            name = t.Type == TypeBox ? $"{quality} Tutor Box" : $"{quality} Tutor #{t.Id}",
            creator_addr = "0x" + Ids.Stable("creator", t.Quality)[..20],
            img_uri = imageUrl,
            token_addr = "0x" + Ids.Stable("token", (int)t.Id)[..20],
            token_standard = 721,
            user_id = t.UserId,
            type = t.Type,
            quality = t.Quality,
            level = t.Level,
            batery = (float)t.Batery,
            attr_point = t.AttrPoint,
            intel = t.Intel,
            intel_base = t.IntelBase,
            agi = t.Agi,
            agi_base = t.AgiBase,
            luck = t.Luck,
            luck_base = t.LuckBase,
            power = t.Power,
            power_base = t.PowerBase,
            lock_release_time = t.LockReleaseMs > 0 ? t.LockReleaseMs : 0,
            status = t.Status,
            version = t.Version,
            insert_datetime = TimeFormat.Iso(t.CreatedMs),
            update_datetime = TimeFormat.Iso(t.UpdatedMs),
        };
    }
}
