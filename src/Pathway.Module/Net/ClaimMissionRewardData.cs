namespace Pathway.Module.Net;

/// <summary>Body that claims a quest reward.</summary>
public class ClaimMissionRewardData
{
    public string id = "";
}
