namespace Pathway.Server.Wire.EarnClient;

/// <summary>Wire record of the earn client: keys and JSON types exactly as it reads them.</summary>
public sealed class Product
{
    public int id { get; set; }
    public int product_type { get; set; }
    public int amount { get; set; }
    public double price { get; set; }
    public int status { get; set; }
    public int version { get; set; }
    public string insert_datetime { get; set; } = "";
    public string update_datetime { get; set; } = "";
}
