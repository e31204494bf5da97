/*
 * Checks the sale popups in two ways: one popup type at a time across three languages, and all
 * types together for the kinds of content they use. Both tests fetch through PopupAsync, which
 * also asserts a successful DATA envelope, and both draw on the Types array, so a type added there
 * is covered by each of them.
 */
namespace Pathway.Server.Tests;

public sealed class SalePopupTests : ServerTestBase
{
    private static readonly string[] Types =
    [
        "anonymous_user_lock_lesson_v2_unity", "anonymous_user_offer_trial_unity", "expire_trial_premium_unity",
        "registered_user_add_energy", "anonymous_user_add_energy", "registered_user_out_of_energy",
        "anonymous_user_out_of_energy", "watch_ads_more_energy",
    ];

    public static TheoryData<string> PopupTypes => new(Types);

    private async Task<JsonElement> PopupAsync(string type, string language)
    {
        var reply = await S.GetAsync($"/api/v1/sale-popups/detail?type={type}&app_language={language}");
        Assert.Equal((HttpStatusCode.OK, "DATA"), (reply.Status, reply.Type));
        return reply.Data;
    }

    [Theory]
    [MemberData(nameof(PopupTypes))]
    public async Task Every_popup_type_has_its_own_texts_in_english_thai_and_vietnamese(string type)
    {
        var english = await PopupAsync(type, "en");
        foreach (var field in new[] { "title", "subtitle", "button_text", "button_sub_text", "close_button_text" })
        {
            Assert.False(string.IsNullOrEmpty(english.GetProperty(field).GetString()), $"{type}: {field}");
        }

        // An empty content array would make the type comparison below pass with nothing compared.
        Assert.NotEmpty(english.GetProperty("content").EnumerateArray());
        foreach (var language in new[] { "th", "vi" })
        {
            var translated = await PopupAsync(type, language);
            // A title equal to the English one would mean that the language fell back to English.
            Assert.NotEqual(english.GetProperty("title").GetString(), translated.GetProperty("title").GetString());
            // Translations may change the texts but must keep the same content types in the same
            // order.
            Assert.Equal(
                english.GetProperty("content").EnumerateArray().Select(c => c.GetProperty("type").GetString()),
                translated.GetProperty("content").EnumerateArray().Select(c => c.GetProperty("type").GetString()));
            // The placeholder must survive translation unchanged, and it is looked for in the
            // second content entry, so moving that entry breaks the test.
            if (type == "watch_ads_more_energy")
            {
                Assert.Contains("_watched-times_", translated.GetProperty("content")[1].GetProperty("value").GetString());
            }
        }
    }

    [Fact]
    public async Task The_popups_together_use_every_kind_of_content_and_serve_their_images()
    {
        var content = new List<JsonElement>();
        foreach (var type in Types)
        {
            content.AddRange((await PopupAsync(type, "en")).GetProperty("content").EnumerateArray());
        }

        // Distinct and ordinal sorting make this an exact set: a kind that is no longer used fails
        // it, and so does a new one.
        Assert.Equal(["button", "image", "richtext", "text-area", "text-mesh-pro"],
            content.Select(c => c.GetProperty("type").GetString()).Distinct().Order(StringComparer.Ordinal));
        Assert.Equal(["REGISTER", "WAIT"], content.Where(c => c.GetProperty("type").GetString() == "button")
            .Select(c => c.GetProperty("action_type").GetString()).Distinct().Order(StringComparer.Ordinal));
        var html = string.Concat(content.Where(c => c.GetProperty("type").GetString() == "richtext").Select(c => c.GetProperty("value").GetString()));
        // Some entries are left open, such as "<p", so that a tag with attributes still matches.
        foreach (var tag in new[] { "<p", "<strong>", "<em>", "<u>", "<s>", "<li>", "ql-align-" })
        {
            Assert.Contains(tag, html);
        }

        foreach (var image in content.Where(c => c.GetProperty("type").GetString() == "image").Select(c => c.GetProperty("value").GetString()!).Distinct())
        {
            // The image value must be an absolute address, because new Uri rejects a relative one.
            // The request carries no token, so images have to be served without one.
            using var png = await S.Http.GetAsync(new Uri(image));
            Assert.Equal((HttpStatusCode.OK, "image/png"), (png.StatusCode, png.Content.Headers.ContentType?.MediaType));
        }
    }
}
