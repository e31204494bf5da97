/*
 * Sends malformed, oversized and unknown requests to a fresh server and checks the status and key
 * of the refusals, then follows registration, login, login throttling and a premium purchase.
 * Requests go through the inherited fixture S, which adds the token of a seeded user unless the
 * user is null, as it is for logins. Because every test gets its own server, the expected numbers
 * are the seeded values.
 */
namespace Pathway.Server.Tests;

/// <summary>Malformed input is refused with a 400 envelope before anything changes; routes and methods answer envelopes.</summary>
public sealed class RequestTests : ServerTestBase
{
    /// <summary>
    /// The rows include an empty body, text that is not JSON, an object cut off before its closing
    /// brace, an array as the root, and null or wrongly typed values.
    /// </summary>
    [Theory]
    [InlineData("/api/v1/user-daily-ads-count", "")]
    [InlineData("/api/v1/user-daily-ads-count", "not json")]
    [InlineData("/api/v1/user-daily-ads-count", "[]")]
    [InlineData("/api/v1/user-daily-ads-count", "{\"type\":5}")]
    [InlineData("/api/v1/user-daily-ads-count", "{\"type\":\"OTHER_ADS\"}")]
    [InlineData("/api/v1/user-daily-ads-count", "{\"type\":\"DAILY_ENERGY_ADS\"")]
    [InlineData("/api/v1/mails/read", "{\"mail_id\":null}")]
    [InlineData("/api/v1/eternal-quests/claim-reward", "{\"id\":[\"x\"]}")]
    [InlineData("/api/v1/user-energies/decrease", "{not json")]
    [InlineData("/api/v1/host/stage-result", "{\"stage_id\":\"x\",\"star\":2}")]
    public async Task Malformed_bodies_are_bad_requests_that_change_nothing(string path, string body)
    {
        var reply = await S.PostAsync(path, body);
        Assert.Equal(HttpStatusCode.BadRequest, reply.Status);
        Assert.Equal(("MESSAGE", "bad_request", "ERROR"), (reply.Type, reply.Key, reply.Json.GetProperty("level").GetString()));
        // The demo user starts with 5 energies and an ads amount of 2. A decrease or an ads count
        // that took effect before the body was refused would show here as a different number.
        Assert.Equal(5, (await S.GetAsync("/api/v1/user-energies")).Data.GetProperty("total_energies").GetInt32());
        Assert.Equal(2, (await S.GetAsync("/api/v1/user-daily-ads-count?type=DAILY_ENERGY_ADS")).Data.GetProperty("user_doc").GetProperty("amount").GetInt32());
    }

    /// <summary>
    /// A missing or unsupported parameter gives 400, while a key, slug or tutor_id that matches
    /// nothing gives 404. Sending language twice is also a 400, so the server must not simply pick
    /// one of the two values.
    /// </summary>
    [Theory]
    [InlineData("/api/v1/configs/detail?key=OTHER", HttpStatusCode.NotFound, "not_found")]
    [InlineData("/api/v1/configs/detail", HttpStatusCode.BadRequest, "bad_request")]
    [InlineData("/api/v1/user-daily-ads-count?type=OTHER", HttpStatusCode.BadRequest, "bad_request")]
    [InlineData("/api/v1/posts/detail?slug=unknown&language=en", HttpStatusCode.NotFound, "not_found")]
    [InlineData("/api/v1/sale-popups/detail?app_language=en", HttpStatusCode.BadRequest, "bad_request")]
    [InlineData("/api/v1/pronun-lessons/detail", HttpStatusCode.BadRequest, "bad_request")]
    [InlineData("/api/v1/earns/nft-items/levelup-cost", HttpStatusCode.BadRequest, "bad_request")]
    [InlineData("/api/v1/earns/nft-items/levelup-cost?tutor_id=99999", HttpStatusCode.NotFound, "not_found")]
    [InlineData("/api/v1/mails?language=en&language=th", HttpStatusCode.BadRequest, "bad_request")]
    public async Task Bad_or_unknown_query_values_are_refused(string path, HttpStatusCode status, string key)
    {
        var reply = await S.GetAsync(path);
        Assert.Equal((status, "MESSAGE", key), (reply.Status, reply.Type, reply.Key));
    }

    [Fact]
    public async Task Oversized_bodies_are_refused()
    {
        // The body is well-formed JSON, so its syntax gives no ground for refusal. Either 413 or
        // 400 passes, but the envelope key must be bad_request in both cases.
        var big = "{\"key\":\"" + new string('a', 100_000) + "\",\"value\":true}";
        var reply = await S.PostAsync("/api/v1/user-checking", big);
        Assert.True(reply.Status is HttpStatusCode.RequestEntityTooLarge or HttpStatusCode.BadRequest, reply.Status.ToString());
        Assert.Equal("bad_request", reply.Key);
    }

    [Fact]
    public async Task Unknown_routes_and_methods_answer_envelopes()
    {
        var missing = await S.GetAsync("/api/v1/nothing-here");
        Assert.Equal((HttpStatusCode.NotFound, "not_found"), (missing.Status, missing.Key));
        // The same path answers GET, so DELETE must give 405 and not the 404 of an unknown route.
        var method = await S.SendAsync(HttpMethod.Delete, "/api/v1/user-energies", null);
        Assert.Equal((HttpStatusCode.MethodNotAllowed, "method_not_allowed"), (method.Status, method.Key));
    }

    [Fact]
    public async Task Register_then_login_gives_a_new_token_for_the_same_account()
    {
        // The newcomer user has an account and a token but an empty email. Its profile is read
        // first to keep the _id for the comparison at the end.
        var profile = (await S.GetAsync("/api/v1/users/profile", "newcomer")).Data.GetProperty("user");
        Assert.Equal("", profile.GetProperty("email").GetString());
        var registered = await S.PostAsync("/api/v1/host/register", """{"email":"New@Example.org","name":"Nova","password":"correct horse"}""", "newcomer");
        // The address was sent with capitals and must come back in lower case, which is the form
        // the logins below use.
        Assert.Equal("new@example.org", registered.Data.GetProperty("user").GetProperty("email").GetString());
        // This address is a new one, so the refusal comes from the account already having an
        // email, not from the address being taken.
        Assert.Equal("email_already_registered", (await S.PostAsync("/api/v1/host/register", """{"email":"x@example.org","name":"X","password":"12345678"}""", "newcomer")).Key);
        // Sent as another user, so that newcomer's finished registration plays no part in the
        // answer.
        Assert.Equal("bad_request", (await S.PostAsync("/api/v1/host/register", """{"email":"bad","name":"X","password":"12345678"}""", "tired")).Key);

        var wrong = await S.PostAsync("/api/v1/host/login", """{"email":"new@example.org","password":"wrong password"}""", null);
        Assert.Equal((HttpStatusCode.Forbidden, "invalid_credentials"), (wrong.Status, wrong.Key));
        var login = await S.PostAsync("/api/v1/host/login", """{"email":"new@example.org","password":"correct horse"}""", null);
        var token = login.Data.GetProperty("token").GetString()!;
        Assert.True(token.Length >= 22);

        // Built by hand because the fixture's helpers look tokens up by user label, and the token
        // from this login has no label.
        using var request = new HttpRequestMessage(HttpMethod.Get, "/api/v1/users/profile");
        request.Headers.Authorization = new("Bearer", token);
        using var response = await S.Http.SendAsync(request);
        var user = JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement.GetProperty("data").GetProperty("user");
        // The same _id before registration and after login shows that registering fills in the
        // existing account instead of adding a second one.
        Assert.Equal(profile.GetProperty("_id").GetString(), user.GetProperty("_id").GetString());
    }

    [Fact]
    public async Task Repeated_failed_logins_are_throttled_per_email()
    {
        // Five wrong guesses get the ordinary refusal. The sixth attempt carries the password that
        // works further down and is still refused, so the block holds whatever the password is.
        for (var i = 0; i < 5; i++)
        {
            Assert.Equal("invalid_credentials", (await S.PostAsync("/api/v1/host/login", """{"email":"demo@pathway.local","password":"guess"}""", null)).Key);
        }

        var blocked = await S.PostAsync("/api/v1/host/login", """{"email":"demo@pathway.local","password":"pathway-demo"}""", null);
        Assert.Equal((HttpStatusCode.TooManyRequests, "too_many_attempts"), (blocked.Status, blocked.Key));
        // A different email still gets the ordinary refusal, so one blocked address does not block
        // the others.
        Assert.Equal("invalid_credentials", (await S.PostAsync("/api/v1/host/login", """{"email":"tired@pathway.local","password":"guess"}""", null)).Key);

        // The server runs on the fixture's manual clock, so the five minutes pass without waiting.
        S.Clock.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal("DATA", (await S.PostAsync("/api/v1/host/login", """{"email":"demo@pathway.local","password":"pathway-demo"}""", null)).Type);
    }

    [Fact]
    public async Task Premium_purchase_grants_the_permissions_and_ends_the_trial()
    {
        var before = (await S.GetAsync("/api/v1/users/permissions", "expired")).Data;
        Assert.True(before.GetProperty("trial_products")[0].GetProperty("expired").GetBoolean());
        Assert.Equal("PREMIUM_TRIAL", before.GetProperty("trial_products")[0].GetProperty("product_key").GetString());
        await S.PostAsync("/api/v1/host/premium-purchase", null, "expired");
        var after = (await S.GetAsync("/api/v1/users/permissions", "expired")).Data;
        // The comparison includes order, so the server must list the permissions in exactly this
        // sequence.
        Assert.Equal(["BREAKING", "PRONUN", "UNLIMITED_ENERGY", "UNLIMITED_HEART"], after.GetProperty("permissions").EnumerateArray().Select(p => p.GetString()));
        Assert.False(after.GetProperty("is_show_popup").GetBoolean());
    }
}
