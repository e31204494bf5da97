using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace Pathway.Bench.Server;

/// <summary>The broader attack classes: another user's ids, malformed bodies and parallel money-like writes.</summary>
public static partial class HardeningProbe
{
    private static readonly string[] Users = ["demo", "newcomer", "premium", "expired", "tired", "collector", "drained"];

    /// <summary>Every user's tutors, boxes and personal mails tried by every other user; nothing may be read or changed.</summary>
    private static async Task CrossUser(TextWriter output, ServerProcess server, HttpClient http)
    {
        var items = new Dictionary<string, List<string>>();
        var mails = new Dictionary<string, HashSet<string>>();
        foreach (var user in Users)
        {
            items[user] = Ids(await Get(http, server, user, "/api/v1/earns/inventory-items"), "items", "id");
            mails[user] = [.. Ids(await Get(http, server, user, "/api/v1/mails?language=en"), "mails", "_id")];
        }

        var before = await Snapshots(http, server);
        int tried = 0, passed = 0;
        foreach (var owner in Users)
        {
            foreach (var attacker in Users.Where(u => u != owner))
            {
                var requests = items[owner].SelectMany(id => new (string Method, string Path, string? Body)[]
                {
                    ("GET", $"/api/v1/earns/nft-items/levelup-cost?tutor_id={id}", null),
                    ("GET", $"/api/v1/earns/nft-items/levelup-time-cost?tutor_id={id}", null),
                    ("GET", $"/api/v1/earns/nft-items/recharge-tutor-cost?tutor_id={id}", null),
                    ("POST", "/api/v1/earns/inventory-items/equip-tutor", $$"""{"item_id":"{{id}}"}"""),
                    ("POST", "/api/v1/earns/nft-items/up-level", $$"""{"tutor_id":"{{id}}"}"""),
                    ("POST", "/api/v1/earns/nft-items/levelup-boost-time", $$"""{"tutor_id":"{{id}}"}"""),
                    ("POST", "/api/v1/earns/nft-items/recharge-tutor", $$"""{"tutor_id":"{{id}}"}"""),
                    ("POST", "/api/v1/earns/nft-items/open-box", $$"""{"box_id":"{{id}}"}"""),
                    ("POST", "/api/v1/earns/nft-items/update-skill-point", $$$"""{"tutor_id":{{{id}}},"skill_points":{"intel":1,"agi":0,"power":0,"luck":0}}"""),
                }).Concat(mails[owner].Except(mails[attacker]).Select(id => ("POST", "/api/v1/mails/read", (string?)$$"""{"mail_id":"{{id}}"}""")));
                foreach (var (method, path, body) in requests)
                {
                    tried++;
                    var (status, _) = await Send(http, method, path, body, server.Tokens[attacker]);
                    passed += status == 404 ? 1 : 0;
                }
            }
        }

        var unchanged = Changed(before, await Snapshots(http, server));
        output.WriteLine($"another user's ids: {tried} cases tried, {passed} answered 404 (not_found, or tutor_not_found for boxes), {tried - passed} otherwise; "
            + $"users whose records changed: {(unchanged.Count == 0 ? "none" : string.Join(", ", unchanged))}");
    }

    /// <summary>Malformed bodies on every endpoint that takes one; each must be a 4xx that changes nothing.</summary>
    private static async Task BadBodies(TextWriter output, ServerProcess server, HttpClient http)
    {
        (string Method, string Path, (string Name, char Kind, string Good)[] Fields)[] endpoints =
        [
            ("POST", "/api/v1/host/stage-result", [("stage_id", 's', "\"1\""), ("star", 'i', "1"), ("score", 'i', "10")]),
            ("POST", "/api/v1/host/lesson-result", [("lesson_id", 's', "\"x\""), ("score", 'n', "10"), ("completed_percentage", 'n', "10")]),
            ("POST", "/api/v1/host/topic-result", [("topic_id", 's', "\"x\""), ("number_star", 'i', "1")]),
            ("POST", "/api/v1/host/register", [("email", 's', "\"a@b.io\""), ("name", 's', "\"n\""), ("password", 's', "\"12345678\"")]),
            ("POST", "/api/v1/host/login", [("email", 's', "\"a@b.io\""), ("password", 's', "\"p\"")]),
            ("POST", "/api/v1/user-checking", [("key", 's', "\"k\""), ("value", 'b', "true")]),
            ("POST", "/api/v1/mails/read", [("mail_id", 's', "\"x\"")]),
            ("POST", "/api/v1/eternal-quests/claim-reward", [("id", 's', "\"x\"")]),
            ("POST", "/api/v1/user-daily-ads-count", [("type", 's', "\"DAILY_ENERGY_ADS\"")]),
            ("PATCH", "/api/v1/inventories/avatar-type", [("type", 'i', "1")]),
            ("POST", "/api/v1/earns/inventory-items/equip-tutor", [("item_id", 'd', "\"1\"")]),
            ("POST", "/api/v1/earns/nft-items/up-level", [("tutor_id", 'd', "\"1\"")]),
            ("POST", "/api/v1/earns/nft-items/open-box", [("box_id", 'd', "\"1\"")]),
            ("POST", "/api/v1/earns/products/purchase-gem", [("product_id", 'd', "\"1\"")]),
            ("POST", "/api/v1/user-energies/decrease", []),
            ("POST", "/api/v1/host/ads-watched", []),
            ("POST", "/api/v1/earns/earn-status/start-earning", []),
        ];
        var wrong = new Dictionary<char, string[]>
        {
            ['s'] = ["null", "1", "true", "[]", "{}", "\"" + new string('x', 300) + "\""],
            ['i'] = ["null", "\"1\"", "true", "1.5", "1e400", "-1", "2147483648"],
            ['n'] = ["null", "\"1\"", "-1", "101", "1e400"],
            ['b'] = ["null", "1", "\"true\"", "[]"],
            ['d'] = ["null", "1", "\"\"", "\"-1\"", "\"1x\"", "\"1234567890123456789\""],
        };
        string[] whole = ["not json", "[]", "1", "\"s\"", "{", "{\"a\":1", new string('[', 40) + new string(']', 40), "{\"a\":\"\\ud800\"}"];
        var before = await Snapshots(http, server);
        int tried = 0, refused = 0;
        foreach (var (method, path, fields) in endpoints)
        {
            var bodies = whole.ToList();
            foreach (var (name, kind, _) in fields)
            {
                bodies.Add("{" + string.Join(",", fields.Where(f => f.Name != name).Select(f => $"\"{f.Name}\":{f.Good}")) + "}");
                bodies.AddRange(wrong[kind].Select(bad => "{" + string.Join(",", fields.Select(f => $"\"{f.Name}\":{(f.Name == name ? bad : f.Good)}")) + "}"));
            }

            foreach (var body in bodies)
            {
                tried++;
                var (status, _) = await Send(http, method, path, body, server.Tokens["collector"]);
                refused += status is 400 or 413 ? 1 : 0;
            }
        }

        var changed = Changed(before, await Snapshots(http, server));
        output.WriteLine($"malformed bodies: {tried} cases tried on {endpoints.Length} endpoints, {refused} answered 400, {tried - refused} otherwise; "
            + $"users whose records changed: {(changed.Count == 0 ? "none" : string.Join(", ", changed))}");
    }

    /// <summary>Parallel writes where a lost update shows as a wrong total.</summary>
    private static async Task ParallelMoney(TextWriter output, ServerProcess server, HttpClient http)
    {
        async Task<int[]> Burst(int count, string user, string path, string? body) =>
            (await Task.WhenAll(Enumerable.Range(0, count).Select(_ => Send(http, "POST", path, body, server.Tokens[user])))).Select(r => r.Status).ToArray();

        var decreases = await Burst(200, "newcomer", "/api/v1/user-energies/decrease", null);
        var energyLeft = Number(await Get(http, server, "newcomer", "/api/v1/user-energies"), "total_energies");
        var tiredBefore = Number(await Get(http, server, "tired", "/api/v1/user-energies"), "total_energies");
        var adverts = await Burst(200, "tired", "/api/v1/user-daily-ads-count", """{"type":"DAILY_ENERGY_ADS"}""");
        var tiredAfter = Number(await Get(http, server, "tired", "/api/v1/user-energies"), "total_energies");
        var claimant = Users.First(u => CompleteQuest(http, server, u).GetAwaiter().GetResult() is not null);
        var claims = await Burst(100, claimant, "/api/v1/eternal-quests/claim-reward", await CompleteQuest(http, server, claimant));
        output.WriteLine($"parallel writes: 200 energy decreases from full: {decreases.Count(s => s == 200)} spent (30 expected), energy left {energyLeft}; "
            + $"200 adverts at 1 of 5: {adverts.Count(s => s == 200)} counted (4 expected), energy {tiredBefore} → {tiredAfter}; "
            + $"100 claims of one quest: {claims.Count(s => s == 200)} paid (1 expected)");
    }

    /// <summary>A quest the user has completed and not claimed yet, as a claim body (null when there is none).</summary>
    private static async Task<string?> CompleteQuest(HttpClient http, ServerProcess server, string user)
    {
        using var quests = JsonDocument.Parse(await Get(http, server, user, "/api/v1/eternal-quests"));
        var data = quests.RootElement.GetProperty("data");
        var thresholds = data.GetProperty("list").EnumerateArray()
            .ToDictionary(q => q.GetProperty("_id").GetString()!, q => q.GetProperty("complete_threshold").GetInt32());
        var open = data.GetProperty("user_records").EnumerateArray().FirstOrDefault(r => !r.GetProperty("reward_claimed").GetBoolean()
            && r.GetProperty("completed_mark").GetInt32() >= thresholds[r.GetProperty("quest_id").GetString()!]);
        return open.ValueKind == JsonValueKind.Object ? $$"""{"id":"{{open.GetProperty("quest_id").GetString()}}"}""" : null;
    }

    private static async Task<Dictionary<string, string>> Snapshots(HttpClient http, ServerProcess server)
    {
        var snapshots = new Dictionary<string, string>();
        foreach (var user in Users)
        {
            var text = new StringBuilder();
            foreach (var path in new[] { "/api/v1/users/profile", "/api/v1/user-energies", "/api/v1/user-checking", "/api/v1/mails?language=en",
                         "/api/v1/earns/inventory-items", "/api/v1/earns/balances", "/api/v1/eternal-quests", "/api/v1/inventories/detail",
                         "/api/v1/listening-topics", "/api/v1/stages?limit=1000&skip=0" })
            {
                text.Append(await Get(http, server, user, path));
            }

            snapshots[user] = text.ToString();
        }

        return snapshots;
    }

    private static List<string> Changed(Dictionary<string, string> before, Dictionary<string, string> after) =>
        [.. before.Keys.Where(user => before[user] != after[user])];

    private static async Task<string> Get(HttpClient http, ServerProcess server, string user, string path) =>
        (await Send(http, "GET", path, null, server.Tokens[user])).Body;

    private static async Task<(int Status, string Body)> Send(HttpClient http, string method, string path, string? body, string token)
    {
        using var request = new HttpRequestMessage(new HttpMethod(method), path);
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        if (body is not null)
        {
            request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        }

        using var response = await http.SendAsync(request);
        return ((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    private static List<string> Ids(string answer, string list, string field)
    {
        using var document = JsonDocument.Parse(answer);
        return [.. document.RootElement.GetProperty("data").GetProperty(list).EnumerateArray()
            .Select(e => e.GetProperty(field))
            .Select(v => v.ValueKind == JsonValueKind.Number ? v.GetInt64().ToString(CultureInfo.InvariantCulture) : v.GetString()!)];
    }

    private static int Number(string answer, string field)
    {
        using var document = JsonDocument.Parse(answer);
        return document.RootElement.GetProperty("data").GetProperty(field).GetInt32();
    }
}
