/*
 * Describes a gem pack; id is an int while ProductBuy.product_id is a string, so buying needs a
 * conversion.
 */
namespace Pathway.Module.Net.NFTChillPopup;

/// <summary>A gem pack on sale.</summary>
public class Product
{
    public int id;
    public int product_type;
    public int amount;
    public double price;
    public int status;
    public int version;
    public string insert_datetime = "";
    public string update_datetime = "";
}
