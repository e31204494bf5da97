using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Pathway.Bench.Server;

/// <summary>Kills during write streams, and connections that hold the server without asking anything.</summary>
public static partial class HardeningProbe
{
    /// <summary>
    /// Rounds of 8 clients writing new user-checking keys while the server is killed (SIGKILL) at a random
    /// moment; then the database's integrity check, a restart, and every acknowledged key looked for.
    /// </summary>
    private static async Task KillRounds(TextWriter output, string serverDll, string folder, int rounds)
    {
        var random = new Random(13);
        int acknowledged = 0, lost = 0, damaged = 0;
        for (var round = 0; round < rounds; round++)
        {
            var acked = new ConcurrentBag<string>();
            var server = ServerProcess.Start(serverDll, folder);
            var token = server.Tokens["premium"];
            using (var http = Client(server, HttpVersion.Version11, 16))
            {
                var writers = Enumerable.Range(0, 8).Select(w => Task.Run(async () =>
                {
                    for (var n = 0; ; n++)
                    {
                        var key = $"r{round}_w{w}_{n}";
                        try
                        {
                            var (status, _) = await Send(http, "POST", "/api/v1/user-checking", $$"""{"key":"{{key}}","value":true}""", token);
                            if (status == 200)
                            {
                                acked.Add(key);
                            }
                        }
                        catch (HttpRequestException)
                        {
                            return;
                        }
                    }
                })).ToArray();
                await Task.Delay(200 + random.Next(1000));
                server.Dispose();
                await Task.WhenAll(writers);
            }

            using (var connection = new SqliteConnection($"Data Source={Path.Combine(folder, "pathway.db")};Pooling=False"))
            {
                connection.Open();
                using var check = connection.CreateCommand();
                check.CommandText = "PRAGMA integrity_check";
                damaged += (string?)check.ExecuteScalar() == "ok" ? 0 : 1;
            }

            using var again = ServerProcess.Start(serverDll, folder);
            using var reader = Client(again, HttpVersion.Version11, 1);
            var stored = (await Send(reader, "GET", "/api/v1/user-checking", null, again.Tokens["premium"])).Body;
            acknowledged += acked.Count;
            lost += acked.Count(key => !stored.Contains($"\"key\":\"{key}\"", StringComparison.Ordinal));
        }

        output.WriteLine($"kill -9 during writes: {rounds} rounds, {acknowledged} acknowledged writes, {lost} lost, "
            + $"{damaged} databases failing the integrity check");
    }

    /// <summary>Idle TCP connections, idle TLS sessions and requests whose headers trickle in, held while the API is used.</summary>
    private static async Task HeldConnections(TextWriter output, ServerProcess server, HttpClient http)
    {
        var endPoint = new IPEndPoint(IPAddress.Loopback, server.Address.Port);
        var held = new List<IDisposable>();
        using var stop = new CancellationTokenSource();
        var slow = new List<Task>();
        try
        {
            for (var i = 0; i < 2000; i++)
            {
                var idle = new TcpClient();
                await idle.ConnectAsync(endPoint);
                held.Add(idle);
            }

            for (var i = 0; i < 500; i++)
            {
                held.Add(await Tls(endPoint));
            }

            for (var i = 0; i < 300; i++)
            {
                var stream = await Tls(endPoint);
                held.Add(stream);
                slow.Add(Trickle(stream, stop.Token));
            }

            var latencies = new List<double>();
            var failures = 0;
            var end = Stopwatch.GetTimestamp() + 5 * Stopwatch.Frequency;
            while (Stopwatch.GetTimestamp() < end)
            {
                var start = Stopwatch.GetTimestamp();
                try
                {
                    var (status, _) = await Send(http, "GET", "/api/v1/user-energies", null, server.Tokens["demo"]);
                    failures += status == 200 ? 0 : 1;
                }
                catch (HttpRequestException)
                {
                    failures++;
                }

                latencies.Add(Elapsed(start));
            }

            output.WriteLine($"held connections: 2000 idle TCP, 500 idle TLS, 300 trickling headers: API {latencies.Count} requests in 5 s, "
                + $"{failures} failed, p50 {Ms(Median(latencies))}");
        }
        finally
        {
            await stop.CancelAsync();
            foreach (var connection in held)
            {
                connection.Dispose();
            }

            await Task.WhenAll(slow.Select(t => t.ContinueWith(_ => { }, TaskScheduler.Default)));
        }

        var (after, _) = await Send(http, "GET", "/api/v1/user-energies", null, server.Tokens["demo"]);
        output.WriteLine($"held connections: after closing them the API answers {after}");
    }

    private static async Task<SslStream> Tls(IPEndPoint endPoint)
    {
        var tcp = new TcpClient();
        await tcp.ConnectAsync(endPoint);
        var stream = new SslStream(tcp.GetStream(), leaveInnerStreamOpen: false, (_, _, _, _) => true);
        await stream.AuthenticateAsClientAsync(new SslClientAuthenticationOptions { TargetHost = "localhost" });
        return stream;
    }

    private static async Task Trickle(SslStream stream, CancellationToken stop)
    {
        try
        {
            await stream.WriteAsync(Encoding.ASCII.GetBytes("GET /api/v1/user-energies HTTP/1.1\r\nHost: 127.0.0.1\r\nX-Slow: "), stop);
            while (!stop.IsCancellationRequested)
            {
                await stream.WriteAsync("a"u8.ToArray(), stop);
                await Task.Delay(500, stop);
            }
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or ObjectDisposedException)
        {
        }
    }
}
