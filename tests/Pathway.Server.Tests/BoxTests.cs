/*
 * Checks that opening a box replaces it with a frozen tutor once, that the quality draw follows
 * the rates, and that the random seed and the freeze time come from the server's options. The
 * endpoint tests find row ids by SQL, post to open-box on the server S, then read the inventory to
 * see what was stored. The seed test starts servers of its own, and the rate test calls TutorRules
 * with no server at all. Expected numbers rest on the seeded user collector, who starts with five
 * boxes.
 */
using Pathway.Server.Game;

namespace Pathway.Server.Tests;

public sealed class BoxTests : ServerTestBase
{
    private const string Open = "/api/v1/earns/nft-items/open-box";

    /// <summary>
    /// The condition is pasted into the SQL as raw text, so pass literals from the tests; the label
    /// travels as a parameter. ORDER BY id keeps the choice stable when several rows match, and a
    /// search without a match fails at the first index.
    /// </summary>
    private long ItemId(string user, string where) =>
        (long)S.SqlRows($"SELECT id FROM nft_items WHERE user_id = (SELECT id FROM users WHERE label = @l) AND {where} ORDER BY id LIMIT 1", ("@l", user))[0][0];

    private async Task<List<JsonElement>> ItemsAsync(string user) =>
        (await S.GetAsync("/api/v1/earns/inventory-items", user)).Data.GetProperty("items").EnumerateArray().ToList();

    [Fact]
    public async Task Opening_a_box_stores_a_freezing_tutor_drawn_from_its_rates_and_the_box_opens_once()
    {
        var box = ItemId("collector", "item_type = 1 AND quality = 5");

        var reply = await S.PostAsync(Open, $$"""{"box_id":"{{box}}"}""", "collector");

        EarnWireShapes.AssertData(reply, "tutor");
        var tutor = reply.Data.GetProperty("tutor");
        EarnWireShapes.AssertRecord(tutor, EarnWireShapes.TurtorItem);
        var quality = tutor.GetProperty("quality").GetInt32();
        // A quality 5 box may give qualities 3 to 5. BasePoints counts from zero, so quality 3
        // reads element 2.
        Assert.InRange(quality, 3, 5);
        var basePoint = TutorRules.BasePoints[quality - 1];
        Assert.Equal((2, 1, 100f, 3, "0"), (tutor.GetProperty("type").GetInt32(), tutor.GetProperty("level").GetInt32(), tutor.GetProperty("batery").GetSingle(),
            tutor.GetProperty("status").GetInt32(), tutor.GetProperty("attr_point").GetString()));
        Assert.All(new[] { "intel_base", "agi_base", "luck_base", "power_base" }, k => Assert.Equal(basePoint, tutor.GetProperty(k).GetInt32()));
        // Exact equality holds as long as the test clock is not advanced between the request and
        // this line.
        Assert.Equal(S.Clock.GetUtcNow().AddHours(24).ToUnixTimeMilliseconds(), (long)tutor.GetProperty("lock_release_time").GetDouble());

        var items = await ItemsAsync("collector");
        Assert.DoesNotContain(items, i => i.GetProperty("id").GetInt64() == box);
        // The reply carries the id as a string and the inventory as a number, so both are compared
        // as text.
        var stored = items.Single(i => i.GetProperty("id").GetInt64().ToString() == tutor.GetProperty("id").GetString());
        Assert.Equal((quality, 3), (stored.GetProperty("quality").GetInt32(), stored.GetProperty("status").GetInt32()));
        var again = await S.PostAsync(Open, $$"""{"box_id":"{{box}}"}""", "collector");
        Assert.Equal((HttpStatusCode.NotFound, "MESSAGE", "tutor_not_found"), (again.Status, again.Type, again.Key));
        // Status 3 is the frozen state, so the new tutor exists but cannot be equipped yet.
        Assert.Equal("freezing_locked_tutor", (await S.PostAsync("/api/v1/earns/inventory-items/equip-tutor", $$"""{"item_id":"{{tutor.GetProperty("id").GetString()}}"}""", "collector")).Key);
    }

    [Theory]
    [InlineData("demo", "item_type = 1")]
    [InlineData("collector", "item_type = 2")]
    public async Task Another_users_box_or_a_tutor_is_not_a_box_to_open(string owner, string where)
    {
        // The request is sent as collector both times: demo's box fails on ownership, collector's
        // own tutor fails on item type.
        var reply = await S.PostAsync(Open, $$"""{"box_id":"{{ItemId(owner, where)}}"}""", "collector");
        Assert.Equal((HttpStatusCode.NotFound, "tutor_not_found"), (reply.Status, reply.Key));
        // Five boxes are still there, so the refusal used none up.
        Assert.Equal(5, (await ItemsAsync("collector")).Count(i => i.GetProperty("type").GetInt32() == 1));
        Assert.Equal("bad_request", (await S.PostAsync(Open, """{"box_id":"1x"}""", "collector")).Key);
    }

    [Fact]
    public async Task The_same_seed_draws_the_same_tutors_and_the_freeze_time_is_a_setting()
    {
        // Each call starts a fresh server with seed 42. The boxes are opened one by one in id
        // order, because the sequence of draws must meet the same boxes for two runs to match.
        async Task<List<(int Quality, long Lock)>> OpenAllAsync()
        {
            await using var server = await ServerFixture.StartAsync(configure: o => (o.RandomSeed, o.BoxFreezeTime) = (42, TimeSpan.FromHours(2)));
            var boxes = server.SqlRows("SELECT id FROM nft_items WHERE item_type = 1 AND user_id = (SELECT id FROM users WHERE label = 'collector') ORDER BY id");
            var drawn = new List<(int, long)>();
            foreach (var box in boxes)
            {
                var tutor = (await server.PostAsync(Open, $$"""{"box_id":"{{box[0]}}"}""", "collector")).Data.GetProperty("tutor");
                // The lock is kept as time left on that server's clock, so runs whose clocks
                // differ can still be compared.
                drawn.Add((tutor.GetProperty("quality").GetInt32(), (long)tutor.GetProperty("lock_release_time").GetDouble() - server.Clock.GetUtcNow().ToUnixTimeMilliseconds()));
            }

            return drawn;
        }

        var first = await OpenAllAsync();
        Assert.Equal(first, await OpenAllAsync());
        Assert.All(first, d => Assert.Equal(2 * 3_600_000L, d.Lock));
    }

    [Fact]
    public void Ten_thousand_seeded_draws_per_box_quality_land_within_one_percent_of_the_rates()
    {
        var config = TutorRules.OpenRateConfig();
        var lists = new[] { config.Normal, config.Good, config.Rare, config.Epic, config.Legendary };
        var random = new Random(20260310);
        for (var box = 1; box <= 5; box++)
        {
            // Six slots let qualities 1 to 5 index the array directly; slot 0 stays empty.
            var counts = new int[6];
            for (var i = 0; i < 10_000; i++)
            {
                counts[TutorRules.DrawQuality(box, random)]++;
            }

            foreach (var rate in lists[box - 1])
            {
                // Dividing by 100 turns a count out of 10,000 into percent: 2,450 draws are 24.5
                // %, which passes against a rate of 25.
                Assert.True(Math.Abs(counts[rate.quality] / 100.0 - rate.rate) <= 1,
                    $"box {box}, quality {rate.quality}: {counts[rate.quality] / 100.0} % against {rate.rate} %");
                // The tolerance alone would let up to 100 draws of an impossible quality pass, so
                // a zero rate is checked exactly.
                if (rate.rate == 0)
                {
                    Assert.Equal(0, counts[rate.quality]);
                }
            }
        }
    }
}
