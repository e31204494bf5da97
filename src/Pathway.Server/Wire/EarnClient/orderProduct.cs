namespace Pathway.Server.Wire.EarnClient;

/// <summary>Wire record of the earn client: keys and JSON types exactly as it reads them.</summary>
public sealed class orderProduct
{
    public string user_id { get; set; } = "";
    public string product_id { get; set; } = "";
    public string currency { get; set; } = "";
    public int price { get; set; }
    public int status { get; set; }
    public string occur_date { get; set; } = "";
    public string occur_time { get; set; } = "";
    public string id { get; set; } = "";
}
