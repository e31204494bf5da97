namespace Pathway.Module.ChillCorner;

/// <summary>The three groups of missions.</summary>
public enum QuestItemType
{
    Reward = 0,
    InProgress = 1,
    Completed = 2,
}
