namespace Pathway.Module.NftPopups.NFTChillPopup;

/// <summary>The tutor popup's text table as packaged: one entry per language.</summary>
public sealed class ListLanguageTutor
{
    public List<TitleTutor> Languages = [];
}
