namespace Pathway.Server.Wire;

/// <summary>Wire record: keys and JSON types exactly as the module reads them.</summary>
public sealed class MainArenaAdsCountFullData
{
    public MainArenaAdsCountTimeData time { get; set; } = new();
    public int amount { get; set; }
    public string _id { get; set; } = "";
    public string user_id { get; set; } = "";
    public string type { get; set; } = "";
    public string createdAt { get; set; } = "";
    public string updatedAt { get; set; } = "";
    public int __v { get; set; }
}
