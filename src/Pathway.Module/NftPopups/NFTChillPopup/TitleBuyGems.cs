namespace Pathway.Module.NftPopups.NFTChillPopup;

/// <summary>One language's entry of the buy gems popup's text table.</summary>
public sealed class TitleBuyGems
{
    public string language_code = "";
    public string title = "";
    public string autoupdate = "";
    public string buy_done = "";
    public string not_monney = "";
    public string price_is_change = "";
    public string reload_success = "";
}
