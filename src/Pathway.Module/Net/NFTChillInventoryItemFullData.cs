/*
 * Ties an inventory slot to an item through item_id and item_type only; the item's attributes are
 * not here.
 */
namespace Pathway.Module.Net;

/// <summary>One slot of the NFT inventory.</summary>
public class NFTChillInventoryItemFullData
{
    public int id;
    public string user_id = "";
    public int display_order;
    public int item_id;
    public int item_type;
    public string insert_datetime = "";
    public string update_datetime = "";
}
