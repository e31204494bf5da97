/*
 * Runs every call against the reference server held by the shared class fixture and compares the
 * raw JSON with the client's records. FetchAsync sends one request; AssertEarnClientData parses
 * the answer, has WireShape compare it with the record type, and pins the names under "data". The
 * first test walks through successful calls and the second through refusals. Both take item ids
 * from a fresh inventory answer rather than fixed values, since calls change the server's state
 * and one fixture serves both tests.
 */
using Pathway.Module.Net;
using Pathway.Module.Net.NFTChillPopup;
using Xunit;

namespace Pathway.Module.Tests.Net;

/// <summary>
/// Every earn-client answer of the reference server, held against the earn client's own records: each key declared
/// and sent, none undeclared, each of the declared JSON type. Bodies are the client's own request records.
/// </summary>
public sealed class EarnClientAnswerTests(ReferenceServerFixture fixture) : IClassFixture<ReferenceServerFixture>
{
    /// <summary>
    /// Sends a POST when a body is given or post is set, otherwise a GET. A call such as
    /// stop-earning has no body, so without post: true it would go out as a GET. A POST without a
    /// body carries an empty string. The token decides whose account the server acts on, "demo"
    /// unless the caller names another user.
    /// </summary>
    private async Task<HttpAnswer> FetchAsync(string path, object? body = null, string user = "demo", bool post = false)
    {
        using var http = new JsonHttpClient(() => fixture.Server.KeyPin, TimeSpan.FromSeconds(30));
        var request = post || body is not null
            ? OutgoingRequest.Post(fixture.Domain + path, body is null ? "" : JsonRecords.Write(body), fixture.Token(user))
            : OutgoingRequest.Get(fixture.Domain + path, fixture.Token(user));
        return await http.SendAsync(request.Method, request.Uri, request.Body, request.JsonContentType, request.Token, CancellationToken.None);
    }

    /// <summary>
    /// Checks run from coarse to fine: the text must parse as an envelope, be a successful DATA
    /// answer, and then match the record key by key. The label goes into these messages because one
    /// test makes many calls, and a bare failure would not tell which one broke.
    /// </summary>
    private static void AssertEarnClientData(HttpAnswer answer, string what, params string[] fields)
    {
        Assert.True(JsonRecords.TryRead<otherMessage>(answer.Text, out var envelope), $"{what}: {answer.Status} {answer.Text}");
        Assert.True(envelope.type == "DATA" && answer.Success, $"{what}: {answer.Status} {answer.Text}");
        Assert.Empty(WireShape.Problems(answer.Text, typeof(otherMessage), complete: true).Select(p => $"{what}: {p}"));
        using var doc = System.Text.Json.JsonDocument.Parse(answer.Text);
        // Sequence equality pins both the set and the order of the keys under "data". For
        // recharge, "tutor", "token_consumed", "token_balance" passes, while the same three in
        // another order fail.
        Assert.Equal(fields, doc.RootElement.GetProperty("data").EnumerateObject().Select(p => p.Name));
    }

    [Fact]
    public async Task Every_earn_client_answer_fits_its_records()
    {
        var inventory = JsonRecords.Read<otherMessage>((await FetchAsync(CallApi.GET_INVENTORY)).Text)!.data!;
        // Single makes the seed data part of the test: the demo inventory must hold exactly one
        // item of type 2, and a second one would throw here before any answer is checked.
        var tutor = inventory.items.Single(i => i.type == 2);
        var collector = JsonRecords.Read<otherMessage>((await FetchAsync(CallApi.GET_INVENTORY, user: "collector")).Text)!.data!;
        var idle = collector.items.First(i => i.type == 2 && i.quality == 2);
        var box = collector.items.First(i => i.type == 1);
        // Picked by status 2 because the time-cost call further down asks about a tutor that is
        // levelling.
        var levelling = collector.items.Single(i => i.status == 2);

        AssertEarnClientData(await FetchAsync(RequestUrl.Append(CallApi.GET_RECHARGE_TUTOR_COST, tutor.id)), "recharge cost", "token_consumed");
        AssertEarnClientData(await FetchAsync(CallApi.GET_PRODUCTS), "products", "list");
        AssertEarnClientData(await FetchAsync(RequestUrl.Append(CallApi.GET_PRODUCTS, "1")), "product", "token_consumed");
        AssertEarnClientData(await FetchAsync(CallApi.POST_RECHARGE_TUTOR, new TutorChange { tutor_id = tutor.id }), "recharge", "tutor", "token_consumed", "token_balance");
        // Must come before the boost: a tutor that is not levelling up is refused with
        // not_levelling_up, as the second test shows, and the boost would then return a MESSAGE
        // instead of DATA.
        AssertEarnClientData(await FetchAsync(CallApi.POST_UP_LEVEL, new TutorChange { tutor_id = tutor.id }), "up-level", "tutor", "token_consumed", "token_balance");
        AssertEarnClientData(await FetchAsync(CallApi.POST_LEVEL_UP_BOOST_TIME, new TutorChange { tutor_id = tutor.id }), "boost", "tutor", "gem_balance");
        // The inventory record holds the id as a string while this request record declares a
        // number, hence the parse.
        AssertEarnClientData(await FetchAsync(CallApi.POST_UPDATE_SKILL_POINT,
            new AddKillPoint { tutor_id = int.Parse(tutor.id), skill_points = new Points { intel = 1, agi = 1, power = 0, luck = 1 } }), "skill points", "tutor");
        AssertEarnClientData(await FetchAsync(CallApi.POST_PURCHASE_GEM, new ProductBuy { product_id = "1" }, "collector"), "purchase", "gem_balance", "token_balance", "order");
        // Equip, stop and unequip act in turn on the collector's earning state, so keep their
        // order. The last two name no item and depend on what the server already holds for that
        // user.
        AssertEarnClientData(await FetchAsync(CallApi.POST_EQUIP_TUTOR, new EquiItem { item_id = idle.id }, "collector"), "equip", "earn_status");
        AssertEarnClientData(await FetchAsync(CallApi.POST_STOP_EARNING, user: "collector", post: true), "stop", "earn_status");
        AssertEarnClientData(await FetchAsync(CallApi.POST_UNEQUIP_TUTOR, user: "collector", post: true), "unequip", "earn_status");
        AssertEarnClientData(await FetchAsync(CallApi.POST_OPEN_BOX, new box { box_id = box.id }, "collector"), "open box", "tutor");

        // This answer is read with MessageData instead of otherMessage, so the helper does not
        // apply and its type and shape checks are spelled out here.
        var timeCost = await FetchAsync(RequestUrl.Append(CallApi.GET_LEVEL_UP_TIME_COST, levelling.id), user: "collector");
        Assert.Equal("DATA", JsonRecords.Read<MessageData>(timeCost.Text)!.type);
        Assert.Empty(WireShape.Problems(timeCost.Text, typeof(MessageData), complete: true));
        Assert.True(JsonRecords.Read<MessageData>(timeCost.Text)!.data!.cost > 0);

        // Read by both record families: the screens' records completely, the earn client's without surplus keys.
        foreach (var shared in new[] { RequestUrl.Append(CallApi.GET_LEVEL_UP_COST, idle.id), CallApi.POST_START_EARNING })
        {
            // Only the start-earning path is sent as a POST; the level-up cost is a plain GET with
            // the id appended to its path.
            var answer = await FetchAsync(shared, user: "demo", post: shared == CallApi.POST_START_EARNING);
            Assert.Empty(WireShape.Problems(answer.Text, typeof(ReturnedMessage), complete: true));
            Assert.Empty(WireShape.Problems(answer.Text, typeof(otherMessage), lenient: true));
        }
    }

    [Fact]
    public async Task Refusals_are_messages_whose_key_the_earn_client_reads()
    {
        var collector = JsonRecords.Read<otherMessage>((await FetchAsync(CallApi.GET_INVENTORY, user: "collector")).Text)!.data!;
        // One item serves two refusals: its full battery makes a recharge pointless, and status 0
        // means there is no level-up to boost. An item missing either property would make one of
        // the rows below fail.
        var full = collector.items.First(i => i.type == 2 && i.batery >= 100 && i.status == 0);

        // Each row pairs a request with the key it must be refused with. The box id is one the
        // inventory is not expected to hold, and product 6 must cost more than the collector can
        // pay, whereas product 1 is bought in the other test.
        foreach (var (path, body, key) in new (string, object, string)[]
        {
            (CallApi.POST_OPEN_BOX, new box { box_id = "999999" }, "tutor_not_found"),
            (CallApi.POST_RECHARGE_TUTOR, new TutorChange { tutor_id = full.id }, "batery_already_full"),
            (CallApi.POST_LEVEL_UP_BOOST_TIME, new TutorChange { tutor_id = full.id }, "not_levelling_up"),
            (CallApi.POST_PURCHASE_GEM, new ProductBuy { product_id = "6" }, "insufficient_balance"),
        })
        {
            var answer = await FetchAsync(path, body, "collector");
            var message = JsonRecords.Read<otherMessage>(answer.Text)!;
            Assert.Equal(("MESSAGE", key, "ERROR"), (message.type, message.key, message.level));
            // Called without complete, unlike the DATA checks, so a refusal may leave out declared
            // keys.
            Assert.Empty(WireShape.Problems(answer.Text, typeof(otherMessage)));
        }
    }
}
