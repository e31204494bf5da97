/*
 * Carries a tutor with its attributes, cycle counts and three sockets, held by GetData singly in
 * tutor or as a list in items.
 */
namespace Pathway.Module.Net.NFTChillPopup;

/// <summary>A tutor (or other NFT item) as the earn endpoints declare it.</summary>
public class TurtorItem
{
    /// <summary>
    /// A string here, which TutorChange.tutor_id takes as is, but AddKillPoint.tutor_id and
    /// Item.item_id are int and need it parsed.
    /// </summary>
    public string id = "";
    public int primary_sale_happened;
    public int royalty_fee;
    public string name = "";
    public string creator_addr = "";
    public string img_uri = "";
    public string token_addr = "";
    public string symbol = "";
    public int token_standard;
    public string user_id = "";
    public int type;
    public int quality;
    public int level;
    public float batery;
    /// <summary>
    /// Text, so parse it before doing sums: in C# "5" + 1 gives "51".
    /// </summary>
    public string attr_point = "";
    public int intel;
    public int intel_base;
    public int agi;
    public int agi_base;
    public int luck;
    public int luck_base;
    public int power;
    public int power_base;
    public int cycle_count_unlimited;
    public int cycle_count_total;
    public int cycle_count_remain;
    public int socket_1_status;
    public int socket_1_id;
    public int socket_2_status;
    public int socket_2_id;
    /// <summary>
    /// The id stands before the status, the reverse of sockets 1 and 2; JsonTypeInfo keeps
    /// declaration order, so moving it changes the order the serializer sees.
    /// </summary>
    public int socket_3_id;
    public int socket_3_status;
    public double lock_release_time;
    public int status;
    public int version;
    public string insert_datetime = "";
    public string update_datetime = "";
}
