namespace Pathway.Server.Wire;

/// <summary>Wire record: keys and JSON types exactly as the module reads them.</summary>
public sealed class DocumentPageFullData
{
    public string title { get; set; } = "";
    public string _id { get; set; } = "";
    public List<SalePopupDetailContentText> content { get; set; } = [];
}
