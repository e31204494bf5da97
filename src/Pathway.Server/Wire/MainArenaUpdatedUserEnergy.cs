namespace Pathway.Server.Wire;

/// <summary>Wire record: keys and JSON types exactly as the module reads them.</summary>
public sealed class MainArenaUpdatedUserEnergy
{
    public MainArenaEnergyConsecutiveLose consecutive_lose { get; set; } = new();
    public int total { get; set; }
    public string _id { get; set; } = "";
    public string user_id { get; set; } = "";
    public string last_lose_time { get; set; } = "";
    public string createdAt { get; set; } = "";
    public string updatedAt { get; set; } = "";
    public int __v { get; set; }
}
