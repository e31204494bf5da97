namespace Pathway.Module.Net;

/// <summary>One content element of a sale popup or post page.</summary>
public class SalePopupDetailContentText
{
    public string type = "";
    public string value = "";
    public string title = "";
    public string description = "";
    public string action_type = "";
}
