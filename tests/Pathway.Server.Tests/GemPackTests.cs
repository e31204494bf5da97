/*
 * Covers the gem packs from the product list and single price to the purchase that turns tokens
 * into gems. Answers are checked for shape with EarnWireShapes, then balances are read again
 * through BalancesAsync, so that both the reply and what was stored are proved. The amounts rest
 * on the seeded users: "collector" holds 1500 tokens and 260 gems, "demo" 125.5 and 40.
 */
namespace Pathway.Server.Tests;

public sealed class GemPackTests : ServerTestBase
{
    private const string Purchase = "/api/v1/earns/products/purchase-gem";

    /// <summary>
    /// Reads both balances in one request, tokens first; the expected tuples in the tests follow
    /// that order.
    /// </summary>
    private async Task<(double Tokens, double Gems)> BalancesAsync(string user)
    {
        var data = (await S.GetAsync("/api/v1/earns/balances", user)).Data;
        return (data.GetProperty("balance_token").GetProperty("balance").GetDouble(), data.GetProperty("balance_gem").GetProperty("balance").GetDouble());
    }

    [Fact]
    public async Task Packs_are_listed_cheapest_first_and_one_packs_price_is_read_by_its_glued_id()
    {
        var list = await S.GetAsync("/api/v1/earns/products");
        EarnWireShapes.AssertData(list, "list");
        var packs = list.Data.GetProperty("list").EnumerateArray().ToList();
        // The sequence is compared as it stands, so this pins the order of the packs as well as
        // their amounts.
        Assert.Equal([10, 60, 130, 280, 450, 1000], packs.Select(p => p.GetProperty("amount").GetInt32()));
        Assert.All(packs, p => EarnWireShapes.AssertRecord(p, EarnWireShapes.Product));

        // The id follows `products` with no slash between them. A number that names no pack is not
        // found, while `5x` is not a number and counts as a bad request.
        var price = await S.GetAsync("/api/v1/earns/products5");
        EarnWireShapes.AssertData(price, "token_consumed");
        Assert.Equal(1500, price.Data.GetProperty("token_consumed").GetDouble());
        var unknown = await S.GetAsync("/api/v1/earns/products99");
        Assert.Equal((HttpStatusCode.NotFound, "product_not_found"), (unknown.Status, unknown.Key));
        Assert.Equal("bad_request", (await S.GetAsync("/api/v1/earns/products5x")).Key);
    }

    /// <summary>
    /// Pack 5 costs 1500, so the first case spends the balance down to exactly zero and the second
    /// misses by 0.01.
    /// </summary>
    [Theory]
    [InlineData(1500.0, true)]
    [InlineData(1499.99, false)]
    public async Task A_pack_is_bought_with_exactly_enough_tokens_and_refused_one_short(double tokens, bool bought)
    {
        // Currency 1 is the token balance. It is set directly in the store before the purchase;
        // the gems keep their seeded 260.
        S.Sql("UPDATE balances SET balance = @b WHERE currency = 1 AND user_id = (SELECT id FROM users WHERE label = 'collector')", ("@b", tokens));

        var reply = await S.PostAsync(Purchase, """{"product_id":"5"}""", "collector");

        if (bought)
        {
            EarnWireShapes.AssertData(reply, "gem_balance", "token_balance", "order");
            EarnWireShapes.AssertRecord(reply.Data.GetProperty("gem_balance"), EarnWireShapes.Balance);
            EarnWireShapes.AssertRecord(reply.Data.GetProperty("token_balance"), EarnWireShapes.Balance);
            EarnWireShapes.AssertRecord(reply.Data.GetProperty("order"), EarnWireShapes.Order);
            // Pack 5 holds 450 gems, so 260 becomes 710. The same pair is then read from the
            // balances endpoint to show that the reply matches what was kept.
            Assert.Equal((0.0, 710.0), (reply.Data.GetProperty("token_balance").GetProperty("balance").GetDouble(),
                reply.Data.GetProperty("gem_balance").GetProperty("balance").GetDouble()));
            Assert.Equal((0.0, 710.0), await BalancesAsync("collector"));
        }
        else
        {
            Assert.Equal((HttpStatusCode.BadRequest, "insufficient_balance"), (reply.Status, reply.Key));
            // A refusal must leave both sides untouched, with no tokens taken and no gems given.
            Assert.Equal((1499.99, 260.0), await BalancesAsync("collector"));
        }
    }

    [Fact]
    public async Task The_seeded_collector_has_exactly_the_price_of_the_largest_pack_it_can_buy()
    {
        Assert.Equal("DATA", (await S.PostAsync(Purchase, """{"product_id":"5"}""", "collector")).Type);
        // With nothing left, even pack 1 is refused, and the gems stay at 710 afterwards.
        Assert.Equal("insufficient_balance", (await S.PostAsync(Purchase, """{"product_id":"1"}""", "collector")).Key);
        Assert.Equal((0.0, 710.0), await BalancesAsync("collector"));
    }

    /// <summary>
    /// The id must be a JSON string holding a number that is not negative: a bare 5, "-1", a
    /// missing key and an empty body are all bad requests. "99" is well formed but names no pack,
    /// hence the different status.
    /// </summary>
    [Theory]
    [InlineData("""{"product_id":5}""", HttpStatusCode.BadRequest, "bad_request")]
    [InlineData("""{"product_id":"-1"}""", HttpStatusCode.BadRequest, "bad_request")]
    [InlineData("""{}""", HttpStatusCode.BadRequest, "bad_request")]
    [InlineData("", HttpStatusCode.BadRequest, "bad_request")]
    [InlineData("""{"product_id":"99"}""", HttpStatusCode.NotFound, "product_not_found")]
    public async Task Malformed_or_unknown_purchases_change_nothing(string body, HttpStatusCode status, string key)
    {
        var reply = await S.PostAsync(Purchase, body);
        Assert.Equal((status, key), (reply.Status, reply.Key));
        Assert.Equal((125.5, 40.0), await BalancesAsync("demo"));
    }
}
