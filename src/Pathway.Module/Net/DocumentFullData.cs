namespace Pathway.Module.Net;

/// <summary>A post with its pages.</summary>
public class DocumentFullData
{
    public string title = "";
    public int status;
    public string _id = "";
    public string slug = "";
    public string language = "";
    public List<DocumentPageFullData> pages = [];
}
