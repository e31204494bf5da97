namespace Pathway.Desktop.Host;

/// <summary>The server the host and the module talk to, with its key pin and the user's token.</summary>
public sealed class HostConnection
{
    public HostConnection(string serverDomain, string pin, string token)
    {
        ServerDomain = serverDomain.TrimEnd('/');
        Pin = pin;
        Token = token;
    }

    /// <summary>Scheme and host without a trailing slash, as the launch data carry it.</summary>
    public string ServerDomain { get; }

    public string Pin { get; }

    /// <summary>The user's access token; replaced when the user logs in through the host.</summary>
    public string Token { get; set; }
}
