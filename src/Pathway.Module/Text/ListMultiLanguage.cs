namespace Pathway.Module.Text;

/// <summary>The document of the language resource: one record per language.</summary>
public class ListMultiLanguage
{
    public List<Language> Languages = new();
}
