namespace Pathway.Server.Wire;

/// <summary>Wire record: keys and JSON types exactly as the module reads them.</summary>
public sealed class MainArenaStageFullData
{
    public string _id { get; set; } = "";
    public MainArenaStageContentData content { get; set; } = new();
    public int type { get; set; }
    public int display_order { get; set; }
    public int progress_mark { get; set; }
}
