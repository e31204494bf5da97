/*
 * Checks the conversion of HTML to rich text markup and to plain text, first by examples, then
 * with very long input, and finally step by step. The last test treats three regular expressions
 * as the specification and compares the hand-callable steps with them on random strings. A change
 * to a step must therefore keep the exact result of its pattern, including on malformed tags.
 */
using System.Text.RegularExpressions;
using Pathway.Module.Text;
using Xunit;

namespace Pathway.Module.Tests.Text;

public class RichTextConversionTests
{
    /// <summary>
    /// Paragraphs and list items get a bullet unless they carry an alignment class, which becomes
    /// an align tag instead. Unsupported tags such as span vanish but leave their text.
    /// </summary>
    [Theory]
    [InlineData("<p><strong>Hi</strong></p>", "• <b>Hi</b>")]
    [InlineData("<p>One</p><p>Two</p>", "• One\n• Two")]
    [InlineData("<ul><li>A</li><li><em>B</em></li></ul>", "• A\n• <i>B</i>")]
    [InlineData("<p class=\"ql-align-center\"><u>Mid</u></p>", "<align=\"center\"><u>Mid</u>")]
    [InlineData("<ol><li class=\"ql-align-right\">R</li><li>x<strong>y</strong></li></ol>", "<align=\"right\">R\n• x<b>y</b>")]
    [InlineData("<p><s>old</s> &amp; new</p>", "• <s>old</s> & new")]
    [InlineData("<p>a<br>b<br/>c</p>", "• a\nb\nc")]
    [InlineData("<p><span style=\"color:red\">red</span></p>", "• red")]
    [InlineData("Hi <", "Hi")]
    [InlineData("", "")]
    public void Html_becomes_rich_text_markup(string html, string expected)
    {
        Assert.Equal(expected, RichTextConversion.TotalConvertHtmlTextToPlainText(html));
    }

    // Escaped angle brackets and ampersands are text: decoding them before the tags are removed made an
    // escaped "<" open a tag that swallowed the rest of the text.
    [Theory]
    [InlineData("<p>Save &lt;50% today &amp; tomorrow</p>", "• Save <50% today & tomorrow")]
    [InlineData("<p>1 &lt; 2</p><p>3 &gt; 2</p>", "• 1 < 2\n• 3 > 2")]
    public void Escaped_brackets_stay_text_in_rich_text(string html, string expected)
    {
        Assert.Equal(expected, RichTextConversion.TotalConvertHtmlTextToPlainText(html));
    }

    [Theory]
    [InlineData("<div>Hello&nbsp;<b>you</b></div>", "Hello\u00a0you")]
    [InlineData("line<br>next", "line\nnext")]
    [InlineData("a &lt; b", "a < b")]
    [InlineData("x &lt;br&gt; y", "x <br> y")]
    public void Plain_text_keeps_line_breaks_and_drops_tags(string html, string expected)
    {
        Assert.Equal(expected, RichTextConversion.HtmlToPlainText(html));
    }

    // Text shaped to make a backtracking pattern re-scan from every start: a tag end with a million line
    // breaks after it took hours that way, while the UI thread waited.
    [Theory]
    [InlineData(">", "\n", "x", "")]
    [InlineData("a", ">", "b", "ab")]
    [InlineData("", "<", "", "")]
    [InlineData("<p>", " -", "</p>", "")]
    public void Server_text_of_any_shape_converts_in_one_pass(string head, string repeated, string tail, string expectedStart)
    {
        // Where the expected start is empty the final assertion holds for any result, so those
        // rows only prove that the conversion finishes.
        var html = head + string.Concat(Enumerable.Repeat(repeated, 1_000_000)) + tail;

        var converted = RichTextConversion.TotalConvertHtmlTextToPlainText(html);

        Assert.StartsWith(expectedStart, converted);
    }

    [Fact]
    public void Each_tag_step_removes_what_its_pattern_matches()
    {
        // With Multiline, $ also matches before a line feed, so "a\n<" becomes "a><" although no
        // tag ended there.
        var collapse = new Regex(@"(>|$)(\W|\n|\r)+<", RegexOptions.Multiline);
        var lineBreak = new Regex(@"<(br|BR)\s{0,1}\/{0,1}>");
        // An unclosed tag runs to the end of the text, so "a<b" leaves "a".
        var anyTag = new Regex(@"<[^>]*(>|$)");
        // Brackets appear twice to make tags more frequent. U+0E31 is a combining mark that \w
        // accepts, and U+00A0 is a space that it rejects.
        const string alphabet = "<<>>/ \n\r\t-;&bBrRa_1é\u0e31\u00a0";
        // The fixed seed repeats the same strings on each run, so a failure can be reproduced.
        var random = new Random(7);
        for (var n = 0; n < 5000; n++)
        {
            var chars = new char[random.Next(0, 24)];
            for (var i = 0; i < chars.Length; i++)
            {
                chars[i] = alphabet[random.Next(alphabet.Length)];
            }

            var text = new string(chars);
            Assert.Equal(collapse.Replace(text, "><"), RichTextConversion.CollapseBetweenTags(text));
            Assert.Equal(lineBreak.Replace(text, "\n"), RichTextConversion.LineBreaksToNewlines(text));
            Assert.Equal(anyTag.Replace(text, ""), RichTextConversion.RemoveTags(text));
        }

        var word = new Regex(@"\w");
        // The loop stops before U+FFFF because incrementing a char there wraps to zero and the
        // loop would not end.
        for (var c = char.MinValue; c < char.MaxValue; c++)
        {
            Assert.True(word.IsMatch(c.ToString()) == RichTextConversion.IsWordCharacter(c), $"U+{(int)c:X4}");
        }
    }
}
