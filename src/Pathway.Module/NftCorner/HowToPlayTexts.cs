/*
 * Keeps the page's wording per language in one static table, from which For picks a record for
 * HowToPlayScreenController.FillTexts. Steps and Links are matched to labels by position, so each
 * language must list them in the order in which HowToPlayScreenTemplate builds its cards and
 * buttons.
 */
namespace Pathway.Module.NftCorner;

/// <summary>The how-to-play page's texts in the module's languages (English for any other).</summary>
public sealed record HowToPlayTexts(string Title, (string Title, string Body)[] Steps, string LinksTitle, string[] Links)
{
    /// <summary>
    /// Keys must be lower case, because For lowers the code before looking it up. A new language
    /// needs four steps and four links, or the remaining labels stay unfilled.
    /// </summary>
    private static readonly Dictionary<string, HowToPlayTexts> Texts = new()
    {
        ["en"] = new("How to play",
        [
            ("Equip a tutor", "Pick a tutor from your inventory and equip it. One tutor earns at a time."),
            ("Learn and earn", "Start earning, then play stages: each one spends activity and earns KIBO tokens."),
            ("Mind the battery", "Earning drains the battery. Recharge it with tokens before it runs out."),
            ("Grow your team", "Level tutors up to raise their attributes, and open boxes for new tutors."),
        ], "Learn more", ["Learn & earn", "Whitepaper", "Game economy", "Roadmap"]),
        ["th"] = new("วิธีเล่น",
        [
            ("สวมใส่ติวเตอร์", "เลือกติวเตอร์จากคลังแล้วสวมใส่ ติวเตอร์สร้างรายได้ได้ครั้งละหนึ่งตัว"),
            ("เรียนไปด้วย รับรางวัลไปด้วย", "เริ่มสร้างรายได้แล้วเล่นด่าน แต่ละด่านใช้กิจกรรมและได้รับโทเคน KIBO"),
            ("ดูแลแบตเตอรี่", "การสร้างรายได้ใช้แบตเตอรี่ ชาร์จด้วยโทเคนก่อนแบตเตอรี่หมด"),
            ("สร้างทีมให้แข็งแกร่ง", "อัปเลเวลติวเตอร์เพื่อเพิ่มค่าสถานะ และเปิดกล่องเพื่อรับติวเตอร์ใหม่"),
        ], "เรียนรู้เพิ่มเติม", ["เรียนและรับรางวัล", "เอกสารไวท์เปเปอร์", "ระบบเศรษฐกิจในเกม", "แผนงาน"]),
        ["vi"] = new("Cách chơi",
        [
            ("Trang bị gia sư", "Chọn một gia sư trong kho và trang bị. Mỗi lần chỉ một gia sư kiếm thưởng."),
            ("Vừa học vừa kiếm", "Bắt đầu kiếm thưởng rồi chơi các màn: mỗi màn dùng hoạt động và nhận token KIBO."),
            ("Giữ pin", "Kiếm thưởng sẽ tiêu hao pin. Hãy sạc bằng token trước khi hết pin."),
            ("Phát triển đội", "Nâng cấp gia sư để tăng chỉ số, và mở hộp để nhận gia sư mới."),
        ], "Tìm hiểu thêm", ["Học và kiếm", "Sách trắng", "Kinh tế trò chơi", "Lộ trình"]),
    };

    /// <summary>
    /// "VI" finds "vi", while null, "" and a regional code such as "vi-VN" get English. The
    /// fallback is looked up on every call, even when the language is found, so removing the "en"
    /// entry would make each call throw.
    /// </summary>
    public static HowToPlayTexts For(string? language) =>
        Texts.GetValueOrDefault((language ?? "").ToLowerInvariant(), Texts["en"]);
}
