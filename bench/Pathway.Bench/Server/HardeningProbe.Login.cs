using System.Diagnostics;
using System.Text;
using System.Text.Json;

namespace Pathway.Bench.Server;

public static partial class HardeningProbe
{
    private const string SeedPassword = "pathway-demo";

    private static byte[] LoginBody(string email, string password) =>
        Encoding.UTF8.GetBytes(JsonSerializer.Serialize(new { email, password }));

    /// <summary>Bursts of 10 parallel logins (one connection each), nine wrong passwords and the right one last.</summary>
    private static async Task LoginBursts(TextWriter output, HttpClient http)
    {
        var checks = new List<int>();
        var tokens = 0;
        foreach (var account in Accounts[..4])
        {
            var email = account + "@pathway.local";
            var burst = Enumerable.Range(0, 10)
                .Select(i => Post(http, "/api/v1/host/login", LoginBody(email, i == 9 ? SeedPassword : "guess " + i), null))
                .ToArray();
            var results = await Task.WhenAll(burst);
            checks.Add(results.Count(r => r.Status is 403 or 200));
            tokens += results.Count(r => r.Status == 200);
        }

        output.WriteLine($"login bursts: 4 bursts of 10 parallel (right password last): password checks per burst "
            + $"{string.Join(", ", checks)} (limit 5); {tokens} of 4 bursts got a token");
    }

    /// <summary>Wrong password for a registered e-mail against unknown e-mails (below the throttle's limit).</summary>
    private static async Task LoginTiming(TextWriter output, HttpClient http)
    {
        var wrong = new List<double>();
        var unknown = new List<double>();
        var email = Accounts[4] + "@pathway.local";
        for (var round = 0; round < 5; round++)
        {
            for (var i = 0; i < 4; i++)
            {
                var start = Stopwatch.GetTimestamp();
                await Post(http, "/api/v1/host/login", LoginBody(email, "wrong " + i), null);
                wrong.Add(Elapsed(start));
                start = Stopwatch.GetTimestamp();
                await Post(http, "/api/v1/host/login", LoginBody($"nobody-{round}-{i}-{Guid.NewGuid():N}@example.org", "wrong"), null);
                unknown.Add(Elapsed(start));
            }

            await Post(http, "/api/v1/host/login", LoginBody(email, SeedPassword), null);
        }

        output.WriteLine($"login timing (median of 20): wrong password {Ms(Median(wrong))}, unknown e-mail {Ms(Median(unknown))}");
    }

    /// <summary>A token from login, then logout with it, then a read with it.</summary>
    private static async Task Tokens(TextWriter output, HttpClient http)
    {
        var (_, body) = await Post(http, "/api/v1/host/login", LoginBody(Accounts[5] + "@pathway.local", SeedPassword), null);
        using var document = JsonDocument.Parse(body);
        var token = document.RootElement.GetProperty("data").GetProperty("token").GetString()!;
        var (logout, _) = await Post(http, "/api/v1/host/logout", [], null, token);
        var (after, _) = await Post(http, "/api/v1/user-energies/decrease", [], null, token);
        output.WriteLine($"tokens: logout answers {logout}; the logged-out token then answers {after}");
    }

    /// <summary>
    /// Failed logins with distinct e-mails in two equal rounds and the server's resident memory before and after
    /// each: a table that grows without bound grows again in the second round, a bounded one does not.
    /// </summary>
    private static async Task ThrottleMemory(TextWriter output, ServerProcess server, HttpClient http, int logins)
    {
        var figures = new List<string> { $"{server.WorkingSetBytes / 1048576}" };
        var statuses = new int[600];
        var watch = Stopwatch.StartNew();
        var next = -1;
        foreach (var end in new[] { logins / 2, logins })
        {
            var workers = Enumerable.Range(0, 64).Select(_ => Task.Run(async () =>
            {
                int i;
                while ((i = Interlocked.Increment(ref next)) < end)
                {
                    var (status, _) = await Post(http, "/api/v1/host/login", LoginBody($"flood-{i}@example.org", "wrong"), null);
                    Interlocked.Increment(ref statuses[Math.Clamp(status, 0, 599)]);
                }
            })).ToArray();
            await Task.WhenAll(workers);
            next = end - 1;
            figures.Add($"{server.WorkingSetBytes / 1048576}");
        }

        var answers = string.Join(", ", statuses.Select((count, status) => (count, status)).Where(s => s.count > 0).Select(s => $"{s.count}× {s.status}"));
        output.WriteLine($"throttle memory: {logins} failed logins with distinct e-mails in {watch.Elapsed.TotalSeconds:F0} s ({answers}): "
            + $"server RSS {string.Join(" → ", figures)} MB (start, after {logins / 2}, after {logins})");
    }
}
