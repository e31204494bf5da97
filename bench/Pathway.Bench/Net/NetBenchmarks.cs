/*
 * Times HTTPS requests against a server started in this process, then times reading and writing
 * the answers it gave. RunAsync first fetches the texts while the server lives, keeps them in two
 * strings, and lets the server stop before Measure runs each serializer case. Request times are
 * wall-clock samples, while serializer figures are averages over many calls on one thread.
 */
using System.Diagnostics;
using Pathway.Module.Net;
using Pathway.Module.Net.NFTChillPopup;
using Pathway.Server;

namespace Pathway.Bench.Net;

/// <summary>
/// Cost of one pinned HTTPS request to the in-process reference server, and of the record serializer on
/// the largest answers the screens read (a 180-stage page, the NFT inventory of the seeded collector).
/// </summary>
public static class NetBenchmarks
{
    /// <summary>
    /// Divisor for both time and allocation in Measure, so the two figures are per call.
    /// </summary>
    private const int Iterations = 1000;

    public static int Run(TextWriter output) => RunAsync(output).GetAwaiter().GetResult();

    private static async Task<int> RunAsync(TextWriter output)
    {
        // A fresh folder for each run keeps data from an earlier run out of the measurements.
        var folder = Path.Combine(Path.GetTempPath(), "pathway-bench-" + Guid.NewGuid().ToString("N"));
        string stages, inventory;
        await using (var server = await PathwayServer.StartAsync(new ServerOptions { DataFolder = folder }))
        {
            using var http = new JsonHttpClient(() => server.KeyPin, TimeSpan.FromSeconds(30));
            // Scheme, host and port only, since the request paths are appended directly to it.
            var domain = server.BaseAddress.GetLeftPart(UriPartial.Authority);
            var token = server.DevTokens["collector"];
            Task<HttpAnswer> Get(string path) => http.SendAsync(HttpMethod.Get, domain + path, null, true, token, CancellationToken.None);

            // Has to time the very first request, because any earlier one would already have paid
            // for the handshake and the JIT.
            var first = Stopwatch.StartNew();
            stages = (await Get(DataBaseController.MAIN_ARENA_GET_LIST_STAGES_V2)).Text;
            output.WriteLine($"net, {Environment.ProcessorCount} cores");
            output.WriteLine($"  first GET of 180 stages (TLS handshake, server JIT): {first.Elapsed.TotalMilliseconds:0.0} ms");
            var times = new List<double>();
            for (var i = 0; i < 100; i++)
            {
                var sw = Stopwatch.StartNew();
                await Get(DataBaseController.MAIN_ARENA_GET_LIST_STAGES_V2);
                times.Add(sw.Elapsed.TotalMilliseconds);
            }
            times.Sort();
            // With 100 sorted samples, index 50 is the 51st smallest and index 95 the 96th, so
            // five or fewer were slower than the p95 figure.
            output.WriteLine($"  GET of 180 stages warm, 100 sequential: p50 {times[50]:0.00} ms, p95 {times[95]:0.00} ms");

            // Fetched inside the block because the server is disposed at its end; only the text is
            // needed afterwards.
            inventory = (await Get(DataBaseController.NFTCHILL_GET_LIST_INVENTORY_ITEM)).Text;
        }

        // Measured with the server stopped, so its threads do not share the cores.
        output.WriteLine($"  read 180-stage answer ({stages.Length / 1024} KiB): {Measure(() => JsonRecords.Read<ReturnedMessage>(stages))}");
        // Parsing without building records gives a baseline to hold against the full read above.
        // The document is disposed on each pass so that its pooled buffers go back.
        output.WriteLine($"  parse alone (JsonDocument): {Measure(() => System.Text.Json.JsonDocument.Parse(stages).Dispose())}");
        output.WriteLine($"  read inventory answer as learning records ({inventory.Length / 1024} KiB): {Measure(() => JsonRecords.Read<ReturnedMessage>(inventory))}");
        // Same text as the line before, read into the other message type, so the difference comes
        // from the record types.
        output.WriteLine($"  read it as earn records: {Measure(() => JsonRecords.Read<otherMessage>(inventory))}");
        var page = JsonRecords.Read<ReturnedMessage>(stages)!;
        output.WriteLine($"  write the 180-stage envelope (every field, default records included): {Measure(() => JsonRecords.Write(page))}");
        try
        {
            // A file still in use raises IOException; the folder is then left behind and the
            // finished benchmark still returns 0.
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
        return 0;
    }

    /// <summary>
    /// Runs the action for at least 1.5 seconds unmeasured, then 1000 times measured: 250 ms in
    /// total is reported as 0.250 ms. The allocation counter covers the current thread only, so the
    /// action must do its work synchronously.
    /// </summary>
    private static string Measure(Action action)
    {
        // Warm up long enough for tiered compilation to reach optimised code.
        var warm = Stopwatch.StartNew();
        while (warm.ElapsedMilliseconds < 1500)
        {
            action();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < Iterations; i++)
        {
            action();
        }
        var ms = sw.Elapsed.TotalMilliseconds / Iterations;
        var kib = (GC.GetAllocatedBytesForCurrentThread() - allocated) / 1024.0 / Iterations;
        return $"{ms:0.000} ms, {kib:0} KiB allocated per call";
    }
}
