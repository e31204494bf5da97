namespace Pathway.Server.Wire;

/// <summary>Wire record: keys and JSON types exactly as the module reads them.</summary>
public sealed class MainArenaEnergyConsecutiveLose
{
    public int year_day { get; set; }
    public int gained_times { get; set; }
    public int total { get; set; }
}
