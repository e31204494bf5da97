/*
 * Gathers the payloads of the earn endpoints in one shape: records start null and lists start
 * empty, so readers must check the part they need.
 */
namespace Pathway.Module.Net.NFTChillPopup;

/// <summary>Payload of an earn envelope.</summary>
public class GetData
{
    public Balance? balance_gem;
    public Balance? balance_token;
    public List<TurtorItem> items = [];
    public double token_consumed;
    public EarnStatus? earn_status;
    public LevelUpCost? cost;
    public TurtorItem? tutor;
    public orderProduct? order;
    public List<Product> list = [];
    /// <summary>
    /// Separate from balance_gem and balance_token: filling one pair leaves the other null.
    /// </summary>
    public Balance? gem_balance;
    public Balance? token_balance;
    public List<InventoryItem> inventory_items = [];
}
