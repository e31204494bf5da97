using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Pathway.Ui.Platform;

namespace Pathway.Module.Net;

/// <summary>
/// Sends the module's JSON requests: one long-lived HttpClient whose TLS check accepts only the pinned key (over
/// HTTP/2 where the server offers it, so requests sent together share one connection),
/// plain http only to loopback (said once in the log, since nothing is pinned there), a fixed timeout measured on a
/// clock of the caller's choice (the system clock unless told otherwise) and the header and body rules of the request layer.
/// Never throws for a failed transfer: it answers <see cref="HttpAnswer.Failed"/> and logs why. The bearer
/// token is never logged.
/// </summary>
public sealed class JsonHttpClient : IDisposable
{
    private const long MaxResponseBytes = 64L * 1024 * 1024;
    private static readonly MediaTypeHeaderValue JsonMediaType = new("application/json");

    private readonly HttpClient _http;
    private readonly ILog _log;
    private readonly TimeSpan _timeout;
    private readonly TimeProvider _timeoutClock;
    private readonly ConcurrentDictionary<long, Uri> _inFlight = new();
    private long _lastRequest;
    private int _plainHttpNoticed;

    /// <param name="pin">Read for every new TLS connection, so a changed pin applies to the next one.</param>
    /// <param name="timeout">Whole-request timeout, connection included.</param>
    /// <param name="log">Receives one line per request and per failure.</param>
    /// <param name="timeoutClock">The clock the whole-request timeout runs on; the system clock when null. A test
    /// that moves it by hand decides when a request times out, however slow the machine is.</param>
    public JsonHttpClient(Func<string> pin, TimeSpan timeout, ILog? log = null, TimeProvider? timeoutClock = null)
    {
        if (timeout <= TimeSpan.Zero && timeout != Timeout.InfiniteTimeSpan)
        {
            throw new ArgumentOutOfRangeException(nameof(timeout), timeout, "The timeout must be positive or infinite.");
        }

        _log = log ?? NullLog.Instance;
        _timeout = timeout;
        _timeoutClock = timeoutClock ?? TimeProvider.System;
        // The connection attempt keeps a real-time bound of the same length; the whole request is bounded on the timeout clock.
        _http = new HttpClient(SchemeGuardHandler.ToPinnedServer(pin, timeout, PinMismatch))
        {
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = MaxResponseBytes,
        };
    }

    /// <summary>The targets of the requests sent and not yet answered, failed or cancelled.</summary>
    public IReadOnlyList<Uri> InFlight => [.. _inFlight.Values];

    /// <summary>
    /// Sends one request. <paramref name="body"/> null sends no body (and, for POST, no Content-Type);
    /// <paramref name="jsonContentType"/> sets "Content-Type: application/json" even without a body.
    /// Cancelling <paramref name="cancellationToken"/> throws <see cref="OperationCanceledException"/>.
    /// </summary>
    public async Task<HttpAnswer> SendAsync(HttpMethod method, string uri, string? body, bool jsonContentType,
        string? token, CancellationToken cancellationToken)
    {
        if (!Uri.TryCreate(uri, UriKind.Absolute, out var target))
        {
            _log.Warn($"{method} '{uri}' not sent: not an absolute URL.");
            return HttpAnswer.Failed;
        }
        if (!IsAllowedTransport(target))
        {
            return HttpAnswer.Failed;
        }

        // HTTP/2 where the server offers it (ALPN): the requests of a screen's load share one TLS connection, so one
        // handshake and one key check instead of one of each per request in flight. Plain http stays HTTP/1.1.
        using var request = new HttpRequestMessage(method, target) { Version = HttpVersion.Version20, VersionPolicy = HttpVersionPolicy.RequestVersionOrLower };
        if (body is not null || jsonContentType)
        {
            request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body ?? ""));
            if (jsonContentType)
            {
                request.Content.Headers.ContentType = JsonMediaType;
            }
        }
        if (!string.IsNullOrEmpty(token))
        {
            if (!IsHeaderSafe(token))
            {
                _log.Warn($"{method} {target} not sent: the access token holds characters a header cannot carry.");
                return HttpAnswer.FailedBy(RequestFailure.UnsendableToken);
            }
            request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + token);
        }
        using var deadline = new CancellationTokenSource(_timeout, _timeoutClock);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, deadline.Token);
        var id = Interlocked.Increment(ref _lastRequest);
        _inFlight[id] = target;
        try
        {
            using var response = await _http.SendAsync(request, HttpCompletionOption.ResponseContentRead, either.Token)
                .ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync(either.Token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            _log.Info($"{method} {target} -> {status}");
            return new HttpAnswer(status < 400, status, text);
        }
        catch (OperationCanceledException) when (cancellationToken.IsCancellationRequested)
        {
            throw;
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or InvalidOperationException or IOException)
        {
            // OperationCanceledException here is the timeout.
            var reason = e is OperationCanceledException ? $"timed out after {_timeout.TotalSeconds:0.#} s" : e.Message;
            _log.Warn($"{method} {target} failed: {reason}{InnerReason(e)}");
            return HttpAnswer.FailedBy(e switch
            {
                OperationCanceledException => RequestFailure.Timeout,
                HttpRequestException { HttpRequestError: HttpRequestError.SecureConnectionError } => RequestFailure.UntrustedServer,
                _ => RequestFailure.NoAnswer,
            });
        }
        finally
        {
            _inFlight.TryRemove(id, out _);
        }
    }

    public void Dispose() => _http.Dispose();

    // The key the server showed is public, so the log may name it beside the pinned one.
    private void PinMismatch(string server, string shown, string pinned) =>
        _log.Error($"The server {server} could not be verified: its key {shown} does not match the pinned key "
            + $"{(string.IsNullOrWhiteSpace(pinned) ? "(none set)" : pinned)}; nothing was sent.");

    /// <summary>
    /// Plain http carries the token in the clear with no key to pin: a local development server on loopback may
    /// use it (said once), any other host is refused before anything is sent.
    /// </summary>
    private bool IsAllowedTransport(Uri target)
    {
        if (target.Scheme != Uri.UriSchemeHttp)
        {
            return true;
        }

        var server = target.GetLeftPart(UriPartial.Authority);
        if (!target.IsLoopback)
        {
            _log.Error($"Refused to send a request to '{server}': only https, or plain http to a loopback address, is allowed "
                + "(plain http has no key pinning and would carry the access token in the clear).");
            return false;
        }

        if (Interlocked.Exchange(ref _plainHttpNoticed, 1) == 0)
        {
            _log.Warn($"plain http: no key pinning ({server}; for a local development server only).");
        }

        return true;
    }

    private static bool IsHeaderSafe(string token)
    {
        foreach (var c in token)
        {
            if (c < '!' || c > '~')
            {
                return false;
            }
        }
        return true;
    }

    private static string InnerReason(Exception e) =>
        e.InnerException is { } inner && e is not OperationCanceledException ? $" ({inner.Message})" : "";
}
