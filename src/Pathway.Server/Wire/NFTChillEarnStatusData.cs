namespace Pathway.Server.Wire;

/// <summary>Wire record: keys and JSON types exactly as the module reads them.</summary>
public sealed class NFTChillEarnStatusData
{
    public int id { get; set; }
    public string user_id { get; set; } = "";
    public string activated_tutor { get; set; } = "";
    public int activity_total { get; set; }
    public int activity_remain { get; set; }
    public int status { get; set; }
    public int version { get; set; }
    public string insert_datetime { get; set; } = "";
    public string update_datetime { get; set; } = "";
}
