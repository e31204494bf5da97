/*
 * Serves as the element type of the ChillCornerOtherItems.items array.
 */
namespace Pathway.Module.Net;

/// <summary>One bag item.</summary>
public class ChillCornerInventoryItemData
{
    public int amount;
    public int variant;
    public string _id = "";
    public string type = "";
}
