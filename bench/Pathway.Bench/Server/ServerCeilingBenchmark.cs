using System.Diagnostics;
using System.Net.Http.Headers;
using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Pathway.Bench.Server;

/// <summary>
/// The server against Kestrel's own ceiling, side by side in one run: our server (Release build) and a minimal Kestrel
/// HTTPS endpoint with the same certificate (<see cref="CeilingEndpoint"/>), both pinned to the same cores, driven by
/// the same built-in HttpClient load generator (64 keep-alive connections) from this process on other cores, in four
/// alternating slices per side. For
/// GET user-energies, GET list-v2?limit=180 (the ceiling serves a static body of the same size) and one write (POST
/// user-daily-ads-count; past the daily limit the server refuses it, which still runs its write transaction) it prints
/// requests/s, p50/p99 and the ratio. Arguments: [cpus LIST] [seconds N]; by default the servers run on CPUs 0-3
/// and the load generator on 4-7 (on a machine with at least 8).
/// </summary>
public static class ServerCeilingBenchmark
{
    private const int Connections = 64;
    private const int Slices = 4;

    public static int Run(TextWriter output, string[] args)
    {
        string? cpus = Environment.ProcessorCount >= 8 ? "0-3" : null;
        double seconds = 5;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            if (args[i] == "cpus")
                cpus = args[i + 1] == "none" ? null : args[i + 1];
            else if (args[i] == "seconds")
                seconds = double.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture);
        }

        if (cpus == "0-3" && OperatingSystem.IsLinux())
            Process.GetCurrentProcess().ProcessorAffinity = (nint)0xF0;
        var serverDll = ServerBenchmarks.FindServerDll();
        if (serverDll is null)
        {
            output.WriteLine("server-ceiling: build the server first: dotnet build -c Release src/Pathway.Server");
            return 1;
        }

        var folder = Directory.CreateTempSubdirectory("pathway-ceiling-");
        try
        {
            using var server = ServerProcess.Start(serverDll, folder.FullName, cpus);
            using var ours = Client(server.Address, server.Pin, server.Tokens["demo"]);
            var cases = new (string Name, string Path, string Ceiling, string? Body)[]
            {
                ("GET user-energies", "/api/v1/user-energies", "/small", null),
                ("GET list-v2?limit=180", "/api/v1/stages/list-v2?limit=180", "/large", null),
                ("POST user-daily-ads-count", "/api/v1/user-daily-ads-count", "/write", """{"type":"DAILY_ENERGY_ADS"}"""),
            };
            int small = ours.GetByteArrayAsync(cases[0].Path).GetAwaiter().GetResult().Length;
            int large = ours.GetByteArrayAsync(cases[1].Path).GetAwaiter().GetResult().Length;
            using var ceiling = StartCeiling(folder.FullName, small, large, cpus);
            using var kestrel = Client(ceiling.Address, server.Pin, "unused");
            output.WriteLine($"Server against Kestrel's ceiling: servers on CPUs {cpus ?? "all"}, load generator (HttpClient, {Connections} connections) "
                + $"{(cpus == "0-3" ? "on CPUs 4-7" : "unpinned")}, {seconds:0.#} s each; load average {LoadAverage()}");
            output.WriteLine($"  bodies: user-energies {small} B, list-v2 {large} B");
            foreach (var (name, path, ceilingPath, body) in cases)
            {
                Load(ours, path, body, TimeSpan.FromSeconds(1));
                Load(kestrel, ceilingPath, body, TimeSpan.FromSeconds(1));
                // Alternating slices, so a change in the machine's other load falls on both sides alike.
                var slice = TimeSpan.FromSeconds(seconds / Slices);
                var oursSlices = new List<Figures>();
                var kestrelSlices = new List<Figures>();
                for (int k = 0; k < Slices; k++)
                {
                    oursSlices.Add(Load(ours, path, body, slice));
                    kestrelSlices.Add(Load(kestrel, ceilingPath, body, slice));
                }

                var (a, b) = (Figures.Merge(oursSlices), Figures.Merge(kestrelSlices));
                output.WriteLine($"  {name,-26} ours    {a}");
                output.WriteLine($"  {"",-26} Kestrel {b}");
                output.WriteLine($"  {"",-26} ratio   {a.Rps / b.Rps:0.00}");
            }

            return 0;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private sealed record Figures(double Seconds, double[] Latencies, int Ok, int Refused, int Failed)
    {
        public double Rps => Latencies.Length / Seconds;

        public double P50 => Latencies[Latencies.Length / 2];

        public double P99 => Latencies[(int)(Latencies.Length * 0.99)];

        public static Figures Merge(List<Figures> slices) => new(slices.Sum(f => f.Seconds),
            slices.SelectMany(f => f.Latencies).Order().ToArray(), slices.Sum(f => f.Ok), slices.Sum(f => f.Refused), slices.Sum(f => f.Failed));

        public override string ToString() =>
            $"{Rps,8:F0} requests/s  p50 {P50:F2} ms  p99 {P99:F2} ms  ({Ok} ok, {Refused} refused, {Failed} failed)";
    }

    private static Figures Load(HttpClient http, string path, string? body, TimeSpan duration)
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
        return new Figures(elapsed, latencies.SelectMany(l => l).Order().ToArray(), ok, refused, failed);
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
