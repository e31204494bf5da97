namespace Pathway.Server.Wire;

/// <summary>Wire record: keys and JSON types exactly as the module reads them.</summary>
public sealed class MainArenaEnergyAdsConfig
{
    public MainArenaEnergyAdsConfigValue value { get; set; } = new();
    public string _id { get; set; } = "";
    public string type { get; set; } = "";
    public string key { get; set; } = "";
    public string category { get; set; } = "";
    public string createdAt { get; set; } = "";
    public string updatedAt { get; set; } = "";
    public int __v { get; set; }
}
