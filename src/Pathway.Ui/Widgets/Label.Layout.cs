using Pathway.Ui.Text;

namespace Pathway.Ui.Widgets;

public partial class Label
{
    private readonly CachedLayout?[] _layouts = new CachedLayout?[3];
    private int _nextSlot;

    private sealed record CachedLayout(int Version, Font Font, float Width, float Height, TextOverflow Overflow, TextLayout Layout);

    /// <summary>
    /// The text laid out in a box (infinity or zero = unbounded). Layouts are cached: a layout pass that asks for
    /// preferred sizes every frame costs a lookup, and the shaped runs behind them are cached by the font library.
    /// </summary>
    public TextLayout LayoutFor(float width, float height) => LayoutFor(width, height, _overflow);

    private TextLayout UnwrappedLayout() => LayoutFor(float.PositiveInfinity, float.PositiveInfinity, TextOverflow.Overflow);

    private TextLayout LayoutFor(float width, float height, TextOverflow overflow)
    {
        var font = EffectiveFont;
        if (font == null || _text.Length == 0)
            return TextLayout.Empty;
        // A zero-sized label (not yet sized by a fitter or layout group) lays out unbounded, not one
        // character per line.
        if (!float.IsFinite(width) || width <= 0)
            width = float.PositiveInfinity;
        // Height only matters when it cuts lines or moves the block, so most labels share one layout between
        // drawing and their preferred height.
        if (!float.IsFinite(height) || height <= 0 || (overflow is TextOverflow.Wrap or TextOverflow.Overflow && _vertical == VerticalAlignment.Top))
            height = float.PositiveInfinity;
        foreach (var c in _layouts)
        {
            if (c != null && c.Version == _version && c.Font == font && c.Overflow == overflow && Same(c.Width, width) && Same(c.Height, height))
                return c.Layout;
        }
        var settings = new TextLayoutSettings(font, _fontSize, Color, _richText, _horizontal, _vertical, overflow, _lineSpacing);
        var layout = font.Library.Layout(_text, settings, width, height);
        _layouts[_nextSlot] = new CachedLayout(_version, font, width, height, overflow, layout);
        _nextSlot = (_nextSlot + 1) % _layouts.Length;
        return layout;
    }

    private void DropLayouts()
    {
        Array.Clear(_layouts);
        _nextSlot = 0;
    }

    private static bool Same(float a, float b) => a == b || MathF.Abs(a - b) < 0.001f;
}
