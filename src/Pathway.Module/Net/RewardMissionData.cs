namespace Pathway.Module.Net;

/// <summary>A reward granted by a claimed quest.</summary>
public class RewardMissionData
{
    public string type = "";
    public int amount;
    public int variant;
}
