namespace Pathway.Server.Wire.EarnClient;

/// <summary>Wire record of the earn client: keys and JSON types exactly as it reads them.</summary>
public sealed class EarnStatus
{
    public int id { get; set; }
    public string user_id { get; set; } = "";
    public string activated_tutor { get; set; } = "";
    public string activated_total { get; set; } = "";
    public string activated_remain { get; set; } = "";
    public string calculate_date_date { get; set; } = "";
    public int status { get; set; }
    public int version { get; set; }
    public string intsert_datetime { get; set; } = "";
    public string update_datetime { get; set; } = "";
}
