using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Security;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Pathway.Bench.Server;

/// <summary>
/// Figures of the server's hostile-input classes, against the server as its own process: bad text in string fields,
/// parallel login guesses, login timing, the login throttle's memory, token revocation, the picture flood, a
/// certificate file lost on first start, another user's ids, malformed bodies, parallel money-like writes, held
/// connections and kills during write streams. Run from a Release build:
/// <c>dotnet build -c Release src/Pathway.Server &amp;&amp; dotnet run -c Release --project bench/Pathway.Bench -- server-hardening</c>.
/// PATHWAY_BENCH_SERVER_DLL names another server build to measure (for a before/after comparison);
/// PATHWAY_BENCH_LOGINS sets the number of failed logins of the memory figure (default 60000).
/// </summary>
public static partial class HardeningProbe
{
    private static readonly string[] Accounts = ["demo", "premium", "expired", "tired", "collector", "drained"];

    public static int Run(TextWriter output)
    {
        var serverDll = Environment.GetEnvironmentVariable("PATHWAY_BENCH_SERVER_DLL") is { Length: > 0 } named ? named : ServerBenchmarks.FindServerDll();
        if (serverDll is null || !File.Exists(serverDll))
        {
            output.WriteLine("server-hardening: build the server first: dotnet build -c Release src/Pathway.Server");
            return 1;
        }

        output.WriteLine($"server: {serverDll}");
        var folder = Path.Combine(Path.GetTempPath(), "pathway-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            FirstStart(output, serverDll, folder);
            using (var server = ServerProcess.Start(serverDll, folder))
            using (var http = Client(server, HttpVersion.Version11, 64))
            {
                BadText(output, server, http).GetAwaiter().GetResult();
                LoginBursts(output, http).GetAwaiter().GetResult();
                LoginTiming(output, http).GetAwaiter().GetResult();
                Tokens(output, http).GetAwaiter().GetResult();
                PictureFlood(output, server, http).GetAwaiter().GetResult();
                CrossUser(output, server, http).GetAwaiter().GetResult();
                BadBodies(output, server, http).GetAwaiter().GetResult();
                ParallelMoney(output, server, http).GetAwaiter().GetResult();
                HeldConnections(output, server, http).GetAwaiter().GetResult();
            }

            KillRounds(output, serverDll, folder, rounds: 25).GetAwaiter().GetResult();

            // A server of its own, so the memory figure starts from a server that has done nothing else.
            using (var server = ServerProcess.Start(serverDll, folder))
            using (var http = Client(server, HttpVersion.Version11, 64))
            {
                var logins = int.TryParse(Environment.GetEnvironmentVariable("PATHWAY_BENCH_LOGINS"), out var n) ? n : 60_000;
                ThrottleMemory(output, server, http, logins).GetAwaiter().GetResult();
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

    /// <summary>A kill between the key file and the public certificate leaves the folder without the latter.</summary>
    private static void FirstStart(TextWriter output, string serverDll, string folder)
    {
        string pin;
        using (var first = ServerProcess.Start(serverDll, folder))
        {
            pin = first.Pin;
        }

        var pem = Path.Combine(folder, "server-cert.pem");
        File.Delete(pem);
        using (var again = ServerProcess.Start(serverDll, folder))
        {
            var restored = File.Exists(pem) && PinOf(File.ReadAllText(pem)) == again.Pin && again.Pin == pin;
            output.WriteLine($"first start: server-cert.pem lost after the key was written; after a restart it is "
                + (restored ? "re-created from the key (same pin)" : File.Exists(pem) ? "present but does not match the key" : "still missing"));
        }
    }

    private static string PinOf(string pem)
    {
        using var certificate = System.Security.Cryptography.X509Certificates.X509Certificate2.CreateFromPem(pem);
        return Convert.ToBase64String(SHA256.HashData(certificate.PublicKey.ExportSubjectPublicKeyInfo()));
    }

    private static async Task BadText(TextWriter output, ServerProcess server, HttpClient http)
    {
        (string Path, string Body)[] endpoints =
        [
            ("/api/v1/host/login", """{"email":"@@@x.io","password":"p"}"""),
            ("/api/v1/host/register", """{"email":"@@@x.io","name":"n","password":"12345678"}"""),
            ("/api/v1/user-checking", """{"key":"@@@","value":true}"""),
            ("/api/v1/mails/read", """{"mail_id":"@@@"}"""),
            ("/api/v1/eternal-quests/claim-reward", """{"id":"@@@"}"""),
            ("/api/v1/user-daily-ads-count", """{"type":"@@@"}"""),
            ("/api/v1/host/stage-result", """{"stage_id":"@@@","star":1,"score":1}"""),
            ("/api/v1/host/lesson-result", """{"lesson_id":"@@@","score":1,"completed_percentage":1}"""),
            ("/api/v1/host/topic-result", """{"topic_id":"@@@","number_star":1}"""),
        ];
        var statuses = new SortedDictionary<int, int>();
        var linesBefore = server.LogLines;
        foreach (var (path, body) in endpoints)
        {
            foreach (var bad in new[] { "\\ud800"u8.ToArray(), [0xFF], [0xC3, 0x28] })
            {
                var bytes = Encoding.UTF8.GetBytes(body);
                var at = body.IndexOf("@@@", StringComparison.Ordinal);
                byte[] content = [.. bytes[..at], .. bad, .. bytes[(at + 3)..]];
                var (status, _) = await Post(http, path, content, "demo");
                statuses[status] = statuses.GetValueOrDefault(status) + 1;
            }
        }

        await Task.Delay(500);
        var lines = server.LogLines - linesBefore;
        output.WriteLine($"bad text: {endpoints.Length} endpoints × 3 bodies (escaped lone surrogate, byte FF, C3 28): "
            + string.Join(", ", statuses.Select(s => $"{s.Value}× {s.Key}")) + $"; {lines} log lines");

        var energyBefore = await Energy(http);
        var (decrease, _) = await Post(http, "/api/v1/user-energies/decrease", [.. "{\"k\":\""u8, 0xFF, .. "\"}"u8], "demo");
        output.WriteLine($"bad text outside the fields read: {{\"k\":\"\\xff\"}} on energy decrease answers {decrease}, energy {energyBefore} → {await Energy(http)}");
    }

    private static async Task<int> Energy(HttpClient http)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, "/api/v1/user-energies");
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", Token);
        using var response = await http.SendAsync(request);
        using var document = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        return document.RootElement.GetProperty("data").GetProperty("total_energies").GetInt32();
    }

    private static string Token { get; set; } = "";

    private static async Task<(int Status, string Body)> Post(HttpClient http, string path, byte[] body, string? user, string? token = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new ByteArrayContent(body) };
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        if (token is not null || user is not null)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token ?? Token);
        }

        using var response = await http.SendAsync(request);
        return ((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    private static HttpClient Client(ServerProcess server, Version version, int connections)
    {
        Token = server.Tokens["demo"];
        var pin = Convert.FromBase64String(server.Pin);
        var handler = new SocketsHttpHandler
        {
            UseProxy = false,
            MaxConnectionsPerServer = connections,
            SslOptions = new SslClientAuthenticationOptions
            {
                RemoteCertificateValidationCallback = (_, c, _, _) =>
                    c is System.Security.Cryptography.X509Certificates.X509Certificate2 c2
                    && CryptographicOperations.FixedTimeEquals(SHA256.HashData(c2.PublicKey.ExportSubjectPublicKeyInfo()), pin),
            },
        };
        return new HttpClient(handler)
        {
            BaseAddress = server.Address,
            Timeout = TimeSpan.FromSeconds(60),
            DefaultRequestVersion = version,
            DefaultVersionPolicy = HttpVersionPolicy.RequestVersionExact,
        };
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted[sorted.Length / 2];
    }

    private static string Ms(double value) => value.ToString("F1", CultureInfo.InvariantCulture) + " ms";

    private static double Elapsed(long start) => Stopwatch.GetElapsedTime(start).TotalMilliseconds;
}
