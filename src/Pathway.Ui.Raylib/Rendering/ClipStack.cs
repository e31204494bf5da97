namespace Pathway.Ui.Raylib.Rendering;

/// <summary>
/// Nested clipping for a backend whose scissor is a single rectangle: each push intersects with the
/// one below, and a pop restores the outer rectangle instead of switching clipping off.
/// </summary>
internal sealed class ClipStack
{
    private readonly Stack<PixelRect> _stack = new();
    private readonly Action<PixelRect?> _apply;

    /// <summary>Creates a stack that calls <paramref name="apply"/> with the new rectangle (null = no clip).</summary>
    public ClipStack(Action<PixelRect?> apply) => _apply = apply;

    public int Depth => _stack.Count;

    public PixelRect? Current => _stack.Count > 0 ? _stack.Peek() : null;

    public void Push(float x, float y, float width, float height)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        int x1 = (int)MathF.Ceiling(x + MathF.Max(0, width)), y1 = (int)MathF.Ceiling(y + MathF.Max(0, height));
        var rect = new PixelRect(x0, y0, x1 - x0, y1 - y0);
        if (_stack.Count > 0)
            rect = rect.Intersect(_stack.Peek());
        _stack.Push(rect);
        _apply(rect);
    }

    public void Pop()
    {
        if (_stack.Count == 0)
            return;
        _stack.Pop();
        _apply(Current);
    }

    public void Clear()
    {
        bool had = _stack.Count > 0;
        _stack.Clear();
        if (had)
            _apply(null);
    }
}
