using Pathway.Ui.Graphics;

namespace Pathway.Ui.Text;

/// <summary>
/// One atlas texture of fixed size with shelf packing. Its texture is never replaced, so draw commands built
/// earlier in a frame stay valid while later glyphs are added.
/// </summary>
internal sealed class AtlasPage
{
    private readonly List<Shelf> _shelves = new();
    private int _nextY;

    private record struct Shelf(int Y, int Height, int X);

    public AtlasPage(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        FillWhite(pixels, width, 0, 0, width, height);
        Texture = new Texture(width, height, pixels) { Name = "glyph atlas" };
    }

    public Texture Texture { get; }

    public int Width => Texture.Width;

    public int Height => Texture.Height;

    /// <summary>Rows used so far (the packed part of the page).</summary>
    public int UsedHeight => _nextY;

    public bool TryPlace(int w, int h, out int x, out int y)
    {
        int best = -1, bestWaste = int.MaxValue;
        for (int i = 0; i < _shelves.Count; i++)
        {
            var s = _shelves[i];
            int waste = s.Height - h;
            if (waste >= 0 && waste <= Math.Max(2, h / 2) && s.X + w <= Width && waste < bestWaste)
            {
                best = i;
                bestWaste = waste;
            }
        }
        if (best < 0 && _nextY + h <= Height && w <= Width)
        {
            _shelves.Add(new Shelf(_nextY, h, 0));
            _nextY += h;
            best = _shelves.Count - 1;
        }
        if (best < 0)
        {
            x = y = 0;
            return false;
        }
        var shelf = _shelves[best];
        x = shelf.X;
        y = shelf.Y;
        _shelves[best] = shelf with { X = shelf.X + w };
        return true;
    }

    public void Blit(GlyphBitmap bitmap, int x, int y)
    {
        var pixels = Texture.Pixels;
        int stride = Width * 4;
        for (int row = 0; row < bitmap.Height; row++)
        {
            int dst = ((y + row) * stride) + (x * 4);
            int src = row * bitmap.Width;
            for (int col = 0; col < bitmap.Width; col++, dst += 4)
            {
                pixels[dst] = 255;
                pixels[dst + 1] = 255;
                pixels[dst + 2] = 255;
                pixels[dst + 3] = bitmap.Coverage[src + col];
            }
        }
        Texture.MarkChanged();
    }

    private static void FillWhite(byte[] pixels, int stride, int x0, int y0, int w, int h)
    {
        // Transparent white, so bilinear sampling at a glyph's edge never pulls in black.
        for (int y = y0; y < y0 + h; y++)
        {
            int i = ((y * stride) + x0) * 4;
            for (int x = 0; x < w; x++, i += 4)
            {
                pixels[i] = 255;
                pixels[i + 1] = 255;
                pixels[i + 2] = 255;
            }
        }
    }
}
