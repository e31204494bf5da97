/*
 * Compares JSON answers with short written descriptions of the form "name:code", where the code
 * stands for a JSON type and Matches decides whether a value fits. The theory checks the top-level
 * fields of each listed endpoint, and AssertRecord checks nested records more strictly, including
 * the order of their keys. A last test covers how times are written. Expected records come from
 * seeded data, so an array read at index 0 must not be empty.
 */
namespace Pathway.Server.Tests;

/// <summary>Every endpoint answers a DATA envelope whose fields have the keys and JSON types the module reads.</summary>
public sealed class ShapeTests : ServerTestBase
{
    /// <summary>
    /// The underscore keeps this constant from hiding the inherited fixture property S, which the
    /// tests below use for requests.
    /// </summary>
    private const JsonValueKind S_ = JsonValueKind.String;
    private const JsonValueKind N = JsonValueKind.Number;
    /// <summary>
    /// JSON has separate kinds for true and false, so this constant covers only one of them and
    /// Matches adds the other.
    /// </summary>
    private const JsonValueKind B = JsonValueKind.True;
    private const JsonValueKind A = JsonValueKind.Array;
    private const JsonValueKind O = JsonValueKind.Object;

    /// <summary>
    /// Each row holds a user label, a path and the expected fields, separated by single spaces. The
    /// user matters: the earns rows for inventory and balances use collector, and the permissions
    /// row uses expired, whose trial_products list is filled.
    /// </summary>
    public static TheoryData<string, string, string> Endpoints => new()
    {
        { "collector", "/api/v1/stages/list-v2?limit=180", "stages:A stage_records:A user_progress:O total_stages:N" },
        { "demo", "/api/v1/stages/list-v2?side=1&limit=180&progress_mark=360", "stages:A stage_records:A" },
        { "demo", "/api/v1/stages/list-v2?side=0&limit=180&progress_mark=10", "stages:A stage_records:A" },
        { "demo", "/api/v1/stages?limit=10000&skip=0", "stages:A" },
        { "demo", "/api/v1/users/profile", "user:O" },
        { "expired", "/api/v1/users/permissions", "permissions:A is_show_popup:B trial_products:A" },
        { "demo", "/api/v1/user-energies", "total_energies:N max_value:N last_lose_time:S" },
        { "demo", "/api/v1/user-hearts", "total_hearts:N max_value:N last_lose_time:S" },
        { "demo", "/api/v1/configs/detail?key=DAILY_ENERGY_ADS", "config:O" },
        { "demo", "/api/v1/user-daily-ads-count?type=DAILY_ENERGY_ADS", "user_doc:O" },
        { "demo", "/api/v1/listening-topics", "topics:A topic_results:A user_progress:O" },
        { "demo", "/api/v1/user-checking", "user_checking:O" },
        { "demo", "/api/v1/mails?language=en", "mails:A user_mails:A" },
        { "demo", "/api/v1/sale-popups/detail?type=anonymous_user_lock_lesson_v2_unity&app_language=th", "title:S subtitle:S button_text:S close_button_text:S button_sub_text:S content:A" },
        { "demo", "/api/v1/posts/detail?slug=introduction_pronun_unity&language=vi", "document:O" },
        { "demo", "/api/v1/breaking-lessons", "categories:A lesson_results:A user_progress:O" },
        { "demo", "/api/v1/pronun-lessons", "categories:A lesson_results:A user_progress:O" },
        { "demo", "/api/v1/inventories/detail", "inventory:O" },
        { "demo", "/api/v1/eternal-quests", "list:A user_records:A" },
        { "collector", "/api/v1/earns/inventory-items", "inventory_items:A items:A earn_status:O" },
        { "collector", "/api/v1/earns/balances", "balance_gem:O balance_token:O" },
        { "demo", "/api/v1/earns/configs/openbox-config", "open_rate:O" },
    };

    [Theory]
    [MemberData(nameof(Endpoints))]
    public async Task Get_endpoints_answer_data_with_their_fields(string user, string path, string fields)
    {
        var reply = await S.GetAsync(path, user);
        Assert.Equal(HttpStatusCode.OK, reply.Status);
        Assert.Equal("DATA", reply.Type);
        // The args field belongs to the envelope and not to the data, so it is checked here once
        // instead of in every row.
        Assert.Equal(JsonValueKind.Array, reply.Json.GetProperty("args").ValueKind);
        foreach (var field in fields.Split(' '))
        {
            // For "stages:A" the name is stages and the code is A, so data.stages must be an
            // array. A missing field throws in GetProperty, while extra fields go unnoticed at
            // this level.
            var (name, kind) = (field.Split(':')[0], field.Split(':')[1]);
            var value = reply.Data.GetProperty(name);
            Assert.True(Matches(value.ValueKind, kind), $"{path}: {name} is {value.ValueKind}, expected {kind}");
        }
    }

    [Fact]
    public async Task Nested_records_carry_the_declared_keys_and_types()
    {
        // Only the first element is compared, so it stands for the rest of the array. An empty
        // array would throw at index 0 and fail the test, so the demo user needs at least one
        // stage.
        AssertRecord((await S.GetAsync("/api/v1/stages/list-v2?limit=180")).Data.GetProperty("stages")[0],
            "_id:S content:O type:N display_order:N progress_mark:N");
        AssertRecord((await S.GetAsync("/api/v1/stages/list-v2?limit=180")).Data.GetProperty("stage_records")[0],
            "_id:S score:N star:N game_status:N __t:S user_id:S stage_id:S");
        AssertRecord((await S.GetAsync("/api/v1/users/profile")).Data.GetProperty("user"),
            "setting:O email:S name:S is_email_verified:B status:N phone:S avatar:S job:N date_of_birth:S sex:N _id:S language:S createdAt:S updatedAt:S");
        AssertRecord((await S.GetAsync("/api/v1/user-daily-ads-count?type=DAILY_ENERGY_ADS")).Data.GetProperty("user_doc"),
            "time:O amount:N _id:S user_id:S type:S createdAt:S updatedAt:S __v:N");
        AssertRecord((await S.GetAsync("/api/v1/mails?language=en")).Data.GetProperty("mails")[0],
            "title:O body:O body_type:S _id:S sending_date:S expired_date:S");
        // Kept in a variable because one answer supplies three records: a lesson inside a
        // category, a lesson result and the user's progress.
        var lessons = (await S.GetAsync("/api/v1/pronun-lessons")).Data;
        AssertRecord(lessons.GetProperty("categories")[0].GetProperty("lessons")[0],
            "thumbnail:O title:S display_order:N progress_mark:N is_optional:B is_free:B total_topics:N last_topic_mark:N key_topic_mark:N status:N _id:S category_key:S");
        AssertRecord(lessons.GetProperty("lesson_results")[0], "score:N completed_percentage:N _id:S lesson_id:S");
        AssertRecord(lessons.GetProperty("user_progress"), "progress_mark:N current:N current_lesson_id:S _id:S user_id:S createdAt:S updatedAt:S __v:N");
        AssertRecord((await S.GetAsync("/api/v1/inventories/detail")).Data.GetProperty("inventory"),
            "avatar:O other_items:O tokens:N _id:S user_id:S createdAt:S updatedAt:S __v:N");
        var quests = (await S.GetAsync("/api/v1/eternal-quests")).Data;
        AssertRecord(quests.GetProperty("list")[0],
            "name:O description:O complete_threshold:N display_order:N category:S _id:S rewards:A createdAt:S updatedAt:S __v:N lesson_id:S lesson_type:S key:S");
        AssertRecord(quests.GetProperty("user_records")[0], "completed_mark:N reward_claimed:B _id:S user_id:S quest_id:S createdAt:S updatedAt:S __v:N");
        // Read as collector because the test needs at least one item and one inventory slot to
        // look at.
        var earn = (await S.GetAsync("/api/v1/earns/inventory-items", "collector")).Data;
        AssertRecord(earn.GetProperty("items")[0],
            "id:N primary_sale_happened:N royalty_fee:N name:S creator_addr:S img_uri:S token_addr:S token_standard:N user_id:S type:N quality:N level:N batery:N attr_point:N intel:N intel_base:N agi:N agi_base:N luck:N luck_base:N power:N power_base:N lock_release_time:N status:N version:N insert_datetime:S update_datetime:S");
        AssertRecord(earn.GetProperty("earn_status"),
            "id:N user_id:S activated_tutor:S activity_total:N activity_remain:N status:N version:N insert_datetime:S update_datetime:S");
        AssertRecord(earn.GetProperty("inventory_items")[0], "id:N user_id:S display_order:N item_id:N item_type:N insert_datetime:S update_datetime:S");
        AssertRecord((await S.GetAsync("/api/v1/earns/balances", "collector")).Data.GetProperty("balance_token"),
            "id:N user_id:S currency:N balance:N ytd_balance:N dby_balance:N flt_balance:N frz_balance:N status:N version:N insert_datetime:S update_datetime:S");
        var rates = (await S.GetAsync("/api/v1/earns/configs/openbox-config")).Data.GetProperty("open_rate");
        // The five quality names are keys of open_rate, and each holds an array whose first entry
        // is checked. A renamed or missing quality fails in GetProperty.
        foreach (var quality in new[] { "Normal", "Good", "Rare", "Epic", "Legendary" })
        {
            AssertRecord(rates.GetProperty(quality)[0], "rate:N quality:N base_point:N");
        }
    }

    [Fact]
    public async Task Times_are_utc_with_milliseconds_and_lock_times_are_unix_milliseconds()
    {
        var last = (await S.GetAsync("/api/v1/user-energies")).Data.GetProperty("last_lose_time").GetString()!;
        // Needs exactly three fraction digits and a final Z: a time ending in 12:00:00.000Z
        // passes, while 12:00:00Z or an offset such as +00:00 does not.
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z$", last);
        var items = (await S.GetAsync("/api/v1/earns/inventory-items", "collector")).Data.GetProperty("items").EnumerateArray();
        // Single demands exactly one item with status 2, so seeding a second one for collector
        // would break this test.
        var levelling = items.Single(i => i.GetProperty("status").GetInt32() == 2);
        // Read as a double so that a number written with a fraction or exponent is accepted too.
        // Unix milliseconds are far below 2^53, so the cast to long loses nothing.
        var release = DateTimeOffset.FromUnixTimeMilliseconds((long)levelling.GetProperty("lock_release_time").GetDouble());
        // Exact equality works because the manual clock stands still unless a test advances it. It
        // starts at 12:00 UTC, so the lock must end at 14:00 UTC.
        Assert.Equal(S.Clock.GetUtcNow().AddHours(2), release);
    }

    private static void AssertRecord(JsonElement record, string fields)
    {
        // Turns "score:N star:N" into the pairs [score, N] and [star, N]. The list is built once
        // because it is walked twice below.
        var expected = fields.Split(' ').Select(f => f.Split(':')).ToList();
        // Compares whole sequences of names, so a missing, extra or reordered key fails. Adding a
        // field to a server record therefore means adding it here in the same position.
        Assert.Equal(expected.Select(e => e[0]), record.EnumerateObject().Select(p => p.Name));
        foreach (var e in expected)
        {
            // A null value has its own JSON kind, which no code accepts, so each declared field
            // must hold a real value.
            var kind = record.GetProperty(e[0]).ValueKind;
            Assert.True(Matches(kind, e[1]), $"{e[0]} is {kind}, expected {e[1]}");
        }
    }

    /// <summary>
    /// B accepts both true and false. A code outside the five gives false, so a typing error in a
    /// description fails the test instead of passing unnoticed.
    /// </summary>
    private static bool Matches(JsonValueKind kind, string code) => code switch
    {
        "S" => kind == S_,
        "N" => kind == N,
        "B" => kind is B or JsonValueKind.False,
        "A" => kind == A,
        "O" => kind == O,
        _ => false,
    };
}
