using System.Collections.Concurrent;
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.Logging;
using Pathway.Module.Net;

namespace Pathway.Module.Tests.Net;

/// <summary>
/// A loopback HTTPS server (self-signed key made here; plain HTTP when asked) that records every request and
/// answers from a script: status, body and an optional delay or gate.
/// </summary>
public sealed class RecordingServer : IAsyncDisposable
{
    private readonly WebApplication _app;
    private int _aborted;

    private RecordingServer(WebApplication app, string baseAddress, string pin)
    {
        _app = app;
        BaseAddress = baseAddress;
        Pin = pin;
    }

    public string BaseAddress { get; }

    public string Pin { get; }

    public ConcurrentQueue<Recorded> Requests { get; } = new();

    /// <summary>Requests whose client went away while the server was still delaying the answer.</summary>
    public int Aborted => Volatile.Read(ref _aborted);

    /// <summary>Decides the answer to a request; by default a "DATA" envelope with status 200.</summary>
    public Func<Recorded, Reply> Script { get; set; } = _ => new Reply(200, """{"type":"DATA","data":{}}""");

    public static async Task<RecordingServer> StartAsync(bool plainHttp = false)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var req = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256);
        var san = new SubjectAlternativeNameBuilder();
        san.AddIpAddress(IPAddress.Loopback);
        req.CertificateExtensions.Add(san.Build());
        var cert = req.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(30));

        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        var port = 0;
        builder.WebHost.ConfigureKestrel(k => k.Listen(IPAddress.Loopback, 0, lo =>
        {
            lo.Protocols = HttpProtocols.Http1;
            if (!plainHttp)
            {
                lo.UseHttps(cert);
            }
        }));
        var app = builder.Build();
        RecordingServer? server = null;
        app.Run(async ctx =>
        {
            using var reader = new StreamReader(ctx.Request.Body);
            var body = await reader.ReadToEndAsync();
            var headers = ctx.Request.Headers.ToDictionary(h => h.Key, h => h.Value.ToString(), StringComparer.OrdinalIgnoreCase);
            var rec = new Recorded(ctx.Request.Method, ctx.Request.Path + ctx.Request.QueryString, headers, body);
            server!.Requests.Enqueue(rec);
            var reply = server.Script(rec);
            if (reply.Delay > TimeSpan.Zero || reply.Until is not null)
            {
                try
                {
                    await (reply.Until ?? Task.Delay(reply.Delay)).WaitAsync(ctx.RequestAborted);
                }
                catch (OperationCanceledException)
                {
                    Interlocked.Increment(ref server._aborted);
                    return;
                }
            }
            ctx.Response.StatusCode = reply.Status;
            ctx.Response.ContentType = "application/json; charset=utf-8";
            await ctx.Response.WriteAsync(reply.Body);
        });
        await app.StartAsync();
        port = new Uri(app.Urls.First()).Port;
        server = new RecordingServer(app, $"{(plainHttp ? "http" : "https")}://127.0.0.1:{port}", ServerKeyPin.Of(cert));
        return server;
    }

    public async ValueTask DisposeAsync() => await _app.DisposeAsync();

    public sealed record Recorded(string Method, string PathAndQuery, IReadOnlyDictionary<string, string> Headers, string Body);

    /// <summary>An answer, sent after <paramref name="Delay"/> or, when <paramref name="Until"/> is set, once that task has
    /// completed (a gate the test opens; a request whose client goes away first counts as aborted either way).</summary>
    public sealed record Reply(int Status, string Body, TimeSpan Delay = default, Task? Until = null);
}
