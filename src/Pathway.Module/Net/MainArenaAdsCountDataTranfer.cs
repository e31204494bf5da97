namespace Pathway.Module.Net;

/// <summary>Body that counts a watched advert.</summary>
public class MainArenaAdsCountDataTranfer
{
    public string type = "";
}
