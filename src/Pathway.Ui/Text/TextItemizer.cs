/*
 * Decides which face and script each stretch of text is shaped with. Itemize walks one paragraph
 * and appends to the caller's run list, using ScriptOf to classify each grapheme and PickFace,
 * through Covers, to find a face. It then goes back over the runs it added to give leading weak
 * ones a script. The only state kept between calls is a per-thread cache of script lookups.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using HarfBuzzSharp;

namespace Pathway.Ui.Text;

/// <summary>
/// Splits a paragraph into runs of one span, one face and one script, grapheme by grapheme: each grapheme
/// takes the first face of the fallback chain that has all its characters, so marks stay with their base;
/// spaces and punctuation stay in the face and script of the text before them.
/// </summary>
internal static class TextItemizer
{
    internal readonly record struct Run(int Start, int End, int Span, StyledFace Face, Script Script, float Size);

    /// <summary>
    /// All ranges are half-open: spanOf gives the span index of each char and spanEnd the exclusive
    /// end of each span. Runs already in the list belong to earlier paragraphs and are left alone.
    /// </summary>
    public static void Itemize(string text, int start, int end, int[] spanOf, int[] spanEnd, Func<int, StyledFace[]> chainOfSpan,
        Func<int, float> sizeOfSpan, List<Run> runs)
    {
        int first = runs.Count;
        int i = start;
        while (i < end)
        {
            int span = spanOf[i];
            // Clipping at the span end keeps a run inside one style, even if a combining mark at
            // the start of the next span is thereby cut off from its base.
            int limit = Math.Min(end, spanEnd[span]);
            int len = StringInfo.GetNextTextElementLength(text.AsSpan(i, limit - i));
            if (len <= 0)
                len = 1;
            var script = ScriptOf(text, i, len);
            bool weak = script == Script.Common || script == Script.Inherited || script == Script.Unknown;
            var chain = chainOfSpan(span);
            Run? prev = runs.Count > first ? runs[^1] : null;
            StyledFace face;
            // Keeping the previous face avoids a needless switch: a space after Thai text stays in
            // the Thai face if that face has a space, even when the Latin face comes first in the
            // chain.
            if (weak && prev is { } p && p.Span == span && Covers(p.Face.Face, text, i, len))
                face = p.Face;
            else
                face = PickFace(chain, text, i, len);
            if (weak)
                script = prev?.Script ?? Script.Common;

            // Size needs no check, since one span has one size. "ab 12" in one face therefore ends
            // as a single Latin run [0,5).
            if (prev is { } last && last.Span == span && last.Face == face && last.Script == script && last.End == i)
                runs[^1] = last with { End = i + len };
            else
                runs.Add(new Run(i, i + len, span, face, script, sizeOfSpan(span)));
            i += len;
        }

        // Leading weak text (digits, a quote) takes the script of the first strong run after it.
        for (int r = first; r < runs.Count; r++)
        {
            if (runs[r].Script != Script.Common)
            {
                // Runs are relabelled in place and not merged, so "12 กข" keeps its two runs,
                // [0,3) and [3,5), both now Thai. Text with no strong character stays Common.
                for (int q = first; q < r; q++)
                {
                    if (runs[q].Script == Script.Common)
                        runs[q] = runs[q] with { Script = runs[r].Script };
                }
                break;
            }
        }
    }

    /// <summary>
    /// Each thread has its own cache, so no lock is needed. A field initialiser would run for one
    /// thread only, which is why the dictionary is created on use.
    /// </summary>
    [ThreadStatic]
    private static Dictionary<int, Script>? _scripts;

    private static Script ScriptOfRune(int cp)
    {
        if (cp < 0x80)
            return (cp | 0x20) is >= 'a' and <= 'z' ? Script.Latin : Script.Common;
        if (cp is >= 0x0E01 and <= 0x0E5B)
            return cp is 0x0E3F ? Script.Common : Script.Thai;
        if (cp is >= 0x0300 and <= 0x036F)
            return Script.Inherited;
        _scripts ??= new Dictionary<int, Script>();
        if (!_scripts.TryGetValue(cp, out var sc))
        {
            sc = UnicodeFunctions.Default.GetScript(cp);
            _scripts[cp] = sc;
        }
        return sc;
    }

    /// <summary>
    /// The first character with a script of its own decides for the grapheme; if there is none, or
    /// an unpaired surrogate comes first, the result is Common.
    /// </summary>
    private static Script ScriptOf(string text, int start, int len)
    {
        int i = start, end = start + len;
        while (i < end)
        {
            if (Rune.DecodeFromUtf16(text.AsSpan(i, end - i), out var rune, out int used) != OperationStatus.Done)
                return Script.Common;
            var sc = ScriptOfRune(rune.Value);
            if (sc != Script.Common && sc != Script.Inherited && sc != Script.Unknown)
                return sc;
            i += used;
        }
        return Script.Common;
    }

    /// <summary>
    /// Tries full coverage first, then a face with at least the base character, so that only a mark
    /// goes missing. The last resort is the first face, so the chain must not be empty.
    /// </summary>
    private static StyledFace PickFace(StyledFace[] chain, string text, int start, int len)
    {
        foreach (var f in chain)
        {
            if (Covers(f.Face, text, start, len))
                return f;
        }
        if (Rune.DecodeFromUtf16(text.AsSpan(start, len), out var baseRune, out _) == OperationStatus.Done)
        {
            foreach (var f in chain)
            {
                if (f.Face.HasGlyph(baseRune.Value))
                    return f;
            }
        }
        return chain[0];
    }

    private static bool Covers(FontFace face, string text, int start, int len)
    {
        int i = start, end = start + len;
        while (i < end)
        {
            if (Rune.DecodeFromUtf16(text.AsSpan(i, end - i), out var rune, out int used) != OperationStatus.Done)
                return false;
            if (!IsDefaultIgnorable(rune.Value) && !face.HasGlyph(rune.Value))
                return false;
            i += used;
        }
        return true;
    }

    /// <summary>
    /// Covers skips these, so a face that lacks a zero-width joiner (U+200D) or a variation
    /// selector is not passed over for that alone.
    /// </summary>
    private static bool IsDefaultIgnorable(int cp) =>
        cp is 0x00AD or 0x034F or 0x061C or (>= 0x200B and <= 0x200F) or (>= 0x202A and <= 0x202E) or (>= 0x2060 and <= 0x206F)
            or (>= 0xFE00 and <= 0xFE0F) or 0xFEFF or (>= 0xE0100 and <= 0xE01EF);
}
