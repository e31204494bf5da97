/*
 * Runs the whole layout, from source string to placed glyphs. Layout cleans the text, joins the
 * spans into one logical string, and for each paragraph calls Itemize, BuildUnits and
 * BreakParagraph in that order, since each reads what the one before it appended; Place then
 * builds the result. Runs, glyphs and units live in lists that are cleared and refilled by each
 * call, and refer to one another by index. One engine can therefore do only one layout at a time.
 */
using System.Text;
using Pathway.Ui.Graphics;

namespace Pathway.Ui.Text;

/// <summary>
/// Lays out text: NFC normalisation, rich-text spans, itemisation into runs (fallback face, script),
/// HarfBuzz shaping, line breaking between clusters, truncation, alignment and decorations.
/// Works in layout units; the render scale plays no part, so measurement is the same headless and in a window.
/// </summary>
internal sealed partial class TextLayoutEngine
{
    /// <summary>Extra advance of synthetic bold, as a fraction of the em.</summary>
    internal const float SyntheticBoldStrength = 1f / 24f;

    private readonly FontLibrary _library;
    private readonly TextShaper _shaper;
    private readonly List<TextItemizer.Run> _runs = new();
    private readonly List<Glyph> _glyphs = new();
    private readonly List<Unit> _units = new();

    public TextLayoutEngine(FontLibrary library, TextShaper shaper)
    {
        _library = library;
        _shaper = shaper;
    }

    private readonly record struct Glyph(int Id, int Run, float Advance, float OffsetX, float OffsetY);

    /// <summary>
    /// One shaping cluster, the smallest piece a line can be broken into. Start and End index the
    /// logical text, GlyphStart and GlyphEnd index _glyphs, and both ranges are half-open.
    /// </summary>
    private record struct Unit(int Start, int End, int GlyphStart, int GlyphEnd, float Width, bool IsSpace, bool CanBreakBefore, int Run);

    private readonly record struct LineRange(int UnitStart, int UnitEnd, int TextStart, int TextEnd);

    public TextLayout Layout(string source, in TextLayoutSettings settings, float maxWidth, float maxHeight)
    {
        // Written as !(size > 0) so that NaN is refused along with zero and negative sizes.
        if (string.IsNullOrEmpty(source) || settings.Font == null || !(settings.FontSize > 0))
            return TextLayout.Empty;
        string text = Normalize(source);
        IReadOnlyList<RichTextSpan> spans = settings.RichText
            ? RichTextParser.Parse(text)
            : [new RichTextSpan(text, TextSpanStyle.Plain)];
        if (spans.Count == 0)
            return TextLayout.Empty;

        var full = new StringBuilder(text.Length);
        foreach (var span in spans)
            full.Append(span.Text);
        string logical = full.ToString();
        int n = logical.Length;
        var spanOf = new int[n];
        var spanEnd = new int[spans.Count];
        // For spans "ab" and "c" this gives spanOf = [0, 0, 1] and spanEnd = [2, 3].
        for (int s = 0, pos = 0; s < spans.Count; s++)
        {
            int len = spans[s].Text.Length;
            Array.Fill(spanOf, s, pos, len);
            pos += len;
            spanEnd[s] = pos;
        }

        var font = settings.Font;
        float baseSize = settings.FontSize;
        StyledFace[] ChainOf(int s) => _library.FallbackChain(font, spans[s].Style.FontStyle);
        float SizeOf(int s) => spans[s].Style.ResolveSize(baseSize);

        _runs.Clear();
        _glyphs.Clear();
        _units.Clear();
        var lines = new List<LineRange>();
        bool wrap = settings.Overflow != TextOverflow.Overflow && float.IsFinite(maxWidth);
        int p0 = 0;
        // The test is <= so that text ending in a line break gets its empty last line: for "a\n"
        // the second round starts at 2, equal to n, and adds an empty paragraph.
        while (p0 <= n)
        {
            int p1 = logical.IndexOf('\n', p0);
            if (p1 < 0)
                p1 = n;
            int unitStart = _units.Count, runStart = _runs.Count;
            TextItemizer.Itemize(logical, p0, p1, spanOf, spanEnd, ChainOf, SizeOf, _runs);
            BuildUnits(logical, p0, runStart);
            BreakParagraph(unitStart, _units.Count, p0, p1, wrap ? maxWidth : float.PositiveInfinity, lines);
            p0 = p1 + 1;
        }

        return Place(logical, spans, spanOf, settings, lines, maxWidth, maxHeight);
    }

    private static string Normalize(string source)
    {
        string text = source;
        // Pairs are replaced first; otherwise "\r\n" would turn into two line breaks.
        if (text.Contains('\r'))
            text = text.Replace("\r\n", "\n").Replace('\r', '\n');
        if (text.Contains('\t'))
            text = text.Replace('\t', ' ');
        try
        {
            if (!text.IsNormalized(NormalizationForm.FormC))
                text = text.Normalize(NormalizationForm.FormC);
        }
        catch (ArgumentException)
        {
            // Unpaired surrogates cannot be normalised; shape the text as it is.
        }
        return text;
    }

    private void BuildUnits(string text, int p0, int runFrom)
    {
        for (int r = runFrom; r < _runs.Count; r++)
        {
            var run = _runs[r];
            var face = run.Face.Face;
            var shaped = _shaper.Shape(text.AsSpan(run.Start, run.End - run.Start), face, run.Script);
            float k = run.Size / face.UnitsPerEm;
            float boldExtra = run.Face.SyntheticBold ? run.Size * SyntheticBoldStrength : 0f;
            int g = 0;
            while (g < shaped.Count)
            {
                int cluster = shaped.Clusters[g];
                int glyphStart = _glyphs.Count;
                float width = 0;
                // Glyphs that share a cluster, such as a base and its mark, go into one unit, so a
                // line break cannot separate them.
                while (g < shaped.Count && shaped.Clusters[g] == cluster)
                {
                    float advance = shaped.Advances[g] * k;
                    // Zero-advance marks get no bold extra, which would push the following text
                    // away. At size 24 the extra is 1 unit for each advancing glyph.
                    if (advance > 0)
                        advance += boldExtra;
                    _glyphs.Add(new Glyph(shaped.Glyphs[g], r, advance, shaped.OffsetsX[g] * k, shaped.OffsetsY[g] * k));
                    width += advance;
                    g++;
                }
                int start = run.Start + cluster;
                // Clusters count from the run's start, and each ends where the next begins. With
                // run.Start 10, run.End 14 and clusters 0, 0, 2, the units are [10,12) with two
                // glyphs and [12,14) with one.
                int end = g < shaped.Count ? run.Start + shaped.Clusters[g] : run.End;
                if (end <= start)
                    end = start + 1;
                bool isSpace = true;
                for (int c = start; c < end && isSpace; c++)
                    isSpace = LineBreakRules.IsBreakSpace(text[c]) || text[c] == '\u200B';
                bool canBreak = start > p0 && LineBreakRules.CanBreakBefore(text, start);
                _units.Add(new Unit(start, end, glyphStart, _glyphs.Count, width, isSpace, canBreak, r));
            }
        }
    }

    /// <summary>Greedy line filling: break at the last opportunity that fits, else between clusters.</summary>
    private void BreakParagraph(int u0, int u1, int p0, int p1, float maxWidth, List<LineRange> lines)
    {
        // An empty paragraph still takes up a line, with no units but with its place in the text.
        if (u0 == u1)
        {
            lines.Add(new LineRange(u0, u1, p0, p1));
            return;
        }
        int lineStart = u0, lastBreak = -1;
        float x = 0;
        int u = u0;
        while (u < u1)
        {
            var unit = _units[u];
            if (unit.CanBreakBefore && u > lineStart)
                lastBreak = u;
            // Spaces never start a new line; they hang past the edge instead. The test u >
            // lineStart gives each line at least one unit, so a cluster wider than the box cannot
            // stall the loop.
            if (!unit.IsSpace && u > lineStart && x + unit.Width > maxWidth + 0.01f)
            {
                int breakAt = lastBreak > lineStart ? lastBreak : u;
                lines.Add(new LineRange(lineStart, breakAt, _units[lineStart].Start, _units[breakAt].Start));
                lineStart = breakAt;
                lastBreak = -1;
                x = 0;
                // Units between the break and u move to the new line, so their widths and break
                // chances are counted again before u is retried. Take "ab cd" at 10 per unit,
                // maxWidth 45 and a break allowed before c: d would reach 50, the line breaks at
                // c, x restarts at 10, and d then fits at 20.
                for (int k = lineStart; k < u; k++)
                {
                    if (_units[k].CanBreakBefore && k > lineStart)
                        lastBreak = k;
                    x += _units[k].Width;
                }
                continue;
            }
            x += unit.Width;
            u++;
        }
        lines.Add(new LineRange(lineStart, u1, _units[lineStart].Start, p1));
    }
}
