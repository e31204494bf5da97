namespace Pathway.Module.NftPopups.NFTChillPopup;

/// <summary>The skill points popup's text table as packaged: one entry per language.</summary>
public sealed class ListLanguageSkillPoint
{
    public List<TitleSkillPoint> Languages = [];
}
