/*
 * Turns the geometry the drawing calls ask for into entries of the frame's draw list. Fans, lines,
 * radial fills and textured ellipses are cut into local-space triangles that go through
 * DrawTriangles, which converts them to window pixels, applies the inherited alpha and records one
 * Mesh command. Rounded rectangles and ellipses become a single Shape command instead, and
 * nine-sliced sprites become up to nine DrawTexture calls. The code reads the transform, rotation
 * and alpha that Enter stores and the clip state begun by BeginFrame, so both must have run for
 * the current node.
 */
using System.Numerics;

namespace Pathway.Ui.Graphics;

public sealed partial class DrawContext
{
    /// <summary>
    /// Steps in a full turn. It also sizes the stack buffers below, at three vertices per step.
    /// </summary>
    private const int RadialSegments = 64;

    /// <summary>Draws triangles given in local coordinates (three vertices per triangle), optionally textured.</summary>
    public void DrawTriangles(ReadOnlySpan<Vertex> local, Texture? texture = null, Sprite? sprite = null)
    {
        if (local.Length < 3)
        {
            return;
        }

        // Vertices go into the shared list before the bounds are known, so the starting count is
        // kept to roll them back if the mesh is culled.
        var start = List.VertexCount;
        // An incomplete last triangle is dropped: 8 vertices give 6.
        var count = local.Length - (local.Length % 3);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < count; i++)
        {
            var v = local[i];
            var p = ToScreen(v.Position);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
            List.AddVertex(new Vertex(p, v.Uv, Tint(v.Color)));
        }

        if (IsCulled(Rect.FromMinMax(min, max)))
        {
            // Without this the discarded vertices would stay in the list with no command referring
            // to them.
            List.TruncateVertices(start);
            return;
        }

        List.Add(new DrawCommand
        {
            Kind = DrawKind.Mesh,
            Texture = texture,
            VertexStart = start,
            VertexCount = count,
            Color = Tint(Color.White),
            HasClip = HasClip,
            Clip = Clip,
            Node = Node,
            Sprite = sprite,
        });
    }

    /// <summary>Draws a radial (clockwise from the top) fill of a sprite over a local rectangle.</summary>
    public void DrawRadialFill(Sprite? sprite, Rect local, Color color, float amount, bool clockwise = true, float startDegrees = 90)
    {
        amount = Math.Clamp(amount, 0, 1);
        if (amount <= 0 || local.Width == 0 || local.Height == 0)
        {
            return;
        }

        var ellipse = sprite?.Shape?.Kind == ShapeKind.Ellipse;
        // The step count scales with the amount, so 0.3 gives 20 steps of 5.4 degrees. The clamp
        // above keeps it at 64 or fewer, which is what the buffer holds.
        var segments = Math.Max(1, (int)MathF.Ceiling(RadialSegments * amount));
        // Local y points up, so angles grow counter-clockwise and a clockwise sweep is negative.
        // With the default start of 90 degrees, an amount of 0.25 runs from the top to the
        // right-hand side.
        var sweep = amount * 2 * MathF.PI * (clockwise ? -1 : 1);
        var start0 = startDegrees * (MathF.PI / 180f);
        var center = local.Center;
        var half = local.Size * 0.5f;
        Span<Vertex> tri = stackalloc Vertex[3 * RadialSegments];
        var n = 0;
        var prev = EdgePoint(start0);
        for (var i = 1; i <= segments; i++)
        {
            var next = EdgePoint(start0 + (sweep * i / segments));
            tri[n++] = MakeVertex(center);
            tri[n++] = MakeVertex(prev);
            tri[n++] = MakeVertex(next);
            prev = next;
        }

        DrawTriangles(tri[..n], sprite?.Texture, sprite);

        Vector2 EdgePoint(float angle)
        {
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            if (ellipse)
            {
                return center + (dir * half);
            }

            // Distance along the ray to the vertical and horizontal sides; the nearer one is the
            // hit. For half sizes 50 and 20 at 45 degrees these are about 70.7 and 28.3, giving
            // the offset (20, 20). A zero component never reaches its side, hence the huge value
            // in place of a division by zero.
            var tx = dir.X == 0 ? float.MaxValue : half.X / MathF.Abs(dir.X);
            var ty = dir.Y == 0 ? float.MaxValue : half.Y / MathF.Abs(dir.Y);
            return center + (dir * MathF.Min(tx, ty));
        }

        // Texture coordinates follow the position within the whole rectangle, so a changing amount
        // uncovers the picture without stretching it.
        Vertex MakeVertex(Vector2 p) => new(p, UvOf(sprite, local, p), color);
    }

    /// <summary>Draws a texture region (texels from the top-left) cut to the ellipse inscribed in a local
    /// rectangle: a closed textured fan, whose rim the renderer smooths like any other mesh outline.</summary>
    public void DrawTextureEllipse(Texture texture, Rect source, Rect local, Color color, Sprite? sprite = null)
    {
        // An empty texture is rejected too, because Uv divides by its width and height.
        if (local.Width == 0 || local.Height == 0 || texture.Width == 0 || texture.Height == 0)
        {
            return;
        }

        var center = local.Center;
        var half = local.Size * 0.5f;
        Span<Vertex> tri = stackalloc Vertex[3 * RadialSegments];
        var first = center + new Vector2(half.X, 0);
        var prev = first;
        for (var i = 1; i <= RadialSegments; i++)
        {
            var angle = 2 * MathF.PI * i / RadialSegments;
            // The last rim point repeats the first exactly, so the fan closes.
            var next = i == RadialSegments ? first : center + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * half);
            var n = 3 * (i - 1);
            tri[n] = new Vertex(center, Uv(center), color);
            tri[n + 1] = new Vertex(prev, Uv(prev), color);
            tri[n + 2] = new Vertex(next, Uv(next), color);
            prev = next;
        }

        DrawTriangles(tri, texture, sprite);

        Vector2 Uv(Vector2 p)
        {
            var k = local.PointToNormalized(p);
            // The vertical coordinate is flipped because local y runs up while texel rows run
            // down.
            return new Vector2((source.X + (k.X * source.Width)) / texture.Width, (source.Y + ((1 - k.Y) * source.Height)) / texture.Height);
        }
    }

    /// <summary>
    /// Without a texture this gives plain 0..1 coordinates from the top-left. With one, the point
    /// is mapped into the sprite's region and divided by the full texture size: halfway across a
    /// region at x 64, 32 wide, in a 128-wide texture gives 0.625.
    /// </summary>
    private static Vector2 UvOf(Sprite? sprite, Rect local, Vector2 p)
    {
        var n = local.PointToNormalized(p);
        if (sprite?.Texture is not { } t)
        {
            return new Vector2(n.X, 1 - n.Y);
        }

        var s = sprite.Source;
        return new Vector2((s.X + (n.X * s.Width)) / t.Width, (s.Y + ((1 - n.Y) * s.Height)) / t.Height);
    }

    private void AddShape(VectorShape shape, Rect local, Color color, Sprite? sprite)
    {
        var cmd = NewCommand(DrawKind.Shape, local, color, sprite);
        var scale = PixelScale;
        cmd.Shape = shape;
        // A radius of 8 pixels on a 20 by 10 pixel shape is cut to 5.
        cmd.CornerRadius = MathF.Min(shape.CornerRadius * scale, MathF.Min(cmd.Size.X, cmd.Size.Y) * 0.5f);
        cmd.Thickness = shape.Thickness * scale;
        if (shape.Fill != ShapeFill.Solid)
        {
            cmd.GradientFrom = Tint(shape.GradientFrom * color);
            cmd.GradientTo = Tint(shape.GradientTo * color);
            // Subtracting turns the shape's counter-clockwise angle into the clockwise screen
            // angle: a node rotated by 30 with a gradient at 90 gives -60.
            cmd.GradientAngle = _rotation - shape.GradientAngle;
        }

        if (IsClippedAway(cmd))
        {
            return;
        }

        List.Add(cmd);
    }

    private void AddFan(VectorShape shape, Rect local, Color color, Sprite? sprite)
    {
        var pts = shape.Points;
        // Outlines of up to 64 points use the stack; larger ones go to the heap to bound stack
        // use.
        Span<Vertex> tri = pts.Count * 3 <= 192 ? stackalloc Vertex[pts.Count * 3] : new Vertex[pts.Count * 3];
        var c = local.NormalizedToPoint(shape.FanCenter);
        var n = 0;
        for (var i = 0; i < pts.Count; i++)
        {
            var a = local.NormalizedToPoint(pts[i]);
            // The modulo joins the last point to the first, so there are as many triangles as
            // points.
            var b = local.NormalizedToPoint(pts[(i + 1) % pts.Count]);
            tri[n++] = new Vertex(c, shape.FanCenter, color);
            tri[n++] = new Vertex(a, pts[i], color);
            tri[n++] = new Vertex(b, pts[(i + 1) % pts.Count], color);
        }

        DrawTriangles(tri, null, sprite);
    }

    private void AddLine(VectorShape shape, Rect local, Color color, Sprite? sprite)
    {
        var a = local.NormalizedToPoint(shape.Points[0]);
        var b = local.NormalizedToPoint(shape.Points[1]);
        var d = b - a;
        // A zero-length line has no direction, and normalising it would yield NaN vertices.
        if (d == Vector2.Zero)
        {
            return;
        }

        // Offset to either side of the line, in local units: a thickness of 4 on a horizontal line
        // moves the edges 2 up and 2 down.
        var n = Vector2.Normalize(new Vector2(-d.Y, d.X)) * (shape.Thickness * 0.5f);
        Span<Vertex> tri =
        [
            new(a + n, Vector2.Zero, color), new(b + n, Vector2.Zero, color), new(b - n, Vector2.Zero, color),
            new(a + n, Vector2.Zero, color), new(b - n, Vector2.Zero, color), new(a - n, Vector2.Zero, color),
        ];
        DrawTriangles(tri, null, sprite);
    }

    private void DrawNineSlice(Sprite sprite, Rect local, Color color)
    {
        var tex = sprite.Texture!;
        var src = sprite.Source;
        var border = sprite.Border; // left, bottom, right, top in texels
        var l = border.X;
        var b = border.Y;
        var r = border.Z;
        var t = border.W;
        // Shrink the borders proportionally when the rectangle is smaller than they are.
        var fx = l + r > local.Width && l + r > 0 ? local.Width / (l + r) : 1;
        // Borders totalling 40 on a side of 30 are scaled by 0.75, so opposite bands meet instead
        // of overlapping.
        var fy = b + t > local.Height && b + t > 0 ? local.Height / (b + t) : 1;
        Span<float> xs = [local.X, local.X + (l * fx), local.XMax - (r * fx), local.XMax];
        Span<float> ys = [local.Y, local.Y + (b * fy), local.YMax - (t * fy), local.YMax];
        Span<float> sx = [src.X, src.X + l, src.XMax - r, src.XMax];
        // Source rows run top-down, so the bottom band of the node is the last band of the source.
        Span<float> sy = [src.YMax, src.YMax - b, src.Y + t, src.Y];
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                var dest = new Rect(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]);
                // The sy values descend, so entry j + 1 is the top edge of band j and the height
                // comes out positive.
                var source = new Rect(sx[i], sy[j + 1], sx[i + 1] - sx[i], sy[j] - sy[j + 1]);
                // Bands with no extent, such as the side of a zero border or a centre squeezed out
                // by shrinking, are skipped.
                if (dest.Width > 0 && dest.Height > 0 && source.Width > 0 && source.Height > 0)
                {
                    DrawTexture(tex, source, dest, color, sprite);
                }
            }
        }
    }
}
