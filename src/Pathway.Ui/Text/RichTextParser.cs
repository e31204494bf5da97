/*
 * Turns label markup into a flat list of styled spans in one left-to-right scan in Parse. At each
 * '<', TryReadTag decides whether a tag starts there; if so, the list of open tags changes and
 * Compose rebuilds the style from what is still open, otherwise the character is kept as text.
 * Flush closes a span when the style changes and once more at the end of the input. StripTags
 * joins the spans from Parse, so both agree on what counts as a tag. No state is kept between
 * calls.
 */
using System.Globalization;
using System.Text;
using Pathway.Ui.Graphics;

namespace Pathway.Ui.Text;

/// <summary>
/// Parses label rich text: &lt;b&gt; &lt;i&gt; &lt;u&gt; &lt;s&gt; &lt;color=#RRGGBB[AA]&gt; &lt;size=N|N%&gt;
/// &lt;align="left|center|right"&gt; with their closing tags, nested in any order. Anything that is not a
/// well-formed known tag (unknown names, bad values, a closing tag with nothing open) stays as text;
/// a tag left open applies to the end of the text.
/// </summary>
public static class RichTextParser
{
    /// <summary>
    /// Counts the characters searched after '&lt;', the '&gt;' included, so a tag body holds at
    /// most 63 characters and a stray '&lt;' costs only a short scan.
    /// </summary>
    private const int MaxTagLength = 64;

    private enum TagKind
    {
        Bold,
        Italic,
        Underline,
        Strike,
        Color,
        Size,
        Align,
    }

    /// <summary>
    /// Size is a factor when Percent is true (150% is stored as 1.5), otherwise the number written
    /// in the tag. Fields that the kind does not use hold their defaults.
    /// </summary>
    private readonly record struct OpenTag(TagKind Kind, Color Color, float Size, bool Percent, HorizontalAlignment Align);

    /// <summary>Splits rich text into styled spans; never throws on malformed markup.</summary>
    public static IReadOnlyList<RichTextSpan> Parse(string? text)
    {
        var spans = new List<RichTextSpan>();
        if (string.IsNullOrEmpty(text))
            return spans;

        var stack = new List<OpenTag>();
        var current = new StringBuilder();
        var style = TextSpanStyle.Plain;
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            // A closing tag counts only while a tag of its kind is open; otherwise its '<' is
            // appended below like any other character.
            if (c == '<' && TryReadTag(text, i, out int end, out bool closing, out TagKind kind, out OpenTag tag)
                && (!closing || stack.Exists(t => t.Kind == kind)))
            {
                // Removes the newest open tag of that kind even if it is not the innermost one, so
                // in "<b><i>x</b>y</i>" the y stays italic.
                if (closing)
                    stack.RemoveAt(stack.FindLastIndex(t => t.Kind == kind));
                else
                    stack.Add(tag);
                var next = Compose(stack);
                // A tag that leaves the style unchanged, such as <b> inside <b>, does not split
                // the span. "a<b></b>c" still gives two plain spans, because the style changed in
                // between.
                if (next != style)
                {
                    Flush(spans, current, style);
                    style = next;
                }
                i = end;
                continue;
            }
            current.Append(c);
            i++;
        }
        Flush(spans, current, style);
        return spans;
    }

    /// <summary>The text without any recognised tags (what the label shows).</summary>
    public static string StripTags(string? text)
    {
        var sb = new StringBuilder();
        foreach (var span in Parse(text))
            sb.Append(span.Text);
        return sb.ToString();
    }

    private static void Flush(List<RichTextSpan> spans, StringBuilder current, TextSpanStyle style)
    {
        // Adjacent tags, or a tag at the very start, leave nothing collected; returning here keeps
        // empty spans out of the result.
        if (current.Length == 0)
            return;
        spans.Add(new RichTextSpan(current.ToString(), style));
        current.Clear();
    }

    /// <summary>
    /// Folds the open tags from oldest to newest, so the innermost colour, size or alignment wins
    /// while bold, italic, underline and strike add up. Colour, size and alignment stay null when
    /// no tag sets them.
    /// </summary>
    private static TextSpanStyle Compose(List<OpenTag> stack)
    {
        var fontStyle = FontStyle.Regular;
        bool underline = false, strike = false;
        Color? color = null;
        float? size = null;
        float scale = 1f;
        HorizontalAlignment? align = null;
        foreach (var t in stack)
        {
            switch (t.Kind)
            {
                case TagKind.Bold:
                    fontStyle |= FontStyle.Bold;
                    break;
                case TagKind.Italic:
                    fontStyle |= FontStyle.Italic;
                    break;
                case TagKind.Underline:
                    underline = true;
                    break;
                case TagKind.Strike:
                    strike = true;
                    break;
                case TagKind.Color:
                    color = t.Color;
                    break;
                // Percentages multiply: 50% inside 150% gives a scale of 0.75.
                case TagKind.Size when t.Percent:
                    scale *= t.Size;
                    break;
                case TagKind.Size:
                    // An absolute size cancels the percentages outside it; those opened later
                    // still apply. 50%, then 20, then 150% gives size 20 with scale 1.5.
                    size = t.Size;
                    scale = 1f;
                    break;
                case TagKind.Align:
                    align = t.Align;
                    break;
            }
        }
        return new TextSpanStyle(fontStyle, underline, strike, color, size, align, scale);
    }

    /// <summary>
    /// Reads one tag whose '&lt;' is at start; end is the index just after its '&gt;'. The out
    /// values mean something only when the result is true, and for a closing tag only kind is
    /// filled in, not tag.
    /// </summary>
    private static bool TryReadTag(string text, int start, out int end, out bool closing, out TagKind kind, out OpenTag tag)
    {
        end = 0;
        closing = false;
        kind = default;
        tag = default;
        // The count is cut to the text that remains, since IndexOf throws on a range past the end;
        // a '<' as last character searches zero characters and finds nothing.
        int close = text.IndexOf('>', start + 1, Math.Min(MaxTagLength, text.Length - start - 1));
        if (close < 0)
            return false;
        var body = text.AsSpan(start + 1, close - start - 1);
        // In "a < b <i>" the first '<' would otherwise swallow the real tag; rejecting it lets the
        // scan reach "<i>" by itself.
        if (body.IndexOf('<') >= 0)
            return false;
        end = close + 1;
        if (body.Length > 0 && body[0] == '/')
        {
            closing = true;
            return TryKind(body[1..], out kind);
        }

        // The name is not trimmed but the value is: "<size= 20>" is a tag, "<size =20>" stays
        // text.
        int eq = body.IndexOf('=');
        var name = eq < 0 ? body : body[..eq];
        var value = eq < 0 ? ReadOnlySpan<char>.Empty : Unquote(body[(eq + 1)..].Trim());
        if (!TryKind(name, out kind))
            return false;
        bool takesValue = kind is TagKind.Color or TagKind.Size or TagKind.Align;
        // Rejects both a missing value ("<color>") and an unexpected one ("<b=1>").
        if (takesValue != (eq >= 0))
            return false;
        switch (kind)
        {
            case TagKind.Color:
                // The length and '#' tests limit colours to "#" plus six or eight characters
                // before the hex parser sees them.
                if ((value.Length != 7 && value.Length != 9) || value[0] != '#' || !Color.TryFromHex(value.ToString(), out var color))
                    return false;
                tag = new OpenTag(kind, color, 0, false, default);
                return true;
            case TagKind.Size:
                return TryParseSize(value, out tag);
            case TagKind.Align:
                if (!TryParseAlign(value, out var align))
                    return false;
                tag = new OpenTag(kind, default, 0, false, align);
                return true;
            default:
                tag = new OpenTag(kind, default, 0, false, default);
                return true;
        }
    }

    private static bool TryParseSize(ReadOnlySpan<char> value, out OpenTag tag)
    {
        tag = default;
        bool percent = value.EndsWith("%");
        if (percent)
            value = value[..^1];
        else if (value.EndsWith("px", StringComparison.OrdinalIgnoreCase))
            value = value[..^2];
        // AllowDecimalPoint alone refuses signs, exponents and spaces, so "20 px" fails. The limit
        // of 1000 is checked before the division, so a percentage may reach a factor of 10.
        if (!float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float n)
            || !float.IsFinite(n) || n <= 0 || n > 1000)
            return false;
        tag = new OpenTag(TagKind.Size, default, percent ? n / 100f : n, percent, default);
        return true;
    }

    private static bool TryParseAlign(ReadOnlySpan<char> value, out HorizontalAlignment align)
    {
        align = default;
        if (value.Equals("left", StringComparison.OrdinalIgnoreCase))
            align = HorizontalAlignment.Left;
        else if (value.Equals("center", StringComparison.OrdinalIgnoreCase))
            align = HorizontalAlignment.Center;
        else if (value.Equals("right", StringComparison.OrdinalIgnoreCase))
            align = HorizontalAlignment.Right;
        else
            return false;
        return true;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
    {
        // Strips only a matching pair; the length test keeps a lone quote from being taken as both
        // ends. An unpaired quote stays and makes the value fail later.
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0])
            return value[1..^1].Trim();
        return value;
    }

    /// <summary>
    /// Maps a tag name to its kind without regard to case; the match is exact, so "b " with a
    /// trailing space is unknown.
    /// </summary>
    private static bool TryKind(ReadOnlySpan<char> name, out TagKind kind)
    {
        kind = default;
        if (name.Length == 1)
        {
            switch (char.ToLowerInvariant(name[0]))
            {
                case 'b':
                    kind = TagKind.Bold;
                    return true;
                case 'i':
                    kind = TagKind.Italic;
                    return true;
                case 'u':
                    kind = TagKind.Underline;
                    return true;
                case 's':
                    kind = TagKind.Strike;
                    return true;
            }
            return false;
        }
        if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
            kind = TagKind.Color;
        else if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
            kind = TagKind.Size;
        else if (name.Equals("align", StringComparison.OrdinalIgnoreCase))
            kind = TagKind.Align;
        else
            return false;
        return true;
    }
}
