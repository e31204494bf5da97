namespace Pathway.Module.NftPopups.NFTChillPopup;

/// <summary>The stop-earning popup's text table as packaged: one entry per language.</summary>
public sealed class ListLanguageStopLearning
{
    public List<TitleStopLearning> Languages = [];
}
