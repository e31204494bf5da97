namespace Pathway.Module.NftPopups.NFTChillPopup;

/// <summary>The buy gems popup's text table as packaged: one entry per language.</summary>
public sealed class ListLanguageBuyGems
{
    public List<TitleBuyGems> Languages = [];
}
