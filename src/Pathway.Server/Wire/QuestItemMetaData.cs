namespace Pathway.Server.Wire;

/// <summary>Wire record: keys and JSON types exactly as the module reads them.</summary>
public sealed class QuestItemMetaData
{
    public string default_lang { get; set; } = "";
}
