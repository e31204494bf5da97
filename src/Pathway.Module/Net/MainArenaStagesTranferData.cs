namespace Pathway.Module.Net;

/// <summary>Body with a stage list limit.</summary>
public class MainArenaStagesTranferData
{
    public int limit;
}
