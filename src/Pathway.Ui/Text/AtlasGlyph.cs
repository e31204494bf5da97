using Pathway.Ui.Graphics;

namespace Pathway.Ui.Text;

/// <summary>
/// Where a glyph bitmap sits in the atlas: page (-1 for blank glyphs), source rect in texels, and the
/// bitmap's offset from the pen on the baseline (pixels, y down) at <see cref="PixelsPerEm"/>.
/// </summary>
internal readonly record struct AtlasGlyph(int Page, Rect Source, int X0, int Y0, float PixelsPerEm)
{
    public bool IsBlank => Page < 0;
}
