using Pathway.Server.Wire;

namespace Pathway.Server.Game;

/// <summary>Pure rules of tutors: timers, level-up costs, earning per activity, box open rates.</summary>
public static class TutorRules
{
    public const int TypeBox = 1;
    public const int TypeTutor = 2;
    public const int StatusIdle = 0;
    public const int StatusLevellingUp = 2;
    public const int StatusFreezing = 3;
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
                item.Level = Math.Min(GameRules.MaxTutorLevel, item.Level + 1);
                item.AttrPoint += SkillPointsPerLevel;
            }

            item.Status = StatusIdle;
            item.LockReleaseMs = 0;
        }

        return item;
    }

    public static bool IsLocked(TutorRow item, long nowMs) => item.Status is StatusLevellingUp or StatusFreezing && item.LockReleaseMs > nowMs;

    public static NFTChillLevelupCostData LevelupCost(TutorRow tutor)
    {
        var hours = 1 + tutor.Level / 5f;
        return new NFTChillLevelupCostData
        {
            token_cost = MathF.Round(20f * tutor.Level * (1 + 0.25f * (tutor.Quality - 1)), 2),
            down_time = hours,
            speedup_gem = (int)MathF.Ceiling(hours * 12),
        };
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
