namespace Pathway.Module.Host;

/// <summary>
/// Texts of the load-error panel in the module's languages (English when the language has none), with the
/// names of the load steps it can mention; a step without a name here is shown by its step name.
/// </summary>
public static class LoadErrorTexts
{
    // Said instead of the body when the server's key did not match the pinned key: not a connection problem.
    private static readonly Dictionary<string, string> Unverified = new()
    {
        ["en"] = "We could not verify the server's identity, so nothing was loaded. Please try again later.",
        ["th"] = "ไม่สามารถยืนยันตัวตนของเซิร์ฟเวอร์ได้ จึงไม่ได้โหลดข้อมูลใด ๆ โปรดลองอีกครั้งภายหลัง",
        ["vi"] = "Không thể xác minh danh tính của máy chủ nên chưa tải được gì. Vui lòng thử lại sau.",
    };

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
            ["topics"] = "the listening topics",
            ["box-rates"] = "the tutor box rates",
            ["bag"] = "your bag",
            ["missions"] = "your missions",
            ["lessons"] = "the lessons",
            ["stage-page"] = "more stages",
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
            ["topics"] = "หัวข้อการฟัง",
            ["box-rates"] = "อัตราการสุ่มของกล่องติวเตอร์",
            ["bag"] = "กระเป๋า",
            ["missions"] = "ภารกิจ",
            ["lessons"] = "บทเรียน",
            ["stage-page"] = "ด่านเพิ่มเติม",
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
            ["topics"] = "các chủ đề nghe",
            ["box-rates"] = "tỉ lệ mở hộp gia sư",
            ["bag"] = "túi đồ",
            ["missions"] = "nhiệm vụ",
            ["lessons"] = "các bài học",
            ["stage-page"] = "thêm màn chơi",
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

    /// <summary>The panel's message when the server's identity could not be verified.</summary>
    public static string ServerUnverified(string? language) =>
        Unverified.GetValueOrDefault((language ?? "").ToLowerInvariant(), Unverified["en"]);

    private static (string Title, string Body, string Retry, Dictionary<string, string> Steps) For(string? language) =>
        Texts.GetValueOrDefault((language ?? "").ToLowerInvariant(), Texts["en"]);
}
