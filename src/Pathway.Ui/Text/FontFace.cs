using StbTrueTypeSharp;
using HbBlob = HarfBuzzSharp.Blob;
using HbFace = HarfBuzzSharp.Face;
using HbFont = HarfBuzzSharp.Font;
using HbMetricsTag = HarfBuzzSharp.OpenTypeMetricsTag;

namespace Pathway.Ui.Text;

/// <summary>
/// One font file (TTF/OTF, or one face of a collection), opened twice: by HarfBuzz for shaping and by
/// StbTrueType for rasterising glyph ids. Metrics are in font units; <see cref="UnitsPerEm"/> converts.
/// </summary>
public sealed class FontFace : IDisposable
{
    private readonly StbTrueType.stbtt_fontinfo _stb;
    private readonly HbBlob _blob;
    private readonly HbFace _hbFace;
    private readonly Dictionary<int, int> _glyphIndex = new();
    private bool _disposed;

    private FontFace(string name, StbTrueType.stbtt_fontinfo stb, HbBlob blob, HbFace hbFace, HbFont hbFont)
    {
        Name = name;
        _stb = stb;
        _blob = blob;
        _hbFace = hbFace;
        HbFont = hbFont;
        UnitsPerEm = Math.Max(1, hbFace.UnitsPerEm);
        if (hbFont.TryGetHorizontalFontExtents(out var extents))
        {
            Ascent = extents.Ascender;
            Descent = extents.Descender;
            LineGap = extents.LineGap;
        }
        if (Ascent <= 0 && Descent >= 0)
        {
            Ascent = UnitsPerEm * 0.8f;
            Descent = -UnitsPerEm * 0.2f;
        }
        var metrics = hbFont.OpenTypeMetrics;
        UnderlineOffset = metrics.TryGetPosition(HbMetricsTag.UnderlineOffset, out int uo) && uo != 0 ? uo : -UnitsPerEm * 0.1f;
        UnderlineThickness = metrics.TryGetPosition(HbMetricsTag.UnderlineSize, out int us) && us > 0 ? us : UnitsPerEm * 0.05f;
        StrikeoutOffset = metrics.TryGetPosition(HbMetricsTag.StrikeoutOffset, out int so) && so > 0 ? so : UnitsPerEm * 0.28f;
        StrikeoutThickness = metrics.TryGetPosition(HbMetricsTag.StrikeoutSize, out int ss) && ss > 0 ? ss : UnderlineThickness;
    }

    /// <summary>Display name: the file name without extension (plus the face index for collections).</summary>
    public string Name { get; }

    /// <summary>Path of the file this face was read from, when it came from a file.</summary>
    public string? Path { get; private init; }

    /// <summary>Font design units per em.</summary>
    public int UnitsPerEm { get; }

    /// <summary>Ascender above the baseline, in font units (positive).</summary>
    public float Ascent { get; }

    /// <summary>Descender below the baseline, in font units (negative).</summary>
    public float Descent { get; }

    /// <summary>Extra gap between lines, in font units.</summary>
    public float LineGap { get; }

    /// <summary>Underline position relative to the baseline (font units, up positive; usually negative).</summary>
    public float UnderlineOffset { get; }

    /// <summary>Underline thickness in font units.</summary>
    public float UnderlineThickness { get; }

    /// <summary>Strikeout position above the baseline, in font units.</summary>
    public float StrikeoutOffset { get; }

    /// <summary>Strikeout thickness in font units.</summary>
    public float StrikeoutThickness { get; }

    internal HbFont HbFont { get; }

    /// <summary>Opens a font file. Throws <see cref="InvalidDataException"/> when the file is not a usable font.</summary>
    public static FontFace Load(string path, int faceIndex = 0)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"Cannot read font file '{path}': {e.Message}", e);
        }
        string name = System.IO.Path.GetFileNameWithoutExtension(path) + (faceIndex > 0 ? $"#{faceIndex}" : "");
        return FromBytes(bytes, name, faceIndex, path);
    }

    /// <summary>Opens a font from bytes in memory.</summary>
    public static FontFace FromBytes(byte[] bytes, string name, int faceIndex = 0, string? path = null)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        StbTrueType.stbtt_fontinfo? stb = null;
        unsafe
        {
            if (bytes.Length >= 12)
            {
                int offset;
                fixed (byte* p = bytes)
                    offset = StbTrueType.stbtt_GetFontOffsetForIndex(p, faceIndex);
                if (offset >= 0)
                    stb = StbTrueType.CreateFont(bytes, offset);
            }
        }
        if (stb == null)
            throw new InvalidDataException($"'{name}' is not a TrueType/OpenType font (or has no face {faceIndex}).");

        var blob = HbBlobFromBytes(bytes);
        var hbFace = new HbFace(blob, faceIndex);
        var hbFont = new HbFont(hbFace);
        if (hbFace.GlyphCount <= 0)
        {
            hbFont.Dispose();
            hbFace.Dispose();
            blob.Dispose();
            stb.Dispose();
            throw new InvalidDataException($"'{name}' has no glyphs.");
        }
        return new FontFace(name, stb, blob, hbFace, hbFont) { Path = path };
    }

    private static unsafe HbBlob HbBlobFromBytes(byte[] bytes)
    {
        var handle = System.Runtime.InteropServices.GCHandle.Alloc(bytes, System.Runtime.InteropServices.GCHandleType.Pinned);
        return new HbBlob(handle.AddrOfPinnedObject(), bytes.Length, HarfBuzzSharp.MemoryMode.ReadOnly, () => handle.Free());
    }

    /// <summary>Glyph id for a codepoint, or 0 when the face lacks it.</summary>
    public int GlyphIndex(int codepoint)
    {
        if (_glyphIndex.TryGetValue(codepoint, out int gid))
            return gid;
        gid = StbTrueType.stbtt_FindGlyphIndex(_stb, codepoint);
        _glyphIndex[codepoint] = gid;
        return gid;
    }

    /// <summary>True when the face has a real glyph for the codepoint.</summary>
    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) != 0;

    /// <summary>Horizontal advance of a glyph id, in font units.</summary>
    internal unsafe int GlyphAdvance(int glyph)
    {
        int advance, lsb;
        StbTrueType.stbtt_GetGlyphHMetrics(_stb, glyph, &advance, &lsb);
        return advance;
    }

    /// <summary>
    /// Rasterises a glyph id at <paramref name="pixelsPerEm"/> into a new 8-bit coverage bitmap. The box is
    /// relative to the pen on the baseline, y down. Returns an empty bitmap for blank glyphs (space).
    /// </summary>
    internal unsafe GlyphBitmap Rasterize(int glyph, float pixelsPerEm)
    {
        float scale = StbTrueType.stbtt_ScaleForMappingEmToPixels(_stb, pixelsPerEm);
        int x0, y0, x1, y1;
        StbTrueType.stbtt_GetGlyphBitmapBox(_stb, glyph, scale, scale, &x0, &y0, &x1, &y1);
        int w = x1 - x0, h = y1 - y0;
        if (w <= 0 || h <= 0 || w > 4096 || h > 4096)
            return new GlyphBitmap(0, 0, 0, 0, []);
        var pixels = new byte[w * h];
        fixed (byte* p = pixels)
            StbTrueType.stbtt_MakeGlyphBitmap(_stb, p, w, h, w, scale, scale, glyph);
        return new GlyphBitmap(x0, y0, w, h, pixels);
    }

    /// <summary>Releases the native shaping objects.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        HbFont.Dispose();
        _hbFace.Dispose();
        _blob.Dispose();
        _stb.Dispose();
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
