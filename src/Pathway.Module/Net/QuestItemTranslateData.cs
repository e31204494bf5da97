namespace Pathway.Module.Net;

/// <summary>A quest text with its translations.</summary>
public class QuestItemTranslateData
{
    public QuestItemMetaData? meta;
    public string type = "";
    public string value = "";
    public QuestItemTranslation[] translations = [];
}
