/*
 * Draws a label's laid-out text as textured quads from the font's glyph atlas. The layout measures
 * y down from the label's top while drawing measures it upward, so positions are flipped through
 * the rectangle's YMax. OnDraw rejects invisible text, has EnsureSlots fetch one atlas slot per
 * glyph at the scale RasterScale picks, then places the quads. The slots and the ink rectangle are
 * cached between draws by TextLayout instance, so changed content must arrive as a new layout
 * object.
 */
using System.Numerics;
using Pathway.Ui.Graphics;
using Pathway.Ui.Text;

namespace Pathway.Ui.Widgets;

public partial class Label
{
    /// <summary>Slant of synthetic italic: tan(12°).</summary>
    private const float ItalicShear = 0.2126f;

    /// <summary>
    /// Parallel to layout.Glyphs. The array only grows, so entries past the current glyph count may
    /// be left over from longer text.
    /// </summary>
    private AtlasGlyph[] _slots = [];
    private TextLayout? _slotsLayout;
    private int _slotsGeneration = -1;
    private float _slotsScale;
    private TextLayout? _inkLayout;
    private Rect _ink;

    /// <summary>Records the text run, then draws glyph quads from the atlas and the underline/strikethrough bars.</summary>
    protected override void OnDraw(DrawContext dc)
    {
        var r = Rect;
        var font = EffectiveFont;
        var layout = LayoutFor(r.Width, r.Height);
        string shown = font != null ? layout.Text : _richText ? RichTextParser.StripTags(_text) : _text;
        // Recorded before the early returns, so the text is listed even when it is transparent,
        // off screen or has no font.
        dc.AddTextRun(shown, r, Color, _fontSize);
        float scale = dc.PixelScale;
        // The negated comparison also rejects a NaN scale, which scale <= 0 would let through.
        if (font == null || layout.Glyphs.Count == 0 || Color.A <= 0 || !(scale > 0))
            return;
        var ink = dc.ScreenBounds(InkBounds(layout, r));
        if (!ink.Overlaps(new Rect(0, 0, dc.List.Width, dc.List.Height)) || (dc.HasClip && !dc.Clip.Overlaps(ink)))
            return;

        var atlas = font.Library.Atlas;
        EnsureSlots(layout, atlas, RasterScale(scale));
        var m = dc.LocalToScreen;
        // Snapping divides by M11 and M22 and treats the axes separately, so it needs both
        // non-zero and no rotation or skew.
        bool axisAligned = m.M12 == 0 && m.M21 == 0 && m.M11 != 0 && m.M22 != 0;
        for (int i = 0; i < layout.Glyphs.Count; i++)
        {
            var slot = _slots[i];
            if (slot.IsBlank)
                continue;
            var g = layout.Glyphs[i];
            var color = g.IsSpanColor ? g.Color with { A = g.Color.A * Color.A } : Color;
            if (color.A <= 0)
                continue;
            // Converts bitmap pixels to layout units: size 20 rasterised at 40 pixels per em gives
            // 0.5, so a 30-pixel-wide glyph is drawn 15 units wide.
            float k = g.Size / slot.PixelsPerEm;
            var pen = new Vector2(r.X + g.Position.X, r.YMax - g.Position.Y);
            if (axisAligned)
            {
                // Whole-pixel glyph origins keep the unhinted bitmaps crisp.
                var s = Vector2.Transform(pen, m);
                // The rounding offset is in screen pixels, hence the division: 10.3 at scale 2
                // moves the pen by -0.15 units.
                pen.X += (MathF.Round(s.X) - s.X) / m.M11;
                pen.Y += (MathF.Round(s.Y) - s.Y) / m.M22;
            }
            float w = slot.Source.Width * k, h = slot.Source.Height * k;
            float top = pen.Y - (slot.Y0 * k);
            var dest = new Rect(pen.X + (slot.X0 * k), top - h, w, h);
            var texture = atlas.PageTexture(slot.Page);
            if (g.Face.SyntheticItalic)
                DrawSheared(dc, texture, slot.Source, dest, pen.Y, color);
            else
                dc.DrawTexture(texture, slot.Source, dest, color);
        }
        foreach (var d in layout.Decorations)
        {
            var color = d.IsSpanColor ? d.Color with { A = d.Color.A * Color.A } : Color;
            dc.FillRect(new Rect(r.X + d.Rect.X, r.YMax - d.Rect.YMax, d.Rect.Width, d.Rect.Height), color);
        }
    }

    /// <summary>
    /// Pixels per layout unit to rasterise at: the exact on-screen scale normally; while the label is scaled
    /// (a pop-in tween) the nearest quarter-octave step, so an animation reuses a few bitmap sizes instead of
    /// filling the atlas with one size per frame.
    /// </summary>
    private float RasterScale(float pixelScale)
    {
        float canvasScale = Context?.Canvas.ScaleFactor ?? pixelScale;
        if (!(canvasScale > 0))
            return pixelScale;
        float ratio = pixelScale / canvasScale;
        if (MathF.Abs(ratio - 1f) < 0.01f)
            return pixelScale;
        // Rounds in log2 space to quarters: a ratio of 1.3 has log2 of about 0.38, which becomes
        // 0.5 and gives 1.41 times the canvas scale.
        float steps = MathF.Round(MathF.Log2(ratio) * 4f) / 4f;
        return canvasScale * MathF.Pow(2f, steps);
    }

    private void EnsureSlots(TextLayout layout, GlyphAtlas atlas, float scale)
    {
        if (ReferenceEquals(layout, _slotsLayout) && _slotsGeneration == atlas.Generation && _slotsScale == scale)
            return;
        if (_slots.Length < layout.Glyphs.Count)
            _slots = new AtlasGlyph[layout.Glyphs.Count];
        // Read before the loop because Get can change the generation; storing -1 afterwards marks
        // the slots for refetching.
        int generation = atlas.Generation;
        for (int i = 0; i < layout.Glyphs.Count; i++)
        {
            var g = layout.Glyphs[i];
            _slots[i] = atlas.Get(g.Face.Face, g.Glyph, g.Size * scale, g.Face.SyntheticBold);
        }
        _slotsLayout = layout;
        // An atlas that started over while filling invalidates the slots filled before it did.
        _slotsGeneration = atlas.Generation == generation ? generation : -1;
        _slotsScale = scale;
    }

    /// <summary>Local rectangle that holds the laid-out content, with a margin for ink outside the line boxes.</summary>
    private Rect InkBounds(TextLayout layout, Rect r)
    {
        // Cached relative to the label's top-left corner, so moving the label only changes the
        // offset added below.
        if (!ReferenceEquals(layout, _inkLayout))
        {
            var lines = layout.Lines;
            float minX = 0, maxX = 0, top = 0, bottom = 0;
            if (lines.Count > 0)
            {
                minX = float.MaxValue;
                maxX = float.MinValue;
                for (int i = 0; i < lines.Count; i++)
                {
                    minX = Math.Min(minX, lines[i].X);
                    maxX = Math.Max(maxX, lines[i].X + lines[i].Width);
                }
                // Relies on the lines being ordered from top to bottom.
                top = lines[0].Top;
                bottom = lines[^1].Top + lines[^1].Height;
            }
            float margin = _fontSize;
            _ink = new Rect(minX - margin, top - margin, maxX - minX + (2 * margin), bottom - top + (2 * margin));
            _inkLayout = layout;
        }
        return new Rect(r.X + _ink.X, r.YMax - _ink.YMax, _ink.Width, _ink.Height);
    }

    /// <summary>
    /// Shifts the top and bottom edges in proportion to their distance from the baseline, which
    /// stays put: 10 units above moves about 2.1 right, 4 below about 0.85 left.
    /// </summary>
    private static void DrawSheared(DrawContext dc, Texture texture, Rect source, Rect dest, float baseline, Color color)
    {
        float u0 = source.X / texture.Width, u1 = source.XMax / texture.Width;
        float v0 = source.Y / texture.Height, v1 = source.YMax / texture.Height;
        float shearTop = (dest.YMax - baseline) * ItalicShear, shearBottom = (dest.Y - baseline) * ItalicShear;
        var tl = new Vertex(new Vector2(dest.X + shearTop, dest.YMax), new Vector2(u0, v0), color);
        var tr = new Vertex(new Vector2(dest.XMax + shearTop, dest.YMax), new Vector2(u1, v0), color);
        var br = new Vertex(new Vector2(dest.XMax + shearBottom, dest.Y), new Vector2(u1, v1), color);
        var bl = new Vertex(new Vector2(dest.X + shearBottom, dest.Y), new Vector2(u0, v1), color);
        ReadOnlySpan<Vertex> quad = [tl, tr, br, tl, br, bl];
        dc.DrawTriangles(quad, texture);
    }
}
