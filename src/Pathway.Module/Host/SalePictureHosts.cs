namespace Pathway.Module.Host;

/// <summary>
/// Where sale pictures may come from: absolute http or https addresses on the server's own host or on one of the
/// configured picture hosts. Anything else (another host, another scheme, a relative or broken address) is refused.
/// </summary>
public sealed class SalePictureHosts(string serverDomain, IEnumerable<string>? extraHosts = null)
{
    private readonly HashSet<string> _hosts = new(
        new[] { HostOf(serverDomain) }.Concat(extraHosts ?? []).Where(h => h.Length > 0),
        StringComparer.OrdinalIgnoreCase);

    public bool Allows(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)
        && _hosts.Contains(uri.Host);

    /// <summary>The host of an address, or "" when it has none (for log lines, never the whole address).</summary>
    public static string HostOf(string? url) => Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri.Host : "";
}
