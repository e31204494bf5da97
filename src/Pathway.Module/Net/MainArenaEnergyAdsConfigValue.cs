namespace Pathway.Module.Net;

/// <summary>Adverts allowed per day and energy per advert.</summary>
public class MainArenaEnergyAdsConfigValue
{
    public int amount;
    public int energy_per_ads;
}
