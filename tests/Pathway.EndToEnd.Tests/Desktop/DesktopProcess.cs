/*
 * Starts the desktop assembly under dotnet with an edited copy of this process's environment, and
 * returns its exit code with everything it wrote.
 */
using System.Diagnostics;
using Pathway.Desktop;

namespace Pathway.EndToEnd.Tests.Desktop;

/// <summary>Runs the desktop program as its own process (a window needs a process of its own).</summary>
internal static class DesktopProcess
{
    public static (int ExitCode, string Output, string Error) Run(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(DesktopApp).Assembly.Location);
        foreach (string arg in args)
            start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment)
        {
            if (value == null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }
        using var process = Process.Start(start)!;
        // Both streams are read from the start, because a child that fills a redirected pipe
        // nobody drains would block and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            // The whole tree is killed so that no process started by the child outlives the failed
            // test.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the desktop program did not finish within 2 minutes");
        }
        return (process.ExitCode, output.Result, error.Result);
    }
}
