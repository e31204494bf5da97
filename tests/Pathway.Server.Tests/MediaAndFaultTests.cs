using Pathway.Server.Faults;

namespace Pathway.Server.Tests;

public sealed class MediaAndFaultTests : ServerTestBase
{
    [Fact]
    public async Task Media_are_deterministic_cacheable_pngs_that_differ_by_id()
    {
        using var first = await S.Http.GetAsync("/media/tutor/5/1001.png");
        var bytes = await first.Content.ReadAsByteArrayAsync();
        Assert.Equal(HttpStatusCode.OK, first.StatusCode);
        Assert.Equal([0x89, 0x50, 0x4E, 0x47], bytes[..4]);
        Assert.Contains("max-age", first.Headers.CacheControl?.ToString());
        var etag = first.Headers.ETag!;

        using var again = await S.Http.GetAsync("/media/tutor/5/1001.png");
        Assert.Equal(bytes, await again.Content.ReadAsByteArrayAsync());
        using var other = await S.Http.GetAsync("/media/tutor/5/1002.png");
        Assert.NotEqual(bytes, await other.Content.ReadAsByteArrayAsync());

        using var conditional = new HttpRequestMessage(HttpMethod.Get, "/media/tutor/5/1001.png");
        conditional.Headers.IfNoneMatch.Add(etag);
        using var notModified = await S.Http.SendAsync(conditional);
        Assert.Equal(HttpStatusCode.NotModified, notModified.StatusCode);

        foreach (var bad in new[] { "/media/tutor/9/1.png", "/media/secret/1.png", "/media/avatar/..%2F..%2Fetc.png", "/media/box/1.png" })
        {
            using var refused = await S.Http.GetAsync(bad);
            Assert.Equal(HttpStatusCode.NotFound, refused.StatusCode);
        }
    }

    [Fact]
    public async Task Faults_apply_by_longest_prefix_and_can_be_switched_off()
    {
        S.Server.Faults.Add(FaultRule.Parse("/api/v1=status:503"));
        S.Server.Faults.Add(FaultRule.Parse("/api/v1/mails=malformed"));
        S.Server.Faults.Add(FaultRule.Parse("/api/v1/user-hearts=unauthenticated"));
        S.Server.Faults.Add(FaultRule.Parse("/api/v1/user-checking=empty"));
        S.Server.Faults.Add(FaultRule.Parse("/api/v1/users=drop"));

        Assert.Equal(HttpStatusCode.ServiceUnavailable, (await S.GetAsync("/api/v1/user-energies")).Status);
        var malformed = await S.GetAsync("/api/v1/mails?language=en");
        Assert.ThrowsAny<JsonException>(() => malformed.Json);
        var unauthenticated = await S.GetAsync("/api/v1/user-hearts");
        Assert.Equal((HttpStatusCode.Unauthorized, "unauthenticated"), (unauthenticated.Status, unauthenticated.Key));
        Assert.Equal("", (await S.GetAsync("/api/v1/user-checking")).Body);
        await Assert.ThrowsAsync<HttpRequestException>(() => S.GetAsync("/api/v1/users/profile"));

        S.Server.Faults.Add(FaultRule.Parse("/api/v1/user-energies=delay:300"));
        var watch = System.Diagnostics.Stopwatch.StartNew();
        Assert.Equal("DATA", (await S.GetAsync("/api/v1/user-energies")).Type);
        Assert.True(watch.ElapsedMilliseconds >= 290, $"answered after {watch.ElapsedMilliseconds} ms");

        S.Server.Faults.Clear();
        Assert.Equal("DATA", (await S.GetAsync("/api/v1/users/profile")).Type);
    }

    [Theory]
    [InlineData("/api/v1")]
    [InlineData("/x=teleport")]
    [InlineData("/x=status:99")]
    [InlineData("/x=delay")]
    public void Fault_syntax_errors_are_reported(string text) => Assert.Throws<FormatException>(() => FaultRule.Parse(text));
}
