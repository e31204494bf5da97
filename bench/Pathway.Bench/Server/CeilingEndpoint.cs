using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.Logging;
using Pathway.Server.Tls;

namespace Pathway.Bench.Server;

/// <summary>
/// The ceiling the server is compared with: a minimal Kestrel HTTPS endpoint in its own process, with the server's
/// own certificate (read from its data folder), answering GET /small and GET /large with static bodies of the given
/// sizes and POST /write by reading the body and answering the small one. Prints "READY url" and serves until its
/// standard input closes.
/// </summary>
internal static class CeilingEndpoint
{
    public const string Command = "kestrel-ceiling";

    /// <summary>Arguments: data folder, small body bytes, large body bytes.</summary>
    public static int Run(string[] args)
    {
        var certificate = ServerCertificate.LoadOrCreate(args[0], TimeProvider.System);
        var small = Body(int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture));
        var large = Body(int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture));
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Listen(IPAddress.Loopback, 0, listen =>
            {
                listen.Protocols = HttpProtocols.Http1AndHttp2;
                listen.UseHttps(certificate);
            });
        });
        var app = builder.Build();
        app.MapGet("/small", (HttpContext c) => Write(c, small));
        app.MapGet("/large", (HttpContext c) => Write(c, large));
        app.MapPost("/write", async (HttpContext c) =>
        {
            await c.Request.Body.CopyToAsync(Stream.Null);
            await Write(c, small);
        });
        app.StartAsync().GetAwaiter().GetResult();
        Console.WriteLine("READY " + app.Urls.First());
        Console.Out.Flush();
        Console.In.ReadToEnd();
        app.StopAsync().GetAwaiter().GetResult();
        return 0;
    }

    private static Task Write(HttpContext context, byte[] body)
    {
        context.Response.ContentType = "application/json";
        context.Response.ContentLength = body.Length;
        return context.Response.Body.WriteAsync(body).AsTask();
    }

    /// <summary>A JSON object of exactly <paramref name="bytes"/> bytes (at least 12).</summary>
    private static byte[] Body(int bytes)
    {
        var text = "{\"data\":\"" + new string('x', Math.Max(0, bytes - 11)) + "\"}";
        return System.Text.Encoding.UTF8.GetBytes(text);
    }
}
