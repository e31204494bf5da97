/*
 * Holds one user's advert count as plain fields the record serializer can map, with the day in a
 * nested record that starts null.
 */
namespace Pathway.Module.Net;

/// <summary>Adverts the user watched today.</summary>
public class MainArenaAdsCountFullData
{
    public MainArenaAdsCountTimeData? time;
    public int amount;
    public string _id = "";
    public string user_id = "";
    public string type = "";
    public string createdAt = "";
    public string updatedAt = "";
    public int __v;
}
