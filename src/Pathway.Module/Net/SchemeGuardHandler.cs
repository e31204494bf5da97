using System.Net.Security;

namespace Pathway.Module.Net;

/// <summary>
/// Lets https requests through and plain http only to loopback addresses: the key pin is checked during
/// the TLS handshake, so a plain http request elsewhere would go out unchecked and in the clear.
/// </summary>
internal sealed class SchemeGuardHandler : DelegatingHandler
{
    public SchemeGuardHandler(HttpMessageHandler inner)
        : base(inner)
    {
    }

    /// <summary>
    /// Connections to the server itself: TLS that accepts only the key <paramref name="pin"/> names (read for every
    /// new connection), no proxy, no redirects, no cookies.
    /// </summary>
    public static SchemeGuardHandler ToPinnedServer(Func<string> pin, TimeSpan connectTimeout) => new(new SocketsHttpHandler
    {
        ConnectTimeout = connectTimeout,
        UseProxy = false,
        AllowAutoRedirect = false,
        UseCookies = false,
        SslOptions = new SslClientAuthenticationOptions
        {
            // A self-signed certificate always reports chain errors; the pin alone decides.
            RemoteCertificateValidationCallback = (_, certificate, _, _) => ServerKeyPin.Matches(pin(), certificate),
        },
    });

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var uri = request.RequestUri;
        var allowed = uri is not null
            && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));
        if (!allowed)
        {
            throw new HttpRequestException(HttpRequestError.ConnectionError,
                $"Refused to send a request to '{uri?.GetLeftPart(UriPartial.Authority)}': only https, or http to a loopback address, is allowed.");
        }
        return base.SendAsync(request, cancellationToken);
    }
}
