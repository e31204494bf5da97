namespace Pathway.Server.Wire;

/// <summary>Wire record: keys and JSON types exactly as the module reads them.</summary>
public sealed class UserMailFullData
{
    public bool is_read { get; set; }
    public string _id { get; set; } = "";
    public string mail_id { get; set; } = "";
}
