/*
 * Feeds tagged strings to the rich text parser and compares the styled runs with a compact
 * notation. Describe turns each run into its text plus flags in braces and joins runs with a bar,
 * so one string checks both the run boundaries and the styles. Malformed tags go through StripTags
 * instead, because there only the visible text matters.
 */
using Pathway.Ui.Text;
using Xunit;

namespace Pathway.Ui.Tests.Text;

public class RichTextParserTests
{
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("<b>bold</b> x", "bold{b}| x")]
    [InlineData("<b>a<i>b</i>c</b>", "a{b}|b{bi}|c{b}")]
    [InlineData("<b>a<i>b</b>c</i>", "a{b}|b{bi}|c{i}")]
    [InlineData("<u>u</u><s>s</s>", "u{u}|s{s}")]
    [InlineData("<color=#FF0000>r</color>", "r{c=FF0000FF}")]
    [InlineData("<color=#00FF0080>g</color>", "g{c=00FF0080}")]
    [InlineData("<color=#FF0000>a<color=#0000FF>b</color>c</color>", "a{c=FF0000FF}|b{c=0000FFFF}|c{c=FF0000FF}")]
    [InlineData("<size=20>x<size=50%>y</size></size>z", "x{sz=20}|y{sz=10}|z")]
    [InlineData("<align=\"center\">c</align><align=right>r</align>", "c{al=Center}|r{al=Right}")]
    [InlineData("a\n<b>b</b>", "a\n|b{b}")]
    public void Well_formed_tags_style_their_text(string input, string expected) =>
        Assert.Equal(expected, Describe(input));

    [Theory]
    [InlineData("<b>to the end", "to the end{b}")]
    [InlineData("x<color=#112233>y", "x|y{c=112233FF}")]
    [InlineData("<i><b>both", "both{bi}")]
    public void Unclosed_tags_run_to_the_end(string input, string expected) =>
        Assert.Equal(expected, Describe(input));

    [Theory]
    [InlineData("a < b > c")]
    [InlineData("<b")]
    [InlineData("<unknown>x</unknown>")]
    [InlineData("</b>x")]
    [InlineData("<color=red>x</color>")]
    [InlineData("<color=#12345>x</color>")]
    [InlineData("<size=abc>x</size>")]
    [InlineData("<size=-4>x</size>")]
    [InlineData("<align=\"middle\">x</align>")]
    [InlineData("<b=1>x")]
    [InlineData("<<b>")]
    public void Malformed_or_unknown_tags_are_shown_as_text(string input)
    {
        // The cases hold at most one valid tag, a plain bold one, so removing "<b>" from the input
        // gives the expected text. "<<b>" must therefore show "<": the first bracket is text and
        // the tag after it still counts.
        string shown = RichTextParser.StripTags(input);
        Assert.Equal(input.Replace("<b>", ""), shown);
    }

    [Fact]
    public void Closing_a_tag_that_is_not_open_keeps_it_as_text_and_the_open_style()
    {
        Assert.Equal("a</i>b{b}", Describe("<b>a</i>b"));
    }

    /// <summary>
    /// A run without flags is written as bare text, so "&lt;b&gt;bold&lt;/b&gt; x" becomes
    /// "bold{b}| x".
    /// </summary>
    private static string Describe(string input) => string.Join("|", RichTextParser.Parse(input).Select(s =>
    {
        var st = s.Style;
        var flags = new List<string>();
        if (st.Bold || st.Italic)
            flags.Add((st.Bold ? "b" : "") + (st.Italic ? "i" : ""));
        if (st.Underline)
            flags.Add("u");
        if (st.Strikethrough)
            flags.Add("s");
        if (st.Color is { } c)
        {
            var (r, g, b, a) = c.ToBytes();
            flags.Add($"c={r:X2}{g:X2}{b:X2}{a:X2}");
        }
        // A percentage size has no absolute value of its own, so 100 stands in as the base when no
        // size is set. For 50% inside size 20 the base is 20 and the result is 10.
        if (st.Size != null || st.SizeScale != 1f)
            flags.Add($"sz={st.ResolveSize(st.Size ?? 100):0.##}");
        if (st.Align is { } al)
            flags.Add($"al={al}");
        return flags.Count == 0 ? s.Text : $"{s.Text}{{{string.Join(",", flags)}}}";
    }));
}
