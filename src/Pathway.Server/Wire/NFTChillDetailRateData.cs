namespace Pathway.Server.Wire;

/// <summary>Wire record: keys and JSON types exactly as the module reads them.</summary>
public sealed class NFTChillDetailRateData
{
    public float rate { get; set; }
    public int quality { get; set; }
    public int base_point { get; set; }
}
