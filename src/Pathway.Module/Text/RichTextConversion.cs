using System.Net;

namespace Pathway.Module.Text;

/// <summary>
/// Turns HTML from the server's rich-text editor into plain text or into rich-text label markup.
/// Tags are removed before entities are decoded, so an escaped "&lt;" in the text stays a "&lt;" and never
/// starts a tag that swallows the rest. Every step is one left-to-right pass: server text of any shape
/// converts in time proportional to its length.
/// </summary>
public static partial class RichTextConversion
{
    /// <summary>The bullet that starts every converted paragraph and list item.</summary>
    public const string SMALL_DOT = "•";

    private const string Open = "__open__";
    private const string Close = "__close__";
    private const string EndLine = "__endline__";

    /// <summary>Tags removed (line breaks kept), then entities decoded.</summary>
    public static string HtmlToPlainText(string? html)
    {
        if (string.IsNullOrEmpty(html))
        {
            return string.Empty;
        }

        return WebUtility.HtmlDecode(StripTags(html));
    }

    /// <summary>
    /// Rich-text label markup: paragraphs and list items become bullet lines, bold, italic, underline,
    /// strike-through and alignment become label tags, every other tag is removed; entities are decoded last.
    /// </summary>
    public static string TotalConvertHtmlTextToPlainText(string? input, string bullet = SMALL_DOT)
    {
        if (string.IsNullOrEmpty(input))
        {
            return string.Empty;
        }

        var text = input
            .Replace("<p>", bullet + " ")
            .Replace("</p>", EndLine)
            .Replace("<li>", bullet + " ")
            .Replace("</li>", EndLine);

        foreach (var tag in new[] { "p", "li" })
        {
            foreach (var align in new[] { "center", "right", "left" })
            {
                text = text.Replace($"<{tag} class=\"ql-align-{align}\">", $"{Open}align=\"{align}\"{Close}");
            }
        }

        foreach (var tag in new[] { ("strong", "b"), ("em", "i"), ("u", "u"), ("s", "s") })
        {
            text = text
                .Replace($"<{tag.Item1}>", $"{Open}{tag.Item2}{Close}")
                .Replace($"</{tag.Item1}>", $"{Open}/{tag.Item2}{Close}");
        }

        text = StripTags(text);
        text = text.Replace("<", string.Empty).Replace(">", string.Empty);
        text = WebUtility.HtmlDecode(text);
        text = text.Replace(Open, "<").Replace(Close, ">").Replace(EndLine, "\n");
        return text.Trim(' ', '\n');
    }

    /// <summary>
    /// The tag removal, in this order: white space and punctuation between a tag end (or a line end) and the
    /// next tag start collapse to "&gt;&lt;"; "&lt;br&gt;", "&lt;br/&gt;", "&lt;BR /&gt;" become line breaks; every tag,
    /// and an unclosed "&lt;" with all after it, is removed.
    /// </summary>
    private static string StripTags(string html) => RemoveTags(LineBreaksToNewlines(CollapseBetweenTags(html)));
}
