/*
 * Pins the rules of the JSON reader and writer in small cases. Reading is strict about the outer
 * form, where only a single object will do, and about key names, but lenient about values: one of
 * the wrong kind falls back to a default without failing the record. Writing is checked as exact
 * text. Scalars, Transfer and HostAction are local records for these cases, while the other tests
 * use the module's own records.
 */
using System.Reflection;
using Pathway.Module.Net;
using Pathway.Module.Net.NFTChillPopup;
using Xunit;

namespace Pathway.Module.Tests.Net;

public class JsonRecordsTests
{
    /// <summary>
    /// Has a field for each scalar kind, both collection forms and a child of its own type, so that
    /// a case can aim at one conversion by naming one key.
    /// </summary>
    public class Scalars
    {
        public string s = "";
        public int i;
        public long l;
        public float f;
        public double d;
        public bool b;
        public List<int> ints = [];
        public string[] names = [];
        public Scalars? child;
    }

    public class Transfer
    {
        public string id = "";
    }

    public class HostAction
    {
        public int actionCode;
        public string actionKey = "";
        public string actionName = "";
        public Transfer? data;
    }

    /// <summary>
    /// The rows cover empty text, other JSON kinds at the top, a cut-off object, a complete object
    /// followed by a second one, and an HTML error page. Each must yield false and a null value,
    /// not an exception.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("[{\"type\":\"DATA\"}]")]
    [InlineData("5")]
    [InlineData("\"DATA\"")]
    [InlineData("null")]
    [InlineData("{")]
    [InlineData("{\"type\":\"DATA\"} {}")]
    [InlineData("<html>502 Bad Gateway</html>")]
    public void Anything_but_one_json_object_is_a_parse_failure(string json)
    {
        Assert.False(JsonRecords.TryRead<ReturnedMessage>(json, out var value));
        Assert.Null(value);
    }

    [Fact]
    public void An_answer_with_only_stages_leaves_every_other_field_at_its_default()
    {
        // The unknown "extra" key holds nested values, so the reader has to skip a whole subtree
        // and still find "data" after it.
        var json = """{"type":"DATA","extra":{"x":[1,2]},"data":{"stages":[{"_id":"s1","type":2,"display_order":4,"content":{"game_type":7}}]}}""";

        Assert.True(JsonRecords.TryRead<ReturnedMessage>(json, out var msg));
        Assert.Equal("DATA", msg.type);
        Assert.Equal("", msg.key);
        Assert.Empty(msg.args);
        var stage = Assert.Single(msg.data!.stages);
        Assert.Equal(("s1", 2, 4, 7, 0), (stage._id, stage.type, stage.display_order, stage.content!.game_type, stage.progress_mark));
        // Reflection brings new fields of ReturnedData under the check without a change here; only
        // stages is left out, being the one the answer sets.
        foreach (var field in typeof(ReturnedData).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.Name == "stages")
            {
                continue;
            }
            var v = field.GetValue(msg.data);
            // Strings and collections are handled before the default branch because Activator
            // cannot build a string without arguments, and a collection is judged by its count.
            // What remains is compared with a new instance of its type, for example 0 or false.
            switch (v)
            {
                case null:
                    // IsClass is false for a nullable value type, so such a field left null would
                    // fail here, while an absent record passes.
                    Assert.True(field.FieldType.IsClass, $"{field.Name} is null");
                    break;
                case string str:
                    Assert.Equal("", str);
                    break;
                case System.Collections.ICollection c:
                    Assert.True(c.Count == 0, $"{field.Name} is not empty");
                    break;
                default:
                    Assert.Equal(Activator.CreateInstance(field.FieldType), v);
                    break;
            }
        }
    }

    [Fact]
    public void Keys_match_exactly_with_underscores_and_capitals()
    {
        // Both keys are present, so a reader that ignored the underscore could end up with
        // "wrong".
        var stage = JsonRecords.Read<MainArenaStageFullData>("""{"id":"wrong","_id":"right"}""")!;
        Assert.Equal("right", stage._id);
        Assert.Equal("", JsonRecords.Read<MainArenaStageFullData>("""{"id":"x"}""")!._id);

        var inventory = JsonRecords.Read<ChillCornerInventory>("""{"__v":3,"_v":9,"v":8}""")!;
        Assert.Equal(3, inventory.__v);

        // The lower-case "normal" carries two empty objects. Were case ignored, the list would
        // hold those two or a mix, and the check for a single element would fail.
        var rates = JsonRecords.Read<NFTChillListDetailRateData>(
            """{"Normal":[{"rate":0.5,"quality":1,"base_point":3}],"normal":[{},{}],"Legendary":[{"rate":0.01,"quality":5}]}""")!;
        Assert.Equal((0.5f, 1, 3), (rates.Normal[0].rate, rates.Normal[0].quality, rates.Normal[0].base_point));
        Assert.Single(rates.Normal);
        Assert.Empty(rates.Good);
        Assert.Equal(5, rates.Legendary[0].quality);
    }

    /// <summary>
    /// Each row gives the JSON, the field to look at and the expected value, typed like the field.
    /// Numbers inside strings are parsed, fractions are cut toward zero (-3.9 gives -3), and values
    /// out of range stop at the limit (1e20 gives int.MaxValue). A wrong kind gives the default.
    /// The long 9007199254740993 is 2^53 + 1, which a double cannot hold, so it must not pass
    /// through one; a 23-digit number read into a string shows double rounding instead.
    /// </summary>
    public static TheoryData<string, Func<Scalars, object?>, object?> LenientCases => new()
    {
        { """{"s":5}""", r => r.s, "5" },
        { """{"s":-2.5}""", r => r.s, "-2.5" },
        { """{"s":12345678901234567890123}""", r => r.s, "1.2345678901234568E+22" },
        { """{"s":{"a":1}}""", r => r.s, "" },
        { """{"s":true}""", r => r.s, "" },
        { """{"s":null}""", r => r.s, "" },
        { """{"s":"\ud800","i":"\ud800"}""", r => r.s + r.i, "0" },
        { """{"i":"42"}""", r => r.i, 42 },
        { """{"i":3.9}""", r => r.i, 3 },
        { """{"i":-3.9}""", r => r.i, -3 },
        { """{"i":"4.5"}""", r => r.i, 4 },
        { """{"i":1e20}""", r => r.i, int.MaxValue },
        { """{"i":-1e20}""", r => r.i, int.MinValue },
        { """{"i":1e999}""", r => r.i, int.MaxValue },
        { """{"i":"abc"}""", r => r.i, 0 },
        { """{"i":[1]}""", r => r.i, 0 },
        { """{"i":true}""", r => r.i, 0 },
        { """{"l":"9007199254740993"}""", r => r.l, 9007199254740993L },
        { """{"l":9223372036854775807}""", r => r.l, long.MaxValue },
        { """{"l":1e30}""", r => r.l, long.MaxValue },
        { """{"f":"0.25"}""", r => r.f, 0.25f },
        { """{"f":1e300}""", r => r.f, float.MaxValue },
        { """{"d":1e400}""", r => r.d, double.MaxValue },
        { """{"d":"-1e400"}""", r => r.d, double.MinValue },
        { """{"d":"NaN"}""", r => r.d, 0d },
        { """{"b":true}""", r => r.b, true },
        { """{"b":"true"}""", r => r.b, false },
        { """{"b":1}""", r => r.b, false },
        { """{"ints":[1,"2",{},3.7,[5]]}""", r => string.Join(",", r.ints), "1,2,0,3,0" },
        { """{"ints":{"0":1}}""", r => r.ints.Count, 0 },
        { """{"names":[1,"a",null]}""", r => string.Join(",", r.names), "1,a," },
        { """{"child":5}""", r => r.child, null },
        { """{"child":null}""", r => r.child, null },
        { """{"child":{"i":2}}""", r => r.child!.i, 2 },
        { """{"child":{"child":{"s":"deep"}}}""", r => r.child!.child!.s, "deep" },
    };

    /// <summary>
    /// Array elements follow the scalar rules one by one and keep their places: [1,"2",{},3.7,[5]]
    /// becomes 1,2,0,3,0, with the object and the inner array each turning into 0 instead of being
    /// dropped.
    /// </summary>
    [Theory]
    [MemberData(nameof(LenientCases))]
    public void Scalars_are_read_leniently(string json, Func<Scalars, object?> read, object? expected)
    {
        // The read must succeed for each row, so an unusable value costs its own field and not the
        // record.
        Assert.True(JsonRecords.TryRead<Scalars>(json, out var record));
        Assert.Equal(expected, read(record));
    }

    [Fact]
    public void One_inventory_answer_feeds_both_item_families()
    {
        // The learning record declares attr_point as a number and the earn record as a string. The
        // text sends "5" to the first, and the Replace sends a bare 5 to the second, so each has
        // to convert. The quotes in the pattern keep it from touching "80.5".
        var item = """{"id":17,"attr_point":"5","batery":"80.5","lock_release_time":1767000000000}""";
        var learning = JsonRecords.Read<NFTChillItemDetailData>(item)!;
        var earn = JsonRecords.Read<TurtorItem>(item.Replace("\"5\"", "5"))!;

        Assert.Equal((17, 5, 80.5f), (learning.id, learning.attr_point, learning.batery));
        Assert.Equal(("17", "5", 1767000000000d), (earn.id, earn.attr_point, earn.lock_release_time));
    }

    public static TheoryData<object, string> WriteCases => new()
    {
        { new HostAction { actionName = "unity_is_ready" }, """{"actionCode":0,"actionKey":"","actionName":"unity_is_ready","data":{"id":""}}""" },
        { new HostAction { actionCode = -99, actionKey = null!, data = new Transfer { id = "s\"1" } }, """{"actionCode":-99,"actionKey":"","actionName":"","data":{"id":"s\u00221"}}""" },
        { new UserCheckingTranferData { key = "leaderboard", value = true }, """{"key":"leaderboard","value":true}""" },
        { new MainArenaAdsCountDataTranfer { type = "DAILY_ENERGY_ADS" }, """{"type":"DAILY_ENERGY_ADS"}""" },
        { new AddKillPoint { tutor_id = 3 }, """{"tutor_id":3,"skill_points":{"intel":0,"agi":0,"power":0,"luck":0}}""" },
        { new Scalars { f = 0.1f, d = 1e-7, ints = [1, 2], names = null! }, """{"s":"","i":0,"l":0,"f":0.1,"d":1E-07,"b":false,"ints":[1,2],"names":[],"child":null}""" },
    };

    /// <summary>
    /// Comparing the whole text also fixes spacing, escaping and number format. The record arrives
    /// typed as object, so the writer has to go by its runtime type to find the fields.
    /// </summary>
    [Theory]
    [MemberData(nameof(WriteCases))]
    public void Writing_emits_every_field_in_declaration_order(object record, string expected)
    {
        Assert.Equal(expected, JsonRecords.Write(record));
    }
}
