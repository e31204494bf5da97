/*
 * Holds one user's balance amounts and row details for the module, with no logic or checks.
 */
namespace Pathway.Server.Wire;

/// <summary>Wire record: keys and JSON types exactly as the module reads them.</summary>
public sealed class NFTChillBalanceFullData
{
    public int id { get; set; }
    public string user_id { get; set; } = "";
    public int currency { get; set; }
    public double balance { get; set; }
    /// <summary>
    /// This and the three amounts below are numbers here but strings in EarnClient.Balance, so the
    /// two records are not interchangeable.
    /// </summary>
    public float ytd_balance { get; set; }
    public float dby_balance { get; set; }
    public float flt_balance { get; set; }
    public float frz_balance { get; set; }
    public int status { get; set; }
    public int version { get; set; }
    public string insert_datetime { get; set; } = "";
    public string update_datetime { get; set; } = "";
}
