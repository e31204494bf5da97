namespace Pathway.Module.Net;

/// <summary>A reward of a quest.</summary>
public class QuestItemNameReward
{
    public string type = "";
    public int amount;
    public float drop_rate;
    public string _id = "";
}
