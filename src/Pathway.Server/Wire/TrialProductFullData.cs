namespace Pathway.Server.Wire;

/// <summary>Wire record: keys and JSON types exactly as the module reads them.</summary>
public sealed class TrialProductFullData
{
    public string product_key { get; set; } = "";
    public bool expired { get; set; }
}
