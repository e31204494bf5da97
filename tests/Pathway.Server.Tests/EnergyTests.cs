/*
 * Checks how energy and hearts are spent, refilled with time and topped up by adverts, through the
 * HTTP endpoints. The tests start from seeded users in different states, move the server's clock
 * by hand instead of waiting, and read the outcome back through EnergyAsync. The expected numbers
 * therefore depend on both the seeded values and the exact seconds advanced.
 */
namespace Pathway.Server.Tests;

public sealed class EnergyTests : ServerTestBase
{
    /// <summary>
    /// Returns the total with the time the current refill interval counts from, turned to UTC so
    /// that it can be compared with the server clock. The maximum of 30 is asserted on each read.
    /// </summary>
    private async Task<(int Total, DateTime LastLose)> EnergyAsync(string user)
    {
        var data = (await S.GetAsync("/api/v1/user-energies", user)).Data;
        Assert.Equal(30, data.GetProperty("max_value").GetInt32());
        return (data.GetProperty("total_energies").GetInt32(), DateTime.Parse(data.GetProperty("last_lose_time").GetString()!).ToUniversalTime());
    }

    /// <summary>
    /// The cases sit on both sides of each boundary: 289 s makes 299 s since the loss and gives
    /// nothing, 290 s makes 300 s and gives one point, 590 s makes 600 s and gives two.
    /// </summary>
    [Theory]
    [InlineData(289, 0)]
    [InlineData(290, 1)]
    [InlineData(291, 1)]
    [InlineData(589, 1)]
    [InlineData(590, 2)]
    public async Task A_point_comes_back_exactly_every_300_seconds_after_the_last_loss(int advanceSeconds, int expected)
    {
        // "tired" lost its last point 10 s before the first start, so 290 s later it is 300 s.
        S.Clock.Advance(TimeSpan.FromSeconds(advanceSeconds));
        var (total, lastLose) = await EnergyAsync("tired");
        Assert.Equal(expected, total);
        // The reported loss time moves forward by 300 s for each point given back, so the
        // remainder stays under one interval. After 589 s, 599 s have passed: one point is
        // returned and 299 s are left over.
        var sinceLoss = (S.Clock.GetUtcNow().UtcDateTime - lastLose).TotalSeconds;
        Assert.InRange(sinceLoss, 0, 299.999);
        Assert.Equal((advanceSeconds + 10) % 300, Math.Round(sinceLoss));
    }

    [Fact]
    public async Task Refill_stops_at_the_maximum()
    {
        // Five hours are 18000 s, enough for 60 points, twice what fits.
        S.Clock.Advance(TimeSpan.FromHours(5));
        Assert.Equal(30, (await EnergyAsync("tired")).Total);
    }

    [Fact]
    public async Task Decrease_refuses_at_zero_keeps_phase_below_full_and_restarts_the_refill_from_full()
    {
        // "tired" has no energy at the start and the clock has not moved, so the spend is refused
        // with a message.
        var refused = await S.PostAsync("/api/v1/user-energies/decrease", null, "tired");
        Assert.Equal(HttpStatusCode.BadRequest, refused.Status);
        Assert.Equal("MESSAGE", refused.Type);
        Assert.Equal("not_enough_energy", refused.Key);

        var before = await EnergyAsync("demo");
        Assert.Equal(HttpStatusCode.OK, (await S.PostAsync("/api/v1/user-energies/decrease", null, "demo")).Status);
        var after = await EnergyAsync("demo");
        // Below full, a spend takes one point and leaves the loss time alone. Restarting it would
        // cost the user the part of the interval already waited.
        Assert.Equal((before.Total - 1, before.LastLose), after);

        // Moving the clock makes the moment of the spend differ from the start time. From a full
        // 30 the interval must begin at this spend, so the loss time has to equal the clock
        // exactly.
        S.Clock.Advance(TimeSpan.FromSeconds(7));
        var full = await S.PostAsync("/api/v1/user-energies/decrease", "", "newcomer");
        Assert.Equal("DATA", full.Type);
        Assert.Equal((29, S.Clock.GetUtcNow().UtcDateTime), await EnergyAsync("newcomer"));
    }

    [Fact]
    public async Task Unlimited_energy_is_not_counted()
    {
        // Spends are still accepted for "premium", but the total stays at 30.
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(HttpStatusCode.OK, (await S.PostAsync("/api/v1/user-energies/decrease", null, "premium")).Status);
        }

        Assert.Equal(30, (await EnergyAsync("premium")).Total);
    }

    [Fact]
    public async Task Energy_adverts_count_per_utc_day_up_to_the_configured_limit()
    {
        var config = (await S.GetAsync("/api/v1/configs/detail?key=DAILY_ENERGY_ADS")).Data.GetProperty("config").GetProperty("value");
        Assert.Equal(5, config.GetProperty("amount").GetInt32());
        Assert.Equal(5, config.GetProperty("energy_per_ads").GetInt32());
        // Demo is seeded with two adverts already watched today, which leaves three before the
        // limit of five.
        Assert.Equal(2, (await S.GetAsync("/api/v1/user-daily-ads-count?type=DAILY_ENERGY_ADS")).Data.GetProperty("user_doc").GetProperty("amount").GetInt32());

        for (var watched = 3; watched <= 5; watched++)
        {
            var reply = await S.PostAsync("/api/v1/user-daily-ads-count", """{"type":"DAILY_ENERGY_ADS"}""");
            Assert.Equal("DATA", reply.Type);
            // Demo starts with 5 energy and each advert adds 5, so the third, fourth and fifth
            // give 10, 15 and 20.
            Assert.Equal(5 + (watched - 2) * 5, reply.Data.GetProperty("user_energy").GetProperty("total").GetInt32());
        }

        var refused = await S.PostAsync("/api/v1/user-daily-ads-count", """{"type":"DAILY_ENERGY_ADS"}""");
        Assert.Equal((HttpStatusCode.BadRequest, "daily_limit_reached"), (refused.Status, refused.Key));
        // The refused sixth advert must not have added energy.
        Assert.Equal(20, (await EnergyAsync("demo")).Total);

        // One day later the count reads 0 even before a new advert is posted, and adverts are
        // accepted again.
        S.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(0, (await S.GetAsync("/api/v1/user-daily-ads-count?type=DAILY_ENERGY_ADS")).Data.GetProperty("user_doc").GetProperty("amount").GetInt32());
        Assert.Equal("DATA", (await S.PostAsync("/api/v1/user-daily-ads-count", """{"type":"DAILY_ENERGY_ADS"}""")).Type);
    }

    [Fact]
    public async Task Hearts_refill_every_1800_seconds()
    {
        var hearts = (await S.GetAsync("/api/v1/user-hearts")).Data;
        Assert.Equal((3, 5), (hearts.GetProperty("total_hearts").GetInt32(), hearts.GetProperty("max_value").GetInt32()));
        // The last heart was lost 600 s before the start, so 1200 s more complete the 1800 s
        // interval.
        S.Clock.Advance(TimeSpan.FromSeconds(1800 - 600));
        Assert.Equal(4, (await S.GetAsync("/api/v1/user-hearts")).Data.GetProperty("total_hearts").GetInt32());
    }

    [Fact]
    public async Task An_advert_watched_in_the_host_adds_energy_within_the_same_daily_limit()
    {
        var reply = await S.PostAsync("/api/v1/host/ads-watched", null, "tired");
        Assert.Equal("DATA", reply.Type);
        // "tired" goes from 0 to 5 energy, and the count of 2 includes one seeded advert. The
        // three posts below then use up the limit through the other endpoint.
        Assert.Equal((5, 2), (reply.Data.GetProperty("user_energy").GetProperty("total").GetInt32(), reply.Data.GetProperty("user_doc").GetProperty("amount").GetInt32()));
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal("DATA", (await S.PostAsync("/api/v1/user-daily-ads-count", """{"type":"DAILY_ENERGY_ADS"}""", "tired")).Type);
        }

        Assert.Equal("daily_limit_reached", (await S.PostAsync("/api/v1/host/ads-watched", null, "tired")).Key);
        // Four accepted adverts of 5 each make 20; the refused one adds nothing.
        Assert.Equal(20, (await EnergyAsync("tired")).Total);
    }
}
