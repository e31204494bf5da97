using System.Globalization;
using System.Text;

namespace Pathway.Module.Text;

public static partial class RichTextConversion
{
    /// <summary>
    /// Replaces every run that starts at a "&gt;" (taken with it) or at a line end, goes on through characters
    /// that are not word characters and ends at the last "&lt;" of that run, by "&gt;&lt;". The run of
    /// non-word characters is measured once and shared by every start inside it, which keeps this linear
    /// where a backtracking pattern would measure it again from each start.
    /// </summary>
    internal static string CollapseBetweenTags(string text)
    {
        StringBuilder? result = null;
        var copied = 0;
        var runEnd = -1;
        var runLastOpen = -1;
        var i = 0;
        while (i < text.Length)
        {
            int start;
            if (text[i] == '>')
            {
                start = i + 1;
            }
            else if (text[i] == '\n')
            {
                start = i;
            }
            else
            {
                i++;
                continue;
            }

            if (start >= runEnd)
            {
                (runEnd, runLastOpen) = MeasureRun(text, start);
            }

            // At least one character of the run comes before the "<" it ends at.
            if (runLastOpen < start + 1)
            {
                i++;
                continue;
            }

            result ??= new StringBuilder(text.Length);
            result.Append(text, copied, i - copied).Append("><");
            copied = i = runLastOpen + 1;
        }

        return result is null ? text : result.Append(text, copied, text.Length - copied).ToString();
    }

    /// <summary>"&lt;br&gt;" or "&lt;BR&gt;", with at most one white-space character and at most one "/" before the "&gt;", become a newline.</summary>
    internal static string LineBreaksToNewlines(string text)
    {
        StringBuilder? result = null;
        var copied = 0;
        for (var i = text.IndexOf('<'); i >= 0 && i < text.Length; i = text.IndexOf('<', i))
        {
            var end = LineBreakEnd(text, i);
            if (end < 0)
            {
                i++;
                continue;
            }

            result ??= new StringBuilder(text.Length);
            result.Append(text, copied, i - copied).Append('\n');
            copied = i = end;
        }

        return result is null ? text : result.Append(text, copied, text.Length - copied).ToString();
    }

    /// <summary>Removes every "&lt;" up to the next "&gt;"; a "&lt;" that is never closed removes everything after it.</summary>
    internal static string RemoveTags(string text)
    {
        var open = text.IndexOf('<');
        if (open < 0)
        {
            return text;
        }

        var result = new StringBuilder(text.Length);
        var copied = 0;
        while (open >= 0)
        {
            result.Append(text, copied, open - copied);
            var close = text.IndexOf('>', open + 1);
            if (close < 0)
            {
                return result.ToString();
            }

            copied = close + 1;
            open = text.IndexOf('<', copied);
        }

        return result.Append(text, copied, text.Length - copied).ToString();
    }

    /// <summary>Word characters as regular expressions define them: letters, non-spacing marks, decimal digits and connectors such as "_".</summary>
    internal static bool IsWordCharacter(char c) => char.GetUnicodeCategory(c) switch
    {
        UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
            or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.NonSpacingMark
            or UnicodeCategory.DecimalDigitNumber or UnicodeCategory.ConnectorPunctuation => true,
        _ => false,
    };

    /// <summary>The end of the run of non-word characters that starts at <paramref name="start"/>, and its last "&lt;" (-1 when none).</summary>
    private static (int End, int LastOpen) MeasureRun(string text, int start)
    {
        var lastOpen = -1;
        var end = start;
        for (; end < text.Length && !IsWordCharacter(text[end]); end++)
        {
            if (text[end] == '<')
            {
                lastOpen = end;
            }
        }

        return (end, lastOpen);
    }

    /// <summary>The index after a line-break tag that starts at <paramref name="open"/>, or -1.</summary>
    private static int LineBreakEnd(string text, int open)
    {
        var i = open + 1;
        if (i + 1 >= text.Length || !((text[i] == 'b' && text[i + 1] == 'r') || (text[i] == 'B' && text[i + 1] == 'R')))
        {
            return -1;
        }

        i += 2;
        if (i < text.Length && char.IsWhiteSpace(text[i]))
        {
            i++;
        }

        if (i < text.Length && text[i] == '/')
        {
            i++;
        }

        return i < text.Length && text[i] == '>' ? i + 1 : -1;
    }
}
