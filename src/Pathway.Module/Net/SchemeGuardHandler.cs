using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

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
    /// new connection), no proxy, no redirects, no cookies. <paramref name="mismatch"/> hears of a refused key
    /// (server, the key it showed, the pin).
    /// </summary>
    public static SchemeGuardHandler ToPinnedServer(Func<string> pin, TimeSpan connectTimeout,
        Action<string, string, string>? mismatch = null) => new(new SocketsHttpHandler
        {
            ConnectTimeout = connectTimeout,
            UseProxy = false,
            AllowAutoRedirect = false,
            UseCookies = false,
            SslOptions = new SslClientAuthenticationOptions
            {
                // A self-signed certificate always reports chain errors; the pin alone decides.
                RemoteCertificateValidationCallback = (sender, certificate, _, _) =>
                {
                    var pinned = pin();
                    if (ServerKeyPin.Matches(pinned, certificate))
                    {
                        return true;
                    }

                    var server = sender switch
                    {
                        HttpRequestMessage request => request.RequestUri?.GetLeftPart(UriPartial.Authority) ?? "",
                        SslStream stream => stream.TargetHostName,
                        _ => "",
                    };
                    mismatch?.Invoke(server, certificate is null ? "(no certificate)" : ServerKeyPin.Of(
                        certificate as X509Certificate2 ?? X509CertificateLoader.LoadCertificate(certificate.GetRawCertData())), pinned);
                    return false;
                },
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
