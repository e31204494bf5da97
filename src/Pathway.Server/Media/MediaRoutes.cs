using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace Pathway.Server.Media;

/// <summary>
/// GET /media/{kind}/{id}.png and /media/{kind}/{quality}/{id}.png: generated pictures, cached in memory,
/// with a strong ETag and a one-day Cache-Control. No token needed (the picture downloader sends none).
/// </summary>
public static partial class MediaRoutes
{
    private const int MaxCached = 4096;
    private static readonly ConcurrentDictionary<string, (byte[] Png, string ETag)> Cache = new();
    private static readonly HashSet<string> Kinds = ["avatar", "lesson", "offer", "topic", "tutor", "box"];

    public static void Map(WebApplication app)
    {
        app.MapGet("/media/{kind}/{name}", (HttpContext c, string kind, string name) => Serve(c, kind, 0, name));
        app.MapGet("/media/{kind}/{quality:int}/{name}", (HttpContext c, string kind, int quality, string name) => Serve(c, kind, quality, name));
    }

    private static IResult Serve(HttpContext context, string kind, int quality, string name)
    {
        var match = PngName().Match(name);
        var needsQuality = kind is "tutor" or "box";
        if (!Kinds.Contains(kind) || !match.Success || needsQuality != (quality is >= 1 and <= 5))
        {
            return Results.NotFound();
        }

        var key = $"{kind}/{quality}/{match.Groups[1].Value}";
        if (!Cache.TryGetValue(key, out var entry))
        {
            var png = PictureGenerator.Draw(kind, quality, match.Groups[1].Value);
            entry = (png, "\"" + Convert.ToHexStringLower(SHA256.HashData(png))[..32] + "\"");
            if (Cache.Count < MaxCached)
            {
                Cache[key] = entry;
            }
        }

        context.Response.Headers.CacheControl = "public, max-age=86400";
        context.Response.Headers.ETag = entry.ETag;
        if (context.Request.Headers.IfNoneMatch.Contains(entry.ETag))
        {
            return Results.StatusCode(StatusCodes.Status304NotModified);
        }

        return Results.Bytes(entry.Png, "image/png");
    }

    [GeneratedRegex("^([A-Za-z0-9_-]{1,64})\\.png$")]
    private static partial Regex PngName();
}
