/*
 * Tracks one user's progress on one quest, named by quest_id; the threshold and rewards are in
 * QuestItemData.
 */
namespace Pathway.Module.Net;

/// <summary>The user's progress on a quest.</summary>
public class QuestUserRecordData
{
    public int completed_mark;
    public bool reward_claimed;
    public string _id = "";
    public string user_id = "";
    public string quest_id = "";
    public string createdAt = "";
    public string updatedAt = "";
    public int __v;
}
