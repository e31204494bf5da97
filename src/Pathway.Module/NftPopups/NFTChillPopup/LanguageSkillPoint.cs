namespace Pathway.Module.NftPopups.NFTChillPopup;

/// <summary>The SkillPoint text table: "Languages/SkillPoint" and its captions.</summary>
public sealed class LanguageSkillPoint : LanguageTable<TitleSkillPoint, ListLanguageSkillPoint>
{
    protected override string ResourcePath => "Languages/SkillPoint";

    protected override List<TitleSkillPoint> Entries(ListLanguageSkillPoint list) => list.Languages;

    protected override string Code(TitleSkillPoint entry) => entry.language_code;

    protected override string[] Captions(TitleSkillPoint e) => [e.skill_point, e.skill_point, e.confirm, e.intelligent, e.agility, e.luck, e.power];
}
