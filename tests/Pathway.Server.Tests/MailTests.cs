/*
 * Checks the mail endpoints over HTTP: the list in a language, marking as read, and who sees a
 * mail and from when. The expected counts start from four seeded mails that each user here sees.
 * Tests that need a special mail insert it straight into the mails and mail_texts tables, with
 * times taken from the server's clock.
 */
namespace Pathway.Server.Tests;

public sealed class MailTests : ServerTestBase
{
    [Fact]
    public async Task Inbox_lists_sent_mails_in_the_language_with_the_users_read_records()
    {
        var data = (await S.GetAsync("/api/v1/mails?language=vi")).Data;
        var mails = data.GetProperty("mails").EnumerateArray().ToList();
        Assert.Equal(4, mails.Count);
        Assert.Contains(mails, m => m.GetProperty("body_type").GetString() == "text-mesh-pro" && m.GetProperty("body").GetProperty("value").GetString()!.Length > 500);
        // Expired mails stay in the list. Parse may return local time, so both sides are brought
        // to UTC before they are compared.
        Assert.Contains(mails, m => DateTime.Parse(m.GetProperty("expired_date").GetString()!).ToUniversalTime() < S.Clock.GetUtcNow().UtcDateTime);
        Assert.Contains(mails, m => m.GetProperty("title").GetProperty("value").GetString() == "Quà tuần sắp hết hạn");
        Assert.Single(data.GetProperty("user_mails").EnumerateArray(), r => r.GetProperty("is_read").GetBoolean());
        // A language without texts, here xx, falls back to the English title instead of failing or
        // leaving the mail out.
        Assert.Equal("Your weekly gift ends soon",
            (await S.GetAsync("/api/v1/mails?language=xx")).Data.GetProperty("mails").EnumerateArray()
                .Select(m => m.GetProperty("title").GetProperty("value").GetString()).First(t => t!.Contains("gift")));
    }

    [Fact]
    public async Task Marking_read_is_idempotent_and_unknown_mails_are_not_found()
    {
        var mail = (await S.GetAsync("/api/v1/mails?language=en", "newcomer")).Data.GetProperty("mails")[0].GetProperty("_id").GetString();
        // The second pass must answer like the first and add no second record; the single record
        // below shows both.
        for (var i = 0; i < 2; i++)
        {
            var reply = await S.PostAsync("/api/v1/mails/read", $$"""{"mail_id":"{{mail}}"}""", "newcomer");
            Assert.Equal("DATA", reply.Type);
        }

        var records = (await S.GetAsync("/api/v1/mails?language=en", "newcomer")).Data.GetProperty("user_mails");
        Assert.Single(records.EnumerateArray());
        Assert.Equal(mail, records[0].GetProperty("mail_id").GetString());

        var unknown = await S.PostAsync("/api/v1/mails/read", """{"mail_id":"000000000000000000000000"}""", "newcomer");
        Assert.Equal((HttpStatusCode.NotFound, "not_found"), (unknown.Status, unknown.Key));
    }

    [Fact]
    public async Task A_mail_for_one_user_is_not_found_for_another()
    {
        // A user_id makes the mail personal, and sending_ms 0 is the Unix epoch, so it counts as
        // sent. The SELECT looks the id up by label; with no such user it would insert nothing and
        // the count of five would fail.
        S.Sql("INSERT INTO mails (id, user_id, body_type, sending_ms, expired_ms) SELECT 'personal', id, 'text-area', 0, @e FROM users WHERE label = 'collector'",
            ("@e", S.Clock.GetUtcNow().AddDays(1).ToUnixTimeMilliseconds()));
        S.Sql("INSERT INTO mail_texts (mail_id, language, title, body) VALUES ('personal', 'en', 'For you', 'Only you')");
        Assert.Equal(5, (await S.GetAsync("/api/v1/mails?language=en", "collector")).Data.GetProperty("mails").GetArrayLength());
        Assert.Equal(4, (await S.GetAsync("/api/v1/mails?language=en", "demo")).Data.GetProperty("mails").GetArrayLength());
        var foreign = await S.PostAsync("/api/v1/mails/read", """{"mail_id":"personal"}""", "demo");
        Assert.Equal((HttpStatusCode.NotFound, "not_found"), (foreign.Status, foreign.Key));
        // The recipient succeeds with the same id, so the refusal above came from the user and not
        // from a faulty row.
        Assert.Equal("DATA", (await S.PostAsync("/api/v1/mails/read", """{"mail_id":"personal"}""", "collector")).Type);
    }

    [Fact]
    public async Task A_mail_not_yet_sent_is_invisible_until_its_sending_date()
    {
        var sending = S.Clock.GetUtcNow().AddHours(1).ToUnixTimeMilliseconds();
        // A NULL user_id addresses all users. The expiry lies 86,400,000 ms (one day) after
        // sending, so the mail is still valid once the clock has moved.
        S.Sql("INSERT INTO mails (id, user_id, body_type, sending_ms, expired_ms) VALUES ('future', NULL, 'text-area', @s, @e)",
            ("@s", sending), ("@e", sending + 86_400_000));
        S.Sql("INSERT INTO mail_texts (mail_id, language, title, body) VALUES ('future', 'en', 'Later', 'Soon')");
        Assert.Equal("not_found", (await S.PostAsync("/api/v1/mails/read", """{"mail_id":"future"}""")).Key);
        Assert.Equal(4, (await S.GetAsync("/api/v1/mails?language=en")).Data.GetProperty("mails").GetArrayLength());
        // Moves the clock onto the sending time itself, so the mail must appear at that moment and
        // not only after it.
        S.Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(5, (await S.GetAsync("/api/v1/mails?language=en")).Data.GetProperty("mails").GetArrayLength());
    }
}
