namespace Pathway.Module.Net;

/// <summary>The chill corner bag: avatar, other items and tokens.</summary>
public class ChillCornerInventory
{
    public ChillCornerAvatar? avatar;
    public ChillCornerOtherItems? other_items;
    public float tokens;
    public string _id = "";
    public string user_id = "";
    public string createdAt = "";
    public string updatedAt = "";
    public int __v;
}
