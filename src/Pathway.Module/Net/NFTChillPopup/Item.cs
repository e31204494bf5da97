namespace Pathway.Module.Net.NFTChillPopup;

/// <summary>Body naming an item by number.</summary>
public class Item
{
    public int item_id;
}
