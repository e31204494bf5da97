namespace Pathway.Module.Net.NFTChillPopup;

/// <summary>Envelope of the level-up time cost endpoint.</summary>
public class MessageData
{
    public string type = "";
    public string key = "";
    public string level = "";
    public object[] args = [];
    public GetOtherData? data;
}
