using Pathway.Module.Net;
using Pathway.Ui.Platform;
using Pathway.Ui.Timing;

namespace Pathway.Desktop.Host;

/// <summary>
/// The host app's own calls to the server (results, purchase, account, adverts) over a connection that accepts
/// only the pinned server key. Answers come back on the frame thread.
/// </summary>
public sealed class HostServerClient : IDisposable
{
    private readonly HostConnection _connection;
    private readonly MainThreadQueue _queue;
    private readonly JsonHttpClient _json;

    public HostServerClient(HostConnection connection, MainThreadQueue queue, ILog log)
    {
        _connection = connection;
        _queue = queue;
        _json = new JsonHttpClient(() => connection.Pin, TimeSpan.FromSeconds(30), log);
    }

    /// <summary>POSTs a host report under /api/v1/host/; <paramref name="done"/> gets whether it succeeded and the answer text.</summary>
    public void Post(string path, string? body, Action<bool, string> done) => Send(HttpMethod.Post, "/api/v1/host/" + path, body, done);

    /// <summary>GETs a module API path under /api/v1/ with the user's token; <paramref name="done"/> gets whether it
    /// succeeded and the answer text.</summary>
    public void Get(string path, Action<bool, string> done) => Send(HttpMethod.Get, "/api/v1/" + path, null, done);

    public void Dispose() => _json.Dispose();

    private void Send(HttpMethod method, string path, string? body, Action<bool, string> done)
    {
        var url = _connection.ServerDomain + path;
        var token = _connection.Token;
        _ = Task.Run(async () =>
        {
            var answer = await _json.SendAsync(method, url, body, body is not null, token, CancellationToken.None).ConfigureAwait(false);
            _queue.Post(() => done(answer.Success, answer.Text));
        });
    }
}
