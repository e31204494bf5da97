/*
 * Carries one item's data to the earn client as a flat set of values with no logic; the property
 * names and types are the contract, so renaming or retyping one changes the JSON.
 */
namespace Pathway.Server.Wire.EarnClient;

/// <summary>Wire record of the earn client: keys and JSON types exactly as it reads them.</summary>
public sealed class TurtorItem
{
    /// <summary>
    /// Text here, while Balance, EarnStatus and Product in the same namespace carry a numeric id.
    /// </summary>
    public string id { get; set; } = "";
    public int primary_sale_happened { get; set; }
    public int royalty_fee { get; set; }
    public string name { get; set; } = "";
    public string creator_addr { get; set; } = "";
    public string img_uri { get; set; } = "";
    public string token_addr { get; set; } = "";
    public string symbol { get; set; } = "";
    public int token_standard { get; set; }
    public string user_id { get; set; } = "";
    public int type { get; set; }
    public int quality { get; set; }
    public int level { get; set; }
    /// <summary>
    /// The spelling is part of the key, and NFTChillRecordFullData uses it too; float lets it hold
    /// fractions, unlike the integer stats around it.
    /// </summary>
    public float batery { get; set; }
    public string attr_point { get; set; } = "";
    public int intel { get; set; }
    public int intel_base { get; set; }
    public int agi { get; set; }
    public int agi_base { get; set; }
    public int luck { get; set; }
    public int luck_base { get; set; }
    public int power { get; set; }
    public int power_base { get; set; }
    public int cycle_count_unlimited { get; set; }
    public int cycle_count_total { get; set; }
    public int cycle_count_remain { get; set; }
    public int socket_1_status { get; set; }
    public int socket_1_id { get; set; }
    public int socket_2_status { get; set; }
    public int socket_2_id { get; set; }
    public int socket_3_id { get; set; }
    public int socket_3_status { get; set; }
    /// <summary>
    /// A number, unlike the two datetime values below, which are strings.
    /// </summary>
    public double lock_release_time { get; set; }
    public int status { get; set; }
    public int version { get; set; }
    public string insert_datetime { get; set; } = "";
    public string update_datetime { get; set; } = "";
}
