namespace Pathway.Ui.Text;

/// <summary>8-bit coverage of one rasterised glyph; the box is relative to the pen on the baseline, y down.</summary>
internal readonly record struct GlyphBitmap(int X0, int Y0, int Width, int Height, byte[] Coverage)
{
    public bool IsEmpty => Width == 0 || Height == 0;
}
