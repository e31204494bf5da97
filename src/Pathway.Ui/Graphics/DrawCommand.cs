using System.Numerics;
using Pathway.Ui.Nodes;

namespace Pathway.Ui.Graphics;

/// <summary>One entry of a <see cref="DrawList"/>. All positions and lengths are window pixels, y down.
/// A rectangle is given by its centre, its unrotated size and a clockwise rotation in degrees about the centre.</summary>
public struct DrawCommand
{
    /// <summary>What to draw.</summary>
    public DrawKind Kind;

    /// <summary>Centre of the rectangle (Shape, Quad).</summary>
    public Vector2 Center;

    /// <summary>Unrotated width and height (Shape, Quad).</summary>
    public Vector2 Size;

    /// <summary>Clockwise rotation in degrees about <see cref="Center"/>.</summary>
    public float Rotation;

    /// <summary>Final tint, inherited group alpha included.</summary>
    public Color Color;

    /// <summary>Recipe of a Shape command (its kind is RoundedRect or Ellipse).</summary>
    public VectorShape? Shape;

    /// <summary>Corner radius in pixels, already clamped to half the shorter side.</summary>
    public float CornerRadius;

    /// <summary>0 = filled; otherwise outline width in pixels.</summary>
    public float Thickness;

    /// <summary>Gradient colours (tinted) for gradient shapes.</summary>
    public Color GradientFrom;

    /// <summary>Gradient end colour (tinted).</summary>
    public Color GradientTo;

    /// <summary>Gradient direction in screen degrees, clockwise from +x.</summary>
    public float GradientAngle;

    /// <summary>Texture of a Quad (or a textured Mesh).</summary>
    public Texture? Texture;

    /// <summary>Texture region in texels from the top-left; a negative width mirrors horizontally.</summary>
    public Rect Source;

    /// <summary>First vertex of a Mesh in <see cref="DrawList.Vertices"/>; three per triangle.</summary>
    public int VertexStart;

    /// <summary>Number of Mesh vertices (a multiple of three).</summary>
    public int VertexCount;

    /// <summary>True when a clip rectangle is active for this command.</summary>
    public bool HasClip;

    /// <summary>The active clip rectangle in pixels (PushClip: the new one; PopClip: the restored one).</summary>
    public Rect Clip;

    /// <summary>The node that drew this (for tests and diagnostics).</summary>
    public Node? Node;

    /// <summary>The sprite that was drawn, if any (for tests).</summary>
    public Sprite? Sprite;

    /// <summary>Axis-aligned bounds of the rotated rectangle.</summary>
    public readonly Rect Bounds
    {
        get
        {
            if (Rotation == 0)
            {
                return new Rect(Center.X - (Size.X * 0.5f), Center.Y - (Size.Y * 0.5f), Size.X, Size.Y);
            }

            var r = Rotation * (MathF.PI / 180f);
            var c = MathF.Abs(MathF.Cos(r));
            var s = MathF.Abs(MathF.Sin(r));
            var w = (Size.X * c) + (Size.Y * s);
            var h = (Size.X * s) + (Size.Y * c);
            return new Rect(Center.X - (w * 0.5f), Center.Y - (h * 0.5f), w, h);
        }
    }
}
