namespace Pathway.Module.LearningMap;

/// <summary>
/// The stage popup's word when a start is refused without a text of its own (the energy could not be spent, or no
/// answer came), in the module's languages; English where a language has none.
/// </summary>
public static class StageStartTexts
{
    private static readonly Dictionary<string, string> Refused = new()
    {
        ["en"] = "The stage could not be started. Please try again.",
        ["th"] = "ไม่สามารถเริ่มด่านได้ โปรดลองอีกครั้ง",
        ["vi"] = "Không thể bắt đầu màn chơi. Vui lòng thử lại.",
    };

    /// <summary>The refusal text in the launch language.</summary>
    public static string StartRefused(string? language) =>
        Refused.GetValueOrDefault((language ?? "").ToLowerInvariant(), Refused["en"]);
}
