namespace Pathway.Server.Wire;

/// <summary>Wire record: keys and JSON types exactly as the module reads them.</summary>
public sealed class RewardMissionData
{
    public string type { get; set; } = "";
    public int amount { get; set; }
    public int variant { get; set; }
}
