using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Pathway.Server.Game;

namespace Pathway.Server.Media;

/// <summary>
/// GET /media/{kind}/{id}.png and /media/{kind}/{quality}/{id}.png: generated pictures, cached in memory,
/// with a strong ETag and a one-day Cache-Control. No token needed (the picture downloader sends none), so the
/// work is bounded: only pictures the server has are drawn (the rest are 404 after a lookup), and at most
/// <see cref="DrawingSlots"/> are drawn at once, whatever the number of clients asking.
/// </summary>
public sealed partial class MediaRoutes(MediaCatalog catalog)
{
    public const int DrawingSlots = 2;
    private const int MaxCached = 4096;
    private static readonly HashSet<string> Kinds = ["avatar", "lesson", "offer", "topic", "tutor", "box"];

    private readonly ConcurrentDictionary<string, (byte[] Png, string ETag)> _cache = new(StringComparer.Ordinal);
    private readonly SemaphoreSlim _drawing = new(DrawingSlots, DrawingSlots);

    public static void Map(WebApplication app, GameContext game)
    {
        var media = new MediaRoutes(new MediaCatalog(game.Catalog, game.Store));
        app.MapGet("/media/{kind}/{name}", (HttpContext c, string kind, string name) => media.ServeAsync(c, kind, 0, name));
        app.MapGet("/media/{kind}/{quality:int}/{name}", (HttpContext c, string kind, int quality, string name) => media.ServeAsync(c, kind, quality, name));
    }

    private async Task<IResult> ServeAsync(HttpContext context, string kind, int quality, string name)
    {
        var match = PngName().Match(name);
        var needsQuality = kind is "tutor" or "box";
        if (!Kinds.Contains(kind) || !match.Success || needsQuality != (quality is >= 1 and <= 5))
        {
            return Results.NotFound();
        }

        var id = match.Groups[1].Value;
        var key = $"{kind}/{quality}/{id}";
        if (!_cache.TryGetValue(key, out var entry))
        {
            if (!catalog.Exists(kind, quality, id))
            {
                return Results.NotFound();
            }

            entry = await DrawAsync(key, kind, quality, id, context.RequestAborted).ConfigureAwait(false);
        }

        context.Response.Headers.CacheControl = "public, max-age=86400";
        context.Response.Headers.ETag = entry.ETag;
        if (context.Request.Headers.IfNoneMatch.Contains(entry.ETag))
        {
            return Results.StatusCode(StatusCodes.Status304NotModified);
        }

        return Results.Bytes(entry.Png, "image/png");
    }

    private async Task<(byte[] Png, string ETag)> DrawAsync(string key, string kind, int quality, string id, CancellationToken aborted)
    {
        await _drawing.WaitAsync(aborted).ConfigureAwait(false);
        try
        {
            // Another request may have drawn it while this one waited.
            if (_cache.TryGetValue(key, out var drawn))
            {
                return drawn;
            }

            var png = PictureGenerator.Draw(kind, quality, id);
            var entry = (png, "\"" + Convert.ToHexStringLower(SHA256.HashData(png))[..32] + "\"");
            if (_cache.Count < MaxCached)
            {
                _cache[key] = entry;
            }

            return entry;
        }
        finally
        {
            _drawing.Release();
        }
    }

    [GeneratedRegex("^([A-Za-z0-9_-]{1,64})\\.png$")]
    private static partial Regex PngName();
}
