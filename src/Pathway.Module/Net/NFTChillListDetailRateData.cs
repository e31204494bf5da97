namespace Pathway.Module.Net;

/// <summary>Tutor box rates per quality (keys capitalised as on the wire).</summary>
public class NFTChillListDetailRateData
{
    public List<NFTChillDetailRateData> Normal = [];
    public List<NFTChillDetailRateData> Good = [];
    public List<NFTChillDetailRateData> Rare = [];
    public List<NFTChillDetailRateData> Epic = [];
    public List<NFTChillDetailRateData> Legendary = [];
}
