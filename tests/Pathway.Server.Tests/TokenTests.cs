/*
 * Follows login tokens through logout, idle time, revocation and migration by sending requests
 * with them and reading the status. LoginAsync gets a fresh token for the same user on each call,
 * and SendAsync uses it for one request. Time passes only by advancing the server's clock, and
 * RestartAsync starts the server again on the same database. S.GetAsync without a user serves as
 * the control, since it uses a seeded token that must keep working.
 */
using System.Net.Http.Headers;
using Pathway.Server.Auth;

namespace Pathway.Server.Tests;

/// <summary>Login tokens expire after their idle time and end at logout; the seeded development tokens never expire.</summary>
public sealed class TokenTests : ServerTestBase
{
    private const string Unauthenticated = """{"type":"MESSAGE","key":"unauthenticated","level":"ERROR","args":[]}""";

    [Fact]
    public async Task Logout_ends_the_callers_token_only()
    {
        // Both tokens belong to one user, so the second one still working shows that logout ends a
        // token and not all of the user's logins.
        var first = await LoginAsync();
        var second = await LoginAsync();

        var logout = await SendAsync(HttpMethod.Post, "/api/v1/host/logout", first);
        Assert.Equal((HttpStatusCode.OK, """{"type":"DATA","key":"","level":"","args":[],"data":{}}"""), logout);

        Assert.Equal((HttpStatusCode.Unauthorized, Unauthenticated), await SendAsync(HttpMethod.Get, "/api/v1/user-energies", first));
        // Logging out again with the ended token is refused like any other request; it does not
        // quietly succeed.
        Assert.Equal((HttpStatusCode.Unauthorized, Unauthenticated), await SendAsync(HttpMethod.Post, "/api/v1/host/logout", first));
        Assert.Equal(HttpStatusCode.OK, (await SendAsync(HttpMethod.Get, "/api/v1/user-energies", second)).Status);
        Assert.Equal(HttpStatusCode.OK, (await S.GetAsync("/api/v1/user-energies")).Status);
    }

    [Fact]
    public async Task A_token_expires_after_its_idle_time_and_use_keeps_it_alive_across_restarts()
    {
        var used = await LoginAsync();
        var idle = await LoginAsync();
        var day = TimeSpan.FromDays(1);

        // After 29 days only one token is used. A day and a minute later the other has been idle
        // for 30 days and 1 minute and is refused, while the used one has been idle for just over
        // a day. The restart in between shows that the last use is stored and not only kept in
        // memory.
        S.Clock.Advance(29 * day);
        Assert.Equal(HttpStatusCode.OK, (await SendAsync(HttpMethod.Get, "/api/v1/user-energies", used)).Status);
        await S.RestartAsync();
        S.Clock.Advance(day + TimeSpan.FromMinutes(1));

        Assert.Equal((HttpStatusCode.Unauthorized, Unauthenticated), await SendAsync(HttpMethod.Get, "/api/v1/user-energies", idle));
        Assert.Equal(HttpStatusCode.OK, (await SendAsync(HttpMethod.Get, "/api/v1/user-energies", used)).Status);
        S.Clock.Advance(31 * day);
        Assert.Equal((HttpStatusCode.Unauthorized, Unauthenticated), await SendAsync(HttpMethod.Get, "/api/v1/user-energies", used));

        S.Clock.Advance(3650 * day);
        Assert.Equal(HttpStatusCode.OK, (await S.GetAsync("/api/v1/user-energies")).Status);
    }

    [Fact]
    public async Task A_token_revoked_in_the_database_by_another_server_is_refused_within_the_recheck_time()
    {
        var token = await LoginAsync();
        Assert.Equal(HttpStatusCode.OK, (await SendAsync(HttpMethod.Get, "/api/v1/user-energies", token)).Status);

        // Deletes the row behind the running server's back, after the request above has made the
        // token known to it. The table holds hashes, so the token is hashed to find its row.
        S.Sql("DELETE FROM api_tokens WHERE token_hash = @h", ("@h", TokenService.Hash(token)));
        // Advances by exactly the recheck time, so a token of that age must already be looked up
        // again.
        S.Clock.Advance(TokenService.Recheck);

        Assert.Equal((HttpStatusCode.Unauthorized, Unauthenticated), await SendAsync(HttpMethod.Get, "/api/v1/user-energies", token));
    }

    [Fact]
    public async Task Expired_tokens_are_deleted_at_start_up()
    {
        await LoginAsync();
        await LoginAsync();
        S.Clock.Advance(TimeSpan.FromDays(31));

        await S.RestartAsync();

        Assert.Equal(0, S.Count("SELECT COUNT(*) FROM api_tokens WHERE never_expires = 0"));
        // One token per seeded label remains, so the clean-up took the two logins and nothing
        // else.
        Assert.Equal(Pathway.Server.Game.Seeder.Labels.Length, S.Count("SELECT COUNT(*) FROM api_tokens"));
    }

    [Fact]
    public async Task A_database_from_before_token_lifetimes_keeps_its_tokens_idle_since_their_creation()
    {
        var token = await LoginAsync();
        // Takes the table back to its form before lifetimes. The version must be lowered too, or
        // the next start would see nothing to migrate.
        S.Sql("DROP INDEX api_tokens_user");
        S.Sql("ALTER TABLE api_tokens DROP COLUMN last_used_ms");
        S.Sql("ALTER TABLE api_tokens DROP COLUMN never_expires");
        S.Sql("UPDATE schema_version SET version = 3");

        await S.RestartAsync();

        Assert.Equal(HttpStatusCode.OK, (await SendAsync(HttpMethod.Get, "/api/v1/user-energies", token)).Status);
        // The seeded token must have been marked as never expiring again by now, because the
        // column that said so was dropped above.
        S.Clock.Advance(TimeSpan.FromDays(400));
        Assert.Equal(HttpStatusCode.Unauthorized, (await SendAsync(HttpMethod.Get, "/api/v1/user-energies", token)).Status);
        Assert.Equal(HttpStatusCode.OK, (await S.GetAsync("/api/v1/user-energies")).Status);
    }

    private async Task<string> LoginAsync()
    {
        var login = await S.PostAsync("/api/v1/host/login", """{"email":"demo@pathway.local","password":"pathway-demo"}""", null);
        return login.Data.GetProperty("token").GetString()!;
    }

    private async Task<(HttpStatusCode Status, string Body)> SendAsync(HttpMethod method, string path, string token)
    {
        using var request = new HttpRequestMessage(method, path);
        // Set on the request and not on the shared client, so tokens cannot leak from one call
        // into the next.
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var response = await S.Http.SendAsync(request);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }
}
