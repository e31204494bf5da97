namespace Pathway.Ui.Text;

/// <summary>
/// Word edges inside a run of Thai letters: a longest match over <see cref="ThaiWords"/> from each edge; a stretch
/// the list does not know ends at the next syllable edge a dictionary-free breaker can be sure of, or where a known
/// word of two letters or more begins. The edges of the last run looked at are kept (per thread), so laying out a
/// text asks for each run once.
/// </summary>
internal static class ThaiWordBreaker
{
    private const char MaiYamok = '\u0E46';

    [ThreadStatic]
    private static string? t_text;

    [ThreadStatic]
    private static int t_start;

    [ThreadStatic]
    private static int t_end;

    [ThreadStatic]
    private static HashSet<int>? t_edges;

    /// <summary>True when a line may break before <paramref name="index"/>, both sides being Thai letters.</summary>
    public static bool IsWordEdge(string text, int index)
    {
        if (!ReferenceEquals(t_text, text) || index <= t_start || index >= t_end)
        {
            var start = index;
            while (start > 0 && IsThai(text[start - 1]))
            {
                start--;
            }

            var end = index;
            while (end < text.Length && IsThai(text[end]))
            {
                end++;
            }

            (t_text, t_start, t_end) = (text, start, end);
            t_edges = Segment(text, start, end);
        }

        return t_edges!.Contains(index);
    }

    /// <summary>The word edges strictly inside the Thai run text[start..end).</summary>
    public static HashSet<int> Segment(string text, int start, int end)
    {
        var edges = new HashSet<int>();
        var i = start;
        while (i < end)
        {
            var length = LongestWord(text, i, end);
            var next = length > 0 ? i + length : NextUnknownEdge(text, i, end);
            if (next < end)
            {
                edges.Add(next);
            }

            i = next;
        }

        return edges;
    }

    private static int NextUnknownEdge(string text, int i, int end)
    {
        for (var j = i + 1; j < end; j++)
        {
            if (CanStartWord(text, j) && (LineBreakRules.IsThaiSyllableEdge(text, j) || (!IsLeadingVowel(text[j - 1]) && LongestWord(text, j, end) >= 2)))
            {
                return j;
            }
        }

        return end;
    }

    // The longest listed word at i that ends where a word can end (not before a mark or a following vowel).
    private static int LongestWord(string text, int i, int end)
    {
        if (!CanStartWord(text, i))
        {
            return 0;
        }

        for (var length = Math.Min(ThaiWords.MaxLength, end - i); length > 0; length--)
        {
            var after = i + length;
            if ((after == end || CanStartWord(text, after) || text[after] == MaiYamok) && ThaiWords.Contains(text.AsSpan(i, length)))
            {
                // A repeated word (MAI YAMOK) stays with it.
                return after < end && text[after] == MaiYamok ? length + 1 : length;
            }
        }

        return 0;
    }

    // Marks, following vowels and MAI YAMOK belong to what stands before them.
    private static bool CanStartWord(string text, int i)
    {
        var c = text[i];
        return !(c is '\u0E30' or '\u0E31' or '\u0E32' or '\u0E33' or '\u0E45' or '\u0E46' or (>= '\u0E34' and <= '\u0E3A') or (>= '\u0E47' and <= '\u0E4E'));
    }

    private static bool IsLeadingVowel(char c) => c is >= '\u0E40' and <= '\u0E44';

    private static bool IsThai(char c) => c is >= '\u0E01' and <= '\u0E5B';
}
