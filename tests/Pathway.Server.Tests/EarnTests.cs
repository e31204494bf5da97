/*
 * Follows a tutor through the earning cycle over HTTP: equip, start, consume activity, level up,
 * stop and unequip, with the refusals along the way. InventoryAsync reads the state, ItemId finds
 * rows, and Activate or raw SQL sets up situations that the endpoints would refuse to create. In
 * the rows, item type 1 is a box and 2 a tutor, while status 2 means levelling up, 3 freezing and
 * 4 transferring. Timers and the daily reset are reached by advancing the test clock, not by
 * waiting.
 */
namespace Pathway.Server.Tests;

public sealed class EarnTests : ServerTestBase
{
    /// <summary>
    /// The earn status and the items come from one response, so the activated tutor can be looked
    /// up in a list of the same moment.
    /// </summary>
    private async Task<(JsonElement Earn, List<JsonElement> Items)> InventoryAsync(string user)
    {
        var data = (await S.GetAsync("/api/v1/earns/inventory-items", user)).Data;
        return (data.GetProperty("earn_status"), data.GetProperty("items").EnumerateArray().ToList());
    }

    /// <summary>
    /// Writes the activated tutor straight into the table, since the equip endpoint refuses locked
    /// tutors and boxes. The inner query is tied to the same user; without an ORDER BY, a condition
    /// that matches several rows does not fix which one is taken.
    /// </summary>
    private void Activate(string user, string where) =>
        S.Sql($"UPDATE earn_status SET activated_tutor = (SELECT id FROM nft_items WHERE {where} AND user_id = earn_status.user_id LIMIT 1) " +
              "WHERE user_id = (SELECT id FROM users WHERE label = @l)", ("@l", user));

    [Fact]
    public async Task Start_earning_switches_earning_on_for_a_ready_tutor()
    {
        var (before, _) = await InventoryAsync("demo");
        Assert.Equal(0, before.GetProperty("status").GetInt32());
        var reply = await S.PostAsync("/api/v1/earns/earn-status/start-earning", null);
        Assert.Equal("DATA", reply.Type);
        var earn = reply.Data.GetProperty("earn_status");
        Assert.Equal((1, 10, 10), (earn.GetProperty("status").GetInt32(), earn.GetProperty("activity_remain").GetInt32(), earn.GetProperty("activity_total").GetInt32()));
        // Starting changes the earning status but must leave the equipped tutor as it was.
        Assert.Equal(before.GetProperty("activated_tutor").GetString(), earn.GetProperty("activated_tutor").GetString());
    }

    /// <summary>
    /// Each row gives the tutor to activate, optional SQL that breaks one more condition, and the
    /// key expected. An activated box is reported as no activated tutor.
    /// </summary>
    [Theory]
    [InlineData("status = 2", "", "levelup_locked_tutor")]
    [InlineData("quality = 2", "UPDATE nft_items SET batery = 0.5 WHERE quality = 2", "insufficient_batery")]
    [InlineData("quality = 5", "UPDATE earn_status SET activity_remain = 0", "insufficient_activity_remain")]
    [InlineData("item_type = 1", "", "no_activated_tutor")]
    [InlineData("status = 4", "", "transferring_locked_tutor")]
    public async Task Start_earning_refusals(string tutor, string setUp, string key)
    {
        Activate("collector", tutor);
        if (setUp.Length > 0)
        {
            // These updates carry no user filter and change matching rows of all users, which does
            // no harm here because only collector is asked afterwards.
            S.Sql(setUp);
        }

        var reply = await S.PostAsync("/api/v1/earns/earn-status/start-earning", null, "collector");
        Assert.Equal((HttpStatusCode.BadRequest, "MESSAGE", key), (reply.Status, reply.Type, reply.Key));
    }

    [Fact]
    public async Task Activity_consume_spends_activity_and_battery_and_earns_tokens()
    {
        var tokensBefore = (await S.GetAsync("/api/v1/earns/balances", "collector")).Data.GetProperty("balance_token").GetProperty("balance").GetDouble();
        var (earn, items) = await InventoryAsync("collector");
        // The activated tutor is sent as a string and the item id as a number, hence the
        // conversion.
        var tutor = items.Single(i => i.GetProperty("id").GetInt32().ToString() == earn.GetProperty("activated_tutor").GetString());

        var record = (await S.PostAsync("/api/v1/earns/earn-status/earn-activity-consume", null, "collector")).Data.GetProperty("record");
        // Collector starts with 7, so one consume leaves 6.
        Assert.Equal(6, record.GetProperty("activity_remain").GetInt32());
        Assert.True(record.GetProperty("batery").GetSingle() < tutor.GetProperty("batery").GetSingle());
        var tokensAfter = (await S.GetAsync("/api/v1/earns/balances", "collector")).Data.GetProperty("balance_token").GetProperty("balance").GetDouble();
        Assert.True(tokensAfter > tokensBefore);
        // The record's balance is read in single precision, so the two are compared to two
        // decimals; exact equality could fail on rounding.
        Assert.Equal(tokensAfter, record.GetProperty("token_balance").GetSingle(), 2);

        // Demo has an equipped tutor but has not started earning, and that alone is enough for the
        // refusal.
        var notEarning = await S.PostAsync("/api/v1/earns/earn-status/earn-activity-consume", null, "demo");
        Assert.Equal("not_earning", notEarning.Key);

        S.Clock.Advance(TimeSpan.FromDays(1));
        // A day later the remaining activity is back at its total of 10 with no request made to
        // reset it.
        Assert.Equal(10, (await InventoryAsync("collector")).Earn.GetProperty("activity_remain").GetInt32());
    }

    [Fact]
    public async Task Level_up_cost_and_timer_and_another_users_tutor_is_not_found()
    {
        var (_, items) = await InventoryAsync("collector");
        // Single relies on collector having exactly one tutor that is levelling up.
        var levelling = items.Single(i => i.GetProperty("status").GetInt32() == 2);
        var id = levelling.GetProperty("id").GetInt32();
        var cost = (await S.GetAsync($"/api/v1/earns/nft-items/levelup-cost?tutor_id={id}", "collector")).Data.GetProperty("cost");
        Assert.True(cost.GetProperty("token_cost").GetDouble() > 0);
        Assert.True(cost.GetProperty("down_time").GetDouble() > 0);
        Assert.True(cost.GetProperty("speedup_gem").GetInt32() > 0);

        var foreign = await S.GetAsync($"/api/v1/earns/nft-items/levelup-cost?tutor_id={id}", "demo");
        // Another user's tutor gives not_found, so the answer does not reveal that the id exists.
        Assert.Equal((HttpStatusCode.NotFound, "not_found"), (foreign.Status, foreign.Key));
        Assert.Equal("bad_request", (await S.GetAsync("/api/v1/earns/nft-items/levelup-cost?tutor_id=x", "demo")).Key);

        // Two hours outlast the running timer. No request completes the level-up; the next
        // inventory read already shows one level more, status 1 and the lock time cleared to 0.
        S.Clock.Advance(TimeSpan.FromHours(2));
        var done = (await InventoryAsync("collector")).Items.Single(i => i.GetProperty("id").GetInt32() == id);
        Assert.Equal((1, levelling.GetProperty("level").GetInt32() + 1, 0.0),
            (done.GetProperty("status").GetInt32(), done.GetProperty("level").GetInt32(), done.GetProperty("lock_release_time").GetDouble()));
    }

    [Fact]
    public async Task Drained_user_is_earning_with_an_empty_battery_and_cannot_restart()
    {
        var (earn, items) = await InventoryAsync("drained");
        var tutor = items.Single(i => i.GetProperty("id").GetInt32().ToString() == earn.GetProperty("activated_tutor").GetString());
        // The value 0.5 is exact in single precision, so direct equality is reliable.
        Assert.Equal((1, 0.5f), (earn.GetProperty("status").GetInt32(), tutor.GetProperty("batery").GetSingle()));
        // Drained is already marked as earning, yet both starting and consuming are refused for
        // the battery.
        Assert.Equal("insufficient_batery", (await S.PostAsync("/api/v1/earns/earn-status/start-earning", null, "drained")).Key);
        Assert.Equal("insufficient_batery", (await S.PostAsync("/api/v1/earns/earn-status/earn-activity-consume", null, "drained")).Key);
    }

    [Fact]
    public async Task Collector_owns_every_quality_and_boxes_and_demo_an_equipped_idle_tutor()
    {
        var (earn, items) = await InventoryAsync("collector");
        Assert.Equal([1, 1, 2, 3, 3, 4, 4, 5], items.Where(i => i.GetProperty("type").GetInt32() == 2).Select(i => i.GetProperty("quality").GetInt32()).Order());
        // The boxes are compared without sorting, unlike the tutors above, so their order in the
        // list is checked too.
        Assert.Equal([1, 2, 3, 4, 5], items.Where(i => i.GetProperty("type").GetInt32() == 1).Select(i => i.GetProperty("quality").GetInt32()));
        Assert.Equal(1, earn.GetProperty("status").GetInt32());
        var freezing = items.Single(i => i.GetProperty("status").GetInt32() == 3);
        // This lock time is two minutes from the test clock, so the clock must not be advanced
        // before this line.
        Assert.Equal(S.Clock.GetUtcNow().AddMinutes(2).ToUnixTimeMilliseconds(), (long)freezing.GetProperty("lock_release_time").GetDouble());
        // The image address must be absolute, because this Uri constructor rejects a relative one.
        var png = await S.Http.GetAsync(new Uri(items[0].GetProperty("img_uri").GetString()!));
        Assert.Equal("image/png", png.Content.Headers.ContentType?.MediaType);
    }

    /// <summary>
    /// Takes the lowest matching id. The condition goes in as raw text and the label as a
    /// parameter.
    /// </summary>
    private long ItemId(string user, string where) =>
        (long)S.SqlRows($"SELECT id FROM nft_items WHERE user_id = (SELECT id FROM users WHERE label = @l) AND {where} ORDER BY id LIMIT 1", ("@l", user))[0][0];

    [Fact]
    public async Task Equip_switches_the_one_equipped_tutor_unequip_also_stops_earning_and_stop_is_idempotent()
    {
        // Collector is earning with the quality 5 tutor at this point, so equipping this one tests
        // a switch during earning.
        var idle = ItemId("collector", "item_type = 2 AND quality = 2");
        var equip = await S.PostAsync("/api/v1/earns/inventory-items/equip-tutor", $$"""{"item_id":"{{idle}}"}""", "collector");
        EarnWireShapes.AssertData(equip, "earn_status");
        EarnWireShapes.AssertRecord(equip.Data.GetProperty("earn_status"), EarnWireShapes.EarnStatus);
        // The switch keeps earning on and the activity at 7 of 10. In this record the two
        // activated counters are strings, while the activity fields read elsewhere are numbers.
        Assert.Equal((idle.ToString(), 1, "7", "10"), (equip.Data.GetProperty("earn_status").GetProperty("activated_tutor").GetString(),
            equip.Data.GetProperty("earn_status").GetProperty("status").GetInt32(), equip.Data.GetProperty("earn_status").GetProperty("activated_remain").GetString(),
            equip.Data.GetProperty("earn_status").GetProperty("activated_total").GetString()));

        var stop = await S.PostAsync("/api/v1/earns/earn-status/stop-earning", null, "collector");
        EarnWireShapes.AssertRecord(stop.Data.GetProperty("earn_status"), EarnWireShapes.EarnStatus);
        Assert.Equal((idle.ToString(), 0), (stop.Data.GetProperty("earn_status").GetProperty("activated_tutor").GetString(), stop.Data.GetProperty("earn_status").GetProperty("status").GetInt32()));
        // A second stop with nothing running still answers with data and not with a refusal.
        Assert.Equal("DATA", (await S.PostAsync("/api/v1/earns/earn-status/stop-earning", null, "collector")).Type);

        // Earning is started again so that the unequip below has something to stop; otherwise
        // status 0 would prove nothing.
        Assert.Equal("DATA", (await S.PostAsync("/api/v1/earns/earn-status/start-earning", null, "collector")).Type);
        var unequip = await S.PostAsync("/api/v1/earns/inventory-items/unequip-tutor", "", "collector");
        EarnWireShapes.AssertData(unequip, "earn_status");
        Assert.Equal(("", 0), (unequip.Data.GetProperty("earn_status").GetProperty("activated_tutor").GetString(), unequip.Data.GetProperty("earn_status").GetProperty("status").GetInt32()));
        // The inventory is read again to show that the change was stored and not just returned.
        Assert.Equal(("", 0), ((await InventoryAsync("collector")).Earn.GetProperty("activated_tutor").GetString()!, (await InventoryAsync("collector")).Earn.GetProperty("status").GetInt32()));
        Assert.Equal("no_activated_tutor", (await S.PostAsync("/api/v1/earns/earn-status/start-earning", null, "collector")).Key);
    }

    /// <summary>
    /// The three locked states answer 400 with a key each, while a box or another user's tutor
    /// answers 404.
    /// </summary>
    [Theory]
    [InlineData("collector", "status = 2", HttpStatusCode.BadRequest, "levelup_locked_tutor")]
    [InlineData("collector", "status = 3", HttpStatusCode.BadRequest, "freezing_locked_tutor")]
    [InlineData("collector", "status = 4", HttpStatusCode.BadRequest, "transferring_locked_tutor")]
    [InlineData("collector", "item_type = 1", HttpStatusCode.NotFound, "not_found")]
    [InlineData("demo", "item_type = 2", HttpStatusCode.NotFound, "not_found")]
    public async Task Equip_refuses_locked_tutors_with_their_own_key_and_what_is_not_the_users_tutor(string owner, string where, HttpStatusCode status, string key)
    {
        var reply = await S.PostAsync("/api/v1/earns/inventory-items/equip-tutor", $$"""{"item_id":"{{ItemId(owner, where)}}"}""", "collector");
        Assert.Equal((status, key), (reply.Status, reply.Key));
        // The quality 5 tutor stays equipped after the refusal, so a failed switch does not leave
        // the user without one.
        Assert.Equal(ItemId("collector", "quality = 5 AND item_type = 2").ToString(), (await InventoryAsync("collector")).Earn.GetProperty("activated_tutor").GetString());
        // The id must arrive as a JSON string; the same digits sent as a number are a bad request.
        Assert.Equal("bad_request", (await S.PostAsync("/api/v1/earns/inventory-items/equip-tutor", """{"item_id":1001}""", "collector")).Key);
    }
}
