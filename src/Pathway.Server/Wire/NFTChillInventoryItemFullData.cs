namespace Pathway.Server.Wire;

/// <summary>Wire record: keys and JSON types exactly as the module reads them.</summary>
public sealed class NFTChillInventoryItemFullData
{
    public int id { get; set; }
    public string user_id { get; set; } = "";
    public int display_order { get; set; }
    public int item_id { get; set; }
    public int item_type { get; set; }
    public string insert_datetime { get; set; } = "";
    public string update_datetime { get; set; } = "";
}
