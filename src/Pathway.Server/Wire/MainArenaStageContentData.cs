namespace Pathway.Server.Wire;

/// <summary>Wire record: keys and JSON types exactly as the module reads them.</summary>
public sealed class MainArenaStageContentData
{
    public int game_type { get; set; }
}
