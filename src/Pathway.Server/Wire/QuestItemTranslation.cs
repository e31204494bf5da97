namespace Pathway.Server.Wire;

/// <summary>Wire record: keys and JSON types exactly as the module reads them.</summary>
public sealed class QuestItemTranslation
{
    public string value { get; set; } = "";
    public string id { get; set; } = "";
    public string language { get; set; } = "";
}
