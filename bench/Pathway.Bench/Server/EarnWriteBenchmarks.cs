using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.Http.Headers;
using System.Net.Security;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Pathway.Bench.Server;

/// <summary>
/// Throughput of two money-like writes of the earn side, each one transaction with its ledger lines: gem-pack
/// purchases and box openings of one user, with 64 concurrent keep-alive HTTPS clients on loopback. The user gets
/// a large token balance and enough boxes (written into the database before the measured start) so every request
/// succeeds. <c>dotnet run -c Release --project bench/Pathway.Bench -- server-earn</c>.
/// </summary>
public static class EarnWriteBenchmarks
{
    private const int Clients = 64;
    private const int Boxes = 150_000;

    public static int Run(TextWriter output)
    {
        var serverDll = ServerProcess.FindServerDll();
        var folder = Path.Combine(Path.GetTempPath(), "pathway-bench-earn-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (ServerProcess.Start(serverDll, folder))
            {
            }

            Prepare(Path.Combine(folder, "pathway.db"));
            var cpus = Environment.GetEnvironmentVariable("PATHWAY_BENCH_SERVER_CPUS");
            using var server = ServerProcess.Start(serverDll, folder, string.IsNullOrWhiteSpace(cpus) ? null : cpus);
            using var http = Client(server);
            var boxes = new ConcurrentQueue<long>(Enumerable.Range(0, Boxes).Select(i => 10_000_000L + i));
            var cases = new (string Name, string Path, Func<string?> Body)[]
            {
                ("purchase-gem", "/api/v1/earns/products/purchase-gem", () => """{"product_id":"1"}"""),
                ("open-box", "/api/v1/earns/nft-items/open-box", () => boxes.TryDequeue(out var id) ? $$"""{"box_id":"{{id}}"}""" : null),
            };
            foreach (var (name, path, body) in cases)
            {
                Measure(http, path, body, TimeSpan.FromSeconds(1), []);
                var latencies = Enumerable.Range(0, Clients).Select(_ => new List<double>(50_000)).ToArray();
                var watch = Stopwatch.StartNew();
                var errors = Measure(http, path, body, TimeSpan.FromSeconds(5), latencies);
                var all = latencies.SelectMany(l => l).Order().ToArray();
                output.WriteLine($"server POST {name}: {all.Length / watch.Elapsed.TotalSeconds:F0} writes/s, p50 {all[all.Length / 2]:F2} ms, "
                    + $"p99 {all[(int)(all.Length * 0.99)]:F2} ms, errors {errors} ({Clients} clients, server cores: "
                    + $"{(string.IsNullOrWhiteSpace(cpus) ? "all " + Environment.ProcessorCount : cpus)})");
            }

            return 0;
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>Gives "demo" tokens for every purchase and boxes for every opening the run can make.</summary>
    private static void Prepare(string database)
    {
        using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        using var transaction = connection.BeginTransaction();
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText =
            """
            UPDATE balances SET balance = 1e12 WHERE currency = 1 AND user_id = (SELECT id FROM users WHERE label = 'demo');
            WITH RECURSIVE n(i) AS (SELECT 0 UNION ALL SELECT i + 1 FROM n WHERE i < @count - 1)
            INSERT INTO nft_items (id, user_id, item_type, quality, level, batery, attr_point, intel, intel_base, agi, agi_base, luck,
                luck_base, power, power_base, status, lock_release_ms, display_order, version, created_ms, updated_ms)
            SELECT 10000000 + i, (SELECT id FROM users WHERE label = 'demo'), 1, 1 + i % 5, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0,
                1000 + i, 0, 0, 0 FROM n;
            """;
        command.Parameters.AddWithValue("@count", Boxes);
        command.ExecuteNonQuery();
        transaction.Commit();
    }

    private static int Measure(HttpClient http, string path, Func<string?> body, TimeSpan duration, List<double>[] latencies)
    {
        var end = Stopwatch.GetTimestamp() + (long)(duration.TotalSeconds * Stopwatch.Frequency);
        var errors = 0;
        var workers = Enumerable.Range(0, Clients).Select(i => Task.Run(async () =>
        {
            while (Stopwatch.GetTimestamp() < end && body() is { } json)
            {
                var start = Stopwatch.GetTimestamp();
                using var response = await http.PostAsync(path, new StringContent(json, Encoding.UTF8, "application/json"));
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
        })).ToArray();
        Task.WaitAll(workers);
        return errors;
    }

    private static HttpClient Client(ServerProcess server)
    {
        var pin = Convert.FromBase64String(server.Pin);
        var handler = new SocketsHttpHandler
        {
            UseProxy = false,
            MaxConnectionsPerServer = Clients,
            SslOptions = new SslClientAuthenticationOptions
            {
                RemoteCertificateValidationCallback = (_, c, _, _) =>
                    c is System.Security.Cryptography.X509Certificates.X509Certificate2 c2
                    && CryptographicOperations.FixedTimeEquals(SHA256.HashData(c2.PublicKey.ExportSubjectPublicKeyInfo()), pin),
            },
        };
        var http = new HttpClient(handler) { BaseAddress = server.Address, Timeout = TimeSpan.FromSeconds(30) };
        http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", server.Tokens["demo"]);
        return http;
    }
}
