namespace Pathway.Module.Net;

/// <summary>One translation of a quest text.</summary>
public class QuestItemTranslation
{
    public string value = "";
    public string id = "";
    public string language = "";
}
