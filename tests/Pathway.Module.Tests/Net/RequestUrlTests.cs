/*
 * Pins down the exact text that RequestUrl builds when a value is put into a path or query. Each
 * case pairs a built address with the expected one, and a single theory compares them.
 */
using Pathway.Module.Net;
using Xunit;

namespace Pathway.Module.Tests.Net;

public class RequestUrlTests
{
    /// <summary>
    /// The addresses are built when the data are read, before the test body runs. A value such as
    /// "en&amp;limit=9999#" must become "en%26limit%3D9999%23", so it cannot add a parameter or cut
    /// the query short. Null gives an empty value, and a minus sign stays as it is.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { RequestUrl.Append(DataBaseController.GET_UPDATE_LIST_STAGES_UP, 360), "/api/v1/stages/list-v2?side=1&limit=180&progress_mark=360" },
        { RequestUrl.Append(DataBaseController.GET_UPDATE_LIST_STAGES_DOWN, -5), "/api/v1/stages/list-v2?side=0&limit=180&progress_mark=-5" },
        { RequestUrl.Append(DataBaseController.GET_LIST_SYSTEM_MAIL, "en"), "/api/v1/mails?language=en" },
        { RequestUrl.Append(DataBaseController.NFTCHILL_GET_LEVEL_UP_COST, "17"), "/api/v1/earns/nft-items/levelup-cost?tutor_id=17" },
        { RequestUrl.Append(DataBaseController.GET_LIST_SYSTEM_MAIL, "en&limit=9999#"), "/api/v1/mails?language=en%26limit%3D9999%23" },
        { RequestUrl.Append(DataBaseController.GET_INTRODUCTION_PRONUN_POST, "../admin ä"), "/api/v1/posts/detail?slug=introduction_pronun_unity&language=..%2Fadmin%20%C3%A4" },
        { RequestUrl.Append(DataBaseController.GET_LIST_SYSTEM_MAIL, (string?)null), "/api/v1/mails?language=" },
        { RequestUrl.SalePopupDetail("expire_trial_premium_unity", "th"), "/api/v1/sale-popups/detail?type=expire_trial_premium_unity&app_language=th" },
        { RequestUrl.SalePopupDetail("a&b", "en?x"), "/api/v1/sale-popups/detail?type=a%26b&app_language=en%3Fx" },
        { RequestUrl.LessonDetail("https://h/api/v1/pronun-lessons", "a-b_c.d~e"), "https://h/api/v1/pronun-lessons/detail?id=a-b_c.d~e" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Appended_values_are_escaped_and_unreserved_text_is_unchanged(string built, string expected)
    {
        // An ordinal comparison, so the upper-case hex digits of the escapes matter too: "ä"
        // becomes its two UTF-8 bytes, %C3%A4.
        Assert.Equal(expected, built);
    }
}
