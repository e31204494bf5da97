namespace Pathway.Module.Net;

/// <summary>The day an advert count belongs to.</summary>
public class MainArenaAdsCountTimeData
{
    public int year;
    public int week;
    public int year_day;
    public int week_day;
}
