/*
 * Checks the pictures under /media and the faults a test can switch on for a path prefix. The
 * picture tests take their valid paths from API answers through LinkedPictures, so they ask for
 * what a client would be sent to. The fault tests add rules to S.Server.Faults, observe how
 * matching requests change, and clear the rules at the end.
 */
using Pathway.Server.Faults;

namespace Pathway.Server.Tests;

public sealed class MediaAndFaultTests : ServerTestBase
{
    [Fact]
    public async Task Media_are_deterministic_cacheable_pngs_that_differ_by_id()
    {
        var tutors = await LinkedPictures(("/api/v1/earns/inventory-items", "collector"));
        using var first = await S.Http.GetAsync(tutors[0]);
        var bytes = await first.Content.ReadAsByteArrayAsync();
        Assert.Equal(HttpStatusCode.OK, first.StatusCode);
        Assert.Equal([0x89, 0x50, 0x4E, 0x47], bytes[..4]);
        Assert.Contains("max-age", first.Headers.CacheControl?.ToString());
        var etag = first.Headers.ETag!;

        // A second request must give the same bytes, while another id must give different ones.
        using var again = await S.Http.GetAsync(tutors[0]);
        Assert.Equal(bytes, await again.Content.ReadAsByteArrayAsync());
        using var other = await S.Http.GetAsync(tutors[1]);
        Assert.NotEqual(bytes, await other.Content.ReadAsByteArrayAsync());

        // Sends back the ETag of the first answer; a 304 lets a client keep its copy without a new
        // download.
        using var conditional = new HttpRequestMessage(HttpMethod.Get, tutors[0]);
        conditional.Headers.IfNoneMatch.Add(etag);
        using var notModified = await S.Http.SendAsync(conditional);
        Assert.Equal(HttpStatusCode.NotModified, notModified.StatusCode);

        // The slashes are written as %2F because Uri would collapse a plain ../ before sending,
        // and the server would not see it.
        foreach (var bad in new[] { "/media/tutor/9/1.png", "/media/secret/1.png", "/media/avatar/..%2F..%2Fetc.png", "/media/box/1.png" })
        {
            using var refused = await S.Http.GetAsync(bad);
            Assert.Equal(HttpStatusCode.NotFound, refused.StatusCode);
        }
    }

    [Fact]
    public async Task Only_pictures_the_server_has_are_drawn_and_other_ids_are_not_found()
    {
        var linked = await LinkedPictures(("/api/v1/users/profile", "demo"), ("/api/v1/earns/inventory-items", "collector"),
            ("/api/v1/breaking-lessons", "demo"), ("/api/v1/sale-popups/detail?type=anonymous_user_offer_trial_unity&app_language=th", "demo"),
            ("/api/v1/posts/detail?slug=introduction_pronun_unity&language=en", "demo"));
        // These three checks guard the loop below, which would pass without testing a kind of
        // picture that no answer links to.
        Assert.Contains(linked, p => p.StartsWith("/media/avatar/", StringComparison.Ordinal));
        Assert.Contains(linked, p => p.StartsWith("/media/box/", StringComparison.Ordinal));
        Assert.Contains(linked, p => p.StartsWith("/media/offer/", StringComparison.Ordinal));
        foreach (var path in linked)
        {
            using var served = await S.Http.GetAsync(path);
            Assert.True(served.StatusCode == HttpStatusCode.OK, $"{path}: {served.StatusCode}");
        }

        var tutor = linked.First(p => p.StartsWith("/media/tutor/5/", StringComparison.Ordinal));
        var box = linked.First(p => p.StartsWith("/media/box/", StringComparison.Ordinal));
        // Several of these are real links with one segment changed, such as a tutor picture asked
        // for under 4 instead of 5. An id that exists in one place must not be found in another.
        string[] unknown =
        [
            "/media/tutor/5/999999.png", tutor.Replace("/tutor/5/", "/tutor/4/", StringComparison.Ordinal),
            tutor.Replace("/tutor/", "/box/", StringComparison.Ordinal), box.Replace("/box/", "/tutor/", StringComparison.Ordinal),
            "/media/tutor/5/-1.png", "/media/avatar/0123456789abcdef01234567.png", "/media/avatar/7.png",
            "/media/lesson/0123456789abcdef01234567.png", "/media/offer/not_an_offer.png", "/media/topic/1.png",
        ];
        foreach (var path in unknown)
        {
            using var refused = await S.Http.GetAsync(path);
            Assert.True(refused.StatusCode == HttpStatusCode.NotFound, $"{path}: {refused.StatusCode}");
        }
    }

    [Fact]
    public async Task Many_clients_asking_at_once_for_pictures_not_drawn_yet_all_get_them_whole()
    {
        var linked = await LinkedPictures(("/api/v1/earns/inventory-items", "collector"), ("/api/v1/breaking-lessons", "demo"));
        // Repeats the whole list four times, so each picture is requested four times at once. The
        // body is read inside the lambda because the response is disposed when it returns.
        var requests = Enumerable.Range(0, 4).SelectMany(_ => linked).Select(async path =>
        {
            using var response = await S.Http.GetAsync(path);
            return (path, response.StatusCode, Bytes: await response.Content.ReadAsByteArrayAsync());
        });

        var answers = await Task.WhenAll(requests);

        Assert.All(answers, a => Assert.Equal(HttpStatusCode.OK, a.StatusCode));
        // Arrays compare by reference, so the bytes become Base64 text for Distinct to compare by
        // content. One distinct value per path means that no client got a partial picture.
        Assert.All(answers.GroupBy(a => a.path), same => Assert.Single(same.Select(a => Convert.ToBase64String(a.Bytes)).Distinct()));
    }

    /// <summary>The paths of the pictures that these answers link to, in order of appearance, without repeats.</summary>
    private async Task<List<string>> LinkedPictures(params (string Path, string User)[] answers)
    {
        var paths = new List<string>();
        foreach (var (path, user) in answers)
        {
            var body = (await S.GetAsync(path, user)).Body;
            // Group 1 is the path without scheme and host, so the request goes to the test server
            // through S.Http and not to the host in the link.
            paths.AddRange(System.Text.RegularExpressions.Regex.Matches(body, "https://[^\"/]+(/media/[^\"]+\\.png)").Select(m => m.Groups[1].Value));
        }

        return [.. paths.Distinct()];
    }

    [Fact]
    public async Task Faults_apply_by_longest_prefix_and_can_be_switched_off()
    {
        // The general rule is added first, yet the longer prefixes below win over it. Only a path
        // without a rule of its own, such as user-energies, gets the 503.
        S.Server.Faults.Add(FaultRule.Parse("/api/v1=status:503"));
        S.Server.Faults.Add(FaultRule.Parse("/api/v1/mails=malformed"));
        S.Server.Faults.Add(FaultRule.Parse("/api/v1/user-hearts=unauthenticated"));
        S.Server.Faults.Add(FaultRule.Parse("/api/v1/user-checking=empty"));
        S.Server.Faults.Add(FaultRule.Parse("/api/v1/users=drop"));

        Assert.Equal(HttpStatusCode.ServiceUnavailable, (await S.GetAsync("/api/v1/user-energies")).Status);
        var malformed = await S.GetAsync("/api/v1/mails?language=en");
        // The body is parsed when Json is read, so the exception comes here and not from GetAsync.
        Assert.ThrowsAny<JsonException>(() => malformed.Json);
        var unauthenticated = await S.GetAsync("/api/v1/user-hearts");
        Assert.Equal((HttpStatusCode.Unauthorized, "unauthenticated"), (unauthenticated.Status, unauthenticated.Key));
        Assert.Equal("", (await S.GetAsync("/api/v1/user-checking")).Body);
        // A dropped request gets no HTTP answer at all, so the client throws instead of returning
        // a status.
        await Assert.ThrowsAsync<HttpRequestException>(() => S.GetAsync("/api/v1/users/profile"));

        // This longer prefix now takes user-energies away from the 503 rule. A delay only
        // postpones the normal answer, which is why DATA is expected.
        S.Server.Faults.Add(FaultRule.Parse("/api/v1/user-energies=delay:300"));
        var watch = System.Diagnostics.Stopwatch.StartNew();
        Assert.Equal("DATA", (await S.GetAsync("/api/v1/user-energies")).Type);
        // Leaves 10 ms of tolerance below the 300 ms, since timer and stopwatch needn't agree
        // exactly.
        Assert.True(watch.ElapsedMilliseconds >= 290, $"answered after {watch.ElapsedMilliseconds} ms");

        S.Server.Faults.Clear();
        Assert.Equal("DATA", (await S.GetAsync("/api/v1/users/profile")).Type);
    }

    [Fact]
    public async Task A_body_fault_answers_its_text_and_a_hold_keeps_the_request_until_its_gate_opens()
    {
        S.Server.Faults.Add(FaultRule.Parse("/api/v1/user-checking=body:[]"));
        var gate = new FaultGate();
        S.Server.Faults.Add(FaultRule.Hold("/api/v1/user-energies", gate));

        var checking = await S.GetAsync("/api/v1/user-checking");
        Assert.Equal((HttpStatusCode.OK, "[]"), (checking.Status, checking.Body));
        var held = S.GetAsync("/api/v1/user-energies");
        // Waits until the request has reached the gate; without this, the check below could pass
        // merely because the request was still on its way.
        Assert.True(SpinWait.SpinUntil(() => gate.Waiting == 1, TimeSpan.FromSeconds(10)));
        // Gives a hold that fails to hold time to answer, so that IsCompleted would show it.
        await Task.Delay(100);
        Assert.False(held.IsCompleted);

        // Must come before held is awaited, because the request can't finish while the gate is
        // closed.
        gate.Open();
        Assert.Equal("DATA", (await held).Type);
        // Arrived keeps its count after the release, while Waiting falls back to 0.
        Assert.Equal((1, 0), (gate.Arrived, gate.Waiting));
        S.Server.Faults.Clear();
    }

    /// <summary>
    /// The cases are a rule without an equals sign, an unknown fault, a status below the
    /// three-digit HTTP range, and a delay without its time.
    /// </summary>
    [Theory]
    [InlineData("/api/v1")]
    [InlineData("/x=teleport")]
    [InlineData("/x=status:99")]
    [InlineData("/x=delay")]
    public void Fault_syntax_errors_are_reported(string text) => Assert.Throws<FormatException>(() => FaultRule.Parse(text));
}
