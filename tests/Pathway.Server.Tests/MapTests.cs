/*
 * Checks the stage map over HTTP: which window of stages a query returns, what comes with it,
 * which queries are refused, and how a posted result moves the user's progress. The numbers rest
 * on seeded data of 600 stages, with display_order from 0 to 599. OrdersAsync reduces an answer to
 * those orders, so a window can be compared with a plain range.
 */
namespace Pathway.Server.Tests;

public sealed class MapTests : ServerTestBase
{
    private async Task<int[]> OrdersAsync(string path, string user = "demo") =>
        [.. (await S.GetAsync(path, user)).Data.GetProperty("stages").EnumerateArray().Select(s => s.GetProperty("display_order").GetInt32())];

    /// <summary>
    /// With side=1 the window starts at the mark and runs up: 360 with limit 180 ends at 539, while
    /// 500 is cut at the last stage, 599. With side=0 it ends at the mark: 360 starts at 181, and
    /// 100 is cut at 0, which leaves 101 stages.
    /// </summary>
    [Theory]
    [InlineData("newcomer", "/api/v1/stages/list-v2?limit=180", 0, 179)]
    [InlineData("premium", "/api/v1/stages/list-v2?limit=180", 50, 229)]
    [InlineData("expired", "/api/v1/stages/list-v2?limit=180", 210, 389)]
    [InlineData("demo", "/api/v1/stages/list-v2?side=1&limit=180&progress_mark=360", 360, 539)]
    [InlineData("demo", "/api/v1/stages/list-v2?side=1&limit=180&progress_mark=500", 500, 599)]
    [InlineData("demo", "/api/v1/stages/list-v2?side=0&limit=180&progress_mark=360", 181, 360)]
    [InlineData("demo", "/api/v1/stages/list-v2?side=0&limit=180&progress_mark=100", 0, 100)]
    [InlineData("demo", "/api/v1/stages?limit=50&skip=590", 590, 599)]
    public async Task Stage_windows_are_contiguous_ascending_and_clamped(string user, string path, int first, int last)
    {
        Assert.Equal(Enumerable.Range(first, last - first + 1), await OrdersAsync(path, user));
    }

    [Fact]
    public async Task Window_carries_the_users_records_progress_and_total()
    {
        var data = (await S.GetAsync("/api/v1/stages/list-v2?limit=180")).Data;
        Assert.Equal(600, data.GetProperty("total_stages").GetInt32());
        Assert.Equal(23, data.GetProperty("user_progress").GetProperty("progress_mark").GetInt32());
        var records = data.GetProperty("stage_records").EnumerateArray().ToList();
        // The mark is the order of the next stage to pass, so mark 23 goes with 23 records, for
        // stages 0 to 22.
        Assert.Equal(23, records.Count);
        Assert.All(records, r => Assert.InRange(r.GetProperty("star").GetInt32(), 1, 3));
        var ids = data.GetProperty("stages").EnumerateArray().Select(s => s.GetProperty("_id").GetString()).ToHashSet();
        Assert.All(records, r => Assert.Contains(r.GetProperty("stage_id").GetString(), ids));
        var types = data.GetProperty("stages").EnumerateArray().Select(s => s.GetProperty("type").GetInt32()).Distinct().Order();
        Assert.Equal([1, 2, 3], types);
    }

    /// <summary>
    /// A side is refused without a progress_mark, and zero, negative or non-numeric values are
    /// refused rather than replaced by a default.
    /// </summary>
    [Theory]
    [InlineData("/api/v1/stages/list-v2?limit=0")]
    [InlineData("/api/v1/stages/list-v2?limit=abc")]
    [InlineData("/api/v1/stages/list-v2?side=2&limit=180&progress_mark=1")]
    [InlineData("/api/v1/stages/list-v2?side=1&limit=180")]
    [InlineData("/api/v1/stages/list-v2?side=1&limit=180&progress_mark=-5")]
    [InlineData("/api/v1/stages?limit=10&skip=-1")]
    public async Task Bad_query_values_are_bad_requests(string path)
    {
        var reply = await S.GetAsync(path);
        Assert.Equal((HttpStatusCode.BadRequest, "MESSAGE", "bad_request"), (reply.Status, reply.Type, reply.Key));
        Assert.Equal("ERROR", reply.Json.GetProperty("level").GetString());
    }

    [Fact]
    public async Task Passing_the_current_stage_advances_the_mark_and_replaying_keeps_the_best_result()
    {
        // Takes all stages from the first on, so that an index in the array equals the
        // display_order; Id relies on this.
        var stages = (await S.GetAsync("/api/v1/stages?limit=10000&skip=0")).Data.GetProperty("stages");
        string Id(int order) => stages[order].GetProperty("_id").GetString()!;

        // Zero stars is a failed try, which leaves the mark where it was. The posts below build on
        // each other, so their order matters.
        var failed = await S.PostAsync("/api/v1/host/stage-result", $$"""{"stage_id":"{{Id(23)}}","star":0,"score":10}""");
        Assert.Equal(23, failed.Data.GetProperty("user_progress").GetProperty("progress_mark").GetInt32());
        var passed = await S.PostAsync("/api/v1/host/stage-result", $$"""{"stage_id":"{{Id(23)}}","star":2,"score":70}""");
        Assert.Equal(24, passed.Data.GetProperty("user_progress").GetProperty("progress_mark").GetInt32());
        // Star and score are kept separately, each at its best: stars 2 then 1 keep 2, scores 70
        // then 90 give 90. The mark stays at 24 because this stage was already passed.
        var replay = await S.PostAsync("/api/v1/host/stage-result", $$"""{"stage_id":"{{Id(23)}}","star":1,"score":90}""");
        var record = replay.Data.GetProperty("stage_records")[0];
        Assert.Equal((2, 90), (record.GetProperty("star").GetInt32(), record.GetProperty("score").GetInt32()));
        Assert.Equal(24, replay.Data.GetProperty("user_progress").GetProperty("progress_mark").GetInt32());

        var locked = await S.PostAsync("/api/v1/host/stage-result", $$"""{"stage_id":"{{Id(40)}}","star":3,"score":90}""");
        Assert.Equal((HttpStatusCode.BadRequest, "stage_locked"), (locked.Status, locked.Key));
        // Stage 24 is the current one and therefore open, so only the star value, above the
        // maximum of 3, can cause this refusal.
        var bad = await S.PostAsync("/api/v1/host/stage-result", $$"""{"stage_id":"{{Id(24)}}","star":4,"score":90}""");
        Assert.Equal("bad_request", bad.Key);
    }
}
