/*
 * Checks how Thai text, which has no spaces between words, is cut into words. One test rebuilds
 * the pieces from the edges that the breaker returns, the other asks the line break rules about
 * single positions.
 */
using Pathway.Ui.Text;
using Xunit;

namespace Pathway.Ui.Tests.Text;

public class ThaiWordBreakerTests
{
    [Theory]
    [InlineData("คุณมีโทเคน", "คุณ|มี|โทเคน")]
    [InlineData("แบตเตอรี่ของติวเตอร์หมดแล้ว", "แบตเตอรี่|ของ|ติวเตอร์|หมดแล้ว")]
    [InlineData("ภาษาไทยสวัสดีครับ", "ภาษา|ไทย|สวัสดี|ครับ")]
    [InlineData("ภารกิจสำเร็จ", "ภารกิจ|สำเร็จ")]
    [InlineData("หัวข้อใหม่กำลังจะมาเร็วๆนี้", "หัวข้อ|ใหม่|กำลังจะ|มา|เร็วๆ|นี้")]
    [InlineData("ฌฎฒเฬฮ", "ฌฎฒ|เฬฮ")]
    [InlineData("ฌฎฒกล่อง", "ฌฎฒ|กล่อง")]
    [InlineData("เฬกล่อง", "เฬ|กล่อง")]
    public void Words_of_the_list_stay_whole_and_unknown_text_breaks_at_syllable_edges_or_before_a_known_word(string text, string words)
    {
        var edges = ThaiWordBreaker.Segment(text, 0, text.Length).Order().ToList();
        var pieces = new List<string>();
        var from = 0;
        // The edges hold neither 0 nor the text length, as either would add an empty piece and a
        // stray bar. Appending the length closes the last word.
        foreach (var edge in edges.Append(text.Length))
        {
            pieces.Add(text[from..edge]);
            from = edge;
        }

        Assert.Equal(words, string.Join("|", pieces));
    }

    /// <summary>
    /// Index 7 is the vowel inside the third word and index 5 is where that word starts. Index 3 in
    /// the last case follows an ordinary space.
    /// </summary>
    [Theory]
    [InlineData("คุณมีโทเคน 50", 7, false)]
    [InlineData("คุณมีโทเคน 50", 5, true)]
    [InlineData("ติวเตอร์", 3, false)]
    [InlineData("OK ภาษาไทย", 3, true)]
    public void A_line_may_break_between_thai_words_only(string text, int index, bool canBreak) =>
        Assert.Equal(canBreak, LineBreakRules.CanBreakBefore(text, index));
}
