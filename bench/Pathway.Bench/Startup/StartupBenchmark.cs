using System.Diagnostics;
using System.Globalization;

namespace Pathway.Bench.Startup;

/// <summary>
/// Cold start: runs the desktop executable headless N times until the module's second
/// "unity_loading_screen_ready" line appears on its standard output, and this benchmark's own executable with
/// "floor" (it returns at once: the cost of starting any .NET program) as many times in the same run, interleaved,
/// so both see the same machine. Prints median/min/max of both, the ratio of the medians and the peak RSS.
/// Arguments: [runs N] [exe PATH] [base PATH] [cpus LIST] (LIST as for taskset, e.g. 0-3, applied to every program).
/// The executable defaults to the Release build of the desktop program in this checkout; base names another build of
/// it (say, of the commit before a change) measured in the same interleaving, for a before/after in one run.
/// </summary>
public static class StartupBenchmark
{
    private const string Ready = "\"unity_loading_screen_ready\"";

    public static int Run(TextWriter output, string[] args)
    {
        int runs = 10;
        string? exe = null, baseline = null, cpus = null;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "runs": runs = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "exe": exe = args[i + 1]; break;
                case "base": baseline = args[i + 1]; break;
                case "cpus": cpus = args[i + 1]; break;
                default: output.WriteLine($"unknown argument {args[i]}: use runs N, exe PATH, base PATH, cpus LIST"); return 1;
            }
        }

        exe ??= FindDesktop();
        if (!File.Exists(exe))
        {
            output.WriteLine($"no desktop executable at {exe}: dotnet build src/Pathway.Desktop -c Release first");
            return 1;
        }

        var floorExe = Path.Combine(AppContext.BaseDirectory, "Pathway.Bench");
        var data = Directory.CreateTempSubdirectory("pathway-startup-");
        try
        {
            string[] desktopArgs = ["--headless", "--until", "unity_loading_screen_ready:2", "--server-data", data.FullName];
            // One untimed run of each: creates the server's database and warms the disk cache.
            Measure(exe, desktopArgs, cpus, 2);
            Measure(floorExe, ["floor"], cpus, 0);
            if (baseline is not null)
                Measure(baseline, desktopArgs, cpus, 2);
            var desktop = new List<double>();
            var before = new List<double>();
            var floor = new List<double>();
            var desktopCpu = new List<double>();
            var beforeCpu = new List<double>();
            long peak = 0, beforePeak = 0;
            for (int i = 0; i < runs; i++)
            {
                var (ms, rss, cpu) = Measure(exe, desktopArgs, cpus, 2);
                desktop.Add(ms);
                desktopCpu.Add(cpu);
                peak = Math.Max(peak, rss);
                if (baseline is not null)
                {
                    (ms, rss, cpu) = Measure(baseline, desktopArgs, cpus, 2);
                    before.Add(ms);
                    beforeCpu.Add(cpu);
                    beforePeak = Math.Max(beforePeak, rss);
                }

                floor.Add(Measure(floorExe, ["floor"], cpus, 0).Ms);
            }

            output.WriteLine($"Cold start, {runs} runs each, interleaved{(cpus is null ? "" : $", pinned to CPUs {cpus}")}; load average {LoadAverage()}");
            output.WriteLine($"  desktop to the second ready  {Summary(desktop)}  peak RSS {peak / 1048576.0:0} MiB  processor time {Median(desktopCpu) / 1000:0.000} s  ({exe})");
            if (baseline is not null)
                output.WriteLine($"  base build to the second ready {Summary(before)}  peak RSS {beforePeak / 1048576.0:0} MiB  processor time {Median(beforeCpu) / 1000:0.000} s  ({baseline}); ratio {Median(desktop) / Median(before):0.00}, processor time {Median(desktopCpu) / Median(beforeCpu):0.00}");
            output.WriteLine($"  trivial .NET program (floor) {Summary(floor)}");
            output.WriteLine($"  ratio of medians             {Median(desktop) / Median(floor):0.0}x the floor");
            return 0;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>Entry of the floor program: nothing but the runtime's own start.</summary>
    public static int Floor() => 0;

    /// <summary>Milliseconds from spawning to the <paramref name="readyLines"/>-th ready line (to the exit when 0),
    /// and the process's peak resident memory.</summary>
    private static (double Ms, long PeakRss, double CpuMs) Measure(string exe, string[] args, string? cpus, int readyLines)
    {
        var info = new ProcessStartInfo(cpus is null ? exe : "taskset")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in cpus is null ? args : ["-c", cpus, exe, .. args])
            info.ArgumentList.Add(arg);
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(info) ?? throw new InvalidOperationException("could not start " + exe);
        _ = process.StandardError.ReadToEndAsync();
        double ms = 0;
        int seen = 0;
        long peak = 0;
        double cpu = 0;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (readyLines > 0 && line.Contains(Ready, StringComparison.Ordinal) && ++seen == readyLines)
            {
                ms = watch.Elapsed.TotalMilliseconds;
                peak = PeakRss(process.Id);
                cpu = CpuMs(process.Id);
            }
        }

        process.WaitForExit();
        if (readyLines == 0)
            ms = watch.Elapsed.TotalMilliseconds;
        else if (seen < readyLines)
            throw new InvalidOperationException($"{exe} exited with {process.ExitCode} before its ready line {readyLines}");
        return (ms, peak, cpu);
    }

    /// <summary>Processor time the process has used so far (user and system, all threads), in milliseconds; 0 where
    /// /proc is not there. Less sensitive to a busy machine than the wall time.</summary>
    private static double CpuMs(int pid)
    {
        try
        {
            var stat = File.ReadAllText($"/proc/{pid}/stat");
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            // utime and stime are fields 14 and 15 of the line, in clock ticks (100 a second on Linux).
            return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) * 10.0;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    /// <summary>VmHWM of the process (the peak so far), in bytes; 0 where /proc is not there.</summary>
    private static long PeakRss(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) * 1024;
            }
        }
        catch (IOException)
        {
        }

        return 0;
    }

    private static string FindDesktop()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Pathway.sln")))
            dir = dir.Parent;
        var root = dir?.FullName ?? Environment.CurrentDirectory;
        return Path.Combine(root, "src", "Pathway.Desktop", "bin", "Release", "net10.0", "pathway");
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

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    private static string Summary(List<double> ms) =>
        string.Create(CultureInfo.InvariantCulture, $"median {Median(ms) / 1000:0.000} s  min {ms.Min() / 1000:0.000} s  max {ms.Max() / 1000:0.000} s");
}
