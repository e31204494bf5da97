namespace Pathway.Module.NftPopups.NFTChillPopup;

/// <summary>The tutor box popup's text table as packaged: one entry per language.</summary>
public sealed class ListLanguageTutorBox
{
    public List<TitleTutorBox> Languages = [];
}
