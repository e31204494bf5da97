/*
 * Runs wrk as a child process and turns its text report into figures. Run builds the command line,
 * confined by taskset when CPUs are given, waits for the exit and hands standard output to Parse,
 * which picks out the numbers with regular expressions and converts times through Duration. A
 * failed exit or a report without its request count throws, so a broken run never passes for a
 * slow one.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Pathway.Bench.Server;

/// <summary>
/// wrk as the load generator: a run of <c>wrk --latency</c> (with a small script for a POST body) on the given CPUs,
/// read back into <see cref="CeilingFigures"/>. wrk counts only whole seconds and tells answers apart only as 2xx/3xx
/// or not, so a non-2xx answer counts as refused.
/// </summary>
internal static partial class WrkLoad
{
    /// <summary>The wrk executable on the PATH, or null when it is not installed.</summary>
    public static string? Find() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(d => Path.Combine(d, "wrk")).FirstOrDefault(File.Exists);

    public static CeilingFigures Run(string wrk, string? cpus, int threads, int connections, Uri address, string path, string token,
        string? body, int seconds, string scratch)
    {
        var info = new ProcessStartInfo(cpus is null ? wrk : "taskset")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        List<string> args = ["-t", threads.ToString(CultureInfo.InvariantCulture), "-c", connections.ToString(CultureInfo.InvariantCulture),
            "-d", seconds.ToString(CultureInfo.InvariantCulture) + "s", "--latency", "--timeout", "10s", "-H", "Authorization: Bearer " + token];
        if (body is not null)
        {
            // The cast to uint keeps a minus sign out of the file name. The body goes into a Lua
            // long string, where quotes and backslashes need no escaping but "]]" would end it, so
            // a body must not contain that pair.
            var script = Path.Combine(scratch, "post-" + ((uint)body.GetHashCode()).ToString(CultureInfo.InvariantCulture) + ".lua");
            File.WriteAllText(script, $"wrk.method = \"POST\"\nwrk.body = [[{body}]]\nwrk.headers[\"Content-Type\"] = \"application/json\"\n");
            args.AddRange(["-s", script]);
        }

        args.Add(new Uri(address, path).ToString());
        foreach (var arg in cpus is null ? args : ["-c", cpus, wrk, .. args])
            info.ArgumentList.Add(arg);
        using var process = Process.Start(info) ?? throw new InvalidOperationException("could not start wrk");
        // Standard error is drained in parallel; otherwise wrk could block on a full pipe while
        // the next line waits for its standard output to end.
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"wrk exited {process.ExitCode}: {error.Result.Trim()} {output.Trim()}");
        return Parse(output);
    }

    internal static CeilingFigures Parse(string output)
    {
        var total = RequestsLine().Match(output);
        if (!total.Success)
            throw new FormatException("wrk printed no request count: " + output);
        var requests = long.Parse(total.Groups[1].Value, CultureInfo.InvariantCulture);
        // Duration gives milliseconds, so "2.00m" becomes 120,000 and then 120 seconds.
        var seconds = Duration(total.Groups[2].Value, total.Groups[3].Value) / 1000;
        var non2xx = Count(Non2xxLine(), output);
        var socket = SocketErrorsLine().Match(output);
        // Adds the connect, read, write and timeout counts: 0, 3, 0 and 2 give 5. Without the line
        // the sum is 0.
        var failed = socket.Success ? Enumerable.Range(1, 4).Sum(g => long.Parse(socket.Groups[g].Value, CultureInfo.InvariantCulture)) : 0;
        double Percentile(string p)
        {
            // Anchoring to a whole line skips percentages elsewhere in the report, and the end
            // anchor keeps "ms" from being read as minutes. A missing percentile becomes NaN, not
            // a latency of zero.
            var m = Regex.Match(output, @"^\s*" + p + @"%\s+([\d.]+)(us|ms|s|m)\s*$", RegexOptions.Multiline);
            return m.Success ? Duration(m.Groups[1].Value, m.Groups[2].Value) : double.NaN;
        }

        return new CeilingFigures(seconds, requests, Percentile("50"), Percentile("99"), requests - non2xx, non2xx, failed);
    }

    /// <summary>A wrk duration in milliseconds.</summary>
    private static double Duration(string value, string unit) => double.Parse(value, CultureInfo.InvariantCulture) * unit switch
    {
        "us" => 0.001,
        "ms" => 1,
        "s" => 1000,
        "m" => 60_000,
        _ => throw new FormatException("unknown wrk unit " + unit),
    };

    private static long Count(Regex line, string output) =>
        line.Match(output) is { Success: true } m ? long.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : 0;

    /// <summary>
    /// For "1000 requests in 5.01s," the groups are 1000, 5.01 and s; the comma forces the whole
    /// unit to match.
    /// </summary>
    [GeneratedRegex(@"(\d+) requests in ([\d.]+)(us|ms|s|m),")]
    private static partial Regex RequestsLine();

    [GeneratedRegex(@"Non-2xx or 3xx responses: (\d+)")]
    private static partial Regex Non2xxLine();

    [GeneratedRegex(@"Socket errors: connect (\d+), read (\d+), write (\d+), timeout (\d+)")]
    private static partial Regex SocketErrorsLine();
}
