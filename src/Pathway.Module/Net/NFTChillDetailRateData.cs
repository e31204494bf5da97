namespace Pathway.Module.Net;

/// <summary>One rate of a tutor box.</summary>
public class NFTChillDetailRateData
{
    public float rate;
    public int quality;
    public int base_point;
}
