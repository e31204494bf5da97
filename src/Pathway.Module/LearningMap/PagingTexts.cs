namespace Pathway.Module.LearningMap;

/// <summary>The map's notice when a page of stages could not be loaded, in the module's languages (English by default).</summary>
public static class PagingTexts
{
    private static readonly Dictionary<string, string> Failed = new()
    {
        ["en"] = "More stages could not be loaded. Scroll again to retry.",
        ["th"] = "โหลดด่านเพิ่มไม่สำเร็จ เลื่อนอีกครั้งเพื่อลองใหม่",
        ["vi"] = "Không tải thêm được màn chơi. Hãy cuộn lại để thử lại.",
    };

    public static string PageFailed(string? language) =>
        Failed.GetValueOrDefault((language ?? "").ToLowerInvariant(), Failed["en"]);
}
