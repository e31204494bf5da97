using Pathway.Module.Text;
using Xunit;

namespace Pathway.Module.Tests.Text;

public class RichTextConversionTests
{
    [Theory]
    [InlineData("<p><strong>Hi</strong></p>", "• <b>Hi</b>")]
    [InlineData("<p>One</p><p>Two</p>", "• One\n• Two")]
    [InlineData("<ul><li>A</li><li><em>B</em></li></ul>", "• A\n• <i>B</i>")]
    [InlineData("<p class=\"ql-align-center\"><u>Mid</u></p>", "<align=\"center\"><u>Mid</u>")]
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
}
