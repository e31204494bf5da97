using System.Diagnostics;

namespace Pathway.Bench.Gallery;

/// <summary>
/// The picture gallery: every screen and popup of the module in each of its states, in en, th and vi, drawn by the
/// real renderer under a virtual display, written as PNGs with an index.html. It runs the gallery test of the
/// module's test project (tests/Pathway.Module.Tests/Gallery), whose scenes and recipes it shares with the suite's
/// check of the key states. "--compare" holds every picture to its reference in the repository and writes a diff
/// picture for each mismatch; "--update" rewrites the references; "out DIR" sets the folder (./gallery), "only TEXT"
/// takes just the pictures whose name contains TEXT.
/// </summary>
public static class GalleryBenchmark
{
    public static int Run(TextWriter output, string[] args)
    {
        var mode = args.Contains("--update") ? "update" : args.Contains("--compare") ? "compare" : "render";
        var folder = Path.GetFullPath(Option(args, "out") ?? Path.Combine(Environment.CurrentDirectory, "gallery"));
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = Monkey.MonkeyBenchmark.RepositoryRoot(),
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["PATHWAY_GALLERY"] = mode,
                ["PATHWAY_GALLERY_OUT"] = folder,
                ["PATHWAY_GALLERY_ONLY"] = Option(args, "only") ?? "",
            },
        };
        foreach (var arg in new[]
        {
            "test", "tests/Pathway.Module.Tests", "-c", "Release", "--filter", "FullyQualifiedName~Pathway.Module.Tests.Gallery.GalleryTests.The_whole_gallery",
            "--logger", "console;verbosity=detailed",
        })
        {
            start.ArgumentList.Add(arg);
        }

        output.WriteLine($"gallery ({mode}) into {folder} (Release build of the module tests)");
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var seen = new HashSet<string>();
        var skipped = false;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            var at = line.IndexOf("gallery: ", StringComparison.Ordinal);
            if (at >= 0 && seen.Add(line[at..]))
            {
                output.WriteLine("  " + line[(at + 9)..]);
            }

            skipped |= line.Contains("[SKIP]", StringComparison.Ordinal) || line.TrimStart().StartsWith("Skipped ", StringComparison.Ordinal);
            if (line.Contains("Skipped", StringComparison.Ordinal) || line.Contains("Reason", StringComparison.Ordinal))
            {
                output.WriteLine("  " + line.Trim());
            }
        }

        process.WaitForExit();
        output.WriteLine($"{watch.Elapsed.TotalSeconds:0} s in all (build included); test run exit code {process.ExitCode}{(skipped ? " (skipped)" : "")}");
        if (process.ExitCode != 0 && seen.Count == 0)
        {
            output.WriteLine(errors.Result);
        }

        return skipped ? 2 : process.ExitCode;
    }

    private static string? Option(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
