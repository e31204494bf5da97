namespace Pathway.Server.Wire;

/// <summary>Wire record: keys and JSON types exactly as the module reads them.</summary>
public sealed class QuestUserRecordData
{
    public int completed_mark { get; set; }
    public bool reward_claimed { get; set; }
    public string _id { get; set; } = "";
    public string user_id { get; set; } = "";
    public string quest_id { get; set; } = "";
    public string createdAt { get; set; } = "";
    public string updatedAt { get; set; } = "";
    public int __v { get; set; }
}
