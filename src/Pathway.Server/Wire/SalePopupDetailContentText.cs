namespace Pathway.Server.Wire;

/// <summary>Wire record: keys and JSON types exactly as the module reads them.</summary>
public sealed class SalePopupDetailContentText
{
    public string type { get; set; } = "";
    public string value { get; set; } = "";
    public string title { get; set; } = "";
    public string description { get; set; } = "";
    public string action_type { get; set; } = "";
}
