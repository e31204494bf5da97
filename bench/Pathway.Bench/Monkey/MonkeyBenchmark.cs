using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Pathway.Bench.Monkey;

/// <summary>
/// The monkey's full run: 10,000 events on every starting screen (the test suite sends 1,000), one start after the
/// other so the figures are not shared with other work. It runs the monkey tests of the module's test project with
/// the full count and prints their figures per start and the events per second; "monkey N" sends N events.
/// </summary>
public static partial class MonkeyBenchmark
{
    public static int Run(TextWriter output, string[] args)
    {
        var events = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out var n) ? n : 10_000;
        var root = RepositoryRoot();
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = root,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["PATHWAY_MONKEY_EVENTS"] = events.ToString(CultureInfo.InvariantCulture) },
        };
        foreach (var arg in new[]
        {
            "test", "tests/Pathway.Module.Tests", "-c", "Release", "--filter", "FullyQualifiedName~Pathway.Module.Tests.Monkey.MonkeyTests",
            "--logger", "console;verbosity=detailed", "--", "xUnit.ParallelizeTestCollections=false",
        })
        {
            start.ArgumentList.Add(arg);
        }

        output.WriteLine($"monkey: {events:N0} events per starting screen, one start at a time (Release)");
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var lines = new List<string>();
        var failed = false;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (Figures().Match(line) is { Success: true } m)
            {
                var seconds = double.Parse(m.Groups["s"].Value, CultureInfo.InvariantCulture);
                var sent = int.Parse(m.Groups["e"].Value, CultureInfo.InvariantCulture);
                output.WriteLine($"  {line.Trim()} -> {sent / seconds:N0} events/s");
                lines.Add(line);
            }
            else if (line.Contains("MonkeyFailure", StringComparison.Ordinal) || line.Contains("Replay:", StringComparison.Ordinal))
            {
                failed = true;
                output.WriteLine("  " + line.Trim());
            }
        }

        process.WaitForExit();
        output.WriteLine($"{lines.Count} starts, {watch.Elapsed.TotalSeconds:0} s in all (build included); test run exit code {process.ExitCode}");
        if (process.ExitCode != 0 && !failed)
        {
            output.WriteLine(errors.Result);
        }

        return process.ExitCode;
    }

    /// <summary>The checkout this program was built in (the folder with Pathway.sln).</summary>
    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Pathway.sln")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("No Pathway.sln above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"seed \d+: (?<e>\d+) events, .*, (?<s>[\d.]+) s$")]
    private static partial Regex Figures();
}
