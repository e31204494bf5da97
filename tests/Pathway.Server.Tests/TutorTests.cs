/*
 * Drives the tutor endpoints over HTTP: recharging, levelling up, paying gems to finish a level-up
 * early, and spending skill points. A test picks its tutor by SQL condition, bends the seeded rows
 * with direct SQL where a case needs it, then sends requests through the fixture S and checks the
 * reply together with balances or inventory read back. Order matters: the battery must be full
 * before a level-up, and a level-up must be running before it can be boosted. Time passes by
 * advancing S.Clock, so prices and finish times can be compared exactly.
 */
namespace Pathway.Server.Tests;

public sealed class TutorTests : ServerTestBase
{
    private const string Items = "/api/v1/earns/nft-items";

    /// <summary>
    /// The condition is pasted into the SQL as text while the user label is bound as a parameter.
    /// Ordering by id makes the pick repeatable when several items match; when none matches, the
    /// first index throws and the test stops there.
    /// </summary>
    private long TutorId(string user, string where) =>
        (long)S.SqlRows($"SELECT id FROM nft_items WHERE user_id = (SELECT id FROM users WHERE label = @l) AND {where} ORDER BY id LIMIT 1", ("@l", user))[0][0];

    private void SetUp(string user, string sql) =>
        S.Sql(sql.Replace("@me", "(SELECT id FROM users WHERE label = @l)"), ("@l", user));

    /// <summary>
    /// Sends the id as a JSON string, the form these actions accept; a bare number is answered with
    /// bad_request, as a test below checks.
    /// </summary>
    private Task<ServerFixture.Reply> PostAsync(string action, long tutorId, string user = "demo") =>
        S.PostAsync($"{Items}/{action}", $$"""{"tutor_id":"{{tutorId}}"}""", user);

    /// <summary>
    /// Here the id goes out as a JSON number, unlike in PostAsync. The points are strings pasted in
    /// without quotes, so a case can send -1 as a real negative number.
    /// </summary>
    private static string SkillBody(long id, string intel, string agi, string power, string luck) =>
        $"{{\"tutor_id\":{id},\"skill_points\":{{\"intel\":{intel},\"agi\":{agi},\"power\":{power},\"luck\":{luck}}}}}";

    private async Task<(double Tokens, double Gems)> BalancesAsync(string user = "demo")
    {
        var data = (await S.GetAsync("/api/v1/earns/balances", user)).Data;
        return (data.GetProperty("balance_token").GetProperty("balance").GetDouble(), data.GetProperty("balance_gem").GetProperty("balance").GetDouble());
    }

    /// <summary>
    /// Walks one tutor through the whole cycle, each step relying on the state left by the one
    /// before. Refused calls are placed between the steps to show that a step can neither come too
    /// early nor be repeated.
    /// </summary>
    [Fact]
    public async Task Recharge_then_level_up_then_boost_then_spend_the_new_skill_points()
    {
        var id = TutorId("demo", "item_type = 2");
        var cost = await S.GetAsync($"{Items}/recharge-tutor-cost?tutor_id={id}");
        EarnWireShapes.AssertData(cost, "token_consumed");
        Assert.Equal(2.5, cost.Data.GetProperty("token_consumed").GetDouble());
        // The battery is not full yet, so the level-up is refused; the balance check further down
        // also shows that this attempt cost nothing.
        Assert.Equal("batery_not_full", (await PostAsync("up-level", id)).Key);

        var recharged = await PostAsync("recharge-tutor", id);
        EarnWireShapes.AssertData(recharged, "tutor", "token_consumed", "token_balance");
        EarnWireShapes.AssertRecord(recharged.Data.GetProperty("tutor"), EarnWireShapes.TurtorItem);
        EarnWireShapes.AssertRecord(recharged.Data.GetProperty("token_balance"), EarnWireShapes.Balance);
        Assert.Equal(100, recharged.Data.GetProperty("tutor").GetProperty("batery").GetDouble());
        Assert.Equal("batery_already_full", (await PostAsync("recharge-tutor", id)).Key);
        Assert.Equal(0, (await S.GetAsync($"{Items}/recharge-tutor-cost?tutor_id={id}")).Data.GetProperty("token_consumed").GetDouble());

        var levelCost = await S.GetAsync($"{Items}/levelup-cost?tutor_id={id}");
        EarnWireShapes.AssertData(levelCost, "cost");
        EarnWireShapes.AssertRecord(levelCost.Data.GetProperty("cost"), EarnWireShapes.LevelupCost);
        // The level 4 tutor costs 20 × 4 × 1.25 = 100 tokens, takes 1 hour, and would need 12 gems
        // to finish at once.
        Assert.Equal((100.0, 1, 12), (levelCost.Data.GetProperty("cost").GetProperty("token_cost").GetDouble(),
            levelCost.Data.GetProperty("cost").GetProperty("down_time").GetInt32(), levelCost.Data.GetProperty("cost").GetProperty("speedup_gem").GetInt32()));
        var levelling = await PostAsync("up-level", id);
        EarnWireShapes.AssertData(levelling, "tutor", "token_consumed", "token_balance");
        var tutor = levelling.Data.GetProperty("tutor");
        // Status 2 means levelling up, and the lock ends exactly the 1 hour of down_time after the
        // test clock's present time.
        Assert.Equal((2, S.Clock.GetUtcNow().AddHours(1).ToUnixTimeMilliseconds()), (tutor.GetProperty("status").GetInt32(), (long)tutor.GetProperty("lock_release_time").GetDouble()));
        // Demo starts with 125.5 tokens: 2.5 went on the recharge and 100 on the level-up, leaving
        // 23. Gems are untouched so far.
        Assert.Equal((23.0, 40.0), await BalancesAsync());
        Assert.Equal("levelup_locked_tutor", (await PostAsync("up-level", id)).Key);

        // With 45 of the 60 minutes left, the boost costs three quarters of the 12 gems, which is
        // 9. Paying it takes the gem balance from 40 to 31.
        S.Clock.Advance(TimeSpan.FromMinutes(15));
        var timeCost = await S.GetAsync($"{Items}/levelup-time-cost?tutor_id={id}");
        EarnWireShapes.AssertData(timeCost, "cost");
        Assert.Equal(9, timeCost.Data.GetProperty("cost").GetDouble());
        var boosted = await PostAsync("levelup-boost-time", id);
        EarnWireShapes.AssertData(boosted, "tutor", "gem_balance");
        EarnWireShapes.AssertRecord(boosted.Data.GetProperty("gem_balance"), EarnWireShapes.Balance);
        Assert.Equal((5, 1, "3", 31.0), (boosted.Data.GetProperty("tutor").GetProperty("level").GetInt32(), boosted.Data.GetProperty("tutor").GetProperty("status").GetInt32(),
            boosted.Data.GetProperty("tutor").GetProperty("attr_point").GetString(), boosted.Data.GetProperty("gem_balance").GetProperty("balance").GetDouble()));
        Assert.Equal("not_levelling_up", (await PostAsync("levelup-boost-time", id)).Key);
        Assert.Equal(0, (await S.GetAsync($"{Items}/levelup-time-cost?tutor_id={id}")).Data.GetProperty("cost").GetDouble());

        // Spends exactly the 3 points gained, 1 on intel and 2 on luck, so nothing is left over.
        // The sums in the assertion are the old value plus the points added.
        var spent = await S.PostAsync($"{Items}/update-skill-point", SkillBody(id, "1", "0", "0", "2"));
        EarnWireShapes.AssertData(spent, "tutor");
        Assert.Equal(("0", 2 + 1, 1 + 2), (spent.Data.GetProperty("tutor").GetProperty("attr_point").GetString(),
            spent.Data.GetProperty("tutor").GetProperty("intel").GetInt32(), spent.Data.GetProperty("tutor").GetProperty("luck").GetInt32()));
    }

    /// <summary>
    /// Level 29 may still rise and level 30 may not. The level 12 cases start from a state that
    /// passes and break one condition each, so the expected key can come from that condition alone.
    /// </summary>
    [Theory]
    [InlineData(29, "", "DATA")]
    [InlineData(30, "", "max_level_reached")]
    [InlineData(12, "", "DATA")]
    [InlineData(12, "UPDATE balances SET balance = balance - 0.01 WHERE currency = 1 AND user_id = @me", "insufficient_balance")]
    [InlineData(12, "UPDATE nft_items SET batery = 99.9 WHERE quality = 2 AND user_id = @me", "batery_not_full")]
    [InlineData(12, "UPDATE earn_status SET activated_tutor = (SELECT id FROM nft_items WHERE quality = 2 AND item_type = 2 AND user_id = @me) WHERE user_id = @me", "earning_locked_tutor")]
    [InlineData(12, "UPDATE nft_items SET status = 2, lock_release_ms = 1893456000000 WHERE quality = 1 AND level = 2 AND user_id = @me", "other_tutor_levelling_up")]
    [InlineData(12, "UPDATE nft_items SET status = 4 WHERE quality = 2 AND user_id = @me", "transferring_locked_tutor")]
    [InlineData(12, "UPDATE nft_items SET status = 3, lock_release_ms = 1893456000000 WHERE quality = 2 AND user_id = @me", "freezing_locked_tutor")]
    public async Task Level_up_rules_at_their_edges(int level, string setUp, string outcome)
    {
        // The collector's quality 2 tutor (battery full, not equipped) at this level, no other level-up running, and
        // exactly the tokens its level-up costs (20 × level × 1.25).
        var price = 20 * level * 1.25;
        // The collector is seeded with a level-up in progress, which would otherwise refuse these
        // cases with other_tutor_levelling_up.
        SetUp("collector", "UPDATE nft_items SET status = 0, lock_release_ms = 0 WHERE status = 2 AND user_id = @me");
        SetUp("collector", $"UPDATE nft_items SET level = {level} WHERE quality = 2 AND item_type = 2 AND user_id = @me");
        SetUp("collector", $"UPDATE balances SET balance = {price} WHERE currency = 1 AND user_id = @me");
        // The case's own SQL must run after the common preparation, because it adjusts those
        // values: taking 0.01 from the 300 tokens set for level 12 leaves 299.99, just too little.
        if (setUp.Length > 0)
        {
            SetUp("collector", setUp);
        }

        var id = TutorId("collector", "quality = 2 AND item_type = 2");
        var tokens = (await BalancesAsync("collector")).Tokens;
        var reply = await PostAsync("up-level", id, "collector");

        Assert.Equal(outcome, reply.Type == "DATA" ? "DATA" : reply.Key);
        // Success uses up the exact price and leaves 0; a refusal must leave the balance as it was
        // read before the request.
        Assert.Equal(outcome == "DATA" ? 0 : tokens, (await BalancesAsync("collector")).Tokens, 6);
        if (outcome == "DATA")
        {
            // Integer division gives the hours to wait: 3 at level 12 and 6 at level 29. No
            // request finishes the level-up; reading the inventory after that time already shows
            // the new level, status 1 and 2 + 3 = 5 points.
            S.Clock.Advance(TimeSpan.FromHours(1 + level / 5));
            var done = (await S.GetAsync("/api/v1/earns/inventory-items", "collector")).Data.GetProperty("items").EnumerateArray()
                .Single(i => i.GetProperty("id").GetInt64() == id);
            Assert.Equal((level + 1, 1, 6 % 4 + 3), (done.GetProperty("level").GetInt32(), done.GetProperty("status").GetInt32(), done.GetProperty("attr_point").GetInt32()));
        }
    }

    /// <summary>
    /// The total is what counts: 2 + 2 is refused although neither number exceeds 3. The points -1,
    /// 2, 1 and 1 add up to an allowed 3, so that case can fail on the negative number alone. All
    /// zeros are accepted and spend nothing.
    /// </summary>
    [Theory]
    [InlineData("3 0 0 0", "DATA", 0)]
    [InlineData("1 1 0 1", "DATA", 0)]
    [InlineData("0 0 0 0", "DATA", 3)]
    [InlineData("2 0 2 0", "insufficient_skill_point", 3)]
    [InlineData("4 0 0 0", "insufficient_skill_point", 3)]
    [InlineData("-1 2 1 1", "bad_request", 3)]
    public async Task Skill_points_may_add_up_to_the_unspent_points_and_none_may_be_negative(string points, string outcome, int left)
    {
        // Demo's tutor is level 4 with 0 points; give it 3.
        SetUp("demo", "UPDATE nft_items SET attr_point = 3 WHERE user_id = @me");
        var id = TutorId("demo", "item_type = 2");
        var p = points.Split(' ');

        var reply = await S.PostAsync($"{Items}/update-skill-point",
            SkillBody(id, p[0], p[1], p[2], p[3]));

        Assert.Equal(outcome, reply.Type == "DATA" ? "DATA" : reply.Key);
        // Reads the points back from the inventory, so a refused request is shown to have stored
        // nothing.
        var tutor = (await S.GetAsync("/api/v1/earns/inventory-items")).Data.GetProperty("items").EnumerateArray().Single(i => i.GetProperty("id").GetInt64() == id);
        Assert.Equal(left, tutor.GetProperty("attr_point").GetInt32());
    }

    /// <summary>
    /// Someone else's tutor gives the same not_found as an item of the wrong type, so the reply
    /// does not reveal that the tutor exists.
    /// </summary>
    [Theory]
    [InlineData("up-level")]
    [InlineData("levelup-boost-time")]
    [InlineData("recharge-tutor")]
    public async Task Another_users_tutor_or_a_box_is_not_found_and_bodies_are_checked(string action)
    {
        var foreign = await PostAsync(action, TutorId("collector", "item_type = 2"));
        Assert.Equal((HttpStatusCode.NotFound, "not_found"), (foreign.Status, foreign.Key));
        Assert.Equal("not_found", (await PostAsync(action, TutorId("demo", "item_type = 1"))).Key);
        // A numeric id and an empty body are both refused as malformed. The last check shows that
        // none of the four requests touched demo's tokens or gems.
        Assert.Equal("bad_request", (await S.PostAsync($"{Items}/{action}", """{"tutor_id":5}""")).Key);
        Assert.Equal("bad_request", (await S.PostAsync($"{Items}/{action}", "")).Key);
        Assert.Equal((125.5, 40.0), await BalancesAsync());
    }

    [Fact]
    public async Task Reads_of_another_users_tutor_are_not_found_and_skill_points_too()
    {
        var foreign = TutorId("collector", "item_type = 2");
        foreach (var read in new[] { "levelup-cost", "levelup-time-cost", "recharge-tutor-cost" })
        {
            Assert.Equal("not_found", (await S.GetAsync($"{Items}/{read}?tutor_id={foreign}")).Key);
        }

        // All points are zero, so the amount cannot be the cause of a refusal and ownership alone
        // decides.
        Assert.Equal("not_found", (await S.PostAsync($"{Items}/update-skill-point", SkillBody(foreign, "0", "0", "0", "0"))).Key);
    }

    [Fact]
    public async Task Boosting_with_too_few_gems_is_refused_and_changes_nothing()
    {
        // Uses the collector's seeded level-up. The clock is not advanced during the test, so the
        // price stays at 24 gems through both attempts.
        var id = TutorId("collector", "status = 2");
        var gems = (int)(await S.GetAsync($"{Items}/levelup-time-cost?tutor_id={id}", "collector")).Data.GetProperty("cost").GetDouble();
        Assert.Equal(24, gems);
        // One gem short, 23, is refused and stays 23; exactly 24 is accepted and leaves 0.
        // Together the two attempts fix the boundary.
        SetUp("collector", $"UPDATE balances SET balance = {gems - 1} WHERE currency = 2 AND user_id = @me");

        Assert.Equal("insufficient_balance", (await PostAsync("levelup-boost-time", id, "collector")).Key);
        Assert.Equal(gems - 1, (await BalancesAsync("collector")).Gems);
        SetUp("collector", $"UPDATE balances SET balance = {gems} WHERE currency = 2 AND user_id = @me");
        Assert.Equal("DATA", (await PostAsync("levelup-boost-time", id, "collector")).Type);
        Assert.Equal(0, (await BalancesAsync("collector")).Gems);
    }
}
