/*
 * Checks that a sudden process death loses no purchase the server had confirmed. One instance runs
 * inside the test and a second as a separate process on the same database and key pair, because
 * only a real process can be killed. Streams of purchases go to both, the ids of successful
 * replies are collected, and after the kill they are looked up in the ledger through the survivor.
 * StartTwoAsync must run first, since it sets the _store that StartProcess hands on.
 */
using System.Diagnostics;
using System.Net.Http.Headers;
using System.Text;

namespace Pathway.Server.Tests;

/// <summary>An instance killed in the middle of a stream of writes: every write it acknowledged is in the database.</summary>
public sealed partial class TwoInstanceTests
{
    [SkippableFact]
    public async Task Killing_one_instance_mid_stream_loses_no_acknowledged_write()
    {
        var (a, _) = await StartTwoAsync();
        // Enough tokens that funds never run out: 8 streams of 40 purchases at 50 tokens come to
        // 16,000 at most.
        a.Sql("UPDATE balances SET balance = 1000000 WHERE currency = 1 AND user_id = (SELECT id FROM users WHERE label = 'collector')");
        var folder = Path.Combine(Path.GetTempPath(), "pathway-killed-" + Guid.NewGuid().ToString("N"));
        using var killed = StartProcess(folder, out var address);
        // The separate process uses the same certificate, so the client can be built with the same
        // pin and just pointed at the other address.
        using var toKilled = a.CreateClient(_pair.Pin);
        toKilled.BaseAddress = address;
        var acknowledged = new System.Collections.Concurrent.ConcurrentBag<string>();
        var killedAcks = 0;

        async Task StreamAsync(HttpClient client, bool isKilled, int count)
        {
            for (var i = 0; i < count; i++)
            {
                using var request = new HttpRequestMessage(HttpMethod.Post, "/api/v1/earns/products/purchase-gem")
                {
                    Content = new StringContent("""{"product_id":"1"}""", Encoding.UTF8, "application/json"),
                };
                request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", a.Token("collector"));
                // A broken connection is accepted from the killed instance alone. From the
                // survivor it escapes the filter and fails the test through Task.WhenAll.
                try
                {
                    using var response = await client.SendAsync(request);
                    if (response.IsSuccessStatusCode)
                    {
                        acknowledged.Add(response.Headers.GetValues("X-Request-Id").Single());
                        // The atomic count lets exactly one stream see 40, so Kill is called once.
                        // That is 40 of up to 160 requests to this instance, which leaves plenty
                        // still to come.
                        if (isKilled && Interlocked.Increment(ref killedAcks) == 40)
                        {
                            killed.Kill(entireProcessTree: true);
                        }
                    }
                }
                catch (HttpRequestException) when (isKilled)
                {
                    // The instance is gone; what it had not answered was never acknowledged.
                }
            }
        }

        // Four streams to each: the killed instance dies with requests in flight.
        await Task.WhenAll(Enumerable.Range(0, 8).Select(i => Task.Run(() => i % 2 == 0 ? StreamAsync(a.Http, false, 40) : StreamAsync(toKilled, true, 40))));
        // The process must be gone before its data folder can be deleted.
        await killed.WaitForExitAsync();
        Directory.Delete(folder, recursive: true);

        Assert.True(killedAcks >= 40, $"the killed instance acknowledged {killedAcks}");
        Assert.True(acknowledged.Count > killedAcks, "the surviving instance acknowledged nothing");
        // The check runs one way: a ledger key without an acknowledgement is allowed, since a
        // write can commit just before its reply is lost.
        var stored = a.SqlRows("SELECT request_key FROM ledger").Select(r => (string)r[0]).ToHashSet();
        Assert.All(acknowledged, key => Assert.Contains(key, stored));
    }

    /// <summary>The server program in its own process on the shared database, the connection string in its environment.</summary>
    private Process StartProcess(string folder, out Uri address)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Port 0 lets the system choose a free port; the real address is then taken from the READY
        // line.
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Pathway.Server.dll"), "--urls", "https://127.0.0.1:0", "--data", folder,
            "--cert", _pair.Certificate, "--key", _pair.Key })
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment[Pathway.Server.Storage.StoreSelection.EnvironmentVariable] = _store;
        var process = Process.Start(start)!;
        var ready = "";
        // Blocks until the server reports READY. If it exits first, the output ends, ready stays
        // empty and the assertion below fails.
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith("READY ", StringComparison.Ordinal))
            {
                ready = line;
                break;
            }
        }

        // Keeps both pipes drained; a full pipe would block the server in the middle of the test.
        _ = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        Assert.StartsWith("READY https://127.0.0.1:", ready, StringComparison.Ordinal);
        Assert.Contains("pin=" + _pair.Pin, ready, StringComparison.Ordinal);
        Assert.Contains("store=postgres Host=127.0.0.1", ready, StringComparison.Ordinal);
        Assert.DoesNotContain(new Npgsql.NpgsqlConnectionStringBuilder(_store).Password!, ready, StringComparison.Ordinal);
        address = new Uri(ready.Split(' ')[1]);
        return process;
    }
}
