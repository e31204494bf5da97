/*
 * Prepares a database for each store and instance count, starts server processes on it and drives
 * them through LoadRunner. A first server is started and stopped so that the demo user exists,
 * AddAdvertUsers copies that user while no server is running, and only then do the measured
 * servers start. The tokens it returns feed the advert requests, while both reads use the demo
 * token. One key pair serves all the servers, and the temporary folder is deleted after the last
 * of them has stopped.
 */
using System.Collections.Concurrent;
using System.Data.Common;
using System.Diagnostics;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Microsoft.Data.Sqlite;
using Npgsql;
using Pathway.Server.Tests;

namespace Pathway.Bench.Server;

/// <summary>
/// The same load on SQLite (one instance) and on PostgreSQL with one and with two instances on one database:
/// requests/s and p99 of two hot reads (user-energies, list-v2) and the advert POST (a money-like write: a counter,
/// energy and two ledger lines in one transaction), with 64 keep-alive HTTPS clients spread over the instances.
/// Every advert succeeds: the run adds users of its own, each watching its three adverts of the day. PostgreSQL is a
/// private durable cluster (fsync on, as SQLite's default) started for the run.
/// <c>dotnet build -c Release src/Pathway.Server &amp;&amp; dotnet run -c Release --project bench/Pathway.Bench -- server --store postgres</c>.
/// </summary>
public static class StoreBenchmarks
{
    private const int Clients = 64;
    /// <summary>
    /// Each user's token is queued three times, so a case has 75,000 adverts to send. The
    /// one-second warm-up and the five-second measurement draw on the same queue, which lasts as
    /// long as the servers average no more than 12,500 adverts a second.
    /// </summary>
    private const int AdvertUsers = 25_000;

    public static int Run(TextWriter output)
    {
        var serverDll = ServerBenchmarks.FindServerDll();
        if (serverDll is null)
        {
            output.WriteLine("server: build it first: dotnet build -c Release src/Pathway.Server");
            return 1;
        }

        using var cluster = PostgresCluster.Start(durable: true);
        if (cluster is null)
        {
            output.WriteLine("store: PostgreSQL server binaries (initdb, pg_ctl) are not installed");
            return 1;
        }

        var folder = Path.Combine(Path.GetTempPath(), "pathway-bench-store-" + Guid.NewGuid().ToString("N"));
        var keys = WriteKeyPair(Path.Combine(folder, "keys"));
        try
        {
            output.WriteLine($"store comparison: {Clients} clients spread over the instances, server processes on all {Environment.ProcessorCount} cores with the client");
            foreach (var (name, instances) in new[] { ("sqlite", 1), ("postgres", 1), ("postgres", 2) })
            {
                var store = name == "sqlite" ? null : cluster.CreateDatabase();
                var data = Enumerable.Range(0, instances).Select(i => Path.Combine(folder, $"{name}-{instances}-{i}")).ToArray();
                // Start returns after the server has reported READY and its tokens, and Dispose
                // kills it and waits for the exit, so the empty block leaves a seeded database
                // that no server is using. The first data folder is enough, because two instances
                // share one PostgreSQL database.
                using (ServerProcess.Start(serverDll, data[0], store: store, extra: keys))
                {
                }

                // Without pooling, disposing the connection closes the SQLite file before the
                // measured server opens it.
                var tokens = AddAdvertUsers(store is null ? new SqliteConnection($"Data Source={Path.Combine(data[0], "pathway.db")};Pooling=False") : new NpgsqlConnection(store));
                var servers = data.Select(d => ServerProcess.Start(serverDll, d, store: store, extra: keys)).ToList();
                try
                {
                    var clients = servers.Select(s => LoadRunner.Client(s, Clients)).ToList();
                    var demo = servers[0].Tokens["demo"];
                    // The whole list is repeated, not each token in place, so a user's next advert
                    // comes 25,000 requests later and parallel clients seldom work on the same
                    // user.
                    var adverts = new ConcurrentQueue<string>(Enumerable.Range(0, 3).SelectMany(_ => tokens));
                    // Each case is a function because HttpClient refuses to send the same
                    // HttpRequestMessage twice. The advert case returns null once the queue is
                    // empty.
                    var cases = new (string Label, Func<HttpRequestMessage?> Next)[]
                    {
                        ("GET user-energies", () => Request(HttpMethod.Get, "/api/v1/user-energies", demo)),
                        ("GET list-v2?limit=180", () => Request(HttpMethod.Get, "/api/v1/stages/list-v2?limit=180", demo)),
                        ("POST user-daily-ads-count", () => adverts.TryDequeue(out var token)
                            ? Request(HttpMethod.Post, "/api/v1/user-daily-ads-count", token, """{"type":"DAILY_ENERGY_ADS"}""") : null),
                    };
                    foreach (var (label, next) in cases)
                    {
                        // The warm-up's latencies and error count are dropped, so connection
                        // set-up and JIT compilation weigh less on the figures.
                        LoadRunner.Run(clients, Clients, next, TimeSpan.FromSeconds(1), []);
                        var latencies = LoadRunner.Latencies(Clients, 100_000);
                        var watch = Stopwatch.StartNew();
                        var errors = LoadRunner.Run(clients, Clients, next, TimeSpan.FromSeconds(5), latencies);
                        var (count, p50, p99) = LoadRunner.Percentiles(latencies);
                        output.WriteLine($"{name,-8} x{instances} {label,-26} {count / watch.Elapsed.TotalSeconds,7:F0} requests/s, "
                            + $"p50 {p50,6:F2} ms, p99 {p99,6:F2} ms, errors {errors}");
                    }

                    foreach (var client in clients)
                    {
                        client.Dispose();
                    }
                }
                finally
                {
                    foreach (var server in servers)
                    {
                        server.Dispose();
                    }
                }
            }

            return 0;
        }
        finally
        {
            try
            {
                // An IOException here only leaves the folder behind; it must not replace the
                // result or an earlier exception.
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static HttpRequestMessage Request(HttpMethod method, string path, string token, string? json = null)
    {
        var request = new HttpRequestMessage(method, path);
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        if (json is not null)
        {
            request.Content = new StringContent(json, Encoding.UTF8, "application/json");
        }

        return request;
    }

    /// <summary>Copies of the demo user, each with a token, so every advert of the run is one the rules accept.</summary>
    private static List<string> AddAdvertUsers(DbConnection connection)
    {
        using (connection)
        {
            connection.Open();
            // One transaction covers all the inserts, which spares a commit per user, and an
            // exception before Commit leaves no copies behind.
            using var transaction = connection.BeginTransaction();
            var columns = new List<string>();
            using (var read = connection.CreateCommand())
            {
                read.Transaction = transaction;
                read.CommandText = "SELECT * FROM users WHERE label = 'demo'";
                using var reader = read.ExecuteReader();
                // Only the column names are needed, so no row is read. The reader has to be closed
                // before the inserts, since Npgsql allows one open reader per connection.
                for (var i = 0; i < reader.FieldCount; i++)
                {
                    columns.Add(reader.GetName(i));
                }
            }

            var copied = string.Join(", ", columns.Select(c => c switch { "id" => "@id", "label" => "@id", "email" => "@id || '@bench.local'", _ => c }));
            using var insert = connection.CreateCommand();
            insert.Transaction = transaction;
            insert.CommandText =
                $"INSERT INTO users ({string.Join(", ", columns)}) SELECT {copied} FROM users WHERE label = 'demo';"
                + "INSERT INTO api_tokens (token_hash, user_id, created_ms, last_used_ms, never_expires) VALUES (@hash, @id, 0, 0, 1)";
            var id = insert.CreateParameter();
            id.ParameterName = "@id";
            var hash = insert.CreateParameter();
            hash.ParameterName = "@hash";
            insert.Parameters.Add(id);
            insert.Parameters.Add(hash);
            var tokens = new List<string>(AdvertUsers);
            for (var i = 0; i < AdvertUsers; i++)
            {
                // 32 bytes give 44 Base64 characters, the last one padding, so a token has 43
                // URL-safe characters. The table gets only the hash; the list keeps the token for
                // the Authorization header.
                var token = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
                id.Value = "bench-" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
                hash.Value = Pathway.Server.Auth.TokenService.Hash(token);
                insert.ExecuteNonQuery();
                tokens.Add(token);
            }

            transaction.Commit();
            return tokens;
        }
    }

    private static string[] WriteKeyPair(string folder)
    {
        Directory.CreateDirectory(folder);
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=pathway.bench", key, HashAlgorithmName.SHA256);
        var san = new SubjectAlternativeNameBuilder();
        san.AddIpAddress(System.Net.IPAddress.Loopback);
        request.CertificateExtensions.Add(san.Build());
        using var certificate = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddYears(1));
        File.WriteAllText(Path.Combine(folder, "cert.pem"), certificate.ExportCertificatePem());
        File.WriteAllText(Path.Combine(folder, "key.pem"), key.ExportPkcs8PrivateKeyPem());
        return ["--cert", Path.Combine(folder, "cert.pem"), "--key", Path.Combine(folder, "key.pem")];
    }
}
