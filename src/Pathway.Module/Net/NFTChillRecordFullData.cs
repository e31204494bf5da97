namespace Pathway.Module.Net;

/// <summary>An earning record after activity was consumed.</summary>
public class NFTChillRecordFullData
{
    public string user_id = "";
    public int activity_total;
    public int activity_remain;
    public float batery;
    public float token_balance;
    public int activated_tutor;
    public int id;
}
