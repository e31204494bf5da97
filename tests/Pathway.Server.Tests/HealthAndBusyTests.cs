/*
 * Starts a server on a chosen store and checks what it answers when probed, when its schema
 * version is wrong and when writes keep colliding. StartAsync builds the server for one test and
 * keeps it in `_server`, which DisposeAsync closes afterwards. The last test skips HTTP and drives
 * PostgresGameStore directly, because the number of attempts can be counted there.
 */
using Pathway.Server.Storage;

namespace Pathway.Server.Tests;

/// <summary>The load balancer's probes on both stores, and a write that keeps meeting conflicts on PostgreSQL.</summary>
public sealed class HealthAndBusyTests : IAsyncLifetime
{
    /// <summary>
    /// Stays null when a test never gets a server running, for example when it is skipped first or
    /// builds only a store, so DisposeAsync has to check it.
    /// </summary>
    private ServerFixture? _server;

    public static TheoryData<string> Stores => ["sqlite", "postgres"];

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        if (_server is not null)
        {
            await _server.DisposeAsync();
        }
    }

    /// <summary>
    /// Call it once per test: a second call would overwrite `_server` and leave the first server
    /// undisposed.
    /// </summary>
    private async Task<ServerFixture> StartAsync(string kind)
    {
        var store = kind == "sqlite" ? StoreSelection.Sqlite : PostgresCluster.NewDatabase();
        _server = await ServerFixture.StartAsync(configure: o => o.Store = store);
        return _server;
    }

    [SkippableTheory]
    [MemberData(nameof(Stores))]
    public async Task Probes_answer_without_a_token_and_readiness_follows_the_schema(string kind)
    {
        var s = await StartAsync(kind);
        // Plain requests without an Authorization header. The bodies are compared as exact text,
        // and `no-store` keeps a cache from answering in place of the server.
        foreach (var (path, body) in new[] { ("/healthz", """{"status":"ok"}"""), ("/readyz", """{"status":"ready"}""") })
        {
            using var response = await s.Http.GetAsync(path);
            Assert.Equal((HttpStatusCode.OK, body), (response.StatusCode, await response.Content.ReadAsStringAsync()));
            Assert.Equal("no-store", response.Headers.CacheControl?.ToString());
        }

        // A database left at another schema version (an older or newer server migrated it) is not ready.
        s.Sql("UPDATE schema_version SET version = version + 1");
        // The version changed while the server was running, so readiness has to look at the
        // database again and not remember its first answer. Liveness stays 200, as the process
        // itself still works.
        using var notReady = await s.Http.GetAsync("/readyz");
        Assert.Equal((HttpStatusCode.ServiceUnavailable, """{"status":"schema_mismatch"}"""), (notReady.StatusCode, await notReady.Content.ReadAsStringAsync()));
        using var alive = await s.Http.GetAsync("/healthz");
        Assert.Equal(HttpStatusCode.OK, alive.StatusCode);
    }

    [SkippableFact]
    public async Task A_write_that_keeps_meeting_serialisation_failures_is_retried_then_answered_503_and_changes_nothing()
    {
        var s = await StartAsync("postgres");
        var before = (await s.GetAsync("/api/v1/user-energies")).Data.GetProperty("total_energies").GetInt32();
        // Every change of a user row fails as a serialisation failure would, on every attempt.
        s.Sql("""
            CREATE TABLE attempts (n INTEGER NOT NULL);
            CREATE FUNCTION conflict() RETURNS trigger LANGUAGE plpgsql AS $$
            BEGIN
                INSERT INTO attempts VALUES (1);
                RAISE EXCEPTION 'could not serialize access' USING ERRCODE = '40001';
            END $$;
            CREATE TRIGGER conflict BEFORE UPDATE ON users FOR EACH ROW EXECUTE FUNCTION conflict()
            """);

        // Sent with the raw client because the exact body and the Retry-After header are checked.
        using var request = new HttpRequestMessage(HttpMethod.Post, "/api/v1/user-energies/decrease");
        request.Headers.Authorization = new("Bearer", s.Token("demo"));
        using var busy = await s.Http.SendAsync(request);
        Assert.Equal(HttpStatusCode.ServiceUnavailable, busy.StatusCode);
        Assert.Equal("""{"type":"MESSAGE","key":"service_unavailable","level":"ERROR","args":[]}""", await busy.Content.ReadAsStringAsync());
        Assert.Equal("1", busy.Headers.RetryAfter?.ToString());
        // A count of zero shows that the transactions left nothing behind, not that nothing was
        // tried.
        Assert.Equal(0, s.Count("SELECT COUNT(*) FROM attempts")); // each attempt's insert was rolled back with it

        // The trigger must go before the follow-up, since it blocks every update of a user row.
        // The spend then succeeds, so the failure left nothing stuck.
        s.Sql("DROP TRIGGER conflict ON users");
        Assert.Equal(before, (await s.GetAsync("/api/v1/user-energies")).Data.GetProperty("total_energies").GetInt32());
        Assert.Equal("DATA", (await s.PostAsync("/api/v1/user-energies/decrease", null)).Type);
    }

    [SkippableFact]
    public async Task A_serialisation_failure_is_retried_a_bounded_number_of_times()
    {
        using var store = new PostgresGameStore(PostgresCluster.NewDatabase());
        var attempts = 0;
        const string Conflict = "DO $$ BEGIN RAISE EXCEPTION 'conflict' USING ERRCODE = '40001'; END $$";
        // The first two calls raise the conflict and the third returns 7. The whole delegate runs
        // again on each attempt, so anything it changes outside the store, like this counter,
        // happens more than once.
        Assert.Equal(7, await store.WriteAsync("u1", s => ++attempts < 3 ? s.Execute(Conflict) : 7));
        Assert.Equal(3, attempts);

        attempts = 0;
        // The condition is true on each call and only serves to count. Once the attempts are used
        // up, the caller gets StoreUnavailableException.
        await Assert.ThrowsAsync<StoreUnavailableException>(() => store.WriteAsync("u1", s => ++attempts > 0 ? s.Execute(Conflict) : 0));
        Assert.Equal(PostgresGameStore.MaxAttempts, attempts);
    }
}
