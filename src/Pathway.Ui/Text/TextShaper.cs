/*
 * Turns text into glyph runs with HarfBuzz, which does its work only on a cache miss. Shape finds
 * the dictionary for the face and script, looks the text up in it by span, and calls ShapeUncached
 * when it is missing. All calls share one buffer and unlocked dictionaries, so they must not
 * overlap between threads.
 */
using HarfBuzzSharp;
using HbBuffer = HarfBuzzSharp.Buffer;

namespace Pathway.Ui.Text;

/// <summary>
/// Shapes runs with HarfBuzz and caches the results by (text, face, script): shaping is done in font units,
/// so one cached run serves every size. Look-ups take a span, so a cache hit allocates nothing. The cache is
/// bounded and simply starts over when full.
/// </summary>
internal sealed class TextShaper : IDisposable
{
    private readonly Dictionary<(FontFace Face, uint Script), Dictionary<string, ShapedRun>> _cache = new();
    private readonly HbBuffer _buffer = new();
    private readonly int _capacity;

    public TextShaper(int capacity = 8192)
    {
        _capacity = capacity;
    }

    public int CachedRuns { get; private set; }

    /// <summary>
    /// Counts cache misses only; Clear does not reset it.
    /// </summary>
    public long ShapeCalls { get; private set; }

    public void Clear()
    {
        _cache.Clear();
        CachedRuns = 0;
    }

    public ShapedRun Shape(string text, FontFace face, Script script) => Shape(text.AsSpan(), face, script);

    public ShapedRun Shape(ReadOnlySpan<char> text, FontFace face, Script script)
    {
        if (!_cache.TryGetValue((face, script), out var runs))
        {
            runs = new Dictionary<string, ShapedRun>();
            _cache[(face, script)] = runs;
        }
        var lookup = runs.GetAlternateLookup<ReadOnlySpan<char>>();
        if (lookup.TryGetValue(text, out var run))
            return run;
        if (CachedRuns >= _capacity)
        {
            // Empties the inner dictionaries but keeps them in the cache, because the new run is
            // stored below through the runs reference already taken.
            foreach (var r in _cache.Values)
                r.Clear();
            CachedRuns = 0;
        }
        run = ShapeUncached(text, face, script);
        runs[text.ToString()] = run;
        CachedRuns++;
        return run;
    }

    private ShapedRun ShapeUncached(ReadOnlySpan<char> text, FontFace face, Script script)
    {
        ShapeCalls++;
        _buffer.ClearContents();
        _buffer.AddUtf16(text);
        _buffer.Direction = Direction.LeftToRight;
        // Common, Inherited and Unknown name no particular script, so the choice is left to the
        // guess from the text.
        if (script != Script.Common && script != Script.Inherited && script != Script.Unknown)
            _buffer.Script = script;
        _buffer.GuessSegmentProperties();
        _buffer.Direction = Direction.LeftToRight;
        face.HbFont.Shape(_buffer);
        // Both spans point into the shared buffer, which the next miss clears, so their values are
        // copied into new arrays.
        var infos = _buffer.GetGlyphInfoSpan();
        var positions = _buffer.GetGlyphPositionSpan();
        int n = infos.Length;
        var glyphs = new int[n];
        var clusters = new int[n];
        var advances = new int[n];
        var offsetsX = new int[n];
        var offsetsY = new int[n];
        for (int i = 0; i < n; i++)
        {
            glyphs[i] = (int)infos[i].Codepoint;
            // Index of the UTF-16 unit the glyph comes from; a ligature of units 0 and 1 is one
            // glyph carrying 0.
            clusters[i] = (int)infos[i].Cluster;
            advances[i] = positions[i].XAdvance;
            offsetsX[i] = positions[i].XOffset;
            offsetsY[i] = positions[i].YOffset;
        }
        return new ShapedRun(glyphs, clusters, advances, offsetsX, offsetsY);
    }

    public void Dispose() => _buffer.Dispose();
}
