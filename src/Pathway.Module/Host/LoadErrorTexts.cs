namespace Pathway.Module.Host;

/// <summary>
/// Texts of the load-error panel in the module's languages (English when the language has none), with the
/// names of the load steps it can mention; a step without a name here is shown by its step name.
/// </summary>
public static class LoadErrorTexts
{
    private static readonly Dictionary<string, (string Title, string Body, string Retry, Dictionary<string, string> Steps)> Texts = new()
    {
        ["en"] = ("Something went wrong", "We could not load: {0}. Check your connection and try again.", "Retry", new()
        {
            ["profile"] = "your profile",
            ["ads-config"] = "the energy offers",
            ["mail"] = "your mail",
            ["user-checking"] = "your news",
            ["inventory"] = "your tutor",
            ["balance"] = "your balances",
            ["energy"] = "your energy",
            ["stages"] = "the stages",
            ["box-rates"] = "the tutor box rates",
        }),
        ["th"] = ("เกิดข้อผิดพลาด", "โหลดข้อมูลไม่สำเร็จ: {0} โปรดตรวจสอบการเชื่อมต่อแล้วลองอีกครั้ง", "ลองอีกครั้ง", new()
        {
            ["profile"] = "โปรไฟล์",
            ["ads-config"] = "ข้อเสนอพลังงาน",
            ["mail"] = "จดหมาย",
            ["user-checking"] = "การแจ้งเตือน",
            ["inventory"] = "ติวเตอร์",
            ["balance"] = "ยอดคงเหลือ",
            ["energy"] = "พลังงาน",
            ["stages"] = "ด่าน",
            ["box-rates"] = "อัตราการสุ่มของกล่องติวเตอร์",
        }),
        ["vi"] = ("Đã xảy ra lỗi", "Không tải được: {0}. Hãy kiểm tra kết nối và thử lại.", "Thử lại", new()
        {
            ["profile"] = "hồ sơ",
            ["ads-config"] = "ưu đãi năng lượng",
            ["mail"] = "thư",
            ["user-checking"] = "thông báo",
            ["inventory"] = "gia sư",
            ["balance"] = "số dư",
            ["energy"] = "năng lượng",
            ["stages"] = "màn chơi",
            ["box-rates"] = "tỉ lệ mở hộp gia sư",
        }),
    };

    public static string Title(string? language) => For(language).Title;

    public static string Retry(string? language) => For(language).Retry;

    /// <summary>The panel's message naming the failed steps.</summary>
    public static string Body(string? language, IEnumerable<string> failedSteps)
    {
        var texts = For(language);
        var names = failedSteps.Select(s => texts.Steps.GetValueOrDefault(s, s));
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, texts.Body, string.Join(", ", names));
    }

    private static (string Title, string Body, string Retry, Dictionary<string, string> Steps) For(string? language) =>
        Texts.GetValueOrDefault((language ?? "").ToLowerInvariant(), Texts["en"]);
}
