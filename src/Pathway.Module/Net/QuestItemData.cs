/*
 * Defines a quest with its threshold, rewards and texts; a user's progress is kept apart, in
 * QuestUserRecordData. Both name and description start null.
 */
namespace Pathway.Module.Net;

/// <summary>One eternal quest.</summary>
public class QuestItemData
{
    public QuestItemTranslateData? name;
    public QuestItemTranslateData? description;
    public int complete_threshold;
    public int display_order;
    public string category = "";
    public string _id = "";
    /// <summary>
    /// Starts as an empty array, so it can be looped over before it is filled.
    /// </summary>
    public QuestItemNameReward[] rewards = [];
    public string createdAt = "";
    public string updatedAt = "";
    public int __v;
    public string lesson_id = "";
    public string lesson_type = "";
    public string key = "";
}
