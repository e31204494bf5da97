namespace Pathway.Module.Net;

/// <summary>The user's result on a stage.</summary>
public class MainArenaStageRecordData
{
    public string _id = "";
    public int score;
    public int star;
    public int game_status;
    public string __t = "";
    public string user_id = "";
    public string stage_id = "";
}
