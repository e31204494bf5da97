namespace Pathway.Module.Net;

/// <summary>Body that names a quest to check.</summary>
public class CheckMissionRequestData
{
    public string id = "";
}
