namespace Pathway.Module.Net;

/// <summary>The cost of levelling a tutor up.</summary>
public class NFTChillLevelupCostData
{
    public float token_cost;
    public float down_time;
    public int speedup_gem;
}
