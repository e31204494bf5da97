/*
 * Turns a URL into a texture and reports to the caller through an ImageRequest. Load answers from
 * the memory cache when it can, joins a running fetch of the same key, or starts FetchAsync on the
 * thread pool, which tries the disk cache before the source. Background code never runs a callback
 * itself: Succeed, Fail, End and ReportProgress go through Post, which queues the work for the
 * frame thread. _inFlight, guarded by _gate, ties a running fetch to the requests waiting for it.
 */
using System.Net;
using Pathway.Ui.Graphics;
using Pathway.Ui.Timing;

namespace Pathway.Ui.Platform;

/// <summary>Loads pictures by URL (http, https, file) into textures, with a memory cache and an optional
/// size-capped disk cache. Downloads and decoding run off the frame thread; every callback is delivered on the
/// frame thread through the main-thread queue. Requests for a URL already in flight join it.</summary>
public sealed partial class ImageDownloader
{
    /// <summary>Largest picture download accepted, in bytes.</summary>
    public const long MaxDownloadBytes = 32L * 1024 * 1024;

    private readonly MainThreadQueue _queue;
    private readonly HttpClient _http;
    private readonly ILog _log;
    private readonly TimeProvider _clock;
    private readonly MemoryCache _memory;
    /// <summary>
    /// Maps a key to the requests waiting for its fetch. An entry lives from the first Load until
    /// FetchAsync removes it, and its list is only touched under _gate while it is in the map.
    /// </summary>
    private readonly Dictionary<string, List<ImageRequest>> _inFlight = new(StringComparer.Ordinal);
    private readonly object _gate = new();

    /// <summary>Creates a downloader. Pass the module's HttpClient so its certificate rules apply; cacheDirectory
    /// null keeps pictures in memory only.</summary>
    public ImageDownloader(MainThreadQueue queue, HttpClient http, string? cacheDirectory = null, long maxDiskBytes = 100L * 1024 * 1024,
        int maxMemoryEntries = 256, ILog? log = null, TimeProvider? clock = null)
    {
        _queue = queue;
        _http = http;
        CacheDirectory = cacheDirectory;
        MaxDiskBytes = maxDiskBytes;
        _memory = new MemoryCache(maxMemoryEntries);
        _log = log ?? NullLog.Instance;
        _clock = clock ?? TimeProvider.System;
    }

    /// <summary>Folder of the disk cache, or null.</summary>
    public string? CacheDirectory { get; }

    /// <summary>Size cap of the disk cache in bytes; the least recently used files go first.</summary>
    public long MaxDiskBytes { get; }

    /// <summary>Pictures being downloaded now.</summary>
    public int InFlight
    {
        get
        {
            lock (_gate)
            {
                // Counts distinct keys, so three requests waiting for one URL count as 1.
                return _inFlight.Count;
            }
        }
    }

    /// <summary>Pictures in the memory cache.</summary>
    public int MemoryCount => _memory.Count;

    /// <summary>Starts loading a picture; callbacks arrive on the frame thread, at the earliest in the next frame.</summary>
    public ImageRequest Load(string url, ImageCallbacks callbacks)
    {
        ArgumentNullException.ThrowIfNull(callbacks);
        var request = new ImageRequest(url ?? string.Empty, callbacks);
        // Posted before the URL is even checked, so a bad URL also gets OnStart ahead of OnError
        // and OnEnd.
        Post(request, r => r.Callbacks.OnStart?.Invoke());
        if (!TryParse(url, out var uri, out var problem))
        {
            Fail(request, problem);
            return request;
        }

        // The normalised form is the key for memory, disk and _inFlight alike, so spellings that
        // differ only in the case of the host share one entry.
        var key = uri.AbsoluteUri;
        if (_memory.TryGet(key, out var cached))
        {
            Post(request, r => r.Callbacks.OnProgress?.Invoke(1f));
            Succeed(request, cached);
            return request;
        }

        // Looking up and inserting under one lock lets just one caller start the fetch for a key.
        // A joiner receives only the progress reported after it joined.
        lock (_gate)
        {
            if (_inFlight.TryGetValue(key, out var joiners))
            {
                joiners.Add(request);
                return request;
            }

            _inFlight[key] = [request];
        }

        _ = Task.Run(() => FetchAsync(uri, key));
        return request;
    }

    /// <summary>Loads a picture with just success and failure callbacks.</summary>
    public ImageRequest Load(string url, Action<Texture> onLoaded, Action<string>? onError = null) =>
        Load(url, new ImageCallbacks { OnLoaded = onLoaded, OnError = onError });

    /// <summary>True when the picture is in the memory cache.</summary>
    public bool TryGetCached(string url, out Texture texture)
    {
        // The out parameter needs a value here because && skips the cache lookup when the URL does
        // not parse. A hit also counts as a use and moves the picture to the front of the cache.
        texture = null!;
        return TryParse(url, out var uri, out _) && _memory.TryGet(uri.AbsoluteUri, out texture);
    }

    /// <summary>Empties the memory cache (textures in use stay valid).</summary>
    public void ClearMemoryCache() => _memory.Clear();

    /// <summary>
    /// Ends with either texture or error set, then hands that one result to all requests waiting
    /// under the key.
    /// </summary>
    private async Task FetchAsync(Uri uri, string key)
    {
        Texture? texture = null;
        string? error = null;
        try
        {
            var bytes = ReadDiskCache(key);
            if (bytes == null)
            {
                bytes = uri.IsFile ? await File.ReadAllBytesAsync(uri.LocalPath).ConfigureAwait(false) : await DownloadAsync(uri, key).ConfigureAwait(false);
                // Decoding comes before the disk write, so bytes that are not a picture throw here
                // and are not cached. Local files are not copied to the disk cache.
                texture = Texture.Decode(bytes, name: uri.AbsoluteUri);
                if (!uri.IsFile)
                {
                    WriteDiskCache(key, bytes);
                }
            }
            else
            {
                texture = Texture.Decode(bytes, name: uri.AbsoluteUri);
            }
        }
        catch (TextureDecodeException ex)
        {
            error = ex.Message;
        }
        catch (Exception ex) when (ex is HttpRequestException or IOException or UnauthorizedAccessException or TaskCanceledException or InvalidDataException)
        {
            error = $"Could not load {uri}: {ex.Message}";
        }

        List<ImageRequest> waiting;
        lock (_gate)
        {
            // Taking the list out of the map closes it to new joiners, so the loops below can walk
            // it without the lock.
            _inFlight.Remove(key, out waiting!);
        }

        if (texture != null)
        {
            _memory.Add(key, texture);
            foreach (var r in waiting)
            {
                Succeed(r, texture);
            }
        }
        else
        {
            _log.Warn(error!);
            foreach (var r in waiting)
            {
                Fail(r, error!);
            }
        }
    }

    private async Task<byte[]> DownloadAsync(Uri uri, string key)
    {
        // Returning after the headers lets the declared size be checked before the body is read.
        using var response = await _http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
        if (response.StatusCode != HttpStatusCode.OK)
        {
            throw new HttpRequestException($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
        }

        var length = response.Content.Headers.ContentLength;
        // A missing length is null and compares false here, leaving the running check in the loop
        // to enforce the limit.
        if (length > MaxDownloadBytes)
        {
            throw new InvalidDataException($"{length} bytes is more than the limit of {MaxDownloadBytes}");
        }

        await using var stream = await response.Content.ReadAsStreamAsync().ConfigureAwait(false);
        // The cast fits an int, as the length is at most 33,554,432 by now.
        using var buffer = new MemoryStream(length is > 0 ? (int)length.Value : 64 * 1024);
        var chunk = new byte[81920];
        var lastReported = -1f;
        int read;
        while ((read = await stream.ReadAsync(chunk).ConfigureAwait(false)) > 0)
        {
            buffer.Write(chunk, 0, read);
            // Checked after each chunk, so the buffer passes the limit by at most 81,920 bytes
            // before the download stops.
            if (buffer.Length > MaxDownloadBytes)
            {
                throw new InvalidDataException($"the picture is larger than the limit of {MaxDownloadBytes} bytes");
            }

            if (length is > 0)
            {
                var p = (float)buffer.Length / length.Value;
                // Starting from -1 reports the first chunk at once, then steps of at least 5%. For
                // 10,000,000 bytes in full chunks, 0.008 is reported first and 0.066 next, after
                // the eighth chunk.
                if (p - lastReported >= 0.05f || p >= 1f)
                {
                    lastReported = p;
                    ReportProgress(key, Math.Min(p, 1f));
                }
            }
        }

        return buffer.ToArray();
    }

    private void ReportProgress(string key, float p)
    {
        ImageRequest[] targets;
        lock (_gate)
        {
            if (!_inFlight.TryGetValue(key, out var list))
            {
                return;
            }

            // Copied because Load may add a joiner at the same time; posting then happens outside
            // the lock.
            targets = list.ToArray();
        }

        foreach (var r in targets)
        {
            Post(r, x => x.Callbacks.OnProgress?.Invoke(p));
        }
    }

    private void Succeed(ImageRequest r, Texture t)
    {
        Post(r, x =>
        {
            // Set before the callback so that OnLoaded can already read it from the request.
            x.Texture = t;
            x.Callbacks.OnLoaded?.Invoke(t);
        });
        End(r);
    }

    private void Fail(ImageRequest r, string error)
    {
        Post(r, x =>
        {
            x.Error = error;
            x.Callbacks.OnError?.Invoke(error);
        });
        End(r);
    }

    /// <summary>
    /// Posted separately after the result, with IsDone set before OnEnd runs.
    /// </summary>
    private void End(ImageRequest r) => Post(r, x =>
    {
        x.IsDone = true;
        x.Callbacks.OnEnd?.Invoke();
    });

    /// <summary>
    /// Cancellation is tested when the queued action runs, not when it is posted, so cancelling
    /// inside OnLoaded also suppresses OnEnd and leaves IsDone unset. The fetch itself carries on
    /// and still fills the caches.
    /// </summary>
    private void Post(ImageRequest r, Action<ImageRequest> action) => _queue.Post(() =>
    {
        if (!r.IsCancelled)
        {
            action(r);
        }
    });

    /// <summary>
    /// Null and relative URLs fail the first test, where uri is left null; callers may use it only
    /// when the result is true.
    /// </summary>
    private static bool TryParse(string? url, out Uri uri, out string problem)
    {
        problem = string.Empty;
        if (!Uri.TryCreate(url, UriKind.Absolute, out uri!))
        {
            problem = $"Not a picture URL: \"{url}\"";
            return false;
        }

        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps && !uri.IsFile)
        {
            problem = $"Unsupported picture URL scheme \"{uri.Scheme}\" in {url}";
            return false;
        }

        return true;
    }
}
