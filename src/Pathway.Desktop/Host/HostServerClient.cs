using Pathway.Module.Net;
using Pathway.Ui.Graphics;
using Pathway.Ui.Platform;
using Pathway.Ui.Timing;

namespace Pathway.Desktop.Host;

/// <summary>
/// The host app's own calls to the server (results, purchase, account, adverts) and the module's picture
/// downloads, over connections that accept only the pinned server key. Answers come back on the frame thread.
/// </summary>
public sealed class HostServerClient : IDisposable
{
    private readonly HostConnection _connection;
    private readonly MainThreadQueue _queue;
    private readonly JsonHttpClient _json;
    private readonly HttpClient _pictures;

    public HostServerClient(HostConnection connection, MainThreadQueue queue, ILog log)
    {
        _connection = connection;
        _queue = queue;
        _json = new JsonHttpClient(() => connection.Pin, TimeSpan.FromSeconds(30), log);
        var sockets = new SocketsHttpHandler
        {
            UseProxy = false,
            AllowAutoRedirect = false,
            SslOptions = new System.Net.Security.SslClientAuthenticationOptions
            {
                RemoteCertificateValidationCallback = (_, certificate, _, _) => ServerKeyPin.Matches(connection.Pin, certificate),
            },
        };
        _pictures = new HttpClient(sockets) { Timeout = TimeSpan.FromSeconds(30), MaxResponseContentBufferSize = 16 * 1024 * 1024 };
    }

    /// <summary>POSTs a host report under /api/v1/host/; <paramref name="done"/> gets whether it succeeded and the answer text.</summary>
    public void Post(string path, string? body, Action<bool, string> done)
    {
        var url = _connection.ServerDomain + "/api/v1/host/" + path;
        var token = _connection.Token;
        _ = Task.Run(async () =>
        {
            var answer = await _json.SendAsync(HttpMethod.Post, url, body, body is not null, token, CancellationToken.None).ConfigureAwait(false);
            _queue.Post(() => done(answer.Success, answer.Text));
        });
    }

    /// <summary>Downloads and decodes a picture; server pictures only travel over the pinned connection.</summary>
    public async Task<Texture> LoadTextureAsync(string url, CancellationToken cancellationToken)
    {
        var bytes = await _pictures.GetByteArrayAsync(url, cancellationToken).ConfigureAwait(false);
        return Texture.Decode(bytes, name: url);
    }

    public void Dispose()
    {
        _json.Dispose();
        _pictures.Dispose();
    }
}
