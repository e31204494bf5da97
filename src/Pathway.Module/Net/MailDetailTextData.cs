namespace Pathway.Module.Net;

/// <summary>A mail text.</summary>
public class MailDetailTextData
{
    public string type = "";
    public string value = "";
}
