namespace Pathway.Module.Energy;

/// <summary>The energy popup's own notice texts in the module's languages (English when the language has none).</summary>
public static class EnergyPopupTexts
{
    private static readonly Dictionary<string, string> LoadFailedTexts = new()
    {
        ["en"] = "Energy offers cannot be loaded right now. Please try again later.",
        ["th"] = "ไม่สามารถโหลดข้อเสนอพลังงานได้ในขณะนี้ โปรดลองอีกครั้งภายหลัง",
        ["vi"] = "Hiện không thể tải ưu đãi năng lượng. Vui lòng thử lại sau.",
    };

    /// <summary>The notice shown when the popup closes because its data could not be loaded.</summary>
    public static string LoadFailed(string? language) =>
        LoadFailedTexts.GetValueOrDefault((language ?? "").ToLowerInvariant(), LoadFailedTexts["en"]);
}
