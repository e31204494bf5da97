using System.Diagnostics;
using System.Net.Http.Headers;

namespace Pathway.Bench.Server;

public static partial class HardeningProbe
{
    private const int FloodClients = 16;
    private const int ApiClients = 4;

    /// <summary>API latency alone, then with 16 clients asking for pictures of ids never asked before.</summary>
    private static async Task PictureFlood(TextWriter output, ServerProcess server, HttpClient http)
    {
        var (quiet, _) = await ApiLatency(http, TimeSpan.FromSeconds(3), flood: false);
        var cpuBefore = server.CpuTime;
        var (loaded, pictures) = await ApiLatency(http, TimeSpan.FromSeconds(5), flood: true);
        var cpu = (server.CpuTime - cpuBefore).TotalSeconds;
        output.WriteLine($"picture flood: API p50 {Ms(Median(quiet))} alone, {Ms(Median(loaded))} with {FloodClients} clients asking for new picture ids "
            + $"({pictures.Ok / 5} drawn/s, {pictures.NotFound / 5} answered 404/s, {pictures.Other} other; server CPU {cpu / 5:F1} cores)");
    }

    private static async Task<(List<double> Latencies, (int Ok, int NotFound, int Other) Pictures)> ApiLatency(HttpClient http, TimeSpan duration, bool flood)
    {
        var end = Stopwatch.GetTimestamp() + (long)(duration.TotalSeconds * Stopwatch.Frequency);
        var latencies = new List<double>[ApiClients];
        int ok = 0, notFound = 0, other = 0, id = 0;
        var api = Enumerable.Range(0, ApiClients).Select(i => Task.Run(async () =>
        {
            latencies[i] = [];
            while (Stopwatch.GetTimestamp() < end)
            {
                var start = Stopwatch.GetTimestamp();
                using var request = new HttpRequestMessage(HttpMethod.Get, "/api/v1/user-energies");
                request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", Token);
                using var response = await http.SendAsync(request);
                await response.Content.ReadAsByteArrayAsync();
                latencies[i].Add(Elapsed(start));
            }
        }));
        var pictures = Enumerable.Range(0, flood ? FloodClients : 0).Select(_ => Task.Run(async () =>
        {
            while (Stopwatch.GetTimestamp() < end)
            {
                var n = Interlocked.Increment(ref id);
                using var response = await http.GetAsync($"/media/tutor/{n % 5 + 1}/{500_000 + n}.png");
                await response.Content.ReadAsByteArrayAsync();
                switch (response.StatusCode)
                {
                    case System.Net.HttpStatusCode.OK:
                        Interlocked.Increment(ref ok);
                        break;
                    case System.Net.HttpStatusCode.NotFound:
                        Interlocked.Increment(ref notFound);
                        break;
                    default:
                        Interlocked.Increment(ref other);
                        break;
                }
            }
        }));
        await Task.WhenAll([.. api, .. pictures]);
        return ([.. latencies.SelectMany(l => l)], (ok, notFound, other));
    }
}
