using System.Text;

namespace Pathway.Module.Host;

/// <summary>Sale content text is data: script and style elements are dropped with everything inside them.</summary>
public static class SaleContentText
{
    private static readonly string[] Dropped = ["script", "style"];

    /// <summary>Script and style elements dropped, then the attributes of the tags that stay.</summary>
    public static string Clean(string? text) => WithoutAttributes(WithoutScripts(text));

    /// <summary>
    /// The text without its script and style elements (any case, any attributes); an element left open drops the
    /// rest of the text. One pass from left to right, so a long text costs no more than its length.
    /// </summary>
    public static string WithoutScripts(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        StringBuilder? result = null;
        var copied = 0;
        var i = text.IndexOf('<');
        while (i >= 0)
        {
            var tag = DroppedTagAt(text, i);
            if (tag is null)
            {
                i = text.IndexOf('<', i + 1);
                continue;
            }

            result ??= new StringBuilder(text.Length);
            result.Append(text, copied, i - copied);
            var end = text.IndexOf("</" + tag, i + 1, StringComparison.OrdinalIgnoreCase);
            var close = end < 0 ? -1 : text.IndexOf('>', end);
            copied = close < 0 ? text.Length : close + 1;
            i = copied < text.Length ? text.IndexOf('<', copied) : -1;
        }

        return result is null ? text : result.Append(text, copied, text.Length - copied).ToString();
    }

    /// <summary>
    /// The text with the attributes of its emphasis, paragraph and list tags removed (an event handler such as
    /// onclick goes with them), keeping only a paragraph's or list item's alignment class; other tags are left for
    /// the conversion, which removes them.
    /// </summary>
    public static string WithoutAttributes(string text)
    {
        StringBuilder? result = null;
        var copied = 0;
        for (var i = text.IndexOf('<'); i >= 0 && i < text.Length; i = text.IndexOf('<', i + 1))
        {
            var nameEnd = i + 1;
            while (nameEnd < text.Length && char.IsAsciiLetter(text[nameEnd]))
            {
                nameEnd++;
            }

            var name = text[(i + 1)..nameEnd].ToLowerInvariant();
            var close = text.IndexOf('>', nameEnd);
            if (close < 0 || nameEnd == text.Length || text[nameEnd] is not (' ' or '\t' or '\n' or '\r') || !Cleaned.Contains(name))
            {
                continue;
            }

            var attributes = text[nameEnd..close];
            var align = name is "p" or "li" ? Alignments.FirstOrDefault(a => attributes.Contains($"class=\"ql-align-{a}\"", StringComparison.Ordinal)) : null;
            result ??= new StringBuilder(text.Length);
            result.Append(text, copied, i - copied).Append('<').Append(name);
            if (align is not null)
            {
                result.Append(" class=\"ql-align-").Append(align).Append('"');
            }

            result.Append('>');
            copied = close + 1;
            i = close;
        }

        return result is null ? text : result.Append(text, copied, text.Length - copied).ToString();
    }

    private static readonly HashSet<string> Cleaned = ["strong", "em", "u", "s", "p", "li"];
    private static readonly string[] Alignments = ["center", "right", "left"];

    private static string? DroppedTagAt(string text, int index)
    {
        foreach (var tag in Dropped)
        {
            var after = index + 1 + tag.Length;
            if (after <= text.Length && string.Compare(text, index + 1, tag, 0, tag.Length, StringComparison.OrdinalIgnoreCase) == 0
                && (after == text.Length || text[after] is '>' or ' ' or '/' or '\t' or '\n' or '\r'))
            {
                return tag;
            }
        }

        return null;
    }
}
