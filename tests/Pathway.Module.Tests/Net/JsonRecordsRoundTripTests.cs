/*
 * Checks that records survive being written and read again, and that the earn envelope can read an
 * answer shaped for the learning side. The last test covers the reader's change from reflection to
 * compiled field accessors, requiring the same values and text on both sides of it. SampleEnvelope
 * supplies the first test's data and is also the seed for the fuzz test.
 */
using Pathway.Module.Net;
using Pathway.Module.Net.NFTChillPopup;
using Xunit;

namespace Pathway.Module.Tests.Net;

public class JsonRecordsRoundTripTests
{
    /// <summary>
    /// The values are picked to strain the format: non-ASCII text, fractions, nested lists, and a
    /// time stamp too large for an int. The fuzz test mutates the written form, so a change here
    /// also changes its inputs.
    /// </summary>
    internal static ReturnedMessage SampleEnvelope() => new()
    {
        type = "DATA",
        data = new ReturnedData
        {
            user = new UserProfileFullData { name = "Lan ไทย", setting = new UserProfileSettingData { target = 3 } },
            list = [new QuestItemData { _id = "q1", rewards = [new QuestItemNameReward { amount = 2, drop_rate = 0.25f }] }],
            stages = [new MainArenaStageFullData { _id = "s1", content = new MainArenaStageContentData { game_type = 4 } }],
            permissions = ["BREAKING", "UNLIMITED_ENERGY"],
            is_show_popup = true,
            items = [new NFTChillItemDetailData { id = 9, batery = 62.5f, lock_release_time = 1767000000123 }],
            balance_token = new NFTChillBalanceFullData { balance = 1234.5678 },
            open_rate = new NFTChillListDetailRateData { Epic = [new NFTChillDetailRateData { rate = 0.04f, quality = 4 }] },
        },
    };

    [Fact]
    public void An_envelope_with_nested_records_survives_a_round_trip()
    {
        var json = JsonRecords.Write(SampleEnvelope());

        Assert.True(JsonRecords.TryRead<ReturnedMessage>(json, out var back));
        var d = back.data!;
        Assert.Equal("Lan ไทย", d.user!.name);
        Assert.Equal(3, d.user.setting!.target);
        Assert.Equal(0.25f, d.list[0].rewards[0].drop_rate);
        Assert.Equal(4, d.stages[0].content!.game_type);
        Assert.Equal(["BREAKING", "UNLIMITED_ENERGY"], d.permissions);
        Assert.True(d.is_show_popup);
        // The time stamp is compared as a double, which holds whole numbers of this size exactly.
        Assert.Equal((9, 62.5f, 1767000000123d), (d.items[0].id, d.items[0].batery, d.items[0].lock_release_time));
        Assert.Equal(1234.5678, d.balance_token!.balance);
        Assert.Equal(0.04f, d.open_rate!.Epic[0].rate);
        // Unset records were written as default records, so they read back present and the text is stable.
        Assert.NotNull(d.user_energy!.consecutive_lose);
        // Writing the result again catches losses in fields that have no assertion of their own.
        Assert.Equal(json, JsonRecords.Write(back));
    }

    [Fact]
    public void The_earn_envelope_reads_a_learning_side_answer()
    {
        // The id, attr_point and ytd_balance arrive as numbers although the earn records keep them
        // as strings, so 5 must become "5" and 0.5 must become "0.5".
        var json = """{"type":"DATA","data":{"items":[{"id":5,"attr_point":2,"name":"Kibo"}],"balance_gem":{"balance":1500,"ytd_balance":0.5}}}""";

        Assert.True(JsonRecords.TryRead<otherMessage>(json, out var msg));
        Assert.Equal(("5", "2", "Kibo"), (msg.data!.items[0].id, msg.data.items[0].attr_point, msg.data.items[0].name));
        Assert.Equal((1500d, "0.5"), (msg.data.balance_gem!.balance, msg.data.balance_gem.ytd_balance));
        // A record missing from the answer stays null on reading; default records are filled in on
        // writing.
        Assert.Null(msg.data.tutor);
    }

    /// <summary>
    /// Has one field for each kind of value the test wants to see switched. Keep it for this test
    /// alone: reads elsewhere would count as uses and could compile the accessors before the check
    /// that none are.
    /// </summary>
    public class Busy
    {
        public int count;
        public float rate;
        public long at;
        public bool on;
        public string name = "";
        public List<int> marks = [];
    }

    [Fact]
    public void Fields_read_often_switch_to_compiled_accessors_and_read_and_write_alike()
    {
        const string json = "{\"count\":7,\"rate\":0.5,\"at\":1767000000123,\"on\":true,\"name\":\"Lan\",\"marks\":[1,2]}";
        // The same field objects are polled below, so the switch has to show on them and not on a
        // fresh description of the type.
        var fields = JsonTypeInfo.Of(typeof(Busy)).Fields;
        // Captured while the accessors still use reflection, as the next check confirms, to serve
        // as the reference for the compiled output.
        var reflected = JsonRecords.Write(JsonRecords.Read<Busy>(json));
        Assert.DoesNotContain(fields, f => f.IsCompiled);

        // The switch happens on a pool thread after enough uses; keep reading until it has (a generous limit).
        var limit = DateTime.UtcNow.AddMinutes(2);
        // Ends when all fields have switched or the time runs out. A timeout is not reported here
        // but by the assertion after the loop, which names the field left behind.
        while (!fields.All(f => f.IsCompiled) && DateTime.UtcNow < limit)
        {
            JsonRecords.Read<Busy>(json);
            Thread.Yield();
        }

        Assert.All(fields, f => Assert.True(f.IsCompiled, f.Name));
        var back = JsonRecords.Read<Busy>(json)!;
        Assert.Equal((7, 0.5f, 1767000000123L, true, "Lan"), (back.count, back.rate, back.at, back.on, back.name));
        Assert.Equal([1, 2], back.marks);
        Assert.Equal(reflected, JsonRecords.Write(back));
    }
}
