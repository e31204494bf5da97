using System.Reflection;

namespace Pathway.Module.Text;

/// <summary>Reads the text resources packaged with the module by resource path, such as "MultiLanguage/multilanguages".</summary>
public static class ModuleResources
{
    private static readonly Assembly Module = typeof(ModuleResources).Assembly;

    /// <summary>The text of the resource at <paramref name="path"/> (without ".json"), or null when there is none.</summary>
    public static string? ReadText(string path)
    {
        var wanted = Normalize(path) + ".json";
        var name = Module.GetManifestResourceNames()
            .FirstOrDefault(n => string.Equals(Normalize(n), wanted, StringComparison.Ordinal));
        if (name is null)
        {
            return null;
        }

        using var stream = Module.GetManifestResourceStream(name);
        if (stream is null)
        {
            return null;
        }

        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    // Resource names keep the folder separator of the machine that built the module.
    private static string Normalize(string path) => path.Replace('\\', '/');
}
