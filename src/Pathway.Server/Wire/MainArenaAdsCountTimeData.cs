namespace Pathway.Server.Wire;

/// <summary>Wire record: keys and JSON types exactly as the module reads them.</summary>
public sealed class MainArenaAdsCountTimeData
{
    public int year { get; set; }
    public int week { get; set; }
    public int year_day { get; set; }
    public int week_day { get; set; }
}
