/*
 * Starts real servers on loopback ports and checks which listen addresses are accepted, what a
 * start publishes and what clients meet while it is still going on. Tests that start a server use
 * a new folder under the temp path and delete it only once the server is disposed or its start has
 * failed. HTTPS clients recognise the server by its key pin, so its certificate needs no place in
 * a trust store. Two tests create such a client inside the Reachable callback, which runs before
 * StartAsync ends.
 */
namespace Pathway.Server.Tests;

public sealed class StartTests
{
    [Theory]
    [InlineData("https://127.0.0.1:0", true, 0)]
    [InlineData("https://localhost:5443", true, 5443)]
    [InlineData("http://127.0.0.1:5080", false, 5080)]
    [InlineData("http://[::1]:0", false, 0)]
    [InlineData("https://0.0.0.0:8443", true, 8443)]
    public void Listen_addresses_are_parsed(string url, bool https, int port)
    {
        // Port 0 comes back as 0: parsing neither rejects nor replaces it, and the tests below
        // rely on it to get a free port.
        var parsed = PathwayServer.ParseUrl(url);
        Assert.Equal((https, port), (parsed.Https, parsed.Port));
    }

    /// <summary>
    /// One reason per row: the first two are plain HTTP beyond loopback, the third is a host name
    /// other than localhost even though it is HTTPS, and the last has a scheme that is neither HTTP
    /// nor HTTPS.
    /// </summary>
    [Theory]
    [InlineData("http://0.0.0.0:5080")]
    [InlineData("http://192.168.1.4:5080")]
    [InlineData("https://example.org:443")]
    [InlineData("ftp://127.0.0.1:21")]
    public void Plain_http_off_loopback_and_host_names_are_refused(string url) =>
        Assert.Throws<ArgumentException>(() => PathwayServer.ParseUrl(url));

    [Fact]
    public async Task Plain_http_on_loopback_serves_the_same_api_when_asked_for()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pathway-test-" + Guid.NewGuid().ToString("N"));
        await using (var server = await PathwayServer.StartAsync(new ServerOptions { DataFolder = folder, Urls = ["https://127.0.0.1:0", "http://127.0.0.1:0"] }))
        {
            Assert.Equal("https", server.BaseAddress.Scheme);
            // Domain must carry the port that was really bound, not the 0 that was asked for.
            Assert.Equal($"https://127.0.0.1:{server.BaseAddress.Port}", server.Domain);
            var plain = server.Addresses.Single(a => a.Scheme == "http");
            using var http = new HttpClient { BaseAddress = plain };
            http.DefaultRequestHeaders.Authorization = new("Bearer", server.DevTokens["newcomer"]);
            var body = await http.GetStringAsync("/api/v1/user-energies");
            Assert.Contains("\"total_energies\":30", body);
        }

        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task The_request_a_server_sends_through_itself_at_start_passes_faults_by_and_clients_still_meet_them()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pathway-test-" + Guid.NewGuid().ToString("N"));
        var gate = new Faults.FaultGate();
        var options = new ServerOptions { DataFolder = folder, Urls = ["https://127.0.0.1:0"] };
        // The rule must be in place before StartAsync, because the request under test is sent
        // during the start. Its prefix "/" would hold that request too if faults applied to it.
        options.Faults.Add(Faults.FaultRule.Hold("/", gate));
        await using (var server = await PathwayServer.StartAsync(options))
        {
            await server.WarmUp.WaitAsync(TimeSpan.FromSeconds(60));
            Assert.Equal(0, gate.Arrived);

            using var http = new HttpClient(new SocketsHttpHandler
            {
                SslOptions =
                {
                    RemoteCertificateValidationCallback = (_, c, _, _) =>
                        c is System.Security.Cryptography.X509Certificates.X509Certificate2 c2 && Tls.ServerCertificate.KeyPin(c2) == server.KeyPin,
                },
            })
            { BaseAddress = server.BaseAddress };
            // Not awaited here: the answer can come only after gate.Open below, so awaiting now
            // would block until the client times out.
            var held = http.GetStringAsync("/healthz");
            Assert.True(SpinWait.SpinUntil(() => gate.Waiting == 1, TimeSpan.FromSeconds(30)));
            gate.Open();
            Assert.Equal("{\"status\":\"ok\"}", await held);
            Assert.Equal(1, gate.Arrived);
        }

        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task A_client_told_of_the_server_once_it_is_reachable_is_answered_as_soon_as_it_serves()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pathway-test-" + Guid.NewGuid().ToString("N"));
        ServerReach? reach = null;
        Task<string>? early = null;
        // The callback only starts its request and keeps the task. Waiting for the answer inside
        // it would hold up the very start that has to produce the answer.
        var options = new ServerOptions
        {
            DataFolder = folder,
            Urls = ["https://127.0.0.1:0", "http://127.0.0.1:0"],
            Reachable = r => (reach, early) = (r, PinnedClient(r.BaseAddress, r.KeyPin).GetStringAsync("/healthz")),
        };
        await using (var server = await PathwayServer.StartAsync(options))
        {
            Assert.NotNull(reach);
            Assert.Equal((server.BaseAddress, server.KeyPin), (reach.BaseAddress, reach.KeyPin));
            Assert.Equal(server.Addresses, reach.Addresses);
            Assert.Equal(server.DevTokens, reach.DevTokens);
            Assert.Equal("{\"status\":\"ok\"}", await early!);
        }

        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task A_start_that_fails_after_the_server_was_reachable_fails_its_early_clients_too()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pathway-test-" + Guid.NewGuid().ToString("N"));
        // Loading the pair works, so the server becomes reachable; Kestrel refuses to serve it, later.
        var pair = SharedKeyPair.Write(Path.Combine(folder, "pair"), clientAuthOnly: true);
        Task<string>? early = null;
        var options = new ServerOptions
        {
            DataFolder = folder,
            CertificateFile = pair.Certificate,
            KeyFile = pair.Key,
            Reachable = r => early = PinnedClient(r.BaseAddress, r.KeyPin).GetStringAsync("/healthz"),
        };

        await Assert.ThrowsAsync<InvalidOperationException>(() => PathwayServer.StartAsync(options));
        Assert.NotNull(early);
        // The early request must end in a connection error. If it hung instead, WaitAsync would
        // throw TimeoutException, which this assertion does not accept.
        await Assert.ThrowsAsync<HttpRequestException>(() => early.WaitAsync(TimeSpan.FromSeconds(60)));
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The callback ignores chain and name errors and compares only the key pin. A missing
    /// certificate, or one that is not an X509Certificate2, fails the pattern and is refused.
    /// </summary>
    private static HttpClient PinnedClient(Uri baseAddress, string pin) => new(new SocketsHttpHandler
    {
        SslOptions =
        {
            RemoteCertificateValidationCallback = (_, c, _, _) =>
                c is System.Security.Cryptography.X509Certificates.X509Certificate2 c2 && Tls.ServerCertificate.KeyPin(c2) == pin,
        },
    })
    { BaseAddress = baseAddress };
}
