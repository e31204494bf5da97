/*
 * Builds a fixed, read-only catalogue of lessons grouped in categories. Breaking and Pronun pass
 * literal titles to Build, which numbers the lessons, derives their ids and hands the categories
 * to the private constructor, where they are flattened into one list and indexed by id.
 */
using Pathway.Server.Game;

namespace Pathway.Server.Content;

/// <summary>
/// One catalogue of milestone lessons ("breaking" or "pronun"). The first two lessons are free; the
/// others need the catalogue's permission.
/// </summary>
public sealed class LessonCatalog
{
    /// <summary>
    /// Compared with the order across the whole catalogue, not within a category: in "pronun" only
    /// "Short a" and "Long a" are free.
    /// </summary>
    public const int FreeLessons = 2;

    private LessonCatalog(string name, string permission, IReadOnlyList<LessonCategory> categories)
    {
        Name = name;
        Permission = permission;
        Categories = categories;
        // Flattening keeps category order, so a lesson's index here equals its DisplayOrder.
        // QuestCatalog reads index 2, so a catalogue needs at least three lessons.
        Lessons = categories.SelectMany(c => c.Lessons).ToArray();
        ById = Lessons.ToDictionary(l => l.Id);
    }

    public string Name { get; }

    public string Permission { get; }

    public IReadOnlyList<LessonCategory> Categories { get; }

    public IReadOnlyList<Lesson> Lessons { get; }

    public IReadOnlyDictionary<string, Lesson> ById { get; }

    public static LessonCatalog Breaking() => Build("breaking", "BREAKING",
    [
        ("greetings", "Greetings and small talk", ["Saying hello", "Introducing yourself", "Asking how someone is", "Saying goodbye"]),
        ("daily_life", "Daily life", ["Morning routine", "At the market", "Taking the bus"]),
        ("coming_soon", "Coming soon", []),
        ("travel", "Travel", ["At the airport", "Checking in", "Asking for directions", "Ordering food", "Buying tickets", "Emergencies"]),
        ("work", "At work", ["Meetings", "Phone calls"]),
    ]);

    public static LessonCatalog Pronun() => Build("pronun", "PRONUN",
    [
        ("vowels", "Vowel sounds", ["Short a", "Long a", "Short e", "Long e", "Short i", "Long i"]),
        ("consonants", "Consonant sounds", ["th voiced", "th voiceless", "r and l"]),
        ("stress", "Word stress", ["Two-syllable words", "Three-syllable words", "Compound nouns", "Stress in verbs", "Shifting stress", "Suffixes", "Weak forms"]),
        ("linking", "Linking sounds", []),
        ("intonation", "Intonation", ["Questions", "Statements", "Lists", "Surprise"]),
    ]);

    private static LessonCatalog Build(string name, string permission, (string Key, string Title, string[] Lessons)[] categories)
    {
        var order = 0;
        var built = new List<LessonCategory>();
        for (var c = 0; c < categories.Length; c++)
        {
            var (key, title, lessonTitles) = categories[c];
            // ToArray runs this lambda at once, so order has moved past this category before the
            // next one starts. "At the market" follows five lessons: order 5, not free, 3 + 5 % 4
            // = 4 topics. Inserting a title shifts the number that later lessons' ids are made
            // from.
            var lessons = lessonTitles.Select(t =>
            {
                var lesson = new Lesson(Ids.Stable(name + "-lesson", order), name, key, order, t, order < FreeLessons, 3 + order % 4);
                order++;
                return lesson;
            }).ToArray();
            // A category without titles, such as "coming_soon", is still added and takes a display
            // position.
            built.Add(new LessonCategory(Ids.Stable(name + "-category", c), key, title, c, lessons));
        }

        return new LessonCatalog(name, permission, built);
    }
}
