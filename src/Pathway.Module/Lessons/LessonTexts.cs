namespace Pathway.Module.Lessons;

/// <summary>The lesson views' own texts, which the language records do not hold.</summary>
public static class LessonTexts
{
    private static readonly Dictionary<string, string> IntroductionFailedTexts = new()
    {
        ["en"] = "The introduction cannot be loaded right now. Please try again later.",
        ["th"] = "ไม่สามารถโหลดบทแนะนำได้ในขณะนี้ โปรดลองอีกครั้งภายหลัง",
        ["vi"] = "Hiện không thể tải phần giới thiệu. Vui lòng thử lại sau.",
    };

    private static readonly Dictionary<string, string> ScoreTexts = new()
    {
        ["en"] = "Score:",
        ["th"] = "คะแนน:",
        ["vi"] = "Điểm:",
    };

    /// <summary>The word before a pronunciation lesson's score, with its colon.</summary>
    public static string Score(string? language) =>
        ScoreTexts.GetValueOrDefault((language ?? "").ToLowerInvariant(), ScoreTexts["en"]);

    /// <summary>The notice shown when the introduction closes because its document could not be loaded.</summary>
    public static string IntroductionFailed(string? language) =>
        IntroductionFailedTexts.GetValueOrDefault((language ?? "").ToLowerInvariant(), IntroductionFailedTexts["en"]);
}
