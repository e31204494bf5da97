namespace Pathway.Desktop.Host;

/// <summary>What the host login returns: a fresh access token.</summary>
public class HostLoginData
{
    public string token = "";
}
