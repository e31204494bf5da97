/*
 * Turns broken lines into the final TextLayout. Place measures the lines, drops those that do not
 * fit the height, lets AddEllipsis shorten the last one, then aligns each line and has EmitLine
 * write its glyphs and bars. It reads the runs, glyphs and units that Layout has just filled, and
 * AddEllipsis appends to those same lists, so it must run before glyphs are counted and widths
 * taken. Coordinates start at the box's top-left with y growing downwards.
 */
using System.Numerics;
using Pathway.Ui.Graphics;

namespace Pathway.Ui.Text;

internal sealed partial class TextLayoutEngine
{
    private const char Ellipsis = '\u2026';

    /// <summary>
    /// Ascent is zero or more and Descent zero or less, so Ascent - Descent is the bare height of
    /// the text. Height adds the line gap and the line spacing factor.
    /// </summary>
    private readonly record struct LineMetrics(float Ascent, float Descent, float Height);

    private TextLayout Place(string text, IReadOnlyList<RichTextSpan> spans, int[] spanOf, in TextLayoutSettings settings,
        List<LineRange> lines, float maxWidth, float maxHeight)
    {
        var primary = settings.Font.Regular;
        var metrics = new LineMetrics[lines.Count];
        for (int l = 0; l < lines.Count; l++)
            metrics[l] = MeasureLine(primary, spans, spanOf, settings, lines[l], text.Length);

        int shown = lines.Count;
        bool limitHeight = settings.Overflow is TextOverflow.Truncate or TextOverflow.Ellipsis && float.IsFinite(maxHeight);
        if (limitHeight)
        {
            float top = 0;
            for (int l = 0; l < lines.Count; l++)
            {
                // A line needs room only for its ascent and descent, not for the gap below it.
                // With Height 20, Ascent 12, Descent -4 and maxHeight 36, the second line ends at
                // 20 + 16 = 36 and stays, and the third is dropped. The first line is shown
                // however small the box is.
                if (l > 0 && top + metrics[l].Ascent - metrics[l].Descent > maxHeight + 0.5f)
                {
                    shown = l;
                    break;
                }
                top += metrics[l].Height;
            }
        }
        bool truncated = shown < lines.Count;

        // Unit ranges are kept apart from the lines because an ellipsis line points at copied
        // units, while its TextLine still reports the text range of the full line.
        var ranges = new (int Start, int End)[shown];
        for (int l = 0; l < shown; l++)
            ranges[l] = (lines[l].UnitStart, lines[l].UnitEnd);
        if (truncated && settings.Overflow == TextOverflow.Ellipsis)
            ranges[shown - 1] = AddEllipsis(ranges[shown - 1], maxWidth, spans, settings.Font);

        var widths = new float[shown];
        float contentWidth = 0, contentHeight = 0;
        int glyphCount = 0;
        for (int l = 0; l < shown; l++)
        {
            // Widths leave out trailing spaces, but the glyph count includes them, as EmitLine
            // places every glyph of the range and the array must have exactly that length.
            var units = UnitsOf(ranges[l]);
            widths[l] = InkWidth(units);
            contentWidth = Math.Max(contentWidth, widths[l]);
            contentHeight += metrics[l].Height;
            foreach (var u in units)
                glyphCount += u.GlyphEnd - u.GlyphStart;
        }
        // With no finite limit the content itself is the box, so centred and right-aligned lines
        // are set against the widest line.
        float boxWidth = float.IsFinite(maxWidth) ? maxWidth : contentWidth;
        float boxHeight = float.IsFinite(maxHeight) ? maxHeight : contentHeight;
        float y = settings.VerticalAlignment switch
        {
            VerticalAlignment.Middle => (boxHeight - contentHeight) * 0.5f,
            VerticalAlignment.Bottom => boxHeight - contentHeight,
            _ => 0f,
        };

        var placed = new PlacedGlyph[glyphCount];
        int placedCount = 0;
        List<TextDecoration>? decorations = null;
        var result = new TextLine[shown];
        for (int l = 0; l < shown; l++)
        {
            var range = lines[l];
            // An empty last line starts at text.Length, where there is no char to look up. For
            // "ab\n" the second line starts at 3 and takes the alignment of the span holding the
            // line break at index 2.
            int first = range.TextStart < text.Length ? range.TextStart : Math.Max(0, text.Length - 1);
            var align = (text.Length > 0 ? spans[spanOf[first]].Style.Align : null) ?? settings.HorizontalAlignment;
            float x = align switch
            {
                HorizontalAlignment.Center => (boxWidth - widths[l]) * 0.5f,
                HorizontalAlignment.Right => boxWidth - widths[l],
                _ => 0f,
            };
            float baseline = y + metrics[l].Ascent;
            EmitLine(primary, spans, settings, UnitsOf(ranges[l]), x, baseline, widths[l], placed, ref placedCount, ref decorations);
            result[l] = new TextLine(range.TextStart, range.TextEnd - range.TextStart, x, widths[l], y, baseline, metrics[l].Height);
            y += metrics[l].Height;
        }
        return new TextLayout(text, placed, decorations?.ToArray() ?? [], result, new Vector2(contentWidth, contentHeight), truncated);
    }

    /// <summary>
    /// Uses the primary face's metrics at each run's size, so a fallback face does not change the
    /// line height but a larger span does. With 1000 units per em, ascent 800, descent -200 and no
    /// gap, size 16 gives 12.8, -3.2 and a height of 16 times the spacing. The baseline is placed
    /// by the ascent alone, so extra spacing falls below the text.
    /// </summary>
    private LineMetrics MeasureLine(FontFace primary, IReadOnlyList<RichTextSpan> spans, int[] spanOf, in TextLayoutSettings settings,
        LineRange line, int textLength)
    {
        float ascent = 0, descent = 0, gap = 0;
        void Include(float size)
        {
            float k = size / primary.UnitsPerEm;
            ascent = Math.Max(ascent, primary.Ascent * k);
            descent = Math.Min(descent, primary.Descent * k);
            gap = Math.Max(gap, primary.LineGap * k);
        }
        if (line.UnitStart == line.UnitEnd)
        {
            // An empty line takes the size of the span it sits in (the line break's own span).
            int at = Math.Min(line.TextStart, textLength - 1);
            Include(at >= 0 ? spans[spanOf[at]].Style.ResolveSize(settings.FontSize) : settings.FontSize);
        }
        for (int u = line.UnitStart; u < line.UnitEnd; u++)
            Include(_runs[_units[u].Run].Size);
        return new LineMetrics(ascent, descent, (ascent - descent + gap) * settings.LineSpacing);
    }

    /// <summary>
    /// The span looks straight into the list's storage, so finish with it before anything is added
    /// to _units; a growing list moves to a new array and the span would go stale.
    /// </summary>
    private ReadOnlySpan<Unit> UnitsOf((int Start, int End) range) =>
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_units)[range.Start..range.End];

    /// <summary>
    /// Trailing spaces do not count, so they neither shift centred or right-aligned text nor make a
    /// line seem too wide. Leading spaces do count.
    /// </summary>
    private static float InkWidth(ReadOnlySpan<Unit> units)
    {
        int end = units.Length;
        while (end > 0 && units[end - 1].IsSpace)
            end--;
        float w = 0;
        for (int i = 0; i < end; i++)
            w += units[i].Width;
        return w;
    }

    /// <summary>
    /// Drops clusters from the end of the line until "…" fits, then appends it in the last cluster's style.
    /// The mark comes from the first face of that style's fallback chain that has it (a Thai face often lacks
    /// both "…" and "."), so it never shows as missing-glyph boxes.
    /// The shortened line is copied to the end of the unit list; the returned range points at the copy.
    /// </summary>
    private (int Start, int End) AddEllipsis((int Start, int End) range, float maxWidth, IReadOnlyList<RichTextSpan> spans, Font font)
    {
        if (_runs.Count == 0 || _units.Count == 0)
            return range;
        // An empty line has no cluster to copy the style from, so the last unit of the whole text
        // lends its style.
        var styleUnit = range.End > range.Start ? _units[range.End - 1] : _units[^1];
        var styleRun = _runs[styleUnit.Run];
        var (markFace, mark) = EllipsisFace(styleRun.Face, _library.FallbackChain(font, spans[styleRun.Span].Style.FontStyle));
        int markRun = styleUnit.Run;
        // A placed glyph takes its face from its run, so a mark from another face needs a run of
        // its own, with the same span and size.
        if (markFace != styleRun.Face)
        {
            markRun = _runs.Count;
            _runs.Add(styleRun with { Face = markFace, Script = HarfBuzzSharp.Script.Common });
        }
        var face = markFace.Face;
        var shaped = _shaper.Shape(mark, face, HarfBuzzSharp.Script.Common);
        float k = styleRun.Size / face.UnitsPerEm;
        float markWidth = 0;
        for (int g = 0; g < shaped.Count; g++)
            markWidth += shaped.Advances[g] * k;
        int end = range.End;
        // Trailing spaces go first, whatever the width, then clusters until text and mark fit.
        // With maxWidth 50, a mark of 8 and five clusters of 10, the fifth is dropped as 58 is too
        // wide, and 48 fits. If nothing fits, the mark stands alone even if it is wider than the
        // box.
        while (end > range.Start && (_units[end - 1].IsSpace
            || (float.IsFinite(maxWidth) && InkWidth(UnitsOf((range.Start, end))) + markWidth > maxWidth + 0.01f)))
            end--;
        // A line must be a contiguous range of units, and the units after this one belong to the
        // next line. Copying to the end makes room for the mark without moving the indexes other
        // lines hold.
        int copyStart = _units.Count;
        for (int u = range.Start; u < end; u++)
            _units.Add(_units[u]);
        int glyphStart = _glyphs.Count;
        for (int g = 0; g < shaped.Count; g++)
            _glyphs.Add(new Glyph(shaped.Glyphs[g], markRun, shaped.Advances[g] * k, shaped.OffsetsX[g] * k, shaped.OffsetsY[g] * k));
        // The mark stands for no text, so its unit is empty and sits where the kept text ends.
        int at = end > range.Start ? _units[end - 1].End : styleUnit.Start;
        _units.Add(new Unit(at, at, glyphStart, _glyphs.Count, markWidth, false, false, markRun));
        return (copyStart, _units.Count);
    }

    /// <summary>
    /// The face and text of the truncation mark: "…" from the style's own face when it has it, else from the
    /// first fallback face that has it, else "..." from the first face with a full stop.
    /// </summary>
    private static (StyledFace Face, string Mark) EllipsisFace(StyledFace own, StyledFace[] chain)
    {
        if (own.Face.HasGlyph(Ellipsis))
            return (own, Ellipsis.ToString());
        foreach (var f in chain)
        {
            if (f.Face.HasGlyph(Ellipsis))
                return (f, Ellipsis.ToString());
        }
        if (own.Face.HasGlyph('.'))
            return (own, "...");
        foreach (var f in chain)
        {
            if (f.Face.HasGlyph('.'))
                return (f, "...");
        }
        return (own, "...");
    }

    /// <summary>
    /// Walks the units from left to right, moving the pen by each advance, and keeps at most one
    /// open underline and one open strike bar. A bar grows while its look stays the same and is
    /// written out when the style, colour or line ends.
    /// </summary>
    private void EmitLine(FontFace primary, IReadOnlyList<RichTextSpan> spans, in TextLayoutSettings settings, ReadOnlySpan<Unit> units,
        float x, float baseline, float inkWidth, PlacedGlyph[] placed, ref int placedCount, ref List<TextDecoration>? decorations)
    {
        float pen = x;
        float inkEnd = x + inkWidth;
        Decor underline = default, strike = default;
        foreach (var unit in units)
        {
            var run = _runs[unit.Run];
            var style = spans[run.Span].Style;
            var color = style.Color ?? settings.Color;
            bool spanColor = style.Color != null;
            float unitStart = pen;
            for (int g = unit.GlyphStart; g < unit.GlyphEnd; g++)
            {
                var glyph = _glyphs[g];
                // Glyph offsets point up while y points down, hence the minus sign.
                placed[placedCount++] = new PlacedGlyph(run.Face, glyph.Id, run.Size, new Vector2(pen + glyph.OffsetX, baseline - glyph.OffsetY), color, spanColor);
                pen += glyph.Advance;
            }
            // Bars stop at the end of the ink, so trailing spaces are not underlined. A unit with
            // no width left is skipped without closing an open bar.
            float unitEnd = Math.Min(pen, inkEnd);
            if (unitEnd <= unitStart)
                continue;
            // Thickness and offset come from the primary face, so a bar stays level where the text
            // switches to a fallback face of the same size.
            float k = run.Size / primary.UnitsPerEm;
            if (style.Underline)
            {
                float thick = Math.Max(1f, primary.UnderlineThickness * k);
                Extend(ref underline, unitStart, unitEnd, baseline - (primary.UnderlineOffset * k), thick, color, spanColor, false, ref decorations);
            }
            else
            {
                Flush(ref underline, ref decorations);
            }
            if (style.Strikethrough)
            {
                float thick = Math.Max(1f, primary.StrikeoutThickness * k);
                Extend(ref strike, unitStart, unitEnd, baseline - (primary.StrikeoutOffset * k), thick, color, spanColor, true, ref decorations);
            }
            else
            {
                Flush(ref strike, ref decorations);
            }
        }
        Flush(ref underline, ref decorations);
        Flush(ref strike, ref decorations);
    }

    private record struct Decor(bool Active, float X0, float X1, float Y, float Thickness, Color Color, bool SpanColor, bool Strike);

    /// <summary>
    /// Moves only the right end when colour, height and thickness match, and ignores x0: units
    /// arrive in order, so the new piece starts where the bar ends. Any difference closes the old
    /// bar and opens a new one.
    /// </summary>
    private static void Extend(ref Decor d, float x0, float x1, float y, float thickness, Color color, bool spanColor, bool strike, ref List<TextDecoration>? output)
    {
        if (d.Active && d.Color == color && d.SpanColor == spanColor && Math.Abs(d.Y - y) < 0.01f && Math.Abs(d.Thickness - thickness) < 0.01f)
        {
            d = d with { X1 = x1 };
            return;
        }
        Flush(ref d, ref output);
        d = new Decor(true, x0, x1, y, thickness, color, spanColor, strike);
    }

    /// <summary>
    /// Does nothing for a bar that is not open, so callers need not check. The output list is
    /// created with the first bar, leaving it null for text without decorations.
    /// </summary>
    private static void Flush(ref Decor d, ref List<TextDecoration>? output)
    {
        if (d.Active && d.X1 > d.X0)
            (output ??= new List<TextDecoration>()).Add(new TextDecoration(new Rect(d.X0, d.Y, d.X1 - d.X0, d.Thickness), d.Color, d.Strike, d.SpanColor));
        d = default;
    }
}
