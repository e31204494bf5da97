namespace Pathway.Module.NftCorner;

/// <summary>The NFT chill corner screen's own labels in the module's languages (English for any other).</summary>
public sealed record NftCornerTexts(
    string StartEarning, string StopEarning, string SkillPoints, string Activity, string NoTutor, string NoTutorHint,
    string[] Tabs, string EmptyTab, string Inventory, string LevelUp, string Freezing)
{
    private static readonly Dictionary<string, NftCornerTexts> Texts = new()
    {
        ["en"] = new("Start earning", "Stop earning", "Skill points", "Activity", "No tutor equipped", "Pick a tutor from your inventory below",
            ["All", "Boxes", "Tutors", "Chipsets", "Chests"], "Nothing here yet", "Inventory", "Level up", "Freezing"),
        ["th"] = new("เริ่มรับรางวัล", "หยุดรับรางวัล", "แต้มทักษะ", "กิจกรรม", "ยังไม่ได้สวมใส่ติวเตอร์", "เลือกติวเตอร์จากคลังด้านล่าง",
            ["ทั้งหมด", "กล่อง", "ติวเตอร์", "ชิปเซ็ต", "หีบสมบัติ"], "ยังไม่มีไอเทม", "คลังไอเทม", "กำลังอัปเลเวล", "กำลังแช่แข็ง"),
        ["vi"] = new("Bắt đầu kiếm", "Dừng kiếm", "Điểm kỹ năng", "Hoạt động", "Chưa trang bị gia sư", "Chọn một gia sư trong kho bên dưới",
            ["Tất cả", "Hộp", "Gia sư", "Chipset", "Rương"], "Chưa có gì", "Kho đồ", "Đang nâng cấp", "Đang đóng băng"),
    };

    public static NftCornerTexts For(string? language) =>
        Texts.GetValueOrDefault((language ?? "").ToLowerInvariant(), Texts["en"]);
}
