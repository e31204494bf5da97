namespace Pathway.Module.Net;

/// <summary>One page of a post.</summary>
public class DocumentPageFullData
{
    public string title = "";
    public string _id = "";
    public List<SalePopupDetailContentText> content = [];
}
