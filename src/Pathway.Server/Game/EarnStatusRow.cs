namespace Pathway.Server.Game;

/// <summary>A user's earning state: the activated tutor (0 = none), today's activity and whether earning is on.</summary>
public sealed class EarnStatusRow
{
    public long Id { get; init; }
    public string UserId { get; init; } = "";
    public long ActivatedTutor { get; set; }
    public int ActivityTotal { get; set; } = GameRules.ActivityPerDay;
    public int ActivityRemain { get; set; } = GameRules.ActivityPerDay;
    public int ActivityDay { get; set; }
    public int Status { get; set; }
    public int Version { get; set; }
    public long CreatedMs { get; init; }
    public long UpdatedMs { get; set; }

    /// <summary>Activity refills at the start of each UTC day.</summary>
    public EarnStatusRow Settle(long nowMs)
    {
        var today = TimeFormat.DayNumber(nowMs);
        if (ActivityDay != today)
        {
            ActivityDay = today;
            ActivityRemain = ActivityTotal;
        }

        return this;
    }
}
