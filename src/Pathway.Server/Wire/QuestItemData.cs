/*
 * Describes one quest: its translatable texts, completion threshold and list of rewards, as plain
 * values.
 */
namespace Pathway.Server.Wire;

/// <summary>Wire record: keys and JSON types exactly as the module reads them.</summary>
public sealed class QuestItemData
{
    /// <summary>
    /// An object with its own default language and translations, not a plain string; it starts
    /// non-null, with empty strings inside.
    /// </summary>
    public QuestItemTranslateData name { get; set; } = new();
    public QuestItemTranslateData description { get; set; } = new();
    public int complete_threshold { get; set; }
    public int display_order { get; set; }
    public string category { get; set; } = "";
    public string _id { get; set; } = "";
    public List<QuestItemNameReward> rewards { get; set; } = [];
    public string createdAt { get; set; } = "";
    public string updatedAt { get; set; } = "";
    public int __v { get; set; }
    public string lesson_id { get; set; } = "";
    public string lesson_type { get; set; } = "";
    public string key { get; set; } = "";
}
