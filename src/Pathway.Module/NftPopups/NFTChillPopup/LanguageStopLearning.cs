namespace Pathway.Module.NftPopups.NFTChillPopup;

/// <summary>The StopLearning text table: "Languages/StopLearning" and its captions.</summary>
public sealed class LanguageStopLearning : LanguageTable<TitleStopLearning, ListLanguageStopLearning>
{
    protected override string ResourcePath => "Languages/StopLearning";

    protected override List<TitleStopLearning> Entries(ListLanguageStopLearning list) => list.Languages;

    protected override string Code(TitleStopLearning entry) => entry.language_code;

    protected override string[] Captions(TitleStopLearning e) => [e.stopEarning, e.No, e.Yes];
}
