namespace Pathway.Module.Net.NFTChillPopup;

/// <summary>A gem or token balance as the earn endpoints declare it.</summary>
public class Balance
{
    public string user_id = "";
    public int currency;
    public int id;
    public double balance;
    public string ytd_balance = "";
    public string dby_balance = "";
    public string flt_balance = "";
    public string frz_balance = "";
    public int status;
    public string version = "";
    public string insert_datatime = "";
    public string update_datetime = "";
}
