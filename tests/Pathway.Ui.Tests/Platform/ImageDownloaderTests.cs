/*
 * Runs ImageDownloader against an in-memory HTTP handler and a temporary cache folder. Callbacks
 * arrive only while frames are stepped, so each test starts a load and then calls StepUntil until
 * its end condition holds. FakeServer counts requests, which is how a cache hit is told from a
 * download. Folder, UiContext and server are new for each test, and Dispose deletes the folder.
 */
using System.Diagnostics;
using System.Net;
using Pathway.Ui.Platform;
using Pathway.Ui.Tests.Graphics;
using Pathway.Ui.Widgets;
using Xunit;

namespace Pathway.Ui.Tests.Platform;

public sealed class ImageDownloaderTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("images-").FullName;
    private readonly UiContext _ui = UiContext.CreateHeadless();
    private readonly FakeServer _server = new();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private sealed class FakeServer : HttpMessageHandler
    {
        public Dictionary<string, byte[]> Files { get; } = [];

        /// <summary>
        /// A field rather than a property, because Interlocked.Increment needs a reference to it.
        /// </summary>
        public int Requests;

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Interlocked.Increment(ref Requests);
            // Only the path selects a file, so host and query do not matter; an unknown path gives
            // a 404.
            var path = request.RequestUri!.AbsolutePath;
            return Task.FromResult(Files.TryGetValue(path, out var bytes)
                ? new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(bytes) }
                : new HttpResponseMessage(HttpStatusCode.NotFound));
        }
    }

    /// <summary>
    /// Each call gives a downloader with no memory of earlier loads but with the same disk folder
    /// and server, which is what lets a test imitate a restart.
    /// </summary>
    private ImageDownloader Downloader(long maxDisk = 1 << 20) =>
        new(_ui.MainThread, new HttpClient(_server), Path.Combine(_dir, "cache"), maxDisk, log: _ui.Log, clock: _ui.Clock);

    private void StepUntil(Func<bool> done)
    {
        // The limit is in real time, independent of the context's clock. If it runs out, the
        // assertion after the loop fails instead of the test hanging.
        var sw = Stopwatch.StartNew();
        while (!done() && sw.Elapsed < TimeSpan.FromSeconds(10))
        {
            _ui.StepFrame();
            Thread.Sleep(1);
        }

        Assert.True(done(), "timed out");
    }

    [Fact]
    public void Callbacks_run_in_order_on_the_frame_thread_and_both_caches_serve_repeats()
    {
        _server.Files["/a.png"] = TextureTests.Png(8, 4, (_, _) => (1, 2, 3, 255));
        var events = new List<string>();
        var frameThread = Environment.CurrentManagedThreadId;
        var images = Downloader();
        images.Load("http://media.test/a.png", new ImageCallbacks
        {
            OnStart = () => events.Add("start"),
            OnProgress = p => events.Add(p >= 1 ? "progress:1" : "progress"),
            OnLoaded = t => events.Add($"loaded:{t.Width}x{t.Height}:{Environment.CurrentManagedThreadId == frameThread}"),
            OnError = e => events.Add("error"),
            OnEnd = () => events.Add("end"),
        });
        // Load must not call back before it returns: even OnStart waits for a frame.
        Assert.Empty(events);
        StepUntil(() => events.Contains("end"));
        Assert.Equal("start", events[0]);
        // Only the last two entries are compared, since the number of progress events before them
        // is not fixed.
        Assert.Equal(["loaded:8x4:True", "end"], events[^2..]);

        // Memory cache: no new request.
        var image = _ui.Canvas.AddChild(new Image());
        // Null means the callback has not run yet, which keeps a false result distinct from no
        // result.
        var ok = (bool?)null;
        images.LoadInto(image, "http://media.test/a.png", r => ok = r);
        StepUntil(() => ok != null);
        Assert.True(ok);
        Assert.Equal(8, image.Sprite!.Texture!.Width);
        Assert.Equal(1, _server.Requests);

        // Disk cache: a new downloader (a restart) reads the file instead of the network.
        var fresh = Downloader();
        var request = fresh.Load("http://media.test/a.png", new ImageCallbacks());
        StepUntil(() => request.IsDone);
        Assert.Equal(8, request.Texture!.Width);
        Assert.Null(request.Error);
        Assert.Equal(1, _server.Requests);
    }

    [Fact]
    public void Errors_are_reported_and_cancelled_requests_stay_silent()
    {
        _server.Files["/bad.png"] = "not a picture"u8.ToArray();
        var images = Downloader();
        var errors = new List<string>();
        var ends = 0;
        // The three failing loads share these callbacks, so each must add exactly one to ends.
        var callbacks = new ImageCallbacks { OnError = errors.Add, OnEnd = () => ends++ };
        images.Load("http://media.test/missing.png", callbacks);
        images.Load("http://media.test/bad.png", callbacks);
        images.Load("ftp://media.test/x.png", callbacks);
        // Uses the same address as a live request, so cancelling one must not silence the other. A
        // stray OnEnd would add 100 and could not pass for a normal end.
        var cancelled = images.Load("http://media.test/missing.png", new ImageCallbacks { OnEnd = () => ends += 100 });
        cancelled.Cancel();
        StepUntil(() => ends >= 3);
        // Extra frames give a late or repeated callback the chance to show up before the count is
        // checked.
        _ui.StepFrames(3);

        Assert.Equal(3, ends);
        Assert.Contains(errors, e => e.Contains("404"));
        Assert.Contains(errors, e => e.StartsWith("Cannot decode"));
        Assert.Contains(errors, e => e.Contains("scheme"));
    }

    [Fact]
    public void The_disk_cache_stays_under_its_size_cap()
    {
        for (var i = 0; i < 6; i++)
        {
            // The index i feeds the colours, so the six pictures differ in content.
            _server.Files[$"/{i}.png"] = TextureTests.Png(64, 64, (x, y) => ((byte)(x * i), (byte)y, (byte)i, 255));
        }

        var one = _server.Files["/0.png"].Length;
        var images = Downloader(maxDisk: one * 3);
        for (var i = 0; i < 6; i++)
        {
            var done = false;
            images.Load($"http://media.test/{i}.png", new ImageCallbacks { OnEnd = () => done = true });
            StepUntil(() => done);
            // Puts the loads ten seconds apart on the clock the downloader was given.
            _ui.ManualClock.Advance(TimeSpan.FromSeconds(10));
        }

        // The lower bound proves that the cache was not simply emptied; the upper one allows 64
        // bytes beyond the cap.
        Assert.InRange(images.DiskCacheSize(), 1, one * 3 + 64);
    }
}
