using System.Numerics;
using Pathway.Ui.Graphics;
using RaylibColor = Raylib_cs.Color;
using UiColor = Pathway.Ui.Graphics.Color;

namespace Pathway.Ui.Raylib.Rendering;

/// <summary>Turns Shape commands (rounded rectangles and ellipses: solid, outlined, gradients) into SDF quads.</summary>
internal static class ShapeDrawer
{
    private const int RadialSegments = 48;

    /// <summary>True when the shape can be cut to a clip window on the CPU (axis-aligned, no radial fan).</summary>
    public static bool CanClip(in DrawCommand command) =>
        command.Rotation == 0 && (command.Shape?.Fill ?? ShapeFill.Solid) != ShapeFill.RadialGradient;

    /// <summary>Draws the shape, cut to <paramref name="window"/> (local pixels of its box) when given.</summary>
    public static void Draw(in DrawCommand command, Vector4? window = null)
    {
        float w = command.Size.X, h = command.Size.Y;
        if (w <= 0 || h <= 0)
            return;
        var quad = QuadOf(command);
        bool ellipse = command.Shape?.Kind == ShapeKind.Ellipse;
        var shape = new SdfShape(w, h, ellipse, ellipse ? 0 : command.CornerRadius, command.Thickness);
        switch (command.Shape?.Fill ?? ShapeFill.Solid)
        {
            case ShapeFill.LinearGradient:
                DrawLinear(command, quad, shape, window);
                break;
            case ShapeFill.RadialGradient:
                DrawRadial(command, quad, shape);
                break;
            default:
                var c = command.Color.ToRaylib();
                if (c.A > 0)
                    Primitives.Shape(quad, shape, c, c, c, c, window);
                break;
        }
    }

    /// <summary>The command's rotated rectangle as a local-to-screen mapping of its unrotated box.</summary>
    public static Quad QuadOf(in DrawCommand command)
    {
        float rad = command.Rotation * (MathF.PI / 180f);
        var ax = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        var ay = new Vector2(-ax.Y, ax.X);
        var origin = command.Center - (command.Size.X * 0.5f * ax) - (command.Size.Y * 0.5f * ay);
        return new Quad(origin, ax, ay);
    }

    private static void DrawLinear(in DrawCommand command, in Quad quad, in SdfShape shape, Vector4? window)
    {
        // Colour is a linear function of the position along the direction, so four corner colours
        // interpolate it exactly. The direction is in screen degrees; project the screen corners.
        float rad = command.GradientAngle * (MathF.PI / 180f);
        var dir = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        float w = shape.Width, h = shape.Height;
        Span<Vector2> corners = [quad.At(0, 0), quad.At(0, h), quad.At(w, h), quad.At(w, 0)];
        float min = float.MaxValue, max = float.MinValue;
        Span<float> along = stackalloc float[4];
        for (int i = 0; i < 4; i++)
        {
            along[i] = Vector2.Dot(corners[i], dir);
            min = MathF.Min(min, along[i]);
            max = MathF.Max(max, along[i]);
        }
        float span = MathF.Max(max - min, 1e-4f);
        Span<RaylibColor> c = stackalloc RaylibColor[4];
        for (int i = 0; i < 4; i++)
            c[i] = UiColor.Lerp(command.GradientFrom, command.GradientTo, (along[i] - min) / span).ToRaylib();
        Primitives.Shape(quad, shape, c[0], c[1], c[2], c[3], window);
    }

    private static void DrawRadial(in DrawCommand command, in Quad quad, in SdfShape shape)
    {
        // A fan from the centre: colour runs linearly from the inner colour at the centre to the
        // outer one on an ellipse through the box's edges (through its corners for rectangles);
        // the shape's distance field trims the fan to the exact outline with smooth edges.
        float hw = shape.Width / 2, hh = shape.Height / 2;
        float reach = shape.Ellipse ? 1f : MathF.Sqrt(2f);
        float grow = (1f / MathF.Cos(MathF.PI / RadialSegments)) + (2f / MathF.Max(MathF.Min(hw, hh), 1f));
        var centre = new Vector2(hw, hh);
        var inner = command.GradientFrom.ToRaylib();
        var outer = command.GradientTo.ToRaylib();
        Vector2 previous = default;
        for (int i = 0; i <= RadialSegments; i++)
        {
            float a = i * 2 * MathF.PI / RadialSegments;
            var rim = centre + new Vector2(MathF.Cos(a) * hw, MathF.Sin(a) * hh) * reach * grow;
            if (i > 0)
                Primitives.ShapeTriangle(quad, shape, centre, previous, rim, inner, outer, outer);
            previous = rim;
        }
    }
}
