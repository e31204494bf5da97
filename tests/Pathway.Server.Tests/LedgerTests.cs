/*
 * Checks that changes of tokens, gems, energy and hearts are written to the ledger along with the
 * balance they change. The tests drive real requests through the server and then compare sums and
 * stored values with LedgerBooks, or read the history as the host sees it. The last test takes the
 * database back to schema version 1 and restarts the server, so it covers the upgrade as well.
 */
namespace Pathway.Server.Tests;

public sealed class LedgerTests : ServerTestBase
{
    private List<(string User, string Currency, double Sum, double Stored)> Books() => LedgerBooks.Read(S);

    private static void AssertBalanced(List<(string User, string Currency, double Sum, double Stored)> books) => LedgerBooks.AssertBalanced(books);

    /// <summary>
    /// Finds the user's item with the lowest id that matches. `where` is pasted into the SQL as it
    /// is, so pass only fixed text from the tests; no match fails on the index.
    /// </summary>
    private long Tutor(string user, string where) =>
        (long)S.SqlRows($"SELECT id FROM nft_items WHERE user_id = (SELECT id FROM users WHERE label = @l) AND {where} ORDER BY id LIMIT 1", ("@l", user))[0][0];

    [Fact]
    public async Task After_a_mixed_run_every_users_ledger_adds_up_to_each_stored_balance()
    {
        // Balanced books at the start mean that a later mismatch comes from the run itself.
        AssertBalanced(Books());
        var quest = (await S.GetAsync("/api/v1/eternal-quests")).Data.GetProperty("list").EnumerateArray()
            .Single(q => q.GetProperty("key").GetString() == "pass_20_stages").GetProperty("_id").GetString();
        // Index 6 is the topic at demo's progress mark. Failing it below with no stars costs a
        // heart, which brings that currency into the run.
        var topic = (await S.GetAsync("/api/v1/listening-topics", "demo")).Data.GetProperty("topics")[6].GetProperty("_id").GetString();
        // 420 s is longer than one 300 s energy interval, so refills mix with the spends. "tired"
        // starts at zero and could not spend at all without it.
        S.Clock.Advance(TimeSpan.FromMinutes(7));
        // The array is built completely before the first request, so each Tutor lookup sees the
        // items as seeded, not as an earlier step left them.
        foreach (var (user, path, body) in new (string, string, string?)[]
        {
            ("demo", "/api/v1/user-energies/decrease", null),
            ("demo", "/api/v1/user-daily-ads-count", """{"type":"DAILY_ENERGY_ADS"}"""),
            ("demo", "/api/v1/eternal-quests/claim-reward", $$"""{"id":"{{quest}}"}"""),
            ("demo", "/api/v1/host/topic-result", $$"""{"topic_id":"{{topic}}","number_star":0}"""),
            ("demo", "/api/v1/earns/products/purchase-gem", """{"product_id":"1"}"""),
            ("tired", "/api/v1/user-energies/decrease", null),
            ("tired", "/api/v1/host/ads-watched", null),
            ("collector", "/api/v1/earns/earn-status/earn-activity-consume", null),
            ("collector", "/api/v1/earns/products/purchase-gem", """{"product_id":"3"}"""),
            ("collector", "/api/v1/user-energies/decrease", null),
            ("newcomer", "/api/v1/user-energies/decrease", null),
            ("demo", "/api/v1/earns/nft-items/recharge-tutor", $$"""{"tutor_id":"{{Tutor("demo", "item_type = 2")}}"}"""),
            ("collector", "/api/v1/earns/nft-items/levelup-boost-time", $$"""{"tutor_id":"{{Tutor("collector", "status = 2")}}"}"""),
            ("collector", "/api/v1/earns/nft-items/up-level", $$"""{"tutor_id":"{{Tutor("collector", "quality = 2 AND item_type = 2")}}"}"""),
            ("collector", "/api/v1/earns/nft-items/open-box", $$"""{"box_id":"{{Tutor("collector", "item_type = 1")}}"}"""),
            ("collector", "/api/v1/earns/nft-items/recharge-tutor", $$"""{"tutor_id":"{{Tutor("collector", "batery = 0")}}"}"""),
        })
        {
            // A refused step would change nothing and leave the books balanced, so each step has
            // to succeed for the final check to mean anything.
            Assert.Equal("DATA", (await S.PostAsync(path, body, user)).Type);
        }

        var books = Books();
        AssertBalanced(books);
        // Comes to 123. Pack 1 accounts for the 50 taken; the other two amounts come from demo's
        // remaining requests. Balanced books alone would not notice an equal error on both sides.
        Assert.Equal(125.5 + 50 - 50 - 2.5, books.Single(b => b.User == "demo" && b.Currency == "token").Stored, 6);
    }

    [Fact]
    public async Task The_host_lists_the_users_wallet_history_newest_first_with_reason_and_request_key()
    {
        // The raw client is used because the request id is read from a response header.
        using var request = new HttpRequestMessage(HttpMethod.Post, "/api/v1/earns/products/purchase-gem")
        {
            Content = new StringContent("""{"product_id":"1"}""", System.Text.Encoding.UTF8, "application/json"),
        };
        request.Headers.Authorization = new("Bearer", S.Token("demo"));
        using var response = await S.Http.SendAsync(request);
        var key = response.Headers.GetValues("X-Request-Id").Single();

        var ledger = (await S.GetAsync("/api/v1/host/ledger?limit=3")).Data.GetProperty("ledger").EnumerateArray().ToList();

        Assert.Equal(3, ledger.Count);
        // Pack 1 costs 50 tokens and gives 10 gems: 125.5 becomes 75.5 and 40 becomes 50. The gem
        // entry is written after the token entry, so it comes first.
        Assert.Equal([("gem", 10.0, 50.0), ("token", -50.0, 75.5)],
            ledger.Take(2).Select(e => (e.GetProperty("currency").GetString()!, e.GetProperty("amount").GetDouble(), e.GetProperty("balance_after").GetDouble())));
        // The third entry is older than this purchase, so only the first two share its key and
        // reason.
        Assert.All(ledger.Take(2), e => Assert.Equal((key, "gem_pack"), (e.GetProperty("request_key").GetString(), e.GetProperty("reason").GetString())));
        Assert.True(ledger[0].GetProperty("id").GetInt64() > ledger[1].GetProperty("id").GetInt64());
        Assert.Equal("bad_request", (await S.GetAsync("/api/v1/host/ledger?limit=0")).Key);
        Assert.Equal("unauthenticated", (await S.GetAsync("/api/v1/host/ledger", null)).Key);
    }

    [Fact]
    public async Task A_database_from_before_the_ledger_opens_it_with_the_balances_it_had()
    {
        // From here to the version change, the schema is taken back to version 1. The ledger's row
        // in `sequences` goes too, so no counter outlives the table.
        S.Sql("DELETE FROM ledger");
        S.Sql("DELETE FROM sequences WHERE name = 'ledger'");
        S.Sql("DROP TABLE products");
        S.Sql("DROP TABLE gem_orders");
        S.Sql("DROP TABLE ledger");
        S.Sql("DROP INDEX nft_items_user_order");
        S.Sql("DROP INDEX api_tokens_user");
        S.Sql("ALTER TABLE api_tokens DROP COLUMN last_used_ms");
        S.Sql("ALTER TABLE api_tokens DROP COLUMN never_expires");
        S.Sql("UPDATE schema_version SET version = 1");

        // Starting again must rebuild the missing tables and columns on the same data.
        await S.RestartAsync();

        // The ledger was dropped with its entries, so it can only match if the upgrade wrote the
        // existing balances into it.
        AssertBalanced(Books());
        Assert.Equal("DATA", (await S.PostAsync("/api/v1/earns/products/purchase-gem", """{"product_id":"1"}""")).Type);
        AssertBalanced(Books());
    }
}
