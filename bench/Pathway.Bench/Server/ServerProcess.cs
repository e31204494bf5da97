using System.Diagnostics;

namespace Pathway.Bench.Server;

/// <summary>The reference server as its own process (Release build), started on 127.0.0.1 with an ephemeral port.</summary>
internal sealed class ServerProcess : IDisposable
{
    private readonly Process _process;
    private int _logLines;
    private int _disposed;

    private ServerProcess(Process process, Uri address, string pin, Dictionary<string, string> tokens, TimeSpan ready, double inProcessMs)
    {
        _process = process;
        // Keep reading what the server writes, so a chatty log never fills the pipe and stalls it.
        _ = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is not null)
            {
                Interlocked.Increment(ref _logLines);
            }
        });
        Address = address;
        Pin = pin;
        Tokens = tokens;
        TimeToReady = ready;
        InProcessStartMs = inProcessMs;
    }

    public Uri Address { get; }

    public string Pin { get; }

    public Dictionary<string, string> Tokens { get; }

    /// <summary>From spawning the process to its READY line.</summary>
    public TimeSpan TimeToReady { get; }

    /// <summary>The server's own measure: start call to accepting connections.</summary>
    public double InProcessStartMs { get; }

    /// <summary>CPU time the server process has used so far (all its threads).</summary>
    public TimeSpan CpuTime
    {
        get
        {
            _process.Refresh();
            return _process.TotalProcessorTime;
        }
    }

    /// <summary>Lines the server has written to standard output since its tokens.</summary>
    public int LogLines => Volatile.Read(ref _logLines);

    /// <summary>The server process's resident memory now.</summary>
    public long WorkingSetBytes
    {
        get
        {
            _process.Refresh();
            return _process.WorkingSet64;
        }
    }

    /// <summary>The server built beside this benchmark (it references the server project).</summary>
    public static string FindServerDll()
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Pathway.Server.dll");
        return File.Exists(dll) ? dll : throw new FileNotFoundException("the server is not built beside the benchmark", dll);
    }

    /// <param name="cpus">A CPU list for taskset ("0-7") to confine the server to those cores; null for no limit.</param>
    /// <param name="stages">The number of stages the server serves; null for its default.</param>
    /// <param name="store">A PostgreSQL connection string, given through PATHWAY_STORE (off the command line); null for SQLite.</param>
    /// <param name="extra">More options, such as --cert and --key.</param>
    public static ServerProcess Start(string serverDll, string dataFolder, string? cpus = null, int? stages = null, string? store = null,
        string[]? extra = null)
    {
        var info = new ProcessStartInfo(cpus is null ? "dotnet" : "taskset")
        {
            RedirectStandardOutput = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        info.Environment.Remove(Pathway.Server.Storage.StoreSelection.EnvironmentVariable);
        if (store is not null)
        {
            info.Environment[Pathway.Server.Storage.StoreSelection.EnvironmentVariable] = store;
        }

        string[] args = [serverDll, "--urls", "https://127.0.0.1:0", "--data", dataFolder, "--print-tokens",
            .. stages is { } n ? ["--stages", n.ToString(System.Globalization.CultureInfo.InvariantCulture)] : Array.Empty<string>(), .. extra ?? []];
        foreach (var arg in cpus is null ? args : ["-c", cpus, "dotnet", .. args])
        {
            info.ArgumentList.Add(arg);
        }

        var watch = Stopwatch.StartNew();
        var process = Process.Start(info) ?? throw new InvalidOperationException("could not start the server");
        Uri? address = null;
        string? pin = null;
        double startMs = 0;
        TimeSpan ready = default;
        var tokens = new Dictionary<string, string>();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith("READY ", StringComparison.Ordinal))
            {
                ready = watch.Elapsed;
                var parts = line.Split(' ');
                address = new Uri(parts[1]);
                pin = parts.First(p => p.StartsWith("pin=", StringComparison.Ordinal))[4..];
                startMs = double.Parse(parts.First(p => p.StartsWith("start=", StringComparison.Ordinal))[6..^2], System.Globalization.CultureInfo.InvariantCulture);
            }
            else if (line.StartsWith("token ", StringComparison.Ordinal))
            {
                var parts = line.Split(' ');
                tokens[parts[1]] = parts[2];
                if (tokens.Count == Pathway.Server.Game.Seeder.Labels.Length)
                {
                    break;
                }
            }
        }

        if (address is null || pin is null)
        {
            process.Kill();
            throw new InvalidOperationException("the server did not report READY");
        }

        return new ServerProcess(process, address, pin, tokens, ready, startMs);
    }

    /// <summary>Ends the server (once; a second call does nothing).</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref _disposed, 1) == 1)
        {
            return;
        }

        if (!_process.HasExited)
        {
            _process.Kill();
            _process.WaitForExit();
        }

        _process.Dispose();
    }
}
