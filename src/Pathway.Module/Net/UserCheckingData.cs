namespace Pathway.Module.Net;

/// <summary>One attention mark: a key and whether it was seen.</summary>
public class UserCheckingData
{
    public string _id = "";
    public string key = "";
    public bool value;
}
