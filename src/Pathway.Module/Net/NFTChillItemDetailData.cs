/*
 * Carries an NFT item with intel, agi, luck and power each beside a _base value. It is not
 * interchangeable with NFTChillPopup.TurtorItem, where id and attr_point are strings and symbol,
 * cycle and socket fields are added.
 */
namespace Pathway.Module.Net;

/// <summary>An NFT item (tutor, tutor box, chipset, chest) with its attributes.</summary>
public class NFTChillItemDetailData
{
    public int id;
    public int primary_sale_happened;
    public int royalty_fee;
    public string name = "";
    public string creator_addr = "";
    public string img_uri = "";
    public string token_addr = "";
    public int token_standard;
    public string user_id = "";
    public int type;
    public int quality;
    public int level;
    public float batery;
    public int attr_point;
    public int intel;
    public int intel_base;
    public int agi;
    public int agi_base;
    public int luck;
    public int luck_base;
    public int power;
    public int power_base;
    /// <summary>
    /// A double holds whole numbers exactly up to 2^53, well past the int limit of 2147483647.
    /// </summary>
    public double lock_release_time;
    public int status;
    public int version;
    public string insert_datetime = "";
    public string update_datetime = "";
}
