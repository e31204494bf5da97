/*
 * Defines a fixed list of quests, each with a metric, a threshold, a reward, a lesson to link to
 * and texts in three languages. The constructor picks one lesson from each catalogue, builds the
 * quests through a local function and indexes them by id. It holds no user progress; it only says
 * what to count and how far.
 */
using Pathway.Server.Game;

namespace Pathway.Server.Content;

/// <summary>The eight eternal quests.</summary>
public sealed class QuestCatalog
{
    public QuestCatalog(LessonCatalog breaking, LessonCatalog pronun)
    {
        // Index 2 is the first lesson that is not free, since FreeLessons is 2: "Short e" here and
        // "Asking how someone is" for breaking. A catalogue with fewer than three lessons would
        // make this constructor throw.
        var pronunLesson = pronun.Lessons[2].Id;
        var breakingLesson = breaking.Lessons[2].Id;
        // The number n serves as both id seed and display order, so renumbering a quest to move it
        // also changes what its id is made from. The onPronun flag sets the lesson id and lesson
        // type together, which keeps the pair consistent; it is independent of the metric.
        Quest Make(int n, string key, QuestMetric metric, int threshold, string rewardType, int amount, int variant, bool onPronun,
            string en, string th, string vi, string descEn, string descTh, string descVi) =>
            new(Ids.Stable("quest", n), key, n, metric, threshold, rewardType, amount, variant,
                onPronun ? pronunLesson : breakingLesson, onPronun ? "pronun" : "breaking",
                new Dictionary<string, string> { ["en"] = en, ["th"] = th, ["vi"] = vi },
                new Dictionary<string, string> { ["en"] = descEn, ["th"] = descTh, ["vi"] = descVi });

        // Quests may share a metric at different thresholds: 20 stages passed meets both
        // pass_5_stages and pass_20_stages. "BOX" rewards carry a variant from 1 to 4, while
        // "TOKEN" rewards pass 0.
        Quests =
        [
            Make(0, "pass_5_stages", QuestMetric.StagesPassed, 5, "BOX", 1, 1, true,
                "Pass 5 stages", "ผ่าน 5 ด่าน", "Vượt qua 5 màn", "Pass five stages of the map.", "ผ่านด่านบนแผนที่ 5 ด่าน", "Vượt qua năm màn trên bản đồ."),
            Make(1, "pass_20_stages", QuestMetric.StagesPassed, 20, "TOKEN", 50, 0, true,
                "Pass 20 stages", "ผ่าน 20 ด่าน", "Vượt qua 20 màn", "Keep going along the map.", "เดินหน้าบนแผนที่ต่อไป", "Tiếp tục trên bản đồ."),
            Make(2, "collect_30_stars", QuestMetric.StarsCollected, 30, "BOX", 2, 2, true,
                "Collect 30 stars", "สะสม 30 ดาว", "Thu thập 30 sao", "Earn stars by playing stages well.", "รับดาวจากการเล่นด่านให้ดี", "Nhận sao khi chơi tốt các màn."),
            Make(3, "finish_2_pronun_lessons", QuestMetric.PronunLessonsFinished, 2, "TOKEN", 30, 0, true,
                "Finish 2 pronunciation lessons", "เรียนบทออกเสียงจบ 2 บท", "Hoàn thành 2 bài phát âm", "Complete two pronunciation lessons.", "เรียนบทออกเสียงให้จบ 2 บท", "Hoàn thành hai bài phát âm."),
            Make(4, "finish_3_breaking_lessons", QuestMetric.BreakingLessonsFinished, 3, "BOX", 1, 3, false,
                "Finish 3 breaking lessons", "เรียนบทเบรกกิ้งจบ 3 บท", "Hoàn thành 3 bài breaking", "Complete three breaking lessons.", "เรียนบทเบรกกิ้งให้จบ 3 บท", "Hoàn thành ba bài breaking."),
            Make(5, "finish_5_topics", QuestMetric.TopicsFinished, 5, "TOKEN", 40, 0, false,
                "Complete 5 listening topics", "ฟังจบ 5 หัวข้อ", "Hoàn thành 5 chủ đề nghe", "Finish five topics of the listening arena.", "ฟังหัวข้อในลานฟังให้จบ 5 หัวข้อ", "Hoàn thành năm chủ đề nghe."),
            Make(6, "pass_100_stages", QuestMetric.StagesPassed, 100, "BOX", 1, 4, true,
                "Pass 100 stages", "ผ่าน 100 ด่าน", "Vượt qua 100 màn", "A long road: one hundred stages.", "เส้นทางยาว: หนึ่งร้อยด่าน", "Chặng đường dài: một trăm màn."),
            Make(7, "collect_300_stars", QuestMetric.StarsCollected, 300, "TOKEN", 200, 0, false,
                "Collect 300 stars", "สะสม 300 ดาว", "Thu thập 300 sao", "For true stars of the map.", "สำหรับดาวตัวจริงของแผนที่", "Dành cho ngôi sao thực thụ."),
        ];
        // A repeated id would throw here, while the catalogue is being built.
        ById = Quests.ToDictionary(q => q.Id);
    }

    public IReadOnlyList<Quest> Quests { get; }

    public IReadOnlyDictionary<string, Quest> ById { get; }
}
