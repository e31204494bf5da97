namespace Pathway.Module.Net;

/// <summary>
/// The picture downloader's connections: pictures from the server's own origin travel only over TLS that
/// accepts the pinned key (as the request layer does, and never redirected elsewhere); pictures from any
/// other https origin get the system's ordinary certificate check. Plain http goes only to loopback.
/// </summary>
public sealed class ServerPictureHandler : HttpMessageHandler
{
    private readonly Func<string> _serverDomain;
    private readonly HttpMessageInvoker _pinned;
    private readonly HttpMessageInvoker _other;

    /// <param name="serverDomain">Scheme and host of the server; read per request, so a new launch applies.</param>
    /// <param name="pin">The key pin; read for every new TLS connection to the server.</param>
    public ServerPictureHandler(Func<string> serverDomain, Func<string> pin, TimeSpan? connectTimeout = null)
    {
        _serverDomain = serverDomain;
        var timeout = connectTimeout ?? TimeSpan.FromSeconds(30);
        _pinned = new HttpMessageInvoker(SchemeGuardHandler.ToPinnedServer(pin, timeout));
        _other = new HttpMessageInvoker(new SchemeGuardHandler(new SocketsHttpHandler
        {
            ConnectTimeout = timeout,
            UseCookies = false,
            MaxAutomaticRedirections = 5,
        }));
    }

    /// <summary>True when <paramref name="uri"/> has the server's scheme, host and port.</summary>
    public bool IsServerPicture(Uri uri) =>
        Uri.TryCreate(_serverDomain(), UriKind.Absolute, out var server)
        && Uri.Compare(uri, server, UriComponents.SchemeAndServer, UriFormat.Unescaped, StringComparison.OrdinalIgnoreCase) == 0;

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var invoker = request.RequestUri is { } uri && IsServerPicture(uri) ? _pinned : _other;
        return invoker.SendAsync(request, cancellationToken);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _pinned.Dispose();
            _other.Dispose();
        }

        base.Dispose(disposing);
    }
}
