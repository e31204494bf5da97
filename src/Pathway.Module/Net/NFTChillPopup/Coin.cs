namespace Pathway.Module.Net.NFTChillPopup;

/// <summary>Balances held by the earn client for display (not on the wire).</summary>
public class Coin
{
    public string Gems = "";
    public double KiBoToken;
}
