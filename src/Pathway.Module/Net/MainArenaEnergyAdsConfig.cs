/*
 * Wraps the energy advert limits in a record whose two numbers sit one level down in value, which
 * starts null.
 */
namespace Pathway.Module.Net;

/// <summary>The energy advert configuration.</summary>
public class MainArenaEnergyAdsConfig
{
    public MainArenaEnergyAdsConfigValue? value;
    public string _id = "";
    public string type = "";
    public string key = "";
    public string category = "";
    public string createdAt = "";
    public string updatedAt = "";
    public int __v;
}
