/*
 * Posts malformed bodies as raw bytes to a running test server and checks the reply, the stored
 * state and the captured log. The bodies are built as strings in which each character stands for
 * one byte, since a normal string could not carry invalid UTF-8. State is compared by reading
 * several endpoints before and after the refused requests.
 */
using System.Text;
using Microsoft.Extensions.Logging;

namespace Pathway.Server.Tests;

/// <summary>
/// Bodies that are not valid text (invalid UTF-8, an escaped lone surrogate) are bad requests on every endpoint,
/// change nothing and cost one log line each, never a failure with a stack trace.
/// </summary>
public sealed class BadTextTests : IAsyncLifetime
{
    /// <summary>
    /// Each template is valid JSON once @@@ is replaced by ordinary text, so the inserted text is
    /// the only malformed part. A new endpoint that takes a string belongs here.
    /// </summary>
    private static readonly (string Path, string Body)[] StringEndpoints =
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

    /// <summary>
    /// xUnit creates a new instance for each test case, so the log and server start fresh and the
    /// refusal count covers one case only.
    /// </summary>
    private readonly LogCapture _log = new();

    private ServerFixture S { get; set; } = null!;

    public async Task InitializeAsync() => S = await ServerFixture.StartAsync(configure: _log.AddTo);

    public async Task DisposeAsync() => await S.DisposeAsync();

    /// <summary>
    /// In order: a lone escaped surrogate, a pair in the wrong order, a byte that UTF-8 never uses,
    /// a lead byte without its continuation, and the surrogate U+D800 encoded as three bytes. C#
    /// reads up to four hex digits after \x, so a hex digit must not directly follow these escapes.
    /// </summary>
    [Theory]
    [InlineData("\\ud800")]
    [InlineData("\\udfff\\ud800")]
    [InlineData("\xff")]
    [InlineData("\xc3(")]
    [InlineData("\xed\xa0\x80")]
    public async Task Bad_text_in_a_string_field_is_a_bad_request_on_every_endpoint(string bad)
    {
        var before = await Snapshot();
        foreach (var (path, template) in StringEndpoints)
        {
            var reply = await S.PostBytesAsync(path, Bytes(template.Replace("@@@", bad, StringComparison.Ordinal)));
            Assert.True((reply.Status, reply.Key) == (HttpStatusCode.BadRequest, "bad_request"), $"{path}: {reply.Status} {reply.Body}");
        }

        Assert.Equal(before, await Snapshot());
        var refusals = _log.Lines.Where(l => l.Message.Contains("refused", StringComparison.Ordinal)).ToList();
        // Exactly one line per request: a missing line and a doubled one both fail.
        Assert.Equal(StringEndpoints.Length, refusals.Count);
        Assert.All(refusals, l => Assert.Equal((LogLevel.Warning, null, false), (l.Level, l.Exception, l.Message.Contains('\n'))));
        Assert.DoesNotContain(_log.Lines, l => l.Level >= LogLevel.Error);
    }

    /// <summary>
    /// The bad text sits in a value, a property name, a nested value and after the closing brace,
    /// so checking only the fields in use would not be enough.
    /// </summary>
    [Theory]
    [InlineData("{\"k\":\"\xff\"}")]
    [InlineData("{\"\\ud800\":1}")]
    [InlineData("{\"list\":[1,{\"deep\":\"\\udc00\"}]}")]
    [InlineData("{\"k\":1}\xff")]
    public async Task Bad_text_anywhere_in_a_body_refuses_a_write_that_reads_no_field(string body)
    {
        var reply = await S.PostBytesAsync("/api/v1/user-energies/decrease", Bytes(body));

        Assert.Equal((HttpStatusCode.BadRequest, "bad_request"), (reply.Status, reply.Key));
        // The refused decrease must leave the total at 5.
        Assert.Equal(5, (await S.GetAsync("/api/v1/user-energies")).Data.GetProperty("total_energies").GetInt32());
    }

    /// <summary>The characters of the string as bytes (each below 256), so "\xff" is the single byte FF.</summary>
    private static byte[] Bytes(string text) => Encoding.Latin1.GetBytes(text);

    /// <summary>
    /// Joins the reply bodies in a fixed order, so two snapshots are equal only if the combined
    /// text is identical.
    /// </summary>
    private async Task<string> Snapshot()
    {
        var parts = new StringBuilder();
        foreach (var path in new[] { "/api/v1/users/profile", "/api/v1/user-energies", "/api/v1/user-checking", "/api/v1/mails?language=en",
                     "/api/v1/user-daily-ads-count?type=DAILY_ENERGY_ADS", "/api/v1/eternal-quests", "/api/v1/listening-topics" })
        {
            parts.Append((await S.GetAsync(path)).Body);
        }

        return parts.ToString();
    }
}
