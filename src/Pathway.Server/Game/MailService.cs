using Pathway.Server.Api;
using Pathway.Server.Storage;
using Pathway.Server.Wire;

namespace Pathway.Server.Game;

/// <summary>
/// System mails (for everyone, or for one user) that are visible once sent, newest first, with texts in
/// the asked language (English fallback), and the user's read records. Expired mails are still listed;
/// the inbox hides them by their expiry date.
/// </summary>
public sealed class MailService(GameContext game)
{
    private const string Visible = "(m.user_id IS NULL OR m.user_id = @u) AND m.sending_ms <= @now";

    public object List(string userId, string language) => game.Store.Read(s =>
    {
        var now = game.NowMs;
        var mails = s.Query(
            $"""
            SELECT m.id, m.body_type, m.sending_ms, m.expired_ms,
                COALESCE(t.title, e.title, ''), COALESCE(t.body, e.body, '')
            FROM mails m
            LEFT JOIN mail_texts t ON t.mail_id = m.id AND t.language = @lang
            LEFT JOIN mail_texts e ON e.mail_id = m.id AND e.language = 'en'
            WHERE {Visible}
            ORDER BY m.sending_ms DESC, m.id
            """,
            r => new SystemMailFullData
            {
                title = new MailDetailTextData { type = "text", value = r.GetString(4) },
                body = new MailDetailTextData { type = r.GetString(1), value = r.GetString(5) },
                body_type = r.GetString(1),
                _id = r.GetString(0),
                sending_date = TimeFormat.Iso(r.GetInt64(2)),
                expired_date = TimeFormat.Iso(r.GetInt64(3)),
            },
            ("@u", userId), ("@now", now), ("@lang", language));
        return (object)new { mails, user_mails = UserMails(s, userId, now) };
    });

    /// <summary>Marks a mail read; repeating it changes nothing. A mail the user cannot see is "not found".</summary>
    public Task<object> MarkReadAsync(string userId, string mailId) => game.Store.WriteAsync(userId, s =>
    {
        var now = game.NowMs;
        if (s.Scalar($"SELECT COUNT(*) FROM mails m WHERE m.id = @id AND {Visible}", ("@id", mailId), ("@u", userId), ("@now", now)) == 0)
        {
            throw ApiException.NotFound();
        }

        s.Execute(
            """
            INSERT INTO user_mails (id, user_id, mail_id, is_read) VALUES (@id, @u, @m, 1)
            ON CONFLICT (user_id, mail_id) DO UPDATE SET is_read = 1
            """,
            ("@id", Ids.New()), ("@u", userId), ("@m", mailId));
        return (object)new { user_mails = UserMails(s, userId, now) };
    });

    private static List<UserMailFullData> UserMails(DbSession s, string userId, long now) =>
        s.Query(
            $"""
            SELECT um.id, um.mail_id, um.is_read FROM user_mails um JOIN mails m ON m.id = um.mail_id
            WHERE um.user_id = @u AND {Visible} ORDER BY um.mail_id
            """,
            r => new UserMailFullData { _id = r.GetString(0), mail_id = r.GetString(1), is_read = r.GetInt32(2) != 0 },
            ("@u", userId), ("@now", now));
}
