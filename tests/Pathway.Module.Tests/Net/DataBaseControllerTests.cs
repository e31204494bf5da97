/*
 * Checks the HTTP layer of the module, DataBaseController, against a RecordingServer: headers,
 * bodies, callback order, cancellation, timeouts, key pinning and what reaches the log. A
 * NetHarness owns the controller under test, and its Completion and Answer callbacks append short
 * texts such as "done:True" and "answer:DATA/" to Events. Answers are delivered only while the
 * harness is stepped, so a test sends, steps until the events it needs are there, and then
 * compares the list. Tests that need another timeout, clock, pin or address build a harness of
 * their own.
 */
using Microsoft.Extensions.Time.Testing;
using Pathway.Module.Net;
using Pathway.Ui.Platform;
using Xunit;

namespace Pathway.Module.Tests.Net;

public sealed class DataBaseControllerTests : IAsyncLifetime
{
    private const string Token = "tok-123.abc";
    private RecordingServer _server = null!;
    private NetHarness _net = null!;

    /// <summary>
    /// The server comes first because the harness needs its address and pin.
    /// </summary>
    public async Task InitializeAsync()
    {
        _server = await RecordingServer.StartAsync();
        _net = new NetHarness(_server.BaseAddress, _server.Pin);
    }

    public async Task DisposeAsync()
    {
        _net.Dispose();
        await _server.DisposeAsync();
    }

    /// <summary>
    /// Waits for the first event and then demands that exactly one request was recorded. The caller
    /// must pass a callback that writes an event, and must clear requests and events before using
    /// it again.
    /// </summary>
    private RecordingServer.Recorded Only()
    {
        _net.StepUntil(() => _net.Events.Count > 0);
        return Assert.Single(_server.Requests);
    }

    [Fact]
    public void Headers_and_bodies_follow_the_verb()
    {
        var db = _net.Db;
        db.PostJSONRequest(db.GetFullUrl(DataBaseController.MAIN_ARENA_POST_DECREASE_ENERGY), "", _net.Completion(), null, Token, PopUpLevel.CANT_REACH_SERVER);
        var post = Only();
        Assert.Equal(("POST", "/api/v1/user-energies/decrease", ""), (post.Method, post.PathAndQuery, post.Body));
        // A POST with an empty body sends no content type, while the PUT in the table below sends
        // one even with an empty body.
        Assert.False(post.Headers.ContainsKey("Content-Type"));
        Assert.Equal("Bearer " + Token, post.Headers["Authorization"]);

        var cases = new (Action send, string method, string body, string contentType)[]
        {
            (() => db.GetJSONRequest(db.GetFullUrl(DataBaseController.GET_USER_CHECKING_URI), _net.Completion(), null, Token, PopUpLevel.CANT_REACH_SERVER), "GET", "", "application/json"),
            (() => db.PostJSONRequest(db.GetFullUrl(DataBaseController.UPDATE_USER_CHECKING_URI), """{"key":"leaderboard","value":true}""", _net.Completion(), null, Token, PopUpLevel.CANT_REACH_SERVER), "POST", """{"key":"leaderboard","value":true}""", "application/json"),
            (() => db.PatchJSONRequest(db.GetFullUrl(DataBaseController.CHILL_CORNER_UPDATE_TYPE_CHARACTER_URI), """{"type":2}""", _net.Completion(), null, Token, PopUpLevel.CANT_REACH_SERVER), "PATCH", """{"type":2}""", "application/json"),
            (() => db.PutJSONRequest(db.GetFullUrl("/api/v1/x"), "", _net.Completion(), null, Token, PopUpLevel.NONE), "PUT", "", "application/json"),
        };
        foreach (var (send, method, body, contentType) in cases)
        {
            // Both lists are cleared: an old event would end the wait in Only too early, and an
            // old request would break its check for a single one.
            _server.Requests.Clear();
            _net.Events.Clear();
            send();
            var r = Only();
            Assert.Equal((method, body, contentType), (r.Method, r.Body, r.Headers["Content-Type"]));
        }
    }

    [Fact]
    public void An_empty_token_sends_no_authorization_header()
    {
        _net.Db.GetJSONRequest(_net.Db.GetFullUrl("/api/v1/users/profile"), _net.Completion(), null, "", PopUpLevel.DEFAULT);
        Assert.False(Only().Headers.ContainsKey("Authorization"));
    }

    [Fact]
    public void A_token_that_could_break_the_headers_is_not_sent_and_never_logged()
    {
        // The line break in this token would begin a new header line if it were sent as it is. The
        // request must end as failed before anything leaves, and the log must not quote the token.
        _net.Db.GetJSONRequest(_net.Db.GetFullUrl("/api/v1/users/profile"), _net.Completion(), _net.Answer(), "secret\r\nX-Evil: 1", PopUpLevel.DEFAULT);
        _net.StepUntil(() => _net.Events.Count > 0);

        Assert.Equal(["done:False"], _net.Events);
        Assert.Empty(_server.Requests);
        Assert.DoesNotContain(_net.Log.Lines, l => l.Message.Contains("secret"));
    }

    [Fact]
    public void The_lesson_check_appends_detail_and_the_escaped_id()
    {
        _net.Db.GetJSONRequestCheckLession(_net.Db.GetFullUrl(DataBaseController.CHILL_CORNER_CHECK_LESSION_URI), "64f1a2b3", _net.Completion(), null, Token, PopUpLevel.CANT_REACH_SERVER);
        Assert.Equal("/api/v1/pronun-lessons/detail?id=64f1a2b3", Only().PathAndQuery);

        _server.Requests.Clear();
        _net.Events.Clear();
        // Unescaped, the & would start a second parameter and the # would cut off the rest as a
        // fragment. The id "a&admin=1#x" must therefore arrive as "a%26admin%3D1%23x".
        _net.Db.GetJSONRequestCheckLession(_net.Db.GetFullUrl(DataBaseController.CHILL_CORNER_CHECK_LESSION_URI), "a&admin=1#x", _net.Completion(), null, Token, PopUpLevel.CANT_REACH_SERVER);
        Assert.Equal("/api/v1/pronun-lessons/detail?id=a%26admin%3D1%23x", Only().PathAndQuery);
    }

    /// <summary>
    /// The status alone decides the completion flag, and the body alone decides whether an answer
    /// follows. A 200 with an array gives "done:True" and nothing more, and a 400 with an object
    /// gives "done:False" and then its answer. In the last row the type is empty, so even a 401
    /// with that key goes to the caller and is not handed over.
    /// </summary>
    public static TheoryData<int, string, string[]> AnswerCases => new()
    {
        { 200, """{"type":"DATA","data":{"total_energies":5}}""", ["done:True", "answer:DATA/"] },
        { 400, """{"type":"MESSAGE","key":"not_enough_energy","level":"ERROR"}""", ["done:False", "answer:MESSAGE/not_enough_energy"] },
        { 500, "<html>oops</html>", ["done:False"] },
        { 200, """[{"type":"DATA"}]""", ["done:True"] },
        { 200, "", ["done:True"] },
        { 401, """{"type":"","key":"unauthenticated"}""", ["done:False", "answer:/unauthenticated"] },
    };

    [Theory]
    [MemberData(nameof(AnswerCases))]
    public void Completion_comes_first_and_only_an_object_reaches_the_answer(int status, string body, string[] expected)
    {
        _server.Script = _ => new RecordingServer.Reply(status, body);
        _net.Db.GetJSONRequest(_net.Db.GetFullUrl("/api/v1/user-energies"), _net.Completion(), _net.Answer(), Token, PopUpLevel.CANT_REACH_SERVER);

        _net.StepUntil(() => _net.Events.Count > 0);
        // One more step gives a surplus or late callback the chance to appear before the lists are
        // compared.
        _net.Step();

        Assert.Equal(expected, _net.Events);
        Assert.Equal(0, _net.Unauthenticated);
    }

    /// <summary>
    /// The expected text is the success flag, then the type and key of the envelope, or "none" when
    /// the body holds no object. A null means that the callback must not run because the token was
    /// rejected.
    /// </summary>
    public static TheoryData<int, string, string?> SingleCallbackCases => new()
    {
        { 200, """{"type":"DATA","data":{"total_energies":5}}""", "True:DATA/" },
        { 400, """{"type":"MESSAGE","key":"not_enough_energy","level":"ERROR"}""", "False:MESSAGE/not_enough_energy" },
        { 500, "<html>oops</html>", "False:none" },
        { 200, "", "True:none" },
        { 401, """{"type":"MESSAGE","key":"unauthenticated"}""", null },
    };

    [Theory]
    [MemberData(nameof(SingleCallbackCases))]
    public void The_single_callback_hears_once_with_the_envelope_or_none_and_never_of_a_rejected_token(int status, string body, string? expected)
    {
        _server.Script = _ => new RecordingServer.Reply(status, body);
        _net.Db.GetJSONRequest(_net.Db.GetFullUrl("/api/v1/user-energies"),
            (ok, m) => _net.Events.Add($"{ok}:{(m is null ? "none" : m.type + "/" + m.key)}"), Token, PopUpLevel.CANT_REACH_SERVER);

        // A rejected token produces no event, so the wait must also end when the hand-over is
        // counted. Otherwise the last row would never meet the condition.
        _net.StepUntil(() => _net.Events.Count > 0 || _net.Unauthenticated > 0);
        _net.Step();

        Assert.Equal(expected is null ? [] : [expected], _net.Events);
        Assert.Equal(expected is null ? 1 : 0, _net.Unauthenticated);
    }

    [Fact]
    public void An_unauthenticated_answer_hands_over_and_skips_the_caller()
    {
        _server.Script = _ => new RecordingServer.Reply(401, """{"type":"MESSAGE","key":"unauthenticated","level":"ERROR"}""");
        _net.Db.GetJSONRequest(_net.Db.GetFullUrl("/api/v1/users/profile"), _net.Completion(), _net.Answer(), Token, PopUpLevel.CANT_REACH_SERVER);
        // The second request has no answer callback. Both completions still run, which is why the
        // wait below is for two events, but the two rejected requests together count as one
        // hand-over and no answer is delivered.
        _net.Db.GetJSONRequest(_net.Db.GetFullUrl("/api/v1/users/profile"), _net.Completion("silent-"), null, Token, PopUpLevel.CANT_REACH_SERVER);

        _net.StepUntil(() => _net.Events.Count == 2);
        _net.Step();

        Assert.Equal(1, _net.Unauthenticated);
        Assert.DoesNotContain(_net.Events, e => e.StartsWith("answer", StringComparison.Ordinal));
    }

    [Fact]
    public void Callbacks_run_in_the_order_the_answers_arrive()
    {
        // The slow answer is held until the fast one has been delivered.
        var slow = new TaskCompletionSource();
        _server.Script = r => new RecordingServer.Reply(200, """{"type":"DATA"}""",
            Until: r.PathAndQuery.EndsWith("slow", StringComparison.Ordinal) ? slow.Task : null);
        // No completions are passed, so Events holds only the answers and its count tells how many
        // have been delivered.
        _net.Db.GetJSONRequest(_net.Db.GetFullUrl("/slow"), null, _net.Answer("slow-"), Token, PopUpLevel.DEFAULT);
        _net.Db.GetJSONRequest(_net.Db.GetFullUrl("/fast"), null, _net.Answer("fast-"), Token, PopUpLevel.DEFAULT);

        _net.StepUntil(() => _net.Events.Count == 1);
        // Released only after the fast answer was delivered, which fixes the order without relying
        // on timing. The request sent first is thus answered last.
        slow.SetResult();
        _net.StepUntil(() => _net.Events.Count == 2);

        Assert.Equal(["fast-answer:DATA/", "slow-answer:DATA/"], _net.Events);
    }

    [Fact]
    public void Stopping_the_routines_cancels_requests_in_flight_and_drops_their_callbacks()
    {
        // Both answers are held until the test has stopped the routines, so both are surely in flight then.
        var never = new TaskCompletionSource();
        _server.Script = _ => new RecordingServer.Reply(200, """{"type":"DATA"}""", Until: never.Task);
        _net.Db.GetJSONRequest(_net.Db.GetFullUrl("/slow"), _net.Completion(), _net.Answer(), Token, PopUpLevel.DEFAULT);
        _net.Db.GetJSONRequest(_net.Db.GetFullUrl("/short"), _net.Completion(), _net.Answer(), Token, PopUpLevel.DEFAULT);
        // Stopping before the server has both requests would test something else, because a
        // request that was never sent cannot be aborted there.
        _net.StepUntil(() => _server.Requests.Count == 2);

        _net.Db.StopAllRoutines();
        // The server has to notice both disconnects while it still holds the replies. Releasing
        // them earlier could let a request finish normally and leave the count below 2.
        _net.StepUntil(() => _server.Aborted == 2);
        never.SetResult();
        // Leaves time for a stray callback to arrive, so that the empty list below means
        // something.
        _net.StepFor(0.5);

        Assert.Empty(_net.Events);
        Assert.False(_net.Routines.HasRoutines(_net.Db));
    }

    [Fact]
    public void A_write_without_callbacks_still_reaches_the_server_when_the_routines_stop_at_once()
    {
        // A feature mark is saved with a post whose reply nobody reads, right before the hand-over stops everything.
        _server.Script = _ => new RecordingServer.Reply(200, """{"type":"DATA"}""", TimeSpan.FromMilliseconds(300));
        // With both callbacks null nobody waits for the reply, so the request is not tied to the
        // routines and the stop on the next step must not cancel it.
        _net.Db.PostJSONRequest(_net.Db.GetFullUrl("/api/v1/user-checking"), """{"key":"leaderboard","value":true}""", null, null, Token, PopUpLevel.DEFAULT);
        _net.Db.StopAllRoutines();

        // Waits without stepping the harness, so the write must reach the server without the help
        // of any frame.
        Assert.True(SpinWait.SpinUntil(() => !_server.Requests.IsEmpty, TimeSpan.FromSeconds(10)));
        // Longer than the 300 ms the reply takes, so that an abort during the reply would be
        // counted by now.
        Thread.Sleep(600);

        Assert.Equal("""{"key":"leaderboard","value":true}""", Assert.Single(_server.Requests).Body);
        Assert.Equal(0, _server.Aborted);
        Assert.False(_net.Routines.HasRoutines(_net.Db));
    }

    [Fact]
    public void An_answer_that_arrives_after_the_stop_is_dropped()
    {
        _net.Db.GetJSONRequest(_net.Db.GetFullUrl("/api/v1/user-energies"), _net.Completion(), _net.Answer(), Token, PopUpLevel.DEFAULT);
        // Spinning does not step the harness, so the answer stays in the queue undelivered. That
        // is the moment to test: the reply has arrived, and the stop comes before its callbacks
        // could run.
        SpinWait.SpinUntil(() => _net.Queue.Count > 0, TimeSpan.FromSeconds(10));

        _net.Db.StopAllRoutines();
        _net.StepFor(0.2);

        Assert.Empty(_net.Events);
    }

    [Fact]
    public void A_timeout_completes_false_without_an_answer()
    {
        // The timeout of 300 ms is far below the server's delay of 5 seconds, so the client gives
        // up first. The completion hears false and no answer follows.
        using var net = new NetHarness(_server.BaseAddress, _server.Pin, TimeSpan.FromMilliseconds(300));
        _server.Script = _ => new RecordingServer.Reply(200, """{"type":"DATA"}""", TimeSpan.FromSeconds(5));
        net.Db.GetJSONRequest(net.Db.GetFullUrl("/api/v1/user-energies"), net.Completion(), net.Answer(), Token, PopUpLevel.DEFAULT);

        net.StepUntil(() => net.Events.Count > 0);
        net.Step();

        Assert.Equal(["done:False"], net.Events);
        Assert.Contains(net.Log.Lines, l => l.Message.Contains("timed out"));
    }

    [Fact]
    public void The_timeout_runs_on_the_clock_it_is_given_and_the_request_stays_in_flight_until_that_clock_passes_it()
    {
        // This clock moves only when the test advances it, which separates the timeout from real
        // time.
        var clock = new FakeTimeProvider();
        using var net = new NetHarness(_server.BaseAddress, _server.Pin, TimeSpan.FromSeconds(1), clock);
        var reply = new TaskCompletionSource();
        _server.Script = _ => new RecordingServer.Reply(200, """{"type":"DATA"}""", Until: reply.Task);
        net.Db.GetJSONRequest(net.Db.GetFullUrl("/api/v1/user-energies"), net.Completion(), net.Answer(), Token, PopUpLevel.DEFAULT);
        // The request must be at the server before the clock moves, so that it is the wait for the
        // reply that times out.
        net.StepUntil(() => !_server.Requests.IsEmpty);

        // Real time well past the timeout, the clock not moved: still waiting for the reply.
        net.StepFor(1.5);
        Assert.Empty(net.Events);
        // The request is still listed as in flight although 1.5 real seconds have passed against a
        // timeout of 1 second.
        Assert.Equal("/api/v1/user-energies", Assert.Single(net.Db.Runner.Http.InFlight).AbsolutePath);

        // Moving the clock by exactly the timeout is enough to end the request, which must then
        // also leave the in-flight list.
        clock.Advance(TimeSpan.FromSeconds(1));
        net.StepUntil(() => net.Events.Count > 0);
        net.Step();
        Assert.Equal(["done:False"], net.Events);
        Assert.Contains(net.Log.Lines, l => l.Message.Contains("timed out after 1 s", StringComparison.Ordinal));
        Assert.Empty(net.Db.Runner.Http.InFlight);
        // Lets the server finish the reply it still holds before the test is torn down.
        reply.SetResult();
    }

    [Theory]
    [InlineData("wrong")]
    [InlineData("")]
    [InlineData("47DEQpj8HBSa+/TImW+5JCeuQeRkm5NMpJWZG3hSuFU=")]
    public void A_server_whose_key_does_not_match_the_pin_is_refused(string pin)
    {
        // Whatever the form of the pin, a mismatch must end the connection before the server
        // records a request, so that no token is sent to it.
        using var net = new NetHarness(_server.BaseAddress, pin);
        net.Db.GetJSONRequest(net.Db.GetFullUrl("/api/v1/user-energies"), net.Completion(), net.Answer(), Token, PopUpLevel.DEFAULT);

        net.StepUntil(() => net.Events.Count > 0);
        net.Step();

        Assert.Equal(["done:False"], net.Events);
        Assert.Empty(_server.Requests);
    }

    [Fact]
    public void The_pin_is_also_accepted_in_the_sha256_form()
    {
        // The same pin with the "sha256//" prefix must be treated as equal to the bare form.
        using var net = new NetHarness(_server.BaseAddress, "sha256//" + _server.Pin);
        net.Db.GetJSONRequest(net.Db.GetFullUrl("/api/v1/user-energies"), net.Completion(), null, Token, PopUpLevel.DEFAULT);
        net.StepUntil(() => net.Events.Count > 0);
        Assert.Equal(["done:True"], net.Events);
    }

    [Fact]
    public void Plain_http_is_refused_except_to_loopback()
    {
        // The refusal is made on the client and logged as an error, so this test needs no server
        // at that host.
        using var net = new NetHarness("http://example.com", _server.Pin);
        net.Db.GetJSONRequest(net.Db.GetFullUrl("/api/v1/user-energies"), net.Completion(), null, Token, PopUpLevel.DEFAULT);
        net.StepUntil(() => net.Events.Count > 0);
        Assert.Equal(["done:False"], net.Events);
        Assert.Contains(net.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("only https"));

        net.Events.Clear();
        // An address in a private network is not loopback and is refused as well. The error count
        // of 2 shows that the check is made and logged for each request, not once per controller.
        net.Db.SERVER_DOMAIN = "http://192.168.0.1:1";
        net.Db.GetJSONRequest(net.Db.GetFullUrl("/api/v1/user-energies"), net.Completion(), null, Token, PopUpLevel.DEFAULT);
        net.StepUntil(() => net.Events.Count > 0);
        Assert.Equal(["done:False"], net.Events);
        Assert.Equal(2, net.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Message.Contains("only https")));
    }

    [Fact]
    public async Task Plain_http_to_loopback_is_sent_and_the_log_says_once_that_nothing_is_pinned()
    {
        await using var plain = await RecordingServer.StartAsync(plainHttp: true);
        // An empty pin is accepted here because plain http has no key to compare.
        using var net = new NetHarness(plain.BaseAddress, "");
        net.Db.GetJSONRequest(net.Db.GetFullUrl("/api/v1/user-energies"), net.Completion(), net.Answer(), Token, PopUpLevel.DEFAULT);
        // The first request writes two events, its completion and its answer, so the wait is for
        // more than 1. The second has no answer callback and adds one, which makes three in all.
        net.StepUntil(() => net.Events.Count > 1);
        net.Db.GetJSONRequest(net.Db.GetFullUrl("/api/v1/user-energies"), net.Completion(), null, Token, PopUpLevel.DEFAULT);
        net.StepUntil(() => net.Events.Count > 2);

        Assert.Equal(["done:True", "answer:DATA/", "done:True"], net.Events);
        Assert.Equal(2, plain.Requests.Count);
        // Two requests were sent, yet the notice about missing pinning may appear only once.
        Assert.Single(net.Log.Lines, l => l.Message.StartsWith("plain http: no key pinning", StringComparison.Ordinal));
    }

    [Fact]
    public void The_token_never_appears_in_the_log()
    {
        // A rejected token takes the hand-over path, so the log is checked where the token itself
        // is the problem.
        _server.Script = _ => new RecordingServer.Reply(401, """{"type":"MESSAGE","key":"unauthenticated"}""");
        _net.Db.GetJSONRequest(_net.Db.GetFullUrl("/api/v1/users/profile"), _net.Completion(), _net.Answer(), Token, PopUpLevel.DEFAULT);
        _net.StepUntil(() => _net.Unauthenticated > 0);

        // Checked first because the next assertion would pass trivially on an empty log.
        Assert.NotEmpty(_net.Log.Lines);
        Assert.DoesNotContain(_net.Log.Lines, l => l.Message.Contains(Token));
    }
}
