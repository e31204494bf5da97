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

    [Theory]
    [InlineData("<div>Hello&nbsp;<b>you</b></div>", "Hello\u00a0you")]
    [InlineData("line<br>next", "line\nnext")]
    [InlineData("a &lt; b", "a ")]
    public void Plain_text_keeps_line_breaks_and_drops_tags(string html, string expected)
    {
        Assert.Equal(expected, RichTextConversion.HtmlToPlainText(html));
    }
}
