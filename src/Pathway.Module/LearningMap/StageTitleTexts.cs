using System.Globalization;

namespace Pathway.Module.LearningMap;

/// <summary>
/// The stage popup's heading in the module's languages: the word for a stage and its number as the language
/// writes it; English where a language has none.
/// </summary>
public static class StageTitleTexts
{
    private static readonly Dictionary<string, string> Formats = new()
    {
        ["en"] = "Stage {0}",
        ["th"] = "ด่านที่ {0}",
        ["vi"] = "Màn {0}",
    };

    /// <summary>The heading of the stage with the given number (1 for the first) in the launch language.</summary>
    public static string Title(string? language, int number) =>
        string.Format(CultureInfo.InvariantCulture,
            Formats.GetValueOrDefault((language ?? "").ToLowerInvariant(), Formats["en"]), number);
}
