namespace Pathway.Server.Wire;

/// <summary>Wire record: keys and JSON types exactly as the module reads them.</summary>
public sealed class DocumentFullData
{
    public string title { get; set; } = "";
    public int status { get; set; }
    public string _id { get; set; } = "";
    public string slug { get; set; } = "";
    public string language { get; set; } = "";
    public List<DocumentPageFullData> pages { get; set; } = [];
}
