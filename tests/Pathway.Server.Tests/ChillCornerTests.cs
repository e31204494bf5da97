/*
 * Exercises the eternal quests, the inventory, the avatar type and the user-checking flags over
 * HTTP. QuestIdAsync turns a quest key into the id that ClaimAsync posts, and most results are
 * confirmed by reading the state back after the change. Amounts such as 175.5 tokens depend on the
 * seeded users. Claims alter that state, so the order of calls within a test matters.
 */
namespace Pathway.Server.Tests;

public sealed class ChillCornerTests : ServerTestBase
{
    /// <summary>
    /// Single makes the lookup fail if the key is missing or listed twice, so a wrong quest is not
    /// claimed silently.
    /// </summary>
    private async Task<string> QuestIdAsync(string key) =>
        (await S.GetAsync("/api/v1/eternal-quests")).Data.GetProperty("list").EnumerateArray()
            .Single(q => q.GetProperty("key").GetString() == key).GetProperty("_id").GetString()!;

    private Task<ServerFixture.Reply> ClaimAsync(string id, string user = "demo") =>
        S.PostAsync("/api/v1/eternal-quests/claim-reward", $$"""{"id":"{{id}}"}""", user);

    [Fact]
    public async Task Quest_records_follow_the_users_progress()
    {
        var data = (await S.GetAsync("/api/v1/eternal-quests")).Data;
        Assert.Equal(8, data.GetProperty("list").GetArrayLength());
        var records = data.GetProperty("user_records").EnumerateArray()
            .ToDictionary(r => r.GetProperty("quest_id").GetString()!, r => (Mark: r.GetProperty("completed_mark").GetInt32(), Claimed: r.GetProperty("reward_claimed").GetBoolean()));
        // The marks fit one progress of 23 stages held at each quest's target: 5, then 20, then 23
        // itself where 100 are needed. The second quest is therefore complete but unclaimed, which
        // the claim test builds on.
        Assert.Equal((5, true), records[await QuestIdAsync("pass_5_stages")]);
        Assert.Equal((20, false), records[await QuestIdAsync("pass_20_stages")]);
        Assert.Equal((23, false), records[await QuestIdAsync("pass_100_stages")]);
    }

    [Fact]
    public async Task Claim_adds_the_reward_once_and_only_when_complete()
    {
        var tokens = await ClaimAsync(await QuestIdAsync("pass_20_stages"));
        Assert.Equal("DATA", tokens.Type);
        Assert.Equal(("TOKEN", 50), (tokens.Data.GetProperty("rewards")[0].GetProperty("type").GetString(), tokens.Data.GetProperty("rewards")[0].GetProperty("amount").GetInt32()));
        // The seeded balance is 125.5, and the reward of 50 brings it to 175.5. The balances
        // endpoint must report the same sum.
        Assert.Equal(175.5, tokens.Data.GetProperty("user_inventory").GetProperty("tokens").GetDouble());
        Assert.Equal(175.5, (await S.GetAsync("/api/v1/earns/balances")).Data.GetProperty("balance_token").GetProperty("balance").GetDouble());

        // The repeat has to follow the successful claim, since it is the stored claim that causes
        // this refusal.
        var again = await ClaimAsync(await QuestIdAsync("pass_20_stages"));
        Assert.Equal((HttpStatusCode.BadRequest, "reward_already_claimed"), (again.Status, again.Key));
        var early = await ClaimAsync(await QuestIdAsync("pass_100_stages"));
        Assert.Equal("quest_not_completed", early.Key);
        Assert.Equal("not_found", (await ClaimAsync("nope")).Key);

        var boxes = await ClaimAsync(await QuestIdAsync("collect_30_stars"));
        var reward = boxes.Data.GetProperty("rewards")[0];
        Assert.Equal(("BOX", 2, 2), (reward.GetProperty("type").GetString(), reward.GetProperty("amount").GetInt32(), reward.GetProperty("variant").GetInt32()));
        var stack = boxes.Data.GetProperty("user_inventory").GetProperty("other_items").GetProperty("items").EnumerateArray()
            .Single(i => i.GetProperty("type").GetString() == "BOX" && i.GetProperty("variant").GetInt32() == 2);
        // The two boxes join a stack that already held one, giving 3. Single above also proves
        // that no second stack of this variant was made.
        Assert.Equal(3, stack.GetProperty("amount").GetInt32());
    }

    [Fact]
    public async Task A_full_bag_refuses_a_new_stack_and_changes_nothing()
    {
        // The bag is emptied first so that the 27 rows below fill its slots exactly, whatever the
        // user was seeded with.
        S.Sql("DELETE FROM bag_items WHERE user_id = (SELECT id FROM users WHERE label = 'collector')");
        for (var v = 1; v <= 27; v++)
        {
            // Each pass uses a new id and a new variant, so the rows count as 27 separate stacks.
            // Selecting from users supplies the user's id within the same statement.
            S.Sql("INSERT INTO bag_items (id, user_id, item_type, variant, amount) SELECT @id, id, 'SHIRT', @v, 1 FROM users WHERE label = 'collector'",
                ("@id", "fill" + v), ("@v", v));
        }

        var quest = await QuestIdAsync("pass_5_stages");
        // The refusal depends on the reward needing a slot of its own; one that fitted an existing
        // stack would not meet the limit.
        var refused = await ClaimAsync(quest, "collector");
        Assert.Equal((HttpStatusCode.BadRequest, "inventory_slot_exceeded"), (refused.Status, refused.Key));
        var inventory = (await S.GetAsync("/api/v1/inventories/detail", "collector")).Data.GetProperty("inventory").GetProperty("other_items");
        Assert.Equal(27, inventory.GetProperty("items").GetArrayLength());
        Assert.Equal(27, inventory.GetProperty("total_slots").GetInt32());
        var record = (await S.GetAsync("/api/v1/eternal-quests", "collector")).Data.GetProperty("user_records").EnumerateArray()
            .Single(r => r.GetProperty("quest_id").GetString() == quest);
        // The quest must stay unclaimed after the refusal, or the user would lose the reward for
        // good.
        Assert.False(record.GetProperty("reward_claimed").GetBoolean());
    }

    [Fact]
    public async Task Avatar_type_accepts_one_or_two_only()
    {
        // Type 0 is what a user has before choosing; it can be read here but is refused as input
        // below.
        Assert.Equal(0, (await S.GetAsync("/api/v1/inventories/detail", "newcomer")).Data.GetProperty("inventory").GetProperty("avatar").GetProperty("type").GetInt32());
        Assert.Equal("DATA", (await S.SendAsync(HttpMethod.Patch, "/api/v1/inventories/avatar-type", """{"type":2}""", "newcomer")).Type);
        // The bodies cover both sides of the range, a string, a fraction, a missing field, an
        // array as root and JSON that is cut off. Each must give the same bad_request instead of a
        // server error.
        foreach (var body in new[] { """{"type":3}""", """{"type":0}""", """{"type":"2"}""", """{"type":1.5}""", "{}", "[1]", "{\"type\":" })
        {
            var reply = await S.SendAsync(HttpMethod.Patch, "/api/v1/inventories/avatar-type", body, "newcomer");
            Assert.Equal((HttpStatusCode.BadRequest, "bad_request"), (reply.Status, reply.Key));
        }

        // The 2 set before the loop is still stored, so none of the refused bodies wrote anything.
        Assert.Equal(2, (await S.GetAsync("/api/v1/inventories/detail", "newcomer")).Data.GetProperty("inventory").GetProperty("avatar").GetProperty("type").GetInt32());
    }

    [Fact]
    public async Task User_checking_upserts_keys()
    {
        Assert.Empty((await S.GetAsync("/api/v1/user-checking", "newcomer")).Data.GetProperty("user_checking").GetProperty("checking").EnumerateArray());
        await S.PostAsync("/api/v1/user-checking", """{"key":"leaderboard","value":true}""", "newcomer");
        await S.PostAsync("/api/v1/user-checking", """{"key":"user_energy","value":false}""", "newcomer");
        // The same key is posted again with another value, which must replace the entry and not
        // add a third.
        await S.PostAsync("/api/v1/user-checking", """{"key":"user_energy","value":true}""", "newcomer");
        var checking = (await S.GetAsync("/api/v1/user-checking", "newcomer")).Data.GetProperty("user_checking").GetProperty("checking").EnumerateArray()
            .Select(c => (c.GetProperty("key").GetString(), c.GetProperty("value").GetBoolean())).ToList();
        // The comparison is by position, so the order of the returned list is checked as well.
        Assert.Equal([("leaderboard", true), ("user_energy", true)], checking);
        // This key fails on its form, and the next request fails because its value is a string and
        // not a JSON boolean.
        Assert.Equal("bad_request", (await S.PostAsync("/api/v1/user-checking", """{"key":"Bad Key!","value":true}""", "newcomer")).Key);
        Assert.Equal("bad_request", (await S.PostAsync("/api/v1/user-checking", """{"key":"leaderboard","value":"yes"}""", "newcomer")).Key);
    }
}
