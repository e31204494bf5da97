using System.Numerics;

namespace Pathway.Ui.Graphics;

/// <summary>An immutable vector recipe: what a shape sprite looks like, independent of its size.
/// Lengths (radius, thickness) are in layout units and scale with the node.</summary>
public sealed class VectorShape
{
    /// <summary>Geometry.</summary>
    public ShapeKind Kind { get; init; }

    /// <summary>Corner radius of a rounded rectangle, layout units; clamped to half the shorter side.</summary>
    public float CornerRadius { get; init; }

    /// <summary>0 = filled; otherwise the width of the outline (ring, frame, line), layout units.</summary>
    public float Thickness { get; init; }

    /// <summary>Fill mode of rounded rectangles and ellipses.</summary>
    public ShapeFill Fill { get; init; }

    /// <summary>Gradient start colour (multiplied by the tint).</summary>
    public Color GradientFrom { get; init; } = Color.White;

    /// <summary>Gradient end colour (multiplied by the tint).</summary>
    public Color GradientTo { get; init; } = Color.White;

    /// <summary>Direction of a linear gradient in degrees: 0 = left to right, 90 = bottom to top.</summary>
    public float GradientAngle { get; init; }

    /// <summary>Outline of a polygon or star, or the two ends of a line: normalised points (0..1, y up).</summary>
    public IReadOnlyList<Vector2> Points { get; init; } = [];

    /// <summary>Triangle-fan centre for polygons and stars, normalised.</summary>
    public Vector2 FanCenter { get; init; } = new(0.5f, 0.5f);

    /// <summary>Rounded rectangle (radius 0 = plain rectangle); with thickness &gt; 0 only its frame.</summary>
    public static VectorShape RoundedRect(float radius, float thickness = 0) =>
        new() { Kind = ShapeKind.RoundedRect, CornerRadius = radius, Thickness = thickness };

    /// <summary>Ellipse filling its rectangle.</summary>
    public static VectorShape Ellipse() => new() { Kind = ShapeKind.Ellipse };

    /// <summary>Ring of the given thickness.</summary>
    public static VectorShape Ring(float thickness) => new() { Kind = ShapeKind.Ellipse, Thickness = thickness };

    /// <summary>Regular polygon with the first corner at the top.</summary>
    public static VectorShape RegularPolygon(int sides)
    {
        if (sides < 3)
        {
            throw new ArgumentOutOfRangeException(nameof(sides), "A polygon needs at least 3 sides.");
        }

        var pts = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var a = (MathF.PI / 2) - (i * 2 * MathF.PI / sides);
            pts[i] = new Vector2(0.5f + (0.5f * MathF.Cos(a)), 0.5f + (0.5f * MathF.Sin(a)));
        }

        return new VectorShape { Kind = ShapeKind.Polygon, Points = pts };
    }

    /// <summary>Polygon through normalised points (convex or star-shaped around its centroid).</summary>
    public static VectorShape Polygon(IReadOnlyList<Vector2> points)
    {
        if (points.Count < 3)
        {
            throw new ArgumentException("A polygon needs at least 3 points.", nameof(points));
        }

        var c = Vector2.Zero;
        foreach (var p in points)
        {
            c += p;
        }

        return new VectorShape { Kind = ShapeKind.Polygon, Points = points.ToArray(), FanCenter = c / points.Count };
    }

    /// <summary>Star with the given number of points; innerRatio is the inner radius over the outer.</summary>
    public static VectorShape Star(int points = 5, float innerRatio = 0.5f)
    {
        if (points < 2)
        {
            throw new ArgumentOutOfRangeException(nameof(points), "A star needs at least 2 points.");
        }

        var pts = new Vector2[points * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            var r = (i % 2 == 0 ? 0.5f : 0.5f * innerRatio);
            var a = (MathF.PI / 2) - (i * MathF.PI / points);
            pts[i] = new Vector2(0.5f + (r * MathF.Cos(a)), 0.5f + (r * MathF.Sin(a)));
        }

        return new VectorShape { Kind = ShapeKind.Star, Points = pts };
    }

    /// <summary>Line between two normalised points.</summary>
    public static VectorShape Line(Vector2 from, Vector2 to, float thickness) =>
        new() { Kind = ShapeKind.Line, Points = [from, to], Thickness = thickness };

    /// <summary>Linear gradient in a (rounded) rectangle.</summary>
    public static VectorShape LinearGradient(Color from, Color to, float angleDegrees = 0, float radius = 0) =>
        new() { Kind = ShapeKind.RoundedRect, CornerRadius = radius, Fill = ShapeFill.LinearGradient, GradientFrom = from, GradientTo = to, GradientAngle = angleDegrees };

    /// <summary>Radial gradient in an ellipse (or a rounded rectangle when radius &gt;= 0 is given).</summary>
    public static VectorShape RadialGradient(Color inner, Color outer, float? rectRadius = null) =>
        new()
        {
            Kind = rectRadius.HasValue ? ShapeKind.RoundedRect : ShapeKind.Ellipse,
            CornerRadius = rectRadius ?? 0,
            Fill = ShapeFill.RadialGradient,
            GradientFrom = inner,
            GradientTo = outer,
        };

    /// <summary>Coverage (0 or 1) at a point given in layout units from the bottom-left of a rectangle of the given size.</summary>
    public float CoverageAt(Vector2 p, Vector2 size)
    {
        switch (Kind)
        {
            case ShapeKind.RoundedRect:
                {
                    var half = size * 0.5f;
                    var r = MathF.Min(CornerRadius, MathF.Min(half.X, half.Y));
                    var q = Vector2.Abs(p - half) - half + new Vector2(r);
                    var d = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - r;
                    return d <= 0 && (Thickness <= 0 || d >= -Thickness) ? 1 : 0;
                }

            case ShapeKind.Ellipse:
                {
                    var half = size * 0.5f;
                    if (half.X <= 0 || half.Y <= 0)
                    {
                        return 0;
                    }

                    var n = (p - half) / half;
                    if (n.LengthSquared() > 1)
                    {
                        return 0;
                    }

                    if (Thickness <= 0)
                    {
                        return 1;
                    }

                    var inner = half - new Vector2(Thickness);
                    return inner.X <= 0 || inner.Y <= 0 || ((p - half) / inner).LengthSquared() >= 1 ? 1 : 0;
                }

            case ShapeKind.Line:
                {
                    var a = Points[0] * size;
                    var b = Points[1] * size;
                    var ab = b - a;
                    var t = ab.LengthSquared() == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
                    return Vector2.Distance(p, a + (ab * t)) <= Thickness * 0.5f ? 1 : 0;
                }

            default:
                return InsidePolygon(p, size) ? 1 : 0;
        }
    }

    private bool InsidePolygon(Vector2 p, Vector2 size)
    {
        var inside = false;
        var n = Points.Count;
        for (int i = 0, j = n - 1; i < n; j = i++)
        {
            var a = Points[i] * size;
            var b = Points[j] * size;
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < ((b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y)) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }
}
