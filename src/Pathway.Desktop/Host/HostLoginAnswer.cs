namespace Pathway.Desktop.Host;

/// <summary>The answer of the host login: the envelope with the new token.</summary>
public class HostLoginAnswer
{
    public string type = "";
    public string key = "";
    public HostLoginData? data;
}
