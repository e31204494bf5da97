using Pathway.Ui.Graphics;

namespace Pathway.Ui.Text;

/// <summary>
/// Glyph bitmaps rasterised on demand into RGBA textures (white, coverage in alpha, so any tint works),
/// keyed by face, glyph id, pixel size and synthetic bold. Pages of <see cref="PageSize"/> are added on
/// demand up to <see cref="MaxPages"/>; when all are full the atlas starts over (<see cref="Generation"/>
/// changes), so memory stays bounded at MaxPages × PageSize² × 4 bytes (8 MiB by default). Small pages keep
/// the re-upload small when a frame adds glyphs.
/// </summary>
public sealed class GlyphAtlas
{
    private const int Padding = 1;

    private readonly record struct Key(FontFace Face, int Glyph, int HalfPixels, bool Bold);

    private readonly Dictionary<Key, AtlasGlyph> _glyphs = new();
    private readonly List<AtlasPage> _pages = new();
    private readonly List<AtlasPage> _retired = new();

    /// <summary>Creates an empty atlas.</summary>
    public GlyphAtlas(int pageSize = 512, int maxPages = 8)
    {
        if (pageSize < 64 || pageSize > 8192 || maxPages < 1)
            throw new ArgumentOutOfRangeException(nameof(pageSize), "Atlas pages must be 64..8192 pixels, at least one page.");
        PageSize = pageSize;
        MaxPages = maxPages;
    }

    /// <summary>Width and height of every page in pixels.</summary>
    public int PageSize { get; }

    /// <summary>Most pages kept before the atlas starts over.</summary>
    public int MaxPages { get; }

    /// <summary>Changes whenever cached glyph slots become invalid (the atlas started over).</summary>
    public int Generation { get; private set; }

    /// <summary>Number of glyph bitmaps held.</summary>
    public int GlyphCount => _glyphs.Count;

    /// <summary>The page textures, in the order they were added.</summary>
    public IReadOnlyList<Texture> Pages => _pages.ConvertAll(p => p.Texture);

    /// <summary>Total texture area in pixels, all pages.</summary>
    public long PixelArea => _pages.Sum(p => (long)p.Width * p.Height);

    /// <summary>Rows in use, all pages together (how much of the atlas is filled).</summary>
    public int UsedRows => _pages.Sum(p => p.UsedHeight);

    /// <summary>A short description such as "1 page(s) of 512x512, 312 of 512 rows used, 412 glyphs".</summary>
    public string Describe() =>
        _pages.Count == 0
            ? "empty"
            : $"{_pages.Count} page(s) of {PageSize}x{PageSize}, {UsedRows} of {_pages.Count * PageSize} rows used, {GlyphCount} glyphs";

    /// <summary>Texture of a page by index.</summary>
    internal Texture PageTexture(int page) => _pages[page].Texture;

    /// <summary>
    /// The atlas slot of a glyph rasterised at <paramref name="pixelsPerEm"/> (quantised to half pixels),
    /// rasterising it on first use.
    /// </summary>
    internal AtlasGlyph Get(FontFace face, int glyph, float pixelsPerEm, bool syntheticBold)
    {
        int half = Math.Clamp((int)MathF.Round(pixelsPerEm * 2f), 2, 2048);
        var key = new Key(face, glyph, half, syntheticBold);
        if (_glyphs.TryGetValue(key, out var slot))
            return slot;

        float px = half / 2f;
        var bitmap = RasterizeStyled(face, glyph, px, syntheticBold);
        int largest = Math.Max(bitmap.Width, bitmap.Height) + Padding;
        if (largest > PageSize)
        {
            // Too big for a page (huge text): rasterise smaller; the label scales the quad back up.
            px *= (PageSize - (4 * Padding)) / (float)largest;
            bitmap = RasterizeStyled(face, glyph, px, syntheticBold);
        }
        if (bitmap.IsEmpty || bitmap.Width + Padding > PageSize || bitmap.Height + Padding > PageSize)
        {
            slot = new AtlasGlyph(-1, default, 0, 0, px);
        }
        else
        {
            var (page, x, y) = Allocate(bitmap.Width + Padding, bitmap.Height + Padding);
            if (page < 0)
            {
                Reset();
                (page, x, y) = Allocate(bitmap.Width + Padding, bitmap.Height + Padding);
            }
            slot = new AtlasGlyph(page, new Rect(x, y, bitmap.Width, bitmap.Height), bitmap.X0, bitmap.Y0, px);
            _pages[page].Blit(bitmap, x, y);
        }
        _glyphs[key] = slot;
        return slot;
    }

    private static GlyphBitmap RasterizeStyled(FontFace face, int glyph, float px, bool syntheticBold)
    {
        var bitmap = face.Rasterize(glyph, px);
        int bold = syntheticBold ? Math.Max(1, (int)MathF.Round(px * TextLayoutEngine.SyntheticBoldStrength)) : 0;
        return bold > 0 && !bitmap.IsEmpty ? Embolden(bitmap, bold) : bitmap;
    }

    /// <summary>Drops every glyph and page (what is shown is rasterised again).</summary>
    public void Reset()
    {
        // Pages dropped now may still be referenced by this frame's draw list: release them one reset later.
        foreach (var page in _retired)
            page.Texture.Dispose();
        _retired.Clear();
        _retired.AddRange(_pages);
        _pages.Clear();
        _glyphs.Clear();
        Generation++;
    }

    private (int Page, int X, int Y) Allocate(int w, int h)
    {
        if (w > PageSize || h > PageSize)
            return (-1, 0, 0);
        for (int i = 0; i < _pages.Count; i++)
        {
            if (_pages[i].TryPlace(w, h, out int x, out int y))
                return (i, x, y);
        }
        if (_pages.Count >= MaxPages)
            return (-1, 0, 0);
        var fresh = new AtlasPage(PageSize, PageSize);
        _pages.Add(fresh);
        return fresh.TryPlace(w, h, out int fx, out int fy) ? (_pages.Count - 1, fx, fy) : (-1, 0, 0);
    }

    /// <summary>Widens each stroke by <paramref name="strength"/> pixels to the right (synthetic bold).</summary>
    private static GlyphBitmap Embolden(GlyphBitmap src, int strength)
    {
        int w = src.Width + strength, h = src.Height;
        var dst = new byte[w * h];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int max = 0;
                for (int d = 0; d <= strength; d++)
                {
                    int sx = x - d;
                    if (sx >= 0 && sx < src.Width)
                        max = Math.Max(max, src.Coverage[(y * src.Width) + sx]);
                }
                dst[(y * w) + x] = (byte)max;
            }
        }
        return new GlyphBitmap(src.X0, src.Y0, w, h, dst);
    }
}
