namespace Pathway.Server.Wire;

/// <summary>Wire record: keys and JSON types exactly as the module reads them.</summary>
public sealed class ChillCornerOtherItems
{
    public int total_slots { get; set; }
    public List<ChillCornerInventoryItemData> items { get; set; } = [];
}
