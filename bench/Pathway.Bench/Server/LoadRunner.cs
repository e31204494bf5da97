using System.Diagnostics;
using System.Net.Http.Headers;
using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Pathway.Bench.Server;

/// <summary>
/// The load the server benchmarks put on: keep-alive HTTPS clients that trust only the server's pinned key, a fixed
/// number of workers sending requests back to back for a while, and the latency percentiles of what they measured.
/// </summary>
internal static class LoadRunner
{
    /// <summary>A client of <paramref name="server"/> holding up to <paramref name="connections"/> connections, with an optional bearer token on every request.</summary>
    public static HttpClient Client(ServerProcess server, int connections, string? bearer = null)
    {
        var pin = Convert.FromBase64String(server.Pin);
        var handler = new SocketsHttpHandler
        {
            UseProxy = false,
            MaxConnectionsPerServer = connections,
            SslOptions = new SslClientAuthenticationOptions
            {
                RemoteCertificateValidationCallback = (_, c, _, _) =>
                    c is X509Certificate2 c2 && CryptographicOperations.FixedTimeEquals(SHA256.HashData(c2.PublicKey.ExportSubjectPublicKeyInfo()), pin),
            },
        };
        var http = new HttpClient(handler) { BaseAddress = server.Address, Timeout = TimeSpan.FromSeconds(30) };
        if (bearer is not null)
        {
            http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", bearer);
        }

        return http;
    }

    /// <summary>
    /// Runs <paramref name="workers"/> workers for <paramref name="duration"/> or until <paramref name="next"/> has no
    /// more requests (it returns null); worker i sends on <paramref name="clients"/>[i modulo their number], as a
    /// round-robin balancer spreads connections, and, when <paramref name="latencies"/> is not empty, records each
    /// request's milliseconds in its own list i. Returns the number of replies that were not a success.
    /// </summary>
    public static int Run(IReadOnlyList<HttpClient> clients, int workers, Func<HttpRequestMessage?> next, TimeSpan duration,
        List<double>[] latencies)
    {
        var end = Stopwatch.GetTimestamp() + (long)(duration.TotalSeconds * Stopwatch.Frequency);
        var errors = 0;
        var tasks = Enumerable.Range(0, workers).Select(i => Task.Run(async () =>
        {
            var http = clients[i % clients.Count];
            while (Stopwatch.GetTimestamp() < end && next() is { } request)
            {
                using (request)
                {
                    var start = Stopwatch.GetTimestamp();
                    using var response = await http.SendAsync(request);
                    await response.Content.ReadAsByteArrayAsync();
                    if (!response.IsSuccessStatusCode)
                    {
                        Interlocked.Increment(ref errors);
                    }

                    if (latencies.Length > 0)
                    {
                        latencies[i].Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                    }
                }
            }
        })).ToArray();
        Task.WaitAll(tasks);
        return errors;
    }

    /// <summary>One empty latency list per worker, each with room for <paramref name="capacity"/> entries.</summary>
    public static List<double>[] Latencies(int workers, int capacity) =>
        [.. Enumerable.Range(0, workers).Select(_ => new List<double>(capacity))];

    /// <summary>How many requests were measured, and their median and 99th percentile in milliseconds.</summary>
    public static (int Count, double P50, double P99) Percentiles(List<double>[] latencies)
    {
        var all = latencies.SelectMany(l => l).Order().ToArray();
        return (all.Length, all[all.Length / 2], all[(int)(all.Length * 0.99)]);
    }
}
