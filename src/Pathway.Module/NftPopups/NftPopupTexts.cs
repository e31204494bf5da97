namespace Pathway.Module.NftPopups;

/// <summary>The NFT popups' own failure notices in the module's languages (English when the language has none).</summary>
public static class NftPopupTexts
{
    private static readonly Dictionary<string, string> LoadFailedTexts = new()
    {
        ["en"] = "This can't be loaded right now. Please try again later.",
        ["th"] = "ไม่สามารถโหลดข้อมูลได้ในขณะนี้ โปรดลองอีกครั้งภายหลัง",
        ["vi"] = "Hiện không thể tải dữ liệu. Vui lòng thử lại sau.",
    };

    private static readonly Dictionary<string, string> RequestFailedTexts = new()
    {
        ["en"] = "The server could not be reached. Please try again.",
        ["th"] = "ไม่สามารถเชื่อมต่อเซิร์ฟเวอร์ได้ โปรดลองอีกครั้ง",
        ["vi"] = "Không thể kết nối máy chủ. Vui lòng thử lại.",
    };

    private static readonly Dictionary<string, string> NoResultTexts = new()
    {
        ["en"] = "The server did not confirm this. Nothing was shown as done; please check and try again.",
        ["th"] = "เซิร์ฟเวอร์ไม่ได้ยืนยันรายการนี้ โปรดตรวจสอบแล้วลองอีกครั้ง",
        ["vi"] = "Máy chủ chưa xác nhận thao tác này. Vui lòng kiểm tra và thử lại.",
    };

    private static readonly Dictionary<string, string> SkipTexts = new()
    {
        ["en"] = "Skip",
        ["th"] = "ข้าม",
        ["vi"] = "Bỏ qua",
    };

    // The tutor popup's own refusals, named by their English text; the other languages say the same.
    private static readonly Dictionary<string, Dictionary<string, string>> TutorRefusalTexts = new()
    {
        [PopupTutor.UNKNOWN_TYPE] = new() { ["en"] = PopupTutor.UNKNOWN_TYPE, ["th"] = "ได้รับข้อมูลที่ไม่รู้จัก!", ["vi"] = "Dữ liệu không xác định!" },
        [PopupTutor.TUTOR_NOT_EXIST] = new() { ["en"] = PopupTutor.TUTOR_NOT_EXIST, ["th"] = "ไม่พบติวเตอร์นี้!", ["vi"] = "Gia sư không tồn tại!" },
        [PopupTutor.TUTOR_FREEZING] = new() { ["en"] = PopupTutor.TUTOR_FREEZING, ["th"] = "ติวเตอร์กำลังแช่แข็งอยู่!", ["vi"] = "Gia sư đang bị đóng băng!" },
        [PopupTutor.TUTOR_STATUS] = new() { ["en"] = PopupTutor.TUTOR_STATUS, ["th"] = "สถานะติวเตอร์ = ", ["vi"] = "Trạng thái gia sư = " },
    };

    /// <summary>A refusal of the tutor popup (one of its English texts) in the launch language.</summary>
    public static string TutorRefusal(string english, string? language) =>
        TutorRefusalTexts.TryGetValue(english, out var texts) ? Pick(texts, language) : english;

    /// <summary>The caption of the button that jumps to the end of the box opening.</summary>
    public static string Skip(string? language) => Pick(SkipTexts, language);

    /// <summary>The notice shown when a popup closes because its data could not be loaded.</summary>
    public static string LoadFailed(string? language) => Pick(LoadFailedTexts, language);

    /// <summary>The red line shown when an action's request got no answer.</summary>
    public static string RequestFailed(string? language) => Pick(RequestFailedTexts, language);

    /// <summary>The red line shown when the server answered an action without its result.</summary>
    public static string NoResult(string? language) => Pick(NoResultTexts, language);

    private static string Pick(Dictionary<string, string> texts, string? language) =>
        texts.GetValueOrDefault((language ?? "").ToLowerInvariant(), texts["en"]);
}
