namespace Pathway.Module.Energy;

/// <summary>The offer popups' notice text in the module's languages (English when the language has none).</summary>
public static class SalePopupTexts
{
    private static readonly Dictionary<string, string> LoadFailedTexts = new()
    {
        ["en"] = "This offer cannot be shown right now. Please try again later.",
        ["th"] = "ไม่สามารถแสดงข้อเสนอนี้ได้ในขณะนี้ โปรดลองอีกครั้งภายหลัง",
        ["vi"] = "Hiện không thể hiển thị ưu đãi này. Vui lòng thử lại sau.",
    };

    public static string LoadFailed(string? language) =>
        LoadFailedTexts.GetValueOrDefault((language ?? "").ToLowerInvariant(), LoadFailedTexts["en"]);
}
