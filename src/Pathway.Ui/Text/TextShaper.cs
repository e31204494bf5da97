using HarfBuzzSharp;
using HbBuffer = HarfBuzzSharp.Buffer;

namespace Pathway.Ui.Text;

/// <summary>
/// Shapes runs with HarfBuzz and caches the results by (text, face, script): shaping is done in font units,
/// so one cached run serves every size. The cache is bounded and simply starts over when full.
/// </summary>
internal sealed class TextShaper : IDisposable
{
    private readonly record struct Key(string Text, FontFace Face, uint Script);

    private readonly Dictionary<Key, ShapedRun> _cache = new();
    private readonly HbBuffer _buffer = new();
    private readonly int _capacity;

    public TextShaper(int capacity = 8192)
    {
        _capacity = capacity;
    }

    public int CachedRuns => _cache.Count;

    public long ShapeCalls { get; private set; }

    public void Clear() => _cache.Clear();

    public ShapedRun Shape(string text, FontFace face, Script script)
    {
        var key = new Key(text, face, script);
        if (_cache.TryGetValue(key, out var run))
            return run;
        if (_cache.Count >= _capacity)
            _cache.Clear();
        run = ShapeUncached(text, face, script);
        _cache[key] = run;
        return run;
    }

    private ShapedRun ShapeUncached(string text, FontFace face, Script script)
    {
        ShapeCalls++;
        _buffer.ClearContents();
        _buffer.AddUtf16(text);
        _buffer.Direction = Direction.LeftToRight;
        if (script != Script.Common && script != Script.Inherited && script != Script.Unknown)
            _buffer.Script = script;
        _buffer.GuessSegmentProperties();
        _buffer.Direction = Direction.LeftToRight;
        face.HbFont.Shape(_buffer);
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
            clusters[i] = (int)infos[i].Cluster;
            advances[i] = positions[i].XAdvance;
            offsetsX[i] = positions[i].XOffset;
            offsetsY[i] = positions[i].YOffset;
        }
        return new ShapedRun(glyphs, clusters, advances, offsetsX, offsetsY);
    }

    public void Dispose() => _buffer.Dispose();
}
