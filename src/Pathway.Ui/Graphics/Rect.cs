using System.Numerics;

namespace Pathway.Ui.Graphics;

/// <summary>An axis-aligned rectangle: position of the minimum corner plus size.</summary>
/// <remarks>In node and world space y points up (X,Y is the bottom-left); in screen space and in a
/// <see cref="DrawList"/> y points down (X,Y is the top-left).</remarks>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    /// <summary>The empty rectangle at the origin.</summary>
    public static readonly Rect Empty = default;

    /// <summary>Creates a rectangle from its minimum and maximum corners.</summary>
    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>Minimum corner.</summary>
    public Vector2 Min => new(X, Y);
    /// <summary>Maximum corner.</summary>
    public Vector2 Max => new(X + Width, Y + Height);
    /// <summary>Size.</summary>
    public Vector2 Size => new(Width, Height);
    /// <summary>Centre.</summary>
    public Vector2 Center => new(X + (Width * 0.5f), Y + (Height * 0.5f));
    /// <summary>Maximum x.</summary>
    public float XMax => X + Width;
    /// <summary>Maximum y.</summary>
    public float YMax => Y + Height;

    /// <summary>True when the point lies inside (minimum edges inclusive, maximum edges inclusive).</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.Y >= Y && p.X <= X + Width && p.Y <= Y + Height;

    /// <summary>True when the two rectangles share some area.</summary>
    public bool Overlaps(Rect o) => o.X < XMax && o.XMax > X && o.Y < YMax && o.YMax > Y;

    /// <summary>The common part; zero-sized when they do not overlap.</summary>
    public Rect Intersect(Rect o)
    {
        var x0 = MathF.Max(X, o.X);
        var y0 = MathF.Max(Y, o.Y);
        var x1 = MathF.Min(XMax, o.XMax);
        var y1 = MathF.Min(YMax, o.YMax);
        return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    /// <summary>Maps a point to 0..1 coordinates inside this rectangle.</summary>
    public Vector2 PointToNormalized(Vector2 p) =>
        new(Width == 0 ? 0 : (p.X - X) / Width, Height == 0 ? 0 : (p.Y - Y) / Height);

    /// <summary>Maps 0..1 coordinates to a point inside this rectangle.</summary>
    public Vector2 NormalizedToPoint(Vector2 n) => new(X + (Width * n.X), Y + (Height * n.Y));

    /// <inheritdoc/>
    public override string ToString() => $"(x:{X:0.##}, y:{Y:0.##}, w:{Width:0.##}, h:{Height:0.##})";
}
