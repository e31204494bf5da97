namespace Pathway.Server.Wire;

/// <summary>Wire record: keys and JSON types exactly as the module reads them.</summary>
public sealed class MainArenaStageRecordData
{
    public string _id { get; set; } = "";
    public int score { get; set; }
    public int star { get; set; }
    public int game_status { get; set; }
    public string __t { get; set; } = "";
    public string user_id { get; set; } = "";
    public string stage_id { get; set; } = "";
}
