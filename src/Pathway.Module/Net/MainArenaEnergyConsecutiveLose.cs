namespace Pathway.Module.Net;

/// <summary>Consecutive energy losses of a day.</summary>
public class MainArenaEnergyConsecutiveLose
{
    public int year_day;
    public int gained_times;
    public int total;
}
