namespace Pathway.Module.Net;

/// <summary>Settings of the request layer: the default server domain, the pinned key and the timeout.</summary>
public sealed class NetSettings
{
    /// <summary>Used until the launch data name a server; deliberately unresolvable until configured.</summary>
    public const string DefaultServerDomain = "https://staging.pathway.invalid";

    /// <summary>Scheme and host of the server API, without a trailing slash.</summary>
    public string ServerDomain { get; init; } = DefaultServerDomain;

    /// <summary>Base64 SHA-256 of the server's SubjectPublicKeyInfo (optionally "sha256//…"); empty trusts no server.</summary>
    public string PubKey { get; init; } = "";

    /// <summary>Hosts besides the server's own that offer pictures may come from (a CDN, for example).</summary>
    public IReadOnlyList<string> PictureHosts { get; init; } = [];

    /// <summary>Whole-request timeout.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>The clock <see cref="Timeout"/> runs on: the system clock unless set (tests move one by hand to time a
    /// request out at the point they choose).</summary>
    public TimeProvider? TimeoutClock { get; init; }
}
