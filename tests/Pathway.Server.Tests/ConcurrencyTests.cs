/*
 * Fires bursts of simultaneous requests at one server and compares the number of successes, the
 * refusal keys and the final state with the seeded starting amounts. ParallelAsync repeats one
 * identical request, while the mixed and the box tests build their own task lists because their
 * requests differ. Which request wins is not predictable, so the assertions use counts, sums and
 * sorted values. The purchase and level-up tests also end with a check that the ledger balances.
 */
namespace Pathway.Server.Tests;

/// <summary>100 parallel requests for one user leave exactly the state that serial requests would.</summary>
public sealed class ConcurrencyTests : ServerTestBase
{
    /// <summary>
    /// Task.Run starts each send on the thread pool, so the requests overlap from their first step.
    /// Replies come back in start order, not in the order of completion, and one failed send fails
    /// the whole call.
    /// </summary>
    private async Task<ServerFixture.Reply[]> ParallelAsync(int count, Func<Task<ServerFixture.Reply>> send) =>
        await Task.WhenAll(Enumerable.Range(0, count).Select(_ => Task.Run(send)));

    [Fact]
    public async Task Parallel_decreases_spend_each_point_once_and_never_go_below_zero()
    {
        var replies = await ParallelAsync(100, () => S.PostAsync("/api/v1/user-energies/decrease", null, "collector"));
        // Collector starts with 22 points, so 22 requests succeed and the other 78 must be refused
        // for lack of energy.
        Assert.Equal(22, replies.Count(r => r.Type == "DATA"));
        Assert.All(replies.Where(r => r.Type != "DATA"), r => Assert.Equal("not_enough_energy", r.Key));
        Assert.Equal(0, (await S.GetAsync("/api/v1/user-energies", "collector")).Data.GetProperty("total_energies").GetInt32());
    }

    [Fact]
    public async Task Parallel_claims_of_one_quest_pay_once()
    {
        var quest = (await S.GetAsync("/api/v1/eternal-quests")).Data.GetProperty("list").EnumerateArray()
            .Single(q => q.GetProperty("key").GetString() == "pass_20_stages").GetProperty("_id").GetString();
        var replies = await ParallelAsync(100, () => S.PostAsync("/api/v1/eternal-quests/claim-reward", $$"""{"id":"{{quest}}"}"""));
        Assert.Single(replies, r => r.Type == "DATA");
        Assert.All(replies.Where(r => r.Type != "DATA"), r => Assert.Equal("reward_already_claimed", r.Key));
        // One payment gives 125.5 + 50 = 175.5; a second one would show as 225.5.
        Assert.Equal(175.5, (await S.GetAsync("/api/v1/earns/balances")).Data.GetProperty("balance_token").GetProperty("balance").GetDouble());
    }

    [Fact]
    public async Task Parallel_advert_reports_stop_at_the_daily_limit()
    {
        var replies = await ParallelAsync(100, () => S.PostAsync("/api/v1/user-daily-ads-count", """{"type":"DAILY_ENERGY_ADS"}"""));
        // Two adverts are already counted for the user, so three more reach the limit of 5 and the
        // other 97 are refused.
        Assert.Equal(3, replies.Count(r => r.Type == "DATA"));
        Assert.Equal(97, replies.Count(r => r.Key == "daily_limit_reached"));
        Assert.Equal(5, (await S.GetAsync("/api/v1/user-daily-ads-count?type=DAILY_ENERGY_ADS")).Data.GetProperty("user_doc").GetProperty("amount").GetInt32());
        // Each accepted advert adds 5 points to the 5 at the start: 5 + 3 * 5 = 20.
        Assert.Equal(20, (await S.GetAsync("/api/v1/user-energies")).Data.GetProperty("total_energies").GetInt32());
    }

    [Fact]
    public async Task Parallel_activity_consumes_stop_when_activity_runs_out()
    {
        var replies = await ParallelAsync(100, () => S.PostAsync("/api/v1/earns/earn-status/earn-activity-consume", null, "collector"));
        Assert.Equal(7, replies.Count(r => r.Type == "DATA"));
        var remains = replies.Where(r => r.Type == "DATA").Select(r => r.Data.GetProperty("record").GetProperty("activity_remain").GetInt32()).Order();
        // Starting from 7, each success must report a different remainder. Two requests that
        // worked from the same old value would show up as a duplicate here, even if the number of
        // successes were right.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], remains);
    }

    [Fact]
    public async Task Parallel_mixed_changes_of_one_user_add_up()
    {
        var quest = (await S.GetAsync("/api/v1/eternal-quests")).Data.GetProperty("list").EnumerateArray()
            .Single(q => q.GetProperty("key").GetString() == "pass_20_stages").GetProperty("_id").GetString();
        // The remainder of i by 5 splits the burst into 20 claims, 40 adverts and 40 decreases,
        // interleaved. The cast in the first arm gives the compiler a delegate type for the
        // lambdas.
        var sends = Enumerable.Range(0, 100).Select(i => (i % 5) switch
        {
            0 => ("claim", (Func<Task<ServerFixture.Reply>>)(() => S.PostAsync("/api/v1/eternal-quests/claim-reward", $$"""{"id":"{{quest}}"}"""))),
            1 or 2 => ("advert", () => S.PostAsync("/api/v1/user-daily-ads-count", """{"type":"DAILY_ENERGY_ADS"}""")),
            _ => ("decrease", () => S.PostAsync("/api/v1/user-energies/decrease", null)),
        }).ToList();

        // The kind is kept beside its reply so that successes can be counted per kind afterwards.
        var replies = await Task.WhenAll(sends.Select(async s => (Kind: s.Item1, Reply: await Task.Run(s.Item2))));

        int Succeeded(string kind) => replies.Count(r => r.Kind == kind && r.Reply.Type == "DATA");
        Assert.Equal((1, 3), (Succeeded("claim"), Succeeded("advert")));
        // Only the three expected refusals are allowed, so a server error or a lock failure under
        // load cannot pass as an ordinary refusal.
        Assert.All(replies.Where(r => r.Reply.Type != "DATA"), r => Assert.Contains(r.Reply.Key, new[] { "reward_already_claimed", "daily_limit_reached", "not_enough_energy" }));
        var spent = Succeeded("decrease");
        // The number spent depends on timing. If the decreases run before the adverts they find
        // just the first 5 points; if the adverts come early, up to 5 + 15 = 20 can be spent.
        Assert.InRange(spent, 5, 20);
        // Whatever the timing, the sum must close: with 12 points spent, 5 + 15 - 12 leaves 8.
        Assert.Equal(5 + 3 * 5 - spent, (await S.GetAsync("/api/v1/user-energies")).Data.GetProperty("total_energies").GetInt32());
        Assert.Equal(5, (await S.GetAsync("/api/v1/user-daily-ads-count?type=DAILY_ENERGY_ADS")).Data.GetProperty("user_doc").GetProperty("amount").GetInt32());
        Assert.Equal(175.5, (await S.GetAsync("/api/v1/earns/balances")).Data.GetProperty("balance_token").GetProperty("balance").GetDouble());
    }

    /// <summary>
    /// The lowest id wins, so repeated calls with the same condition give the same row while the
    /// data is unchanged.
    /// </summary>
    private long Item(string user, string where) =>
        (long)S.SqlRows($"SELECT id FROM nft_items WHERE user_id = (SELECT id FROM users WHERE label = @l) AND {where} ORDER BY id LIMIT 1", ("@l", user))[0][0];

    /// <summary>
    /// Both balances are taken from one response, so the pair describes a single moment.
    /// </summary>
    private async Task<(double Tokens, double Gems)> BalancesAsync(string user)
    {
        var data = (await S.GetAsync("/api/v1/earns/balances", user)).Data;
        return (data.GetProperty("balance_token").GetProperty("balance").GetDouble(), data.GetProperty("balance_gem").GetProperty("balance").GetDouble());
    }

    [Fact]
    public async Task Parallel_purchases_spend_the_tokens_exactly_and_never_below_zero()
    {
        var replies = await ParallelAsync(100, () => S.PostAsync("/api/v1/earns/products/purchase-gem", """{"product_id":"1"}""", "collector"));

        Assert.Equal(30, replies.Count(r => r.Type == "DATA"));
        Assert.All(replies.Where(r => r.Type != "DATA"), r => Assert.Equal("insufficient_balance", r.Key));
        // Collector's 1500 tokens pay for 30 purchases at 50 each, ending at exactly zero, and
        // each adds 10 gems: 260 + 300 = 560.
        Assert.Equal((0.0, 260.0 + 30 * 10), await BalancesAsync("collector"));
        // The count has no user filter, so it relies on the table holding no orders before the
        // burst.
        Assert.Equal(30L, S.SqlRows("SELECT COUNT(*) FROM gem_orders")[0][0]);
        LedgerBooks.AssertBalanced(S);
    }

    [Fact]
    public async Task Parallel_level_ups_and_boosts_of_one_tutor_pay_once_each()
    {
        var tutor = Item("collector", "quality = 2 AND item_type = 2");
        // Releases any tutor that is already levelling up, leaving the one started below as the
        // only one in that state.
        S.Sql("UPDATE nft_items SET status = 0, lock_release_ms = 0 WHERE status = 2");

        var ups = await ParallelAsync(100, () => S.PostAsync("/api/v1/earns/nft-items/up-level", $$"""{"tutor_id":"{{tutor}}"}""", "collector"));
        // The boosts start after all level-ups have answered, because a boost is refused when no
        // level-up is running.
        var boosts = await ParallelAsync(100, () => S.PostAsync("/api/v1/earns/nft-items/levelup-boost-time", $$"""{"tutor_id":"{{tutor}}"}""", "collector"));

        Assert.Single(ups, r => r.Type == "DATA");
        Assert.All(ups.Where(r => r.Type != "DATA"), r => Assert.Equal("levelup_locked_tutor", r.Key));
        Assert.Single(boosts, r => r.Type == "DATA");
        Assert.All(boosts.Where(r => r.Type != "DATA"), r => Assert.Equal("not_levelling_up", r.Key));
        // One level-up costs 20 * 6 * 1.25 = 150 tokens, leaving 1350, and one boost costs 24
        // gems, leaving 236.
        Assert.Equal((1500.0 - 20 * 6 * 1.25, 260.0 - 24), await BalancesAsync("collector"));
        var after = (await S.GetAsync("/api/v1/earns/inventory-items", "collector")).Data.GetProperty("items").EnumerateArray().Single(i => i.GetProperty("id").GetInt64() == tutor);
        // The boost completes the level-up at once: the new level and status 1 are visible
        // although the clock was not advanced.
        Assert.Equal((7, 1), (after.GetProperty("level").GetInt32(), after.GetProperty("status").GetInt32()));
        LedgerBooks.AssertBalanced(S);
    }

    [Fact]
    public async Task Parallel_openings_open_each_box_once()
    {
        var boxes = S.SqlRows("SELECT id FROM nft_items WHERE item_type = 1 AND user_id = (SELECT id FROM users WHERE label = 'collector')").Select(r => (long)r[0]).ToList();
        Assert.Equal(5, boxes.Count);
        // The count comes back as a boxed 64-bit integer, so it has to be unboxed as long; a cast
        // to int would throw.
        var tutorsBefore = (long)S.SqlRows("SELECT COUNT(*) FROM nft_items WHERE item_type = 2")[0][0];

        // Twenty requests compete for each of the five boxes, so 5 succeed and 95 find their box
        // gone.
        var replies = await Task.WhenAll(Enumerable.Range(0, 100).Select(i =>
            Task.Run(() => S.PostAsync("/api/v1/earns/nft-items/open-box", $$"""{"box_id":"{{boxes[i % 5]}}"}""", "collector"))));

        Assert.Equal(5, replies.Count(r => r.Type == "DATA"));
        Assert.All(replies.Where(r => r.Type != "DATA"), r => Assert.Equal("tutor_not_found", r.Key));
        // Five distinct ids show that no two successful openings returned the same tutor.
        Assert.Equal(5, replies.Where(r => r.Type == "DATA").Select(r => r.Data.GetProperty("tutor").GetProperty("id").GetString()).Distinct().Count());
        Assert.Equal(tutorsBefore + 5, (long)S.SqlRows("SELECT COUNT(*) FROM nft_items WHERE item_type = 2")[0][0]);
        Assert.Empty(S.SqlRows("SELECT id FROM nft_items WHERE item_type = 1 AND user_id = (SELECT id FROM users WHERE label = 'collector')"));
    }
}
