namespace Pathway.Module.Net.NFTChillPopup;

/// <summary>Payload of the level-up time cost endpoint.</summary>
public class GetOtherData
{
    public float cost;
}
