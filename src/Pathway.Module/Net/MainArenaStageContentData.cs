namespace Pathway.Module.Net;

/// <summary>The game kind of a stage.</summary>
public class MainArenaStageContentData
{
    public int game_type;
}
