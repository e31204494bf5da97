namespace Pathway.Server.Wire;

/// <summary>Wire record: keys and JSON types exactly as the module reads them.</summary>
public sealed class NFTChillLevelupCostData
{
    public float token_cost { get; set; }
    public float down_time { get; set; }
    public int speedup_gem { get; set; }
}
