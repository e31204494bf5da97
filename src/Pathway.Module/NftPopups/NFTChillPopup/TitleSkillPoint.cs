namespace Pathway.Module.NftPopups.NFTChillPopup;

/// <summary>One language's entry of the skill points popup's text table.</summary>
public sealed class TitleSkillPoint
{
    public string language_code = "";
    public string skill_point = "";
    public string confirm = "";
    public string intelligent = "";
    public string agility = "";
    public string power = "";
    public string luck = "";
}
