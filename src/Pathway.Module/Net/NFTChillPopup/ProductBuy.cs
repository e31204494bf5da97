namespace Pathway.Module.Net.NFTChillPopup;

/// <summary>Body that buys a gem pack.</summary>
public class ProductBuy
{
    public string product_id = "";
}
