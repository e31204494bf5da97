/*
 * Describes a gem order, held in GetData.order; price is an int, so a fractional Product.price
 * such as 4.99 would not fit.
 */
namespace Pathway.Module.Net.NFTChillPopup;

/// <summary>The order of a gem purchase.</summary>
public class orderProduct
{
    public string user_id = "";
    public string product_id = "";
    public string currency = "";
    public int price;
    public int status;
    public string occur_date = "";
    public string occur_time = "";
    public string id = "";
}
