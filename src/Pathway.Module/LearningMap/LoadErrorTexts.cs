/*
 * Supplies the title, retry label and message of the load-error panel by language code. For picks
 * the language's entry or the English one, and Body turns the failed step keys into that entry's
 * names and puts them into its sentence.
 */
namespace Pathway.Module.LearningMap;

/// <summary>Texts of the map's load-error panel in the module's languages (English when the language has none).</summary>
public static class LoadErrorTexts
{
    /// <summary>
    /// Each body needs its {0}, where the step names go, and as it is a format string, a literal
    /// brace in it must be doubled. Keys are lower case because For lowers the code before the
    /// lookup. A step constant added to the screen needs a name under each language here.
    /// </summary>
    private static readonly Dictionary<string, (string Title, string Body, string Retry, Dictionary<string, string> Steps)> Texts = new()
    {
        ["en"] = ("Something went wrong", "We could not load: {0}. Check your connection and try again.", "Retry", new()
        {
            [MainArenaScreenController.STEP_PROFILE] = "your profile",
            [MainArenaScreenController.STEP_ADS_CONFIG] = "the energy offers",
            [MainArenaScreenController.STEP_MAIL] = "your mail",
            [MainArenaScreenController.STEP_CHECKING] = "your news",
            [MainArenaScreenController.STEP_INVENTORY] = "your tutor",
            [MainArenaScreenController.STEP_BALANCE] = "your balances",
            [MainArenaScreenController.STEP_ENERGY] = "your energy",
            [MainArenaScreenController.STEP_STAGES] = "the stages",
        }),
        ["th"] = ("เกิดข้อผิดพลาด", "โหลดข้อมูลไม่สำเร็จ: {0} โปรดตรวจสอบการเชื่อมต่อแล้วลองอีกครั้ง", "ลองอีกครั้ง", new()
        {
            [MainArenaScreenController.STEP_PROFILE] = "โปรไฟล์",
            [MainArenaScreenController.STEP_ADS_CONFIG] = "ข้อเสนอพลังงาน",
            [MainArenaScreenController.STEP_MAIL] = "จดหมาย",
            [MainArenaScreenController.STEP_CHECKING] = "การแจ้งเตือน",
            [MainArenaScreenController.STEP_INVENTORY] = "ติวเตอร์",
            [MainArenaScreenController.STEP_BALANCE] = "ยอดคงเหลือ",
            [MainArenaScreenController.STEP_ENERGY] = "พลังงาน",
            [MainArenaScreenController.STEP_STAGES] = "ด่าน",
        }),
        ["vi"] = ("Đã xảy ra lỗi", "Không tải được: {0}. Hãy kiểm tra kết nối và thử lại.", "Thử lại", new()
        {
            [MainArenaScreenController.STEP_PROFILE] = "hồ sơ",
            [MainArenaScreenController.STEP_ADS_CONFIG] = "ưu đãi năng lượng",
            [MainArenaScreenController.STEP_MAIL] = "thư",
            [MainArenaScreenController.STEP_CHECKING] = "thông báo",
            [MainArenaScreenController.STEP_INVENTORY] = "gia sư",
            [MainArenaScreenController.STEP_BALANCE] = "số dư",
            [MainArenaScreenController.STEP_ENERGY] = "năng lượng",
            [MainArenaScreenController.STEP_STAGES] = "màn chơi",
        }),
    };

    public static string Title(string? language) => For(language).Title;

    public static string Retry(string? language) => For(language).Retry;

    /// <summary>The panel's message naming the failed steps.</summary>
    public static string Body(string? language, IEnumerable<string> failedSteps)
    {
        var texts = For(language);
        // A step without a name in the chosen language appears as its raw key; there is no
        // fallback to the English name.
        var names = failedSteps.Select(s => texts.Steps.GetValueOrDefault(s, s));
        // For "vi" with the mail and energy steps, {0} becomes "thư, năng lượng". With no steps,
        // nothing stands after the colon.
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, texts.Body, string.Join(", ", names));
    }

    /// <summary>
    /// Codes are matched whole: "TH" finds Thai, while "th-TH", null or an unlisted code gives
    /// English. Texts["en"] is evaluated on each call, even when the language is found, so without
    /// that entry every lookup would throw.
    /// </summary>
    private static (string Title, string Body, string Retry, Dictionary<string, string> Steps) For(string? language) =>
        Texts.GetValueOrDefault((language ?? "").ToLowerInvariant(), Texts["en"]);
}
