using System.Diagnostics;

namespace Pathway.Bench.Server;

/// <summary>
/// Server start times (first start in a new data folder, later starts) and throughput of two hot reads
/// with 64 concurrent keep-alive HTTPS clients on loopback. Run from a Release build:
/// <c>dotnet build -c Release src/Pathway.Server &amp;&amp; dotnet run -c Release --project bench/Pathway.Bench -- server</c>.
/// To measure the server on a given set of cores, name them in PATHWAY_BENCH_SERVER_CPUS (a taskset list such as
/// "0-7") and run the benchmark itself on the others (<c>taskset -c 8-15 dotnet run ...</c>).
/// </summary>
public static class ServerBenchmarks
{
    private const int Clients = 64;

    public static int Run(TextWriter output)
    {
        var serverDll = FindServerDll();
        if (serverDll is null)
        {
            output.WriteLine("server: build it first: dotnet build -c Release src/Pathway.Server");
            return 1;
        }

        var folder = Path.Combine(Path.GetTempPath(), "pathway-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = ServerProcess.Start(serverDll, folder))
            {
                output.WriteLine($"server first start: process to READY {first.TimeToReady.TotalMilliseconds:F0} ms, in-process {first.InProcessStartMs:F0} ms");
            }

            for (var i = 0; i < 3; i++)
            {
                using var later = ServerProcess.Start(serverDll, folder);
                output.WriteLine($"server later start {i + 1}: process to READY {later.TimeToReady.TotalMilliseconds:F0} ms, in-process {later.InProcessStartMs:F0} ms");
            }

            var cpus = Environment.GetEnvironmentVariable("PATHWAY_BENCH_SERVER_CPUS");
            using var server = ServerProcess.Start(serverDll, folder, string.IsNullOrWhiteSpace(cpus) ? null : cpus);
            output.WriteLine($"server cores: {(string.IsNullOrWhiteSpace(cpus) ? "all " + Environment.ProcessorCount : cpus)}");
            using var http = LoadRunner.Client(server, Clients, server.Tokens["demo"]);
            foreach (var path in new[] { "/api/v1/user-energies", "/api/v1/stages/list-v2?limit=180" })
            {
                var (rps, p50, p99, errors, cpuMs) = Measure(http, server, path, TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(5));
                output.WriteLine($"server GET {path}: {rps:F0} requests/s, p50 {p50:F2} ms, p99 {p99:F2} ms, errors {errors}, "
                    + $"server CPU {cpuMs * 1000:F0} µs per request ({Clients} clients; client process on {Environment.ProcessorCount} cores)");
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

    /// <summary>Throughput, latency percentiles, errors and the server's CPU time per request (which other load on the
    /// machine hardly changes, unlike throughput).</summary>
    private static (double Rps, double P50, double P99, int Errors, double CpuMsPerRequest) Measure(HttpClient http, ServerProcess server, string path,
        TimeSpan warmUp, TimeSpan duration)
    {
        HttpRequestMessage Next() => new(HttpMethod.Get, path);
        LoadRunner.Run([http], Clients, Next, warmUp, []);
        var latencies = LoadRunner.Latencies(Clients, 100_000);
        var cpuBefore = server.CpuTime;
        var watch = Stopwatch.StartNew();
        var errors = LoadRunner.Run([http], Clients, Next, duration, latencies);
        var elapsed = watch.Elapsed.TotalSeconds;
        var cpu = (server.CpuTime - cpuBefore).TotalMilliseconds;
        var (count, p50, p99) = LoadRunner.Percentiles(latencies);
        return (count / elapsed, p50, p99, errors, cpu / count);
    }

    internal static string? FindServerDll()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Pathway.sln")))
            {
                var dll = Path.Combine(dir.FullName, "src", "Pathway.Server", "bin", "Release", "net10.0", "Pathway.Server.dll");
                return File.Exists(dll) ? dll : null;
            }
        }

        return null;
    }
}
