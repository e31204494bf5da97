namespace Pathway.Server.Wire;

/// <summary>Wire record: keys and JSON types exactly as the module reads them.</summary>
public sealed class MainArenaEnergyAdsConfigValue
{
    public int amount { get; set; }
    public int energy_per_ads { get; set; }
}
