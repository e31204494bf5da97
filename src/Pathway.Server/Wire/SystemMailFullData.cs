namespace Pathway.Server.Wire;

/// <summary>Wire record: keys and JSON types exactly as the module reads them.</summary>
public sealed class SystemMailFullData
{
    public MailDetailTextData title { get; set; } = new();
    public MailDetailTextData body { get; set; } = new();
    public string body_type { get; set; } = "";
    public string _id { get; set; } = "";
    public string sending_date { get; set; } = "";
    public string expired_date { get; set; } = "";
}
