/*
 * Pins the JSON form of the records exchanged with the host, comparing written actions as exact
 * strings and reading launch data field by field.
 */
using Pathway.Module.Host;
using Pathway.Module.Net;
using Xunit;

namespace Pathway.Module.Tests.Host;

public class HostRecordTests
{
    [Fact]
    public void Host_action_writes_its_four_keys_in_order_with_data_always_an_object()
    {
        // Neither data nor the key is set, yet they must be written as an object with an empty id
        // and as an empty string, not as null.
        var ready = new ActionCallNativeData { actionName = "unity_is_ready" };
        Assert.Equal("{\"actionCode\":0,\"actionKey\":\"\",\"actionName\":\"unity_is_ready\",\"data\":{\"id\":\"\"}}", JsonRecords.Write(ready));

        var stage = new ActionCallNativeData { actionCode = 2, actionKey = "s7", actionName = "click_play_stage_mainarena", data = new TranferData { id = "s7" } };
        Assert.Equal("{\"actionCode\":2,\"actionKey\":\"s7\",\"actionName\":\"click_play_stage_mainarena\",\"data\":{\"id\":\"s7\"}}", JsonRecords.Write(stage));
    }

    [Fact]
    public void Launch_data_read_missing_keys_as_defaults_and_ignore_unknown_ones()
    {
        // Token and actionCode are absent, so they must read as an empty string and 0.
        Assert.True(JsonRecords.TryRead<DataFromNative>("{\"actionName\":\"open_mainarena\",\"extra\":1,\"language\":\"th\"}", out var data));
        Assert.Equal("open_mainarena", data.actionName);
        Assert.Equal("th", data.language);
        Assert.Equal("", data.token);
        Assert.Equal(0, data.actionCode);
    }
}
