namespace Pathway.Module.Net.NFTChillPopup;

/// <summary>Envelope of the earn endpoints.</summary>
public class otherMessage
{
    public string type = "";
    public string key = "";
    public string level = "";
    public object[] args = [];
    public GetData? data;
}
