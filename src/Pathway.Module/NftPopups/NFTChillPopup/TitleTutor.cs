namespace Pathway.Module.NftPopups.NFTChillPopup;

/// <summary>One language's entry of the tutor popup's text table.</summary>
public sealed class TitleTutor
{
    public string language_code = "";
    public string title = "";
    public string Info = "";
    public string Rechange = "";
    public string Equip = "";
    public string UnEquip = "";
    public string Levelup = "";
    public string intelligent = "";
    public string agility = "";
    public string power = "";
    public string luck = "";
    public string batery_is_full = "";
    public string gem_not_have = "";
    public string token_change_batery = "";
    public string boost_time = "";
    public string level_max = "";
    public string earning_mode = "";
    public string Level_Uping = "";
    public string Level_Up_success = "";
    public string batery_is_not_full = "";
    public string boost_time_success = "";
    public string Tranferring_notic = "";
    public string battery_is_full_not_change = "";
}
