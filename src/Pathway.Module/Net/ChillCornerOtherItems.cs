namespace Pathway.Module.Net;

/// <summary>Bag slots and the items in them.</summary>
public class ChillCornerOtherItems
{
    public int total_slots;
    public ChillCornerInventoryItemData[] items = [];
}
