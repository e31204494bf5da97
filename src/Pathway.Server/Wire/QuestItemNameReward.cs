namespace Pathway.Server.Wire;

/// <summary>Wire record: keys and JSON types exactly as the module reads them.</summary>
public sealed class QuestItemNameReward
{
    public string type { get; set; } = "";
    public int amount { get; set; }
    public float drop_rate { get; set; }
    public string _id { get; set; } = "";
}
