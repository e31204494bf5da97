namespace Pathway.Server.Wire;

/// <summary>Wire record: keys and JSON types exactly as the module reads them.</summary>
public sealed class NFTChillRecordFullData
{
    public string user_id { get; set; } = "";
    public int activity_total { get; set; }
    public int activity_remain { get; set; }
    public float batery { get; set; }
    public float token_balance { get; set; }
    public int activated_tutor { get; set; }
    public int id { get; set; }
}
