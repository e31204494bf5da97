namespace Pathway.Module.LearningMap;

/// <summary>
/// The classic arena menu's own words (its heading and the three doors) in the module's languages, English when
/// the language has none: the shared language records carry no door names.
/// </summary>
public static class ClassicArenaTexts
{
    public sealed record Texts(string Title, string Subtitle, string Speaking, string SpeakingHint, string Listening,
        string ListeningHint, string Vocab, string VocabHint, string ListeningTitle);

    private static readonly Dictionary<string, Texts> All = new()
    {
        ["en"] = new("Classic arena", "Pick a door and practise", "Speaking", "Talk and get feedback", "Listening",
            "Follow the topic path", "Vocabulary", "Learn new words", "Listening arena"),
        ["th"] = new("อารีน่าคลาสสิก", "เลือกประตูแล้วเริ่มฝึก", "การพูด", "พูดแล้วรับคำแนะนำ", "การฟัง",
            "ฟังตามเส้นทางหัวข้อ", "คำศัพท์", "เรียนรู้คำใหม่", "อารีน่าการฟัง"),
        ["vi"] = new("Đấu trường cổ điển", "Chọn một cánh cửa và luyện tập", "Nói", "Nói và nhận góp ý", "Nghe",
            "Theo lộ trình chủ đề", "Từ vựng", "Học từ mới", "Đấu trường nghe"),
    };

    public static Texts For(string? language) => All.GetValueOrDefault((language ?? "").ToLowerInvariant(), All["en"]);
}
