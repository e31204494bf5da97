using System.Numerics;

namespace Pathway.Ui.Text;

/// <summary>
/// Owns the loaded faces, the font families made from them, the glyph atlas and the shaping cache.
/// One per UI context; labels reach it through their <see cref="Font"/>. Used from the UI thread only (layout
/// reuses buffers).
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private readonly Dictionary<(string Path, int Index), FontFace> _faces = new();
    private readonly List<FontFace> _owned = new();
    private readonly List<Font> _fallbacks = new();
    private readonly TextShaper _shaper = new();
    private readonly TextLayoutEngine _engine;
    private readonly Dictionary<(Font, FontStyle), StyledFace[]> _chains = new();

    /// <summary>Creates an empty library; add faces with <see cref="LoadFace"/> and families with <see cref="CreateFont"/>.</summary>
    public FontLibrary(GlyphAtlas? atlas = null)
    {
        Atlas = atlas ?? new GlyphAtlas();
        _engine = new TextLayoutEngine(this, _shaper);
    }

    /// <summary>The glyph atlas every label of this library draws from.</summary>
    public GlyphAtlas Atlas { get; }

    /// <summary>Font used by labels that set none (the Latin/Vietnamese family).</summary>
    public Font? Default { get; set; }

    /// <summary>The Thai family, when one was found (the module swaps it in for Thai).</summary>
    public Font? Thai { get; set; }

    /// <summary>Families tried after a font's own fallbacks for characters it lacks (symbols, other scripts).</summary>
    public IReadOnlyList<Font> Fallbacks => _fallbacks;

    /// <summary>Number of shaped runs in the cache.</summary>
    public int CachedRuns => _shaper.CachedRuns;

    /// <summary>How many runs were shaped (cache misses) so far.</summary>
    public long ShapeCalls => _shaper.ShapeCalls;

    /// <summary>Forgets every shaped run (benchmarks of first layouts; memory pressure).</summary>
    public void ClearShapingCache() => _shaper.Clear();

    /// <summary>Loads a face once per path and index; later calls return the same face.</summary>
    public FontFace LoadFace(string path, int faceIndex = 0)
    {
        string full = Path.GetFullPath(path);
        if (_faces.TryGetValue((full, faceIndex), out var face))
            return face;
        face = FontFace.Load(full, faceIndex);
        _faces[(full, faceIndex)] = face;
        _owned.Add(face);
        return face;
    }

    /// <summary>Adds a face that was opened elsewhere; the library disposes it.</summary>
    public FontFace AddFace(FontFace face)
    {
        ArgumentNullException.ThrowIfNull(face);
        if (!_owned.Contains(face))
            _owned.Add(face);
        return face;
    }

    /// <summary>Makes a family from faces of this library; missing styles are synthesised.</summary>
    public Font CreateFont(string name, FontFace regular, FontFace? bold = null, FontFace? italic = null, FontFace? boldItalic = null)
    {
        ArgumentNullException.ThrowIfNull(regular);
        return new Font(this, name, regular, bold, italic, boldItalic);
    }

    /// <summary>Adds a family to the library-wide fallback list.</summary>
    public void AddFallback(Font font)
    {
        ArgumentNullException.ThrowIfNull(font);
        if (!_fallbacks.Contains(font))
        {
            _fallbacks.Add(font);
            InvalidateChains();
        }
    }

    internal void InvalidateChains() => _chains.Clear();

    /// <summary>
    /// Lays out text in a box of <paramref name="width"/> × <paramref name="height"/> layout units
    /// (infinity = unbounded). Positions are relative to the box's top-left, y down.
    /// </summary>
    public TextLayout Layout(string? text, in TextLayoutSettings settings, float width = float.PositiveInfinity, float height = float.PositiveInfinity) =>
        _engine.Layout(text ?? string.Empty, settings, width, height);

    /// <summary>Size of the text's content when wrapped at <paramref name="maxWidth"/> (infinity = one line per paragraph).</summary>
    public Vector2 Measure(string? text, in TextLayoutSettings settings, float maxWidth = float.PositiveInfinity) =>
        _engine.Layout(text ?? string.Empty, settings with { Overflow = settings.Overflow == TextOverflow.Overflow ? TextOverflow.Overflow : TextOverflow.Wrap }, maxWidth, float.PositiveInfinity).Size;

    /// <summary>Faces tried in order for a style: the font, its fallbacks, then the library's.</summary>
    internal StyledFace[] FallbackChain(Font font, FontStyle style)
    {
        if (_chains.TryGetValue((font, style), out var cached))
            return cached;
        var chain = new List<StyledFace> { font.Resolve(style) };
        foreach (var f in font.Fallbacks)
            AddDistinct(chain, f.Resolve(style));
        foreach (var f in _fallbacks)
            AddDistinct(chain, f.Resolve(style));
        return _chains[(font, style)] = chain.ToArray();
    }

    private static void AddDistinct(List<StyledFace> chain, StyledFace face)
    {
        foreach (var c in chain)
        {
            if (c.Face == face.Face)
                return;
        }
        chain.Add(face);
    }

    /// <summary>Releases every face and the shaping buffer.</summary>
    public void Dispose()
    {
        foreach (var face in _owned)
            face.Dispose();
        _owned.Clear();
        _faces.Clear();
        _shaper.Dispose();
        Atlas.Reset();
    }
}
