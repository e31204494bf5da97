namespace Pathway.Module.NftPopups.NFTChillPopup;

/// <summary>The TutorBox text table: "Languages/TutorBox" and its captions.</summary>
public sealed class LanguageTutorBox : LanguageTable<TitleTutorBox, ListLanguageTutorBox>
{
    protected override string ResourcePath => "Languages/TutorBox";

    protected override List<TitleTutorBox> Entries(ListLanguageTutorBox list) => list.Languages;

    protected override string Code(TitleTutorBox entry) => entry.language_code;

    protected override string[] Captions(TitleTutorBox e) => [e.Info, e.Open, e.btn_next, e.tyle_drop, e.error_];
}
