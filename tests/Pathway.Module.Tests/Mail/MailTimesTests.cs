/*
 * Pins down the two date texts of a mail row: the time left until expiry and the sending date in a
 * given zone.
 */
using Pathway.Module.Mail;
using Pathway.Module.Text;
using Xunit;

namespace Pathway.Module.Tests.Mail;

public class MailTimesTests
{
    private static readonly Language English = new MultiLanguageController().GetLanguage("en")!;

    /// <summary>
    /// A value one second short of a full unit already counts as that unit, so 119 gives 2 minutes
    /// while 90 gives 1. Zero and negative values stay at 1 minute.
    /// </summary>
    [Theory]
    [InlineData(59.5f, "Expires in: 1 minute")]
    [InlineData(90f, "Expires in: 1 minute")]
    [InlineData(119f, "Expires in: 2 minutes")]
    [InlineData(3600f, "Expires in: 1 hour")]
    [InlineData(7199f, "Expires in: 2 hours")]
    [InlineData(86400f, "Expires in: 1 day")]
    [InlineData(183600f, "Expires in: 2 days")]
    [InlineData(0f, "Expires in: 1 minute")]
    [InlineData(-3f, "Expires in: 1 minute")]
    public void Expiry_texts_count_whole_units_left(float seconds, string expected) =>
        Assert.Equal(expected, MailTimes.ExpiryText(seconds, English));

    [Fact]
    public void The_sending_date_is_shown_in_the_device_zone()
    {
        // At UTC+1, 23:30 on 5 January becomes 00:30 on the 6th, so the day changes.
        var utcPlusOne = TimeZoneInfo.CreateCustomTimeZone("UTC+1", TimeSpan.FromHours(1), "UTC+1", "UTC+1");
        Assert.Equal("06/01/2024", MailTimes.SendingDateText("2024-01-05T23:30:00.000Z", utcPlusOne));
        Assert.Equal("05/01/2024", MailTimes.SendingDateText("2024-01-05T23:30:00", TimeZoneInfo.Utc));
        // Text in another date format gives an empty string, not an exception.
        Assert.Equal("", MailTimes.SendingDateText("05/01/2024", TimeZoneInfo.Utc));
    }
}
