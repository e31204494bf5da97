using Pathway.Module.Net;
using Pathway.Module.Text;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.NftPopups.NFTChillPopup;

/// <summary>
/// A popup's own text table: reads its packaged resource once, picks the entry of the launch language (the
/// code compared ignoring case, else "en", else the first entry), keeps it as <see cref="currentLanguage"/> and
/// writes the fixed captions into <see cref="txtMutilanguage"/> with each view's font fixed for the language.
/// </summary>
public abstract class LanguageTable<TEntry, TList> : Component
    where TEntry : class, new()
    where TList : class, new()
{
    private static List<TEntry>? s_entries;

    /// <summary>The table's views the captions go to, in caption order (template).</summary>
    public List<Label?> txtMutilanguage = [];

    public TEntry currentLanguage = new();

    /// <summary>The resource path, such as "Languages/Tutor".</summary>
    protected abstract string ResourcePath { get; }

    protected abstract List<TEntry> Entries(TList list);

    protected abstract string Code(TEntry entry);

    /// <summary>The captions in the order of <see cref="txtMutilanguage"/>.</summary>
    protected abstract string[] Captions(TEntry entry);

    public void InitCurrentLanguage(string? languageCode)
    {
        currentLanguage = GetLanguage(languageCode);
        SetMultiLanguageText(languageCode);
    }

    public TEntry GetLanguage(string? languageCode)
    {
        var entries = s_entries ??= Entries(JsonRecords.Read<TList>(ModuleResources.ReadText(ResourcePath)) ?? new TList());
        return entries.FirstOrDefault(e => string.Equals(Code(e), languageCode, StringComparison.OrdinalIgnoreCase))
            ?? entries.FirstOrDefault(e => string.Equals(Code(e), "en", StringComparison.OrdinalIgnoreCase))
            ?? entries.FirstOrDefault()
            ?? new TEntry();
    }

    private void SetMultiLanguageText(string? languageCode)
    {
        var captions = Captions(currentLanguage);
        for (var i = 0; i < txtMutilanguage.Count && i < captions.Length; i++)
        {
            if (txtMutilanguage[i] is not { } label)
            {
                continue;
            }

            label.GetComponent<FixForSpecialLanguage>()?.FixFont(languageCode);
            label.GetComponent<FixFontRichText>()?.FixFont(languageCode);
            label.Text = captions[i];
        }
    }
}
