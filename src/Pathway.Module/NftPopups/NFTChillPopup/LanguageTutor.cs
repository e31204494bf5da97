namespace Pathway.Module.NftPopups.NFTChillPopup;

/// <summary>The Tutor text table: "Languages/Tutor" and its captions.</summary>
public sealed class LanguageTutor : LanguageTable<TitleTutor, ListLanguageTutor>
{
    protected override string ResourcePath => "Languages/Tutor";

    protected override List<TitleTutor> Entries(ListLanguageTutor list) => list.Languages;

    protected override string Code(TitleTutor entry) => entry.language_code;

    protected override string[] Captions(TitleTutor e) => [e.Info, e.Rechange, "", e.Levelup, e.intelligent + ":", e.agility + ":", e.luck + ":", e.power + ":"];
}
