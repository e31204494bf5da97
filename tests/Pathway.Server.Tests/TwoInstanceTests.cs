/*
 * Runs two servers against one fresh PostgreSQL database and checks that they behave as one: a
 * single schema and seed, logins and logouts valid across both, and exact totals under parallel
 * requests. A test calls StartTwoAsync, which creates the database and starts both servers at the
 * same time, then spreads its requests over the pair. The key pair is written before each test,
 * and the servers are stopped before its folder is removed. The store and key pair are shared
 * fields that the server start-up reads, so they must be set first.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Pathway.Server.Tests;

/// <summary>
/// Two server instances on one PostgreSQL database with one shared key pair, as behind a load balancer.
/// Skipped with the reason when no PostgreSQL server binaries are installed.
/// </summary>
public sealed partial class TwoInstanceTests : IAsyncLifetime
{
    private readonly string _keys = Path.Combine(Path.GetTempPath(), "pathway-keys-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Filled by StartOneAsync and emptied of life in DisposeAsync, so a server that did start is
    /// stopped even when the test fails.
    /// </summary>
    private readonly List<ServerFixture> _servers = [];
    private string _store = "";
    private (string Certificate, string Key, string Pin) _pair;

    public Task InitializeAsync()
    {
        _pair = SharedKeyPair.Write(_keys);
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        // Servers go first, because the folder deleted afterwards holds the certificate and key
        // they were started with.
        foreach (var server in _servers)
        {
            await server.DisposeAsync();
        }

        Directory.Delete(_keys, recursive: true);
    }

    private async Task<(ServerFixture A, ServerFixture B)> StartTwoAsync()
    {
        // The store must be set before either start, as both read it. Starting the two together
        // makes them race to create the schema and the seed.
        _store = PostgresCluster.NewDatabase();
        var servers = await Task.WhenAll(StartOneAsync(), StartOneAsync());
        return (servers[0], servers[1]);
    }

    private async Task<ServerFixture> StartOneAsync()
    {
        var server = await ServerFixture.StartAsync(configure: o =>
        {
            o.Store = _store;
            o.CertificateFile = _pair.Certificate;
            o.KeyFile = _pair.Key;
        });
        // The two starts may resume on different threads, and List does not support concurrent
        // Add.
        lock (_servers)
        {
            _servers.Add(server);
        }

        return server;
    }

    [SkippableFact]
    public async Task Two_instances_starting_at_once_on_an_empty_database_both_come_up_with_one_schema_and_one_seed()
    {
        var (a, b) = await StartTwoAsync();
        Assert.Equal((_pair.Pin, _pair.Pin), (a.Server.KeyPin, b.Server.KeyPin));
        foreach (var server in new[] { a, b })
        {
            using var ready = await server.Http.GetAsync("/readyz");
            Assert.Equal(HttpStatusCode.OK, ready.StatusCode);
        }

        // Both servers tried to set up the same database, so one version row and a single set of
        // users and mails show that the work was not done twice.
        Assert.Equal(Pathway.Server.Storage.Schema.LatestVersion, a.Count("SELECT version FROM schema_version"));
        Assert.Equal(1, a.Count("SELECT COUNT(*) FROM schema_version"));
        Assert.Equal(Pathway.Server.Game.Seeder.Labels.Length, a.Count("SELECT COUNT(*) FROM users"));
        Assert.Equal(4, a.Count("SELECT COUNT(*) FROM mails")); // the four seeded system mails, once
    }

    [SkippableFact]
    public async Task A_login_on_one_instance_is_served_by_the_other_and_a_logout_there_ends_it()
    {
        var (a, b) = await StartTwoAsync();
        var login = await a.PostAsync("/api/v1/host/login", """{"email":"demo@pathway.local","password":"pathway-demo"}""", null);
        var token = login.Data.GetProperty("token").GetString()!;

        // A client alternating between the two, as a load balancer without sticky sessions sends it.
        for (var i = 0; i < 6; i++)
        {
            // Begins with b, which did not issue the token, so the first request already proves
            // that the login is shared.
            var server = i % 2 == 0 ? b : a;
            Assert.Equal(HttpStatusCode.OK, (await SendAsync(server, HttpMethod.Get, "/api/v1/user-energies", token)).Status);
        }

        // b handles the logout and refuses the token at once. a served the same token in the last
        // round of the loop, so it may still hold it in its cache.
        Assert.Equal(HttpStatusCode.OK, (await SendAsync(b, HttpMethod.Post, "/api/v1/host/logout", token)).Status);
        Assert.Equal(HttpStatusCode.Unauthorized, (await SendAsync(b, HttpMethod.Get, "/api/v1/user-energies", token)).Status);
        // The other instance checks its cached token against the database again within a minute.
        a.Clock.Advance(TimeSpan.FromMinutes(2));
        Assert.Equal(HttpStatusCode.Unauthorized, (await SendAsync(a, HttpMethod.Get, "/api/v1/user-energies", token)).Status);
    }

    [SkippableFact]
    public async Task Parallel_money_like_requests_of_one_user_over_both_instances_give_exact_totals()
    {
        var (a, b) = await StartTwoAsync();
        var quest = (await a.GetAsync("/api/v1/eternal-quests")).Data.GetProperty("list").EnumerateArray()
            .Single(q => q.GetProperty("key").GetString() == "pass_20_stages").GetProperty("_id").GetString();
        // Taken before any request goes out, because the exact totals at the end are worked out
        // from these figures.
        var (tokensBefore, gemsBefore) = await BalancesAsync(a);
        const double Reward = 50; // the quest's tokens

        // One user, four kinds of money-like change, 200 requests alternating between the two instances.
        var sends = Enumerable.Range(0, 200).Select(i =>
        {
            var server = i % 2 == 0 ? a : b;
            // Neighbouring requests form a pair of the same kind, one to each instance: 0 and 1
            // claim, 2 and 3 watch an advert, and so on. That makes the instances compete for the
            // same row, with 50 requests of each kind. Nothing is sent yet; these are functions
            // that start in Task.Run below.
            return (i / 2 % 4) switch
            {
                0 => ("claim", (Func<Task<ServerFixture.Reply>>)(() => server.PostAsync("/api/v1/eternal-quests/claim-reward", $$"""{"id":"{{quest}}"}"""))),
                1 => ("advert", () => server.PostAsync("/api/v1/user-daily-ads-count", """{"type":"DAILY_ENERGY_ADS"}""")),
                2 => ("purchase", () => server.PostAsync("/api/v1/earns/products/purchase-gem", """{"product_id":"1"}""")),
                _ => ("decrease", () => server.PostAsync("/api/v1/user-energies/decrease", null)),
            };
        }).ToList();
        var replies = await Task.WhenAll(sends.Select(async s => (Kind: s.Item1, Reply: await Task.Run(s.Item2))));

        int Succeeded(string kind) => replies.Count(r => r.Kind == kind && r.Reply.Type == "DATA");
        // Only these business refusals are acceptable, so a server error or a database conflict
        // that reaches the client fails the test.
        Assert.All(replies.Where(r => r.Reply.Type != "DATA"),
            r => Assert.Contains(r.Reply.Key, new[] { "reward_already_claimed", "daily_limit_reached", "not_enough_energy", "insufficient_balance" }));
        Assert.Equal((1, 3), (Succeeded("claim"), Succeeded("advert")));
        var (spent, bought) = (Succeeded("decrease"), Succeeded("purchase"));
        // Energy starts at 5 and three adverts add 5 each. At least the first 5 can be spent
        // whatever the order, and never more than 20.
        Assert.InRange(spent, 5, 20);
        // A purchase costs 50 tokens, and the bounds depend on whether the reward arrives in time.
        // With 125.5 tokens before, 2 purchases fit without it and 3 with it.
        Assert.InRange(bought, (int)(tokensBefore / 50), (int)((tokensBefore + Reward) / 50));
        Assert.Equal(5 + 3 * 5 - spent, (await b.GetAsync("/api/v1/user-energies")).Data.GetProperty("total_energies").GetInt32());
        // Read through b although the starting figures came from a, so both must agree on the
        // stored result.
        var (tokens, gems) = await BalancesAsync(b);
        Assert.Equal((tokensBefore + Reward - 50 * bought, gemsBefore + 10 * bought), (tokens, gems));
        Assert.True(tokens >= 0);
        Assert.Equal(bought, a.Count("SELECT COUNT(*) FROM gem_orders"));
        LedgerBooks.AssertBalanced(a);
    }

    private static async Task<(double Tokens, double Gems)> BalancesAsync(ServerFixture server)
    {
        var data = (await server.GetAsync("/api/v1/earns/balances")).Data;
        return (data.GetProperty("balance_token").GetProperty("balance").GetDouble(), data.GetProperty("balance_gem").GetProperty("balance").GetDouble());
    }

    /// <summary>
    /// Sends a given token instead of a user label, which the login test needs to follow one
    /// particular session. A POST gets an empty JSON object as its body.
    /// </summary>
    private static async Task<ServerFixture.Reply> SendAsync(ServerFixture server, HttpMethod method, string path, string token)
    {
        using var request = new HttpRequestMessage(method, path);
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        if (method == HttpMethod.Post)
        {
            request.Content = new StringContent("{}", Encoding.UTF8, "application/json");
        }

        using var response = await server.Http.SendAsync(request);
        return new ServerFixture.Reply(response.StatusCode, await response.Content.ReadAsStringAsync());
    }
}
