namespace Pathway.Server.Wire;

/// <summary>Wire record: keys and JSON types exactly as the module reads them.</summary>
public sealed class NFTChillListDetailRateData
{
    public List<NFTChillDetailRateData> Normal { get; set; } = [];
    public List<NFTChillDetailRateData> Good { get; set; } = [];
    public List<NFTChillDetailRateData> Rare { get; set; } = [];
    public List<NFTChillDetailRateData> Epic { get; set; } = [];
    public List<NFTChillDetailRateData> Legendary { get; set; } = [];
}
