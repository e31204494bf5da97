namespace Pathway.Module.NftPopups.NFTChillPopup;

/// <summary>The BuyGems text table: "Languages/BuyGems" and its captions.</summary>
public sealed class LanguageBuyGems : LanguageTable<TitleBuyGems, ListLanguageBuyGems>
{
    protected override string ResourcePath => "Languages/BuyGems";

    protected override List<TitleBuyGems> Entries(ListLanguageBuyGems list) => list.Languages;

    protected override string Code(TitleBuyGems entry) => entry.language_code;

    protected override string[] Captions(TitleBuyGems e) => [e.title, e.autoupdate, e.reload_success];
}
