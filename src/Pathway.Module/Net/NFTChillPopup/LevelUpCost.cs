namespace Pathway.Module.Net.NFTChillPopup;

/// <summary>Token cost and waiting time of a level-up.</summary>
public class LevelUpCost
{
    public double token_cost;
    public int down_time;
}
