namespace Pathway.Module.Net.NFTChillPopup;

/// <summary>Body that equips a tutor.</summary>
public class EquiItem
{
    public string item_id = "";
}
