/*
 * Describes the earn answers as strings of `key:type` pairs and checks parsed JSON against them. A
 * test first calls AssertData on the whole reply to pin its envelope and top-level keys, then
 * takes a record out of the data and passes it to AssertRecord with the matching constant. The
 * class holds no state, so a changed key in an answer has to be changed in its constant too.
 */
namespace Pathway.Server.Tests;

/// <summary>
/// The earn client's records as it declares them (key order and JSON type: S string, N number, I whole number,
/// O object, A array), checked against answers so a renamed, dropped, extra or mistyped key fails.
/// </summary>
public static class EarnWireShapes
{
    /// <summary>
    /// Keys are compared letter for letter with the answer, so spellings such as `insert_datatime`
    /// here or `batery` in TurtorItem are part of the contract.
    /// </summary>
    public const string Balance =
        "user_id:S currency:I id:I balance:N ytd_balance:S dby_balance:S flt_balance:S frz_balance:S status:I version:S insert_datatime:S update_datetime:S";

    public const string EarnStatus =
        "id:I user_id:S activated_tutor:S activated_total:S activated_remain:S calculate_date_date:S status:I version:I intsert_datetime:S update_datetime:S";

    public const string LearningEarnStatus =
        "id:I user_id:S activated_tutor:S activity_total:I activity_remain:I status:I version:I insert_datetime:S update_datetime:S";

    public const string Product = "id:I product_type:I amount:I price:N status:I version:I insert_datetime:S update_datetime:S";

    public const string Order = "user_id:S product_id:S currency:S price:I status:I occur_date:S occur_time:S id:S";

    /// <summary>
    /// The pieces are joined into one list, so each but the last must end in a space or two fields
    /// would fuse.
    /// </summary>
    public const string TurtorItem =
        "id:S primary_sale_happened:I royalty_fee:I name:S creator_addr:S img_uri:S token_addr:S symbol:S token_standard:I user_id:S " +
        "type:I quality:I level:I batery:N attr_point:S intel:I intel_base:I agi:I agi_base:I luck:I luck_base:I power:I power_base:I " +
        "cycle_count_unlimited:I cycle_count_total:I cycle_count_remain:I socket_1_status:I socket_1_id:I socket_2_status:I socket_2_id:I " +
        "socket_3_id:I socket_3_status:I lock_release_time:N status:I version:I insert_datetime:S update_datetime:S";

    public const string LevelupCost = "token_cost:N down_time:I speedup_gem:I";

    public static void AssertRecord(JsonElement record, string fields)
    {
        // Names are compared as a sequence before any value is read, so a missing key fails here
        // with both lists shown and not inside GetProperty.
        var expected = fields.Split(' ').Select(f => f.Split(':')).ToList();
        Assert.Equal(expected.Select(e => e[0]), record.EnumerateObject().Select(p => p.Name));
        foreach (var e in expected)
        {
            var value = record.GetProperty(e[0]);
            // A JSON null fits no letter. `I` tests the kind first because TryGetInt32 throws on a
            // non-number; 1.5 or a value beyond 32 bits passes `N` but fails `I`. An unknown
            // letter fails too.
            var fits = e[1] switch
            {
                "S" => value.ValueKind == JsonValueKind.String,
                "N" => value.ValueKind == JsonValueKind.Number,
                "I" => value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out _),
                "O" => value.ValueKind == JsonValueKind.Object,
                "A" => value.ValueKind == JsonValueKind.Array,
                _ => false,
            };
            Assert.True(fits, $"{e[0]} is {value.GetRawText()}, expected {e[1]}");
        }
    }

    /// <summary>The answer's data carries exactly these fields.</summary>
    public static void AssertData(ServerFixture.Reply reply, params string[] fields)
    {
        Assert.Equal(("DATA", HttpStatusCode.OK), (reply.Type, reply.Status));
        Assert.Equal(fields, reply.Data.EnumerateObject().Select(p => p.Name));
    }
}
