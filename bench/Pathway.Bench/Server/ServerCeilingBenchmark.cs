using System.Diagnostics;
using System.Net.Http.Headers;
using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Pathway.Bench.Server;

/// <summary>
/// The server against Kestrel's ceiling, side by side in one run: our server (Release build) and a minimal Kestrel
/// HTTPS endpoint with the same certificate (<see cref="CeilingEndpoint"/>), both pinned to the same cores, driven by
/// the same load generator (wrk when it is installed, else the built-in HttpClient one; 64 keep-alive connections) from
/// this process's other cores, in four alternating slices per side. For GET user-energies, GET list-v2?limit=180 (the
/// ceiling serves a static body of the same size), a refused write (POST user-daily-ads-count past the daily limit,
/// which still runs its write transaction) and a write that always succeeds (POST purchase-gem, the user given tokens
/// for every purchase beforehand) it prints requests/s, p50/p99 and the ratio; for the last one it then counts the
/// orders stored in the database against the purchases acknowledged. Arguments: [cpus LIST|none] [seconds N]
/// [generator wrk|http] [base PATH] (PATH: the Pathway.Server.dll of another build, say of an older commit, measured as a
/// third side in the same slices, with its own data folder); by default the servers run on CPUs 0-3 and the load generator on 4-7 (on a machine with at
/// least 8).
/// </summary>
public static class ServerCeilingBenchmark
{
    private const int Connections = 64;
    private const int Slices = 4;

    // The first case meets freshly started processes: their code is still being recompiled at full speed and the
    // collector's budgets are still growing for several seconds, which the measured slices should not see.
    private const int ColdWarmUpSeconds = 6;

    public static int Run(TextWriter output, string[] args)
    {
        string? cpus = Environment.ProcessorCount >= 8 ? "0-3" : null;
        // Five-second slices: in a shorter one the 64 handshakes at its start weigh on the p99.
        double seconds = 20;
        string? baseDll = null;
        var wrk = WrkLoad.Find();
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            if (args[i] == "cpus")
                cpus = args[i + 1] == "none" ? null : args[i + 1];
            else if (args[i] == "seconds")
                seconds = double.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture);
            else if (args[i] == "generator")
                wrk = args[i + 1] == "http" ? null : WrkLoad.Find() ?? throw new InvalidOperationException("wrk is not installed");
            else if (args[i] == "base")
                baseDll = Path.GetFullPath(args[i + 1]);
        }

        string? loadCpus = null;
        if (cpus == "0-3" && OperatingSystem.IsLinux())
        {
            Process.GetCurrentProcess().ProcessorAffinity = (nint)0xF0;
            loadCpus = "4-7";
        }

        var serverDll = ServerBenchmarks.FindServerDll();
        if (serverDll is null)
        {
            output.WriteLine("server-ceiling: build the server first: dotnet build -c Release src/Pathway.Server");
            return 1;
        }

        var folders = new List<DirectoryInfo>();
        var servers = new List<(string Name, ServerProcess Process, string Database)>();
        try
        {
            foreach (var (name, dll) in baseDll is null ? [("ours", serverDll)] : new[] { ("ours", serverDll), ("base", baseDll) })
            {
                var folder = Directory.CreateTempSubdirectory("pathway-ceiling-");
                folders.Add(folder);
                // A first start seeds the data folder; the purchases need a token balance that no request can grant.
                using (ServerProcess.Start(dll, folder.FullName))
                {
                }

                var database = Path.Combine(folder.FullName, "pathway.db");
                Sql(database, "UPDATE balances SET balance = 1e12 WHERE currency = 1 AND user_id = (SELECT id FROM users WHERE label = 'demo')");
                servers.Add((name, ServerProcess.Start(dll, folder.FullName, cpus), database));
            }

            var acknowledged = Measure(output, servers.Select(s => (s.Name, s.Process)).ToList(), folders[0].FullName, cpus, loadCpus, wrk, seconds);
            var lost = false;
            foreach (var (name, process, database) in servers)
            {
                process.Dispose();
                var stored = Sql(database, "SELECT COUNT(*) FROM gem_orders WHERE user_id = (SELECT id FROM users WHERE label = 'demo')");
                output.WriteLine($"  {name}: purchases acknowledged {acknowledged[name]}, orders in the database {stored}: "
                    + (stored >= acknowledged[name] ? "nothing lost" : $"{acknowledged[name] - stored} LOST"));
                lost |= stored < acknowledged[name];
            }

            return lost ? 1 : 0;
        }
        finally
        {
            foreach (var (_, process, _) in servers)
                process.Dispose();
            foreach (var folder in folders)
                folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Runs every case on every side (our server, the base build when given, the ceiling); returns the purchases each
    /// server acknowledged (warm-up included).
    /// </summary>
    private static Dictionary<string, long> Measure(TextWriter output, List<(string Name, ServerProcess Process)> servers, string folder,
        string? cpus, string? loadCpus, string? wrk, double seconds)
    {
        var server = servers[0].Process;
        using var ours = Client(server.Address, server.Pin, server.Tokens["demo"]);
        var cases = new (string Name, string Path, string Ceiling, string? Body)[]
        {
            ("GET user-energies", "/api/v1/user-energies", "/small", null),
            ("GET list-v2?limit=180", "/api/v1/stages/list-v2?limit=180", "/large", null),
            ("POST user-daily-ads-count", "/api/v1/user-daily-ads-count", "/write", """{"type":"DAILY_ENERGY_ADS"}"""),
            ("POST purchase-gem", "/api/v1/earns/products/purchase-gem", "/write", """{"product_id":"1"}"""),
        };
        int small = ours.GetByteArrayAsync(cases[0].Path).GetAwaiter().GetResult().Length;
        int large = ours.GetByteArrayAsync(cases[1].Path).GetAwaiter().GetResult().Length;
        using var ceiling = StartCeiling(folder, small, large, cpus);
        var sides = servers
            .Select(s => (s.Name, s.Process.Address, Token: s.Process.Tokens["demo"], Http: Client(s.Process.Address, s.Process.Pin, s.Process.Tokens["demo"])))
            .Append((Name: "Kestrel", ceiling.Address, Token: "unused", Http: Client(ceiling.Address, server.Pin, "unused"))).ToList();
        var generator = wrk is null ? $"HttpClient, {Connections} connections" : $"wrk, 4 threads, {Connections} connections";
        output.WriteLine($"Server against Kestrel's ceiling: servers on CPUs {cpus ?? "all"}, load generator ({generator}) "
            + $"{(loadCpus is null ? "unpinned" : "on CPUs " + loadCpus)}, {seconds:0.#} s each; {Environment.ProcessorCount} CPUs");
        output.WriteLine($"  bodies: user-energies {small} B, list-v2 {large} B");
        var sliceSeconds = wrk is null ? seconds / Slices : Math.Max(1, Math.Round(seconds / Slices));
        var acknowledged = servers.ToDictionary(s => s.Name, _ => 0L);
        try
        {
            foreach (var (name, path, ceilingPath, body) in cases)
            {
                var load = LoadAverage();
                var slices = sides.Select(_ => new List<CeilingFigures>()).ToList();
                // A warm-up slice (longer for the first case), then alternating slices, so a change in the machine's other
                // load falls on every side alike.
                for (int k = -1; k < Slices; k++)
                {
                    for (int j = 0; j < sides.Count; j++)
                    {
                        var side = sides[j];
                        var target = side.Name == "Kestrel" ? ceilingPath : path;
                        var length = k >= 0 ? sliceSeconds : name == cases[0].Name ? ColdWarmUpSeconds : 1;
                        var figures = wrk is null
                            ? Load(side.Http, target, body, TimeSpan.FromSeconds(length))
                            : WrkLoad.Run(wrk, loadCpus, 4, Connections, side.Address, target, side.Token, body, (int)length, folder);
                        if (k >= 0)
                            slices[j].Add(figures);
                        if (path.EndsWith("purchase-gem", StringComparison.Ordinal) && side.Name != "Kestrel")
                            acknowledged[side.Name] += figures.Ok;
                    }
                }

                var merged = slices.Select(CeilingFigures.Merge).ToList();
                for (int j = 0; j < sides.Count; j++)
                    output.WriteLine($"  {(j == 0 ? name : ""),-26} {sides[j].Name,-7} {merged[j]}");
                for (int j = 0; j + 1 < sides.Count; j++)
                    output.WriteLine($"  {"",-26} ratio {sides[j].Name,-4} {merged[j].Rps / merged[^1].Rps:0.00}"
                        + (j == 0 ? $"   (load average {load})" : ""));
            }
        }
        finally
        {
            foreach (var side in sides)
                side.Http.Dispose();
        }

        return acknowledged;
    }

    private static CeilingFigures Load(HttpClient http, string path, string? body, TimeSpan duration)
    {
        var end = Stopwatch.GetTimestamp() + (long)(duration.TotalSeconds * Stopwatch.Frequency);
        var latencies = Enumerable.Range(0, Connections).Select(_ => new List<double>(100_000)).ToArray();
        int ok = 0, refused = 0, failed = 0;
        var watch = Stopwatch.StartNew();
        var workers = Enumerable.Range(0, Connections).Select(i => Task.Run(async () =>
        {
            while (Stopwatch.GetTimestamp() < end)
            {
                var start = Stopwatch.GetTimestamp();
                try
                {
                    using var response = body is null
                        ? await http.GetAsync(path)
                        : await http.PostAsync(path, new StringContent(body, Encoding.UTF8, "application/json"));
                    await response.Content.ReadAsByteArrayAsync();
                    if (response.IsSuccessStatusCode)
                        Interlocked.Increment(ref ok);
                    else if ((int)response.StatusCode < 500)
                        Interlocked.Increment(ref refused);
                    else
                        Interlocked.Increment(ref failed);
                }
                catch (HttpRequestException)
                {
                    Interlocked.Increment(ref failed);
                }

                latencies[i].Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        })).ToArray();
        Task.WaitAll(workers);
        var elapsed = watch.Elapsed.TotalSeconds;
        var all = latencies.SelectMany(l => l).Order().ToArray();
        return new CeilingFigures(elapsed, all.Length, all[all.Length / 2], all[(int)(all.Length * 0.99)], ok, refused, failed);
    }

    /// <summary>Runs one statement on the server's database (while no server has it open); returns its first value or the rows changed.</summary>
    private static long Sql(string database, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        return reader.Read() ? reader.GetInt64(0) : reader.RecordsAffected;
    }

    private static HttpClient Client(Uri address, string pinBase64, string token)
    {
        var pin = Convert.FromBase64String(pinBase64);
        var handler = new SocketsHttpHandler
        {
            UseProxy = false,
            MaxConnectionsPerServer = Connections,
            SslOptions = new SslClientAuthenticationOptions
            {
                RemoteCertificateValidationCallback = (_, c, _, _) =>
                    c is X509Certificate2 c2 && CryptographicOperations.FixedTimeEquals(SHA256.HashData(c2.PublicKey.ExportSubjectPublicKeyInfo()), pin),
            },
        };
        var http = new HttpClient(handler) { BaseAddress = address, Timeout = TimeSpan.FromSeconds(30) };
        http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", token);
        return http;
    }

    private sealed class Ceiling(Process process, Uri address) : IDisposable
    {
        public Uri Address { get; } = address;

        public void Dispose()
        {
            process.StandardInput.Close();
            if (!process.WaitForExit(5000))
                process.Kill();
            process.Dispose();
        }
    }

    private static Ceiling StartCeiling(string folder, int small, int large, string? cpus)
    {
        var exe = Path.Combine(AppContext.BaseDirectory, "Pathway.Bench");
        var info = new ProcessStartInfo(cpus is null ? exe : "taskset")
        {
            RedirectStandardOutput = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        string[] args = [CeilingEndpoint.Command, folder, small.ToString(System.Globalization.CultureInfo.InvariantCulture),
            large.ToString(System.Globalization.CultureInfo.InvariantCulture)];
        foreach (var arg in cpus is null ? args : ["-c", cpus, exe, .. args])
            info.ArgumentList.Add(arg);
        var process = Process.Start(info) ?? throw new InvalidOperationException("could not start the ceiling endpoint");
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith("READY ", StringComparison.Ordinal))
                return new Ceiling(process, new Uri(line[6..].Replace("[::1]", "127.0.0.1", StringComparison.Ordinal)));
        }

        process.Kill();
        throw new InvalidOperationException("the ceiling endpoint did not report READY");
    }

    private static string LoadAverage()
    {
        try
        {
            return string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3));
        }
        catch (IOException)
        {
            return "unknown";
        }
    }
}
