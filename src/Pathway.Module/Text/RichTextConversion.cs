using System.Net;
using System.Text;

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

    /// <summary>The tags that become label markup, with their tokens; a null replacement is the bullet and a space.</summary>
    private static readonly (string Tag, string? Replacement)[] KnownTags =
    [
        ("<p>", null),
        ("</p>", EndLine),
        ("<li>", null),
        ("</li>", EndLine),
        .. new[] { "p", "li" }.SelectMany(tag => new[] { "center", "right", "left" }
            .Select(align => ($"<{tag} class=\"ql-align-{align}\">", (string?)$"{Open}align=\"{align}\"{Close}"))),
        .. new[] { ("strong", "b"), ("em", "i"), ("u", "u"), ("s", "s") }.SelectMany(t => new[]
        {
            ($"<{t.Item1}>", (string?)$"{Open}{t.Item2}{Close}"),
            ($"</{t.Item1}>", (string?)$"{Open}/{t.Item2}{Close}"),
        }),
    ];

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

        var text = MarkKnownTags(input, bullet);
        text = StripTags(text);
        text = text.Replace("<", string.Empty).Replace(">", string.Empty);
        text = WebUtility.HtmlDecode(text);
        text = text.Replace(Open, "<").Replace(Close, ">").Replace(EndLine, "\n");
        return text.Trim(' ', '\n');
    }

    /// <summary>
    /// Paragraphs and list items become the bullet and a space at the start and "__endline__" at the end; their
    /// alignment classes, and bold, italic, underline and strike-through, become "__open__" + the label tag +
    /// "__close__", which carry them through the tag removal. Every known tag has one "&lt;" at its start and one
    /// "&gt;" at its end, so one pass that looks them up at each "&lt;" replaces the same as one pass per tag would.
    /// </summary>
    private static string MarkKnownTags(string input, string bullet)
    {
        StringBuilder? result = null;
        var copied = 0;
        for (var i = input.IndexOf('<'); i >= 0; i = input.IndexOf('<', i))
        {
            var known = KnownTagAt(input, i);
            if (known < 0)
            {
                i++;
                continue;
            }

            var (tag, replacement) = KnownTags[known];
            result ??= new StringBuilder(input.Length + 64);
            result.Append(input, copied, i - copied).Append(replacement ?? bullet + " ");
            copied = i += tag.Length;
        }

        return result is null ? input : result.Append(input, copied, input.Length - copied).ToString();
    }

    private static int KnownTagAt(string text, int index)
    {
        for (var k = 0; k < KnownTags.Length; k++)
        {
            var tag = KnownTags[k].Tag;
            if (index + tag.Length <= text.Length && text[index + 1] == tag[1]
                && string.CompareOrdinal(text, index, tag, 0, tag.Length) == 0)
            {
                return k;
            }
        }

        return -1;
    }

    /// <summary>
    /// The tag removal, in this order: white space and punctuation between a tag end (or a line end) and the
    /// next tag start collapse to "&gt;&lt;"; "&lt;br&gt;", "&lt;br/&gt;", "&lt;BR /&gt;" become line breaks; every tag,
    /// and an unclosed "&lt;" with all after it, is removed.
    /// </summary>
    private static string StripTags(string html) => RemoveTags(LineBreaksToNewlines(CollapseBetweenTags(html)));
}
