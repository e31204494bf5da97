using System.Diagnostics;
using System.Net.Sockets;
using Npgsql;

namespace Pathway.Server.Tests;

/// <summary>
/// A private PostgreSQL cluster in a temporary folder on a free loopback port, started with the server
/// binaries found on this machine (initdb, pg_ctl). PostgreSQL refuses to run as root, so under root the
/// cluster runs as the unprivileged user "nobody". A watchdog stops the cluster and deletes its folder when
/// this process ends, however it ends. The tests share one cluster (a database each); the benchmarks start their own.
/// </summary>
public sealed partial class PostgresCluster : IDisposable
{
    private const string RunAs = "nobody";

    private readonly string _folder;
    private readonly string _bin;
    private readonly bool _asOther;
    private readonly string _password;
    private int _stopped;

    private PostgresCluster(string folder, string bin, bool asOther, int port, string password)
    {
        _folder = folder;
        _bin = bin;
        _asOther = asOther;
        Port = port;
        _password = password;
    }

    public int Port { get; }

    /// <summary>Starts a cluster; null when no server binaries are installed. Durable keeps fsync on (benchmarks).</summary>
    public static PostgresCluster? Start(bool durable)
    {
        var bin = FindBinaries();
        if (bin is null)
        {
            return null;
        }

        var asOther = Environment.UserName == "root" || (!OperatingSystem.IsWindows() && Environment.GetEnvironmentVariable("USER") == "root");
        RemoveStoppedClusters();
        // The folder names its process, so another test process running at the same time leaves it alone.
        var folder = Path.Combine(Path.GetTempPath(), $"pathway-pg-{Environment.ProcessId}-{Guid.NewGuid().ToString("N")[..12]}");
        Directory.CreateDirectory(folder);
        var password = Convert.ToHexString(System.Security.Cryptography.RandomNumberGenerator.GetBytes(16));
        File.WriteAllText(Path.Combine(folder, "pw"), password + "\n");
        if (asOther)
        {
            Run("chown", ["-R", RunAs, folder], folder, asOther: false);
        }

        var port = FreePort();
        var cluster = new PostgresCluster(folder, bin, asOther, port, password);
        try
        {
            cluster.Tool("initdb", ["-D", cluster.DataFolder, "-U", "pathway", "--auth=scram-sha-256", "--pwfile=" + Path.Combine(folder, "pw"),
                "-E", "UTF8", "--locale=C", "--no-sync"]);
            File.Delete(Path.Combine(folder, "pw"));
            var settings = $"-p {port} -k {folder} -c listen_addresses=127.0.0.1 -c max_connections=400 -c shared_buffers=64MB -c max_wal_size=1GB"
                + (durable ? "" : " -c fsync=off -c synchronous_commit=off -c full_page_writes=off");
            // Not captured: the server inherits pg_ctl's output handles, so a captured pipe would stay open as long as it runs.
            cluster.StartWatchdog();
            cluster.Tool("pg_ctl", ["-D", cluster.DataFolder, "-l", Path.Combine(folder, "server.log"), "-o", settings, "-s", "-w", "-t", "60", "start"], capture: false);
            return cluster;
        }
        catch
        {
            cluster.Dispose();
            throw;
        }
    }

    public string DataFolder => Path.Combine(_folder, "data");

    public string ConnectionString(string database) => new NpgsqlConnectionStringBuilder
    {
        Host = "127.0.0.1",
        Port = Port,
        Database = database,
        Username = "pathway",
        Password = _password,
        MaxPoolSize = 60,
    }.ToString();

    public string CreateDatabase()
    {
        var name = "t" + Guid.NewGuid().ToString("N");
        using var connection = new NpgsqlConnection(ConnectionString("postgres"));
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = $"CREATE DATABASE {name}";
        command.ExecuteNonQuery();
        return ConnectionString(name);
    }

    public void Dispose()
    {
        if (Interlocked.Exchange(ref _stopped, 1) == 1)
        {
            return;
        }

        NpgsqlConnection.ClearAllPools();
        try
        {
            if (File.Exists(Path.Combine(DataFolder, "postmaster.pid")))
            {
                Tool("pg_ctl", ["-D", DataFolder, "-m", "immediate", "-s", "-w", "stop"], capture: false);
            }
        }
        catch (InvalidOperationException)
        {
        }

        // The folder goes with the watchdog, which outlives this process.
    }

    /// <summary>
    /// A detached shell that waits for this test process to end, however it ends, then stops the cluster
    /// (if it still runs) and deletes its folder, so neither a server nor its files outlive the tests.
    /// </summary>
    private void StartWatchdog()
    {
        var stop = (_asOther ? $"runuser -u {RunAs} -- " : "") + $"'{Path.Combine(_bin, "pg_ctl")}' -D '{DataFolder}' -m immediate -s -w stop";
        var script = $"while kill -0 {Environment.ProcessId} 2>/dev/null; do sleep 1; done; "
            + $"[ -f '{DataFolder}/postmaster.pid' ] && {stop}; rm -rf '{_folder}'";
        var start = new ProcessStartInfo("setsid", ["sh", "-c", script])
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var watchdog = Process.Start(start);
    }

    /// <summary>Folders of earlier runs whose cluster is no longer running (a test process ended before it could delete its own).
    /// A folder whose process still runs is kept: that process may be setting its cluster up (no postmaster.pid yet).</summary>
    private static void RemoveStoppedClusters()
    {
        foreach (var stale in Directory.GetDirectories(Path.GetTempPath(), "pathway-pg-*"))
        {
            if (!File.Exists(Path.Combine(stale, "data", "postmaster.pid")) && !OwnerRuns(stale))
            {
                try
                {
                    Directory.Delete(stale, recursive: true);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                }
            }
        }
    }

    // "pathway-pg-PID-ID": true while the process PID runs (on Linux, where /proc shows it).
    private static bool OwnerRuns(string folder)
    {
        var parts = Path.GetFileName(folder).Split('-');
        return parts.Length == 4 && int.TryParse(parts[2], out var pid) && Directory.Exists($"/proc/{pid}");
    }

    private void Tool(string name, string[] args, bool capture = true) => Run(Path.Combine(_bin, name), args, _folder, _asOther, capture);

    private static void Run(string program, string[] args, string folder, bool asOther, bool capture = true)
    {
        var start = new ProcessStartInfo(asOther ? "runuser" : program)
        {
            WorkingDirectory = folder,
            RedirectStandardOutput = capture,
            RedirectStandardError = capture,
            UseShellExecute = false,
        };
        if (asOther)
        {
            foreach (var a in (string[])["-u", RunAs, "--", program])
            {
                start.ArgumentList.Add(a);
            }
        }

        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start");
        var output = capture ? process.StandardOutput.ReadToEndAsync() : Task.FromResult("");
        var error = capture ? process.StandardError.ReadToEndAsync() : Task.FromResult("");
        if (!process.WaitForExit(90_000))
        {
            process.Kill(entireProcessTree: true);
            throw new InvalidOperationException($"{Path.GetFileName(program)} did not finish");
        }

        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{Path.GetFileName(program)} exited {process.ExitCode}: {error.Result.Trim()} {output.Result.Trim()}");
        }
    }

    private static string? FindBinaries()
    {
        var candidates = new List<string>();
        if (Environment.GetEnvironmentVariable("PATHWAY_PG_BIN") is { Length: > 0 } given)
        {
            candidates.Add(given);
        }

        if (Directory.Exists("/usr/lib/postgresql"))
        {
            candidates.AddRange(Directory.GetDirectories("/usr/lib/postgresql")
                .OrderByDescending(d => int.TryParse(Path.GetFileName(d), out var v) ? v : 0).Select(d => Path.Combine(d, "bin")));
        }

        candidates.AddRange((Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries));
        return candidates.FirstOrDefault(d => File.Exists(Path.Combine(d, "initdb")) && File.Exists(Path.Combine(d, "pg_ctl")));
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        return ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
    }
}
