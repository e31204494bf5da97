/*
 * Holds one balance as numbers, where NFTChillPopup.Balance declares the ytd, dby, flt and frz
 * amounts as strings.
 */
namespace Pathway.Module.Net;

/// <summary>A gem or token balance.</summary>
public class NFTChillBalanceFullData
{
    public int id;
    public string user_id = "";
    public int currency;
    public double balance;
    /// <summary>
    /// Float rounds where the double balance does not: 16777217 becomes 16777216.
    /// </summary>
    public float ytd_balance;
    public float dby_balance;
    public float flt_balance;
    public float frz_balance;
    public int status;
    public int version;
    public string insert_datetime = "";
    public string update_datetime = "";
}
