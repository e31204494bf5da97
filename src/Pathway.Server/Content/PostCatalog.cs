/*
 * Answers a lookup by slug and language with a multi-page document built from texts held in a
 * static table. Find knows one slug; it settles the language first, then turns each stored page
 * into an image followed by rich text.
 */
using Pathway.Server.Game;
using Pathway.Server.Wire;

namespace Pathway.Server.Content;

/// <summary>Posts by slug and language (English fallback): the pronunciation course introduction.</summary>
public sealed class PostCatalog
{
    public const string PronunIntroduction = "introduction_pronun_unity";

    /// <summary>
    /// Must keep an "en" entry, because Find falls back to it without a further check. Keys match
    /// exactly, so "TH" does not find "th".
    /// </summary>
    private static readonly Dictionary<string, (string Title, (string Title, string Html)[] Pages)> Intro = new()
    {
        ["en"] = ("Welcome to pronunciation", [
            ("Hear the difference", "<p><strong>Listen</strong> to native speakers and compare sounds that look alike.</p>"),
            ("Speak and get a score", "<p>Record yourself: every word gets a <em>score</em> so you know what to practise.</p>"),
            ("Practise a little every day", "<ul><li>Five minutes a day</li><li>Short lessons</li><li><u>Real</u> progress</li></ul>"),
        ]),
        ["th"] = ("ยินดีต้อนรับสู่บทเรียนออกเสียง", [
            ("ฟังความแตกต่าง", "<p><strong>ฟัง</strong>เจ้าของภาษาและเปรียบเทียบเสียงที่คล้ายกัน</p>"),
            ("พูดแล้วรับคะแนน", "<p>บันทึกเสียงของคุณ ทุกคำจะได้<em>คะแนน</em>เพื่อให้รู้ว่าควรฝึกอะไร</p>"),
            ("ฝึกทุกวันวันละนิด", "<ul><li>วันละห้านาที</li><li>บทเรียนสั้น ๆ</li><li>ความก้าวหน้า<u>จริง</u></li></ul>"),
        ]),
        ["vi"] = ("Chào mừng đến với khóa phát âm", [
            ("Nghe sự khác biệt", "<p><strong>Nghe</strong> người bản xứ và so sánh những âm giống nhau.</p>"),
            ("Nói và nhận điểm", "<p>Ghi âm giọng của bạn: mỗi từ đều có <em>điểm</em> để bạn biết cần luyện gì.</p>"),
            ("Luyện tập mỗi ngày một chút", "<ul><li>Năm phút mỗi ngày</li><li>Bài học ngắn</li><li>Tiến bộ <u>thật sự</u></li></ul>"),
        ]),
    };

    /// <summary>
    /// Returns null only for an unknown slug; an unknown language still gets a document. The result
    /// is built anew on each call, so callers do not share it.
    /// </summary>
    public DocumentFullData? Find(string slug, string language)
    {
        if (slug != PronunIntroduction)
        {
            return null;
        }

        // The resolved code, not the requested one, goes into the ids and the language field: a
        // request for "fr" yields the English post marked "en", with the same id arguments as a
        // direct "en" request.
        var code = Intro.ContainsKey(language) ? language : "en";
        var (title, pages) = Intro[code];
        return new DocumentFullData
        {
            title = title,
            status = 1,
            _id = Ids.Stable("post-" + code, 0),
            slug = slug,
            language = code,
            pages = pages.Select((p, i) => new DocumentPageFullData
            {
                title = p.Title,
                _id = Ids.Stable("post-page-" + code, i),
                content =
                [
                    new SalePopupDetailContentText { type = "image", value = $"/media/offer/pronun_intro_{i + 1}.png" },
                    new SalePopupDetailContentText { type = "richtext", value = p.Html },
                ],
            }).ToList(),
        };
    }
}
