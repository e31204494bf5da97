namespace Pathway.Server.Wire;

/// <summary>Wire record: keys and JSON types exactly as the module reads them.</summary>
public sealed class QuestItemTranslateData
{
    public QuestItemMetaData meta { get; set; } = new();
    public string type { get; set; } = "";
    public string value { get; set; } = "";
    public List<QuestItemTranslation> translations { get; set; } = [];
}
