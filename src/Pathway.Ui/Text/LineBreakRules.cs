namespace Pathway.Ui.Text;

/// <summary>
/// Where a line may break: after spaces, after a hyphen between letters, after a zero-width space,
/// around ideographs, and between Thai words (<see cref="ThaiWordBreaker"/>: a built-in word list, and
/// syllable edges where the list does not know the text). Words that still do not fit are cut between
/// clusters, so a base letter never loses its marks.
/// </summary>
internal static class LineBreakRules
{
    public static bool IsBreakSpace(char c) => c is ' ' or '\t' or '\u1680' or (>= '\u2000' and <= '\u200A' and not '\u2007') or '\u205F' or '\u3000';

    /// <summary>True when a line may start at <paramref name="index"/> (a cluster start, not the text start).</summary>
    public static bool CanBreakBefore(string text, int index)
    {
        char cur = text[index], prev = text[index - 1];
        if (IsBreakSpace(cur))
            return false;
        if (IsBreakSpace(prev) || prev == '\u200B')
            return true;
        if (prev is '-' or '\u2010' or '\u2013' && index >= 2 && char.IsLetter(text[index - 2]) && char.IsLetter(cur))
            return true;
        if (IsIdeographic(cur) || IsIdeographic(prev))
            return !IsClosingPunctuation(cur);
        if (IsThai(cur) && IsThai(prev))
            return ThaiWordBreaker.IsWordEdge(text, index);
        return false;
    }

    /// <summary>A Thai syllable edge that needs no dictionary: before a leading vowel, after SARA A / SARA AM /
    /// MAI YAMOK / PAIYANNOI.</summary>
    public static bool IsThaiSyllableEdge(string text, int index)
    {
        char cur = text[index], prev = text[index - 1];
        if (cur is >= '\u0E40' and <= '\u0E44')
            return true;
        return prev is '\u0E30' or '\u0E33' or '\u0E46' or '\u0E2F' && !IsThaiMark(cur);
    }

    private static bool IsThai(char c) => c is >= '\u0E00' and <= '\u0E7F';

    private static bool IsThaiMark(char c) => c is '\u0E31' or (>= '\u0E34' and <= '\u0E3A') or (>= '\u0E47' and <= '\u0E4E');

    private static bool IsIdeographic(char c) => c is (>= '\u3040' and <= '\u30FF') or (>= '\u3400' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF');

    private static bool IsClosingPunctuation(char c) => c is '\u3001' or '\u3002' or '\uFF0C' or '\uFF0E' or '\u300D' or '\u300F' or '\uFF09' or '!' or '?' or '.' or ',' or ')';
}
