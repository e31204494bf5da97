namespace Pathway.Server.Wire;

/// <summary>Wire record: keys and JSON types exactly as the module reads them.</summary>
public sealed class ChillCornerInventoryItemData
{
    public int amount { get; set; }
    public int variant { get; set; }
    public string _id { get; set; } = "";
    public string type { get; set; } = "";
}
