namespace Pathway.Server.Wire;

/// <summary>Wire record: keys and JSON types exactly as the module reads them.</summary>
public sealed class UserCheckingData
{
    public string _id { get; set; } = "";
    public string key { get; set; } = "";
    public bool value { get; set; }
}
