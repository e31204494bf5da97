using System.Diagnostics;
using System.Globalization;
using Pathway.Bench.Map;
using Pathway.Desktop.Host;
using Pathway.Module.LearningMap;
using Pathway.Ui;
using Pathway.Ui.Platform;
using Pathway.Ui.Raylib;
using Pathway.Ui.Raylib.Audio;
using Pathway.Ui.Text;
using Pathway.Bench.Text;

namespace Pathway.Bench.Window;

/// <summary>
/// The real program's set-up in the window (the embedded server in this process, the host shell with the module,
/// the raylib renderer and audio, the system clock, frames paced at 60 per second) scrolling the main arena's map
/// to its top and back down again and again. After each round trip: resident memory, the managed heap, the
/// textures on the GPU and their bytes, the glyph atlas pages; at the end the frame times while scrolling (with
/// p99) and the peak resident memory of the process.
/// </summary>
internal static class MapRoundTrips
{
    /// <summary>The later trips scroll this many times faster: they are for memory, the first one for frame times.</summary>
    private const float FastTrips = 4f;

    public static void Run(TextWriter output, RaylibWindow window, RaylibRenderer renderer, int roundTrips)
    {
        if (BenchFonts.TryLoad(out var noFonts) is not { } fonts)
        {
            output.WriteLine("  map round trips skipped: " + noFonts);
            return;
        }

        var data = Directory.CreateTempSubdirectory("pathway-window-trips-");
        var (server, connection, problem) = EmbeddedServer.Start("demo", null, Path.Combine(data.FullName, "server"));
        if (connection is null)
        {
            output.WriteLine("  map round trips skipped: " + problem);
            fonts.Dispose();
            return;
        }

        try
        {
            using (fonts)
            using (var audio = new RaylibAudio())
            {
                var ui = new UiContext(new RaylibPlatform(window), renderer, TimeProvider.System, NullLog.Instance) { Fonts = fonts, Audio = audio };
                var options = new HostOptions
                {
                    PictureCacheDirectory = Path.Combine(data.FullName, "pictures"),
                    PreferencesDirectory = Path.Combine(data.FullName, "preferences"),
                };
                using var shell = new HostShell(ui, options, connection, TextWriter.Null);
                var runner = new RaylibRunner(window, renderer);
                window.SetTargetFps(60);
                try
                {
                    Trips(output, ui, shell, runner, renderer, fonts, roundTrips);
                }
                finally
                {
                    window.SetTargetFps(0);
                }
            }
        }
        finally
        {
            server?.StopAsync().GetAwaiter().GetResult();
            data.Delete(recursive: true);
        }
    }

    private static void Trips(TextWriter output, UiContext ui, HostShell shell, RaylibRunner runner, RaylibRenderer renderer, FontLibrary fonts, int roundTrips)
    {
        var deadline = Stopwatch.StartNew();
        while (shell.Module.mainArenaScr is not MainArenaScreenController { isLoadingMainArenaCompleted: true } && deadline.Elapsed < TimeSpan.FromMinutes(1))
        {
            runner.Run(ui, 1);
        }

        if (shell.Module.mainArenaScr is not MainArenaScreenController { infinityScroll: { } path })
        {
            output.WriteLine("  map round trips skipped: the main arena did not load within a minute");
            return;
        }

        runner.Run(ui, 60);
        output.WriteLine($"  map round trips as the program runs them (embedded server, host shell, 60 fps cap), {roundTrips} trips to the top of 600 stages and back:");
        output.WriteLine("    " + Snapshot("at ready", renderer, fonts, Collect()));
        output.WriteLine($"      made of (MiB): {ResidentMemory.Read()}");
        ResidentMemory? largest = null;
        var frames = new List<double>(1 << 16);
        var rss = new List<long>();
        FrameStats? stats = null;
        var late = 0;
        for (var trip = 1; trip <= roundTrips; trip++)
        {
            var speed = trip == 1 ? 1f : FastTrips;
            Scroll(ui, runner, path, up: true, speed, frames);
            Scroll(ui, runner, path, up: false, speed, frames);
            if (trip == 1)
            {
                stats = FrameStats.Of(frames);
                late = frames.Count(f => f > 1000.0 / 60 * 1.5);
            }

            var before = Collect();
            rss.Add(Resident("VmRSS"));
            output.WriteLine("    " + Snapshot($"after trip {trip,2}", renderer, fonts, before));
            if (ResidentMemory.Read() is { } now && now.TotalKib > (largest?.TotalKib ?? 0))
            {
                largest = now;
            }
        }

        output.WriteLine($"    scrolling at {MapBenchmark.SPEED} units a frame at the 60 fps cap (the first trip; the others scroll {FastTrips}x faster): {stats}, {late} frames over 25 ms (target p99 <= 17.5 ms)");
        if (rss.Count >= 12)
        {
            output.WriteLine($"    resident after trip 12 against trip 4: {(rss[11] - rss[3]) / 1048576.0:+0.0;-0.0;0.0} MiB (target within 2 MB)");
        }

        output.WriteLine($"    peak resident memory of this process {Resident("VmHWM") / 1048576.0:0.0} MiB (target <= 220 MB)");
        output.WriteLine($"      made of (MiB, after the trip with the most): {largest}");
    }

    /// <summary>A full collection and the C heap's free pages handed back (what the program does every two seconds), so
    /// the figures are what the program still holds (as the headless map benchmark takes them) and do not depend on
    /// when the program last handed them back; returns the resident memory before it.</summary>
    private static long Collect()
    {
        var before = Resident("VmRSS");
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        Pathway.Desktop.GlibcHeap.Trim();
        return before;
    }

    private static string Snapshot(string when, RaylibRenderer renderer, FontLibrary fonts, long residentBefore) =>
        $"{when}: resident {Resident("VmRSS") / 1048576.0:0.0} MiB ({residentBefore / 1048576.0:0.0} before the collection), managed heap {GC.GetTotalMemory(false) / 1048576.0:0.0} MiB (committed {GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:0.0}), "
        + $"{renderer.UploadedTextures} textures on the GPU ({renderer.UploadedTextureBytes / 1048576.0:0.0} MiB), "
        + $"{fonts.Atlas.Pages.Count} glyph atlas pages, {renderer.TextureUploads} uploads so far, {Process.GetCurrentProcess().Threads.Count} threads; "
        + $"native heap {NativeHeap.Describe()}, SQLite {SQLitePCL.raw.sqlite3_memory_used() / 1048576.0:0.0} MiB";

    /// <summary>Scrolls to one end as the map benchmark does, a frame at a time in the window, and records the time between frames.</summary>
    private static void Scroll(UiContext ui, RaylibRunner runner, InfinityScrollUI path, bool up, float speed, List<double> frames)
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalMilliseconds;
        var limit = TimeSpan.FromMinutes(3);
        while (clock.Elapsed < limit)
        {
            if (MapBenchmark.AtEnd(path, up))
            {
                break;
            }

            MapBenchmark.StepScroll(path, up, speed * MapBenchmark.SPEED);
            runner.Run(ui, 1);
            var now = clock.Elapsed.TotalMilliseconds;
            frames.Add(now - last);
            last = now;
        }
    }

    /// <summary>A line of /proc/self/status in bytes (VmRSS: resident now, VmHWM: the peak); 0 where there is none.</summary>
    private static long Resident(string key)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith(key + ":", StringComparison.Ordinal))
                {
                    return long.Parse(line[(key.Length + 1)..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) * 1024;
                }
            }
        }
        catch (IOException)
        {
        }

        return 0;
    }
}
