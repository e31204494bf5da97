/*
 * Runs a table of earn routes through the token and method checks, then injects faults into two
 * spending routes and proves that nothing was written. Endpoints feeds the first test, which calls
 * each route once without a token and once with the wrong method. The fault test works on the
 * server's shared fault list, so it takes one ledger snapshot before the requests and another
 * after the rules are cleared.
 */
using Pathway.Server.Faults;

namespace Pathway.Server.Tests;

/// <summary>The earn endpoints behind the same door as the rest: token, methods, fault injection.</summary>
public sealed class EarnAccessTests : ServerTestBase
{
    /// <summary>
    /// Each row holds the one method its route accepts, since the test tries the opposite method
    /// and expects 405. A new route needs a row here to be covered.
    /// </summary>
    public static TheoryData<string, string> Endpoints => new()
    {
        { "GET", "/api/v1/earns/nft-items/recharge-tutor-cost?tutor_id=1001" },
        { "GET", "/api/v1/earns/products" },
        { "GET", "/api/v1/earns/products1" },
        { "GET", "/api/v1/earns/nft-items/levelup-cost?tutor_id=1001" },
        { "GET", "/api/v1/earns/nft-items/levelup-time-cost?tutor_id=1001" },
        { "POST", "/api/v1/earns/inventory-items/equip-tutor" },
        { "POST", "/api/v1/earns/inventory-items/unequip-tutor" },
        { "POST", "/api/v1/earns/earn-status/start-earning" },
        { "POST", "/api/v1/earns/earn-status/stop-earning" },
        { "POST", "/api/v1/earns/nft-items/up-level" },
        { "POST", "/api/v1/earns/nft-items/levelup-boost-time" },
        { "POST", "/api/v1/earns/nft-items/recharge-tutor" },
        { "POST", "/api/v1/earns/nft-items/update-skill-point" },
        { "POST", "/api/v1/earns/nft-items/open-box" },
        { "POST", "/api/v1/earns/products/purchase-gem" },
    };

    [Theory]
    [MemberData(nameof(Endpoints))]
    public async Task Without_a_token_every_earn_endpoint_answers_401_and_the_wrong_method_405(string method, string path)
    {
        // The empty object lacks the fields the routes need, so a 401 also shows that the token is
        // checked before the body.
        var anonymous = await S.SendAsync(new HttpMethod(method), path, method == "POST" ? "{}" : null, user: null);
        Assert.Equal((HttpStatusCode.Unauthorized, "unauthenticated"), (anonymous.Status, anonymous.Key));

        // The method is swapped, the query is cut off and the body follows the new method. The
        // default user is sent along, so a missing token cannot hide the 405.
        var wrong = await S.SendAsync(method == "POST" ? HttpMethod.Get : HttpMethod.Post, path.Split('?')[0], method == "GET" ? "{}" : null);
        Assert.Equal((HttpStatusCode.MethodNotAllowed, "method_not_allowed"), (wrong.Status, wrong.Key));
    }

    [Theory]
    [InlineData("status:503")]
    [InlineData("drop")]
    public async Task An_injected_fault_on_a_spend_answers_the_fault_and_changes_nothing(string fault)
    {
        var before = LedgerBooks.Read(S);
        // A rule is written as path=fault, for example the purchase path followed by =status:503.
        S.Server.Faults.Add(FaultRule.Parse("/api/v1/earns/products/purchase-gem=" + fault));
        S.Server.Faults.Add(FaultRule.Parse("/api/v1/earns/nft-items/open-box=" + fault));

        foreach (var (path, body) in new[] { ("/api/v1/earns/products/purchase-gem", """{"product_id":"1"}"""), ("/api/v1/earns/nft-items/open-box", """{"box_id":"1002"}""") })
        {
            // A dropped connection leaves the client without any response, so HttpClient throws
            // and there is no status to compare.
            if (fault == "drop")
            {
                await Assert.ThrowsAsync<HttpRequestException>(() => S.PostAsync(path, body));
            }
            else
            {
                var reply = await S.PostAsync(path, body);
                Assert.Equal((HttpStatusCode.ServiceUnavailable, "injected_fault"), (reply.Status, reply.Key));
            }
        }

        S.Server.Faults.Clear();
        Assert.Equal(before, LedgerBooks.Read(S));
        // The box named in the faulted request is still in the inventory, so it was not opened.
        Assert.Contains((await S.GetAsync("/api/v1/earns/inventory-items")).Data.GetProperty("items").EnumerateArray(), i => i.GetProperty("id").GetInt64() == 1002);
    }
}
