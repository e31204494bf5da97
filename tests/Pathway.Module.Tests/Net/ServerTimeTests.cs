/*
 * Checks that ServerTime drops everything after the first dot, offset included: 23:30:00.123+07:00
 * reads as 23:30:00 UTC, not 16:30.
 */
using Pathway.Module.Net;
using Xunit;

namespace Pathway.Module.Tests.Net;

public class ServerTimeTests
{
    [Fact]
    public void Server_times_are_cut_at_the_first_dot_and_read_as_utc()
    {
        Assert.True(ServerTime.TryParse("2024-01-05T23:30:00.123+07:00", out var time));
        Assert.Equal(new DateTime(2024, 1, 5, 23, 30, 0, DateTimeKind.Utc), time);
        Assert.Equal(DateTimeKind.Utc, time.Kind);
        Assert.False(ServerTime.IsBefore(time, ""));
    }
}
