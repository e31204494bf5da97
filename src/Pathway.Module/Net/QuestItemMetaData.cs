namespace Pathway.Module.Net;

/// <summary>Default language of a quest text.</summary>
public class QuestItemMetaData
{
    public string default_lang = "";
}
