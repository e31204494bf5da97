namespace Pathway.Server.Wire.EarnClient;

/// <summary>Wire record of the earn client: keys and JSON types exactly as it reads them.</summary>
public sealed class Balance
{
    public string user_id { get; set; } = "";
    public int currency { get; set; }
    public int id { get; set; }
    public double balance { get; set; }
    public string ytd_balance { get; set; } = "";
    public string dby_balance { get; set; } = "";
    public string flt_balance { get; set; } = "";
    public string frz_balance { get; set; } = "";
    public int status { get; set; }
    public string version { get; set; } = "";
    public string insert_datatime { get; set; } = "";
    public string update_datetime { get; set; } = "";
}
