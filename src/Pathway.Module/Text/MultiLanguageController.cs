namespace Pathway.Module.Text;

/// <summary>
/// Picks the <see cref="Language"/> record of the interface language from the packaged resource, falling back
/// to English and then to the first record.
/// </summary>
public class MultiLanguageController
{
    public const string RESOURCE_PATH = "MultiLanguage/multilanguages";
    public const string FALLBACK_LANGUAGE = "en";

    private readonly Func<string?> _readResource;
    private string? _readText;
    private List<Language>? _readLanguages;

    /// <summary>The record in use; null until a language was set from a readable resource.</summary>
    public Language? currentLanguage;

    public MultiLanguageController()
        : this(() => ModuleResources.ReadText(RESOURCE_PATH))
    {
    }

    /// <summary>Reads the language document through <paramref name="readResource"/> instead of the packaged resource.</summary>
    public MultiLanguageController(Func<string?> readResource)
    {
        _readResource = readResource;
    }

    /// <summary>Why the last look-up found no record, or null when it found one.</summary>
    public string? LastError { get; private set; }

    public void InitCurrentLanguage(string? languageCode)
    {
        currentLanguage = GetLanguage(languageCode);
    }

    /// <summary>
    /// The record whose code matches <paramref name="languageCode"/> ignoring case, else "en", else the first.
    /// Null when the resource is missing, unreadable or lists no language.
    /// </summary>
    public Language? GetLanguage(string? languageCode)
    {
        var text = _readResource();
        if (text is null)
        {
            LastError = $"language resource \"{RESOURCE_PATH}\" is missing";
            return null;
        }

        var languages = Parse(text);
        if (languages.Count == 0)
        {
            LastError = $"language resource \"{RESOURCE_PATH}\" lists no language";
            return null;
        }

        LastError = null;
        var wanted = (languageCode ?? "").ToLowerInvariant();
        return languages.FirstOrDefault(l => l.language_code.ToLowerInvariant() == wanted)
            ?? languages.FirstOrDefault(l => l.language_code.ToLowerInvariant() == FALLBACK_LANGUAGE)
            ?? languages[0];
    }

    /// <summary>The records of the document; the same text is read once (the module looks its language up when it
    /// starts and again at every launch).</summary>
    private List<Language> Parse(string text)
    {
        if (_readLanguages is null || !string.Equals(text, _readText, StringComparison.Ordinal))
        {
            (_readText, _readLanguages) = (text, LanguageReader.Read(text) ?? []);
        }

        return _readLanguages;
    }
}
