using System.Collections.Concurrent;
using System.Diagnostics;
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
            using var http = LoadRunner.Client(server, Clients, server.Tokens["demo"]);
            var boxes = new ConcurrentQueue<long>(Enumerable.Range(0, Boxes).Select(i => 10_000_000L + i));
            var cases = new (string Name, string Path, Func<string?> Body)[]
            {
                ("purchase-gem", "/api/v1/earns/products/purchase-gem", () => """{"product_id":"1"}"""),
                ("open-box", "/api/v1/earns/nft-items/open-box", () => boxes.TryDequeue(out var id) ? $$"""{"box_id":"{{id}}"}""" : null),
            };
            foreach (var (name, path, body) in cases)
            {
                HttpRequestMessage? Next() => body() is { } json
                    ? new HttpRequestMessage(HttpMethod.Post, path) { Content = new StringContent(json, Encoding.UTF8, "application/json") }
                    : null;
                LoadRunner.Run([http], Clients, Next, TimeSpan.FromSeconds(1), []);
                var latencies = LoadRunner.Latencies(Clients, 50_000);
                var watch = Stopwatch.StartNew();
                var errors = LoadRunner.Run([http], Clients, Next, TimeSpan.FromSeconds(5), latencies);
                var (count, p50, p99) = LoadRunner.Percentiles(latencies);
                output.WriteLine($"server POST {name}: {count / watch.Elapsed.TotalSeconds:F0} writes/s, p50 {p50:F2} ms, "
                    + $"p99 {p99:F2} ms, errors {errors} ({Clients} clients, server cores: "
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
}
