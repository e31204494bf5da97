/*
 * Sends logins over HTTP and counts the password checks behind them. Twenty parallel wrong guesses
 * for one email must share five checks, and a refused login must cost the same single check for
 * each email tried. The second test reads a counter shared by the process, hence its separate
 * collection.
 */
using Pathway.Server.Auth;

namespace Pathway.Server.Tests;

/// <summary>Login guesses in parallel stay within the limit.</summary>
public sealed class LoginTests : ServerTestBase
{
    [Fact]
    public async Task Parallel_guesses_get_five_password_checks_and_the_right_password_after_them_is_refused()
    {
        // The query is lazy: WhenAll enumerates it and so starts all twenty requests before any is
        // awaited.
        var guesses = Enumerable.Range(0, 20)
            .Select(i => S.PostAsync("/api/v1/host/login", $$"""{"email":"demo@pathway.local","password":"guess {{i}}"}""", null));
        var replies = await Task.WhenAll(guesses);

        Assert.Equal(5, replies.Count(r => r.Key == "invalid_credentials"));
        Assert.Equal(15, replies.Count(r => (r.Status, r.Key) == (HttpStatusCode.TooManyRequests, "too_many_attempts")));
        Assert.Equal("too_many_attempts", (await S.PostAsync("/api/v1/host/login", """{"email":"demo@pathway.local","password":"pathway-demo"}""", null)).Key);
    }
}

/// <summary>Counts the process's password checks, so it runs alone (no other test's logins in between).</summary>
[Collection(nameof(PasswordCheckCount))]
public sealed class LoginTimingTests : ServerTestBase
{
    [Theory]
    [InlineData("demo@pathway.local", "wrong password")]
    [InlineData("nobody@pathway.local", "wrong password")]
    [InlineData("NOBODY@example.org ", "pathway-demo")]
    public async Task Every_refused_login_costs_one_password_check_registered_or_not(string email, string password)
    {
        // The counter is cumulative, so only the difference around this one login means anything.
        var before = Passwords.CheckCount;
        var reply = await S.PostAsync("/api/v1/host/login", JsonSerializer.Serialize(new { email, password }), null);

        // Status and key are the same for each case, so the reply doesn't reveal whether an email
        // is registered.
        Assert.Equal((HttpStatusCode.Forbidden, "invalid_credentials"), (reply.Status, reply.Key));
        Assert.Equal(1, Passwords.CheckCount - before);
    }
}

[CollectionDefinition(nameof(PasswordCheckCount), DisableParallelization = true)]
public sealed class PasswordCheckCount;
