namespace Pathway.Server.Wire;

/// <summary>Wire record: keys and JSON types exactly as the module reads them.</summary>
public sealed class ListeningArenaTopics
{
    public string title { get; set; } = "";
    public int display_order { get; set; }
    public string _id { get; set; } = "";
}
