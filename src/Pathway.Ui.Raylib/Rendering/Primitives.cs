using System.Numerics;
using Raylib_cs;

namespace Pathway.Ui.Raylib.Rendering;

/// <summary>
/// Emits quads straight into rlgl's batch with the <see cref="UberShader"/> conventions. Shapes do
/// not bind a texture, so they join whatever draw call is open and never break a batch; only a
/// textured quad with a different texture starts a new draw call. Each primitive sets the normal
/// (the shader's mode) it needs; raylib's own draws set theirs too.
/// </summary>
internal static class Primitives
{
    private const float AaMargin = 1f;

    /// <summary>Anti-aliased shape filling a quad, corner colours TL, BL, BR, TR.</summary>
    public static void Shape(in Quad q, in SdfShape shape, Color tl, Color bl, Color br, Color tr) =>
        Shape(q, shape, tl, bl, br, tr, null);

    /// <summary>
    /// Anti-aliased shape, optionally cut to a window of its local box (u0, v0, u1, v1): the distance
    /// field is evaluated for the whole shape, only the covered geometry shrinks, so clipping needs no
    /// scissor (which would end the GPU batch).
    /// </summary>
    public static void Shape(in Quad q, in SdfShape shape, Color tl, Color bl, Color br, Color tr, Vector4? window)
    {
        if (shape.Width <= 0 || shape.Height <= 0)
            return;
        var (nx, ny, nz, k) = shape.Encode();
        float thickness = shape.Thickness > 0 ? shape.Thickness * k : 0;
        float mu = AaMargin / MathF.Max(q.AxisX.Length(), 1e-4f);
        float mv = AaMargin / MathF.Max(q.AxisY.Length(), 1e-4f);
        float w = shape.Width, h = shape.Height, hw = w / 2, hh = h / 2;
        float u0 = -mu, v0 = -mv, u1 = w + mu, v1 = h + mv;
        Color ctl = tl, cbl = bl, cbr = br, ctr = tr;
        if (window is { } win)
        {
            float cu0 = MathF.Max(u0, win.X), cv0 = MathF.Max(v0, win.Y), cu1 = MathF.Min(u1, win.Z), cv1 = MathF.Min(v1, win.W);
            if (cu0 >= cu1 || cv0 >= cv1)
                return;
            ctl = Bilinear(tl, bl, br, tr, (cu0 - u0) / (u1 - u0), (cv0 - v0) / (v1 - v0));
            cbl = Bilinear(tl, bl, br, tr, (cu0 - u0) / (u1 - u0), (cv1 - v0) / (v1 - v0));
            cbr = Bilinear(tl, bl, br, tr, (cu1 - u0) / (u1 - u0), (cv1 - v0) / (v1 - v0));
            ctr = Bilinear(tl, bl, br, tr, (cu1 - u0) / (u1 - u0), (cv0 - v0) / (v1 - v0));
            (u0, v0, u1, v1) = (cu0, cv0, cu1, cv1);
        }
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Normal3f(nx, ny, nz);
        SdfVertex(q, u0, v0, hw, hh, k, thickness, ctl);
        SdfVertex(q, u0, v1, hw, hh, k, thickness, cbl);
        SdfVertex(q, u1, v1, hw, hh, k, thickness, cbr);
        SdfVertex(q, u1, v0, hw, hh, k, thickness, ctr);
        Rlgl.End();
    }

    private static Color Bilinear(Color tl, Color bl, Color br, Color tr, float s, float t)
    {
        static byte Mix(byte a, byte b, byte c, byte d, float s, float t)
        {
            float top = a + ((d - a) * s), bottom = b + ((c - b) * s);
            return (byte)Math.Clamp(MathF.Round(top + ((bottom - top) * t)), 0, 255);
        }
        return new Color(Mix(tl.R, bl.R, br.R, tr.R, s, t), Mix(tl.G, bl.G, br.G, tr.G, s, t),
            Mix(tl.B, bl.B, br.B, tr.B, s, t), Mix(tl.A, bl.A, br.A, tr.A, s, t));
    }

    /// <summary>
    /// One triangle of a shape (local points of its box), clipped by the shape's distance field;
    /// used for radial gradients, whose colour a fan of triangles interpolates from the centre out.
    /// </summary>
    public static void ShapeTriangle(in Quad q, in SdfShape shape, Vector2 a, Vector2 b, Vector2 c, Color ca, Color cb, Color cc)
    {
        var (nx, ny, nz, k) = shape.Encode();
        float thickness = shape.Thickness > 0 ? shape.Thickness * k : 0;
        float hw = shape.Width / 2, hh = shape.Height / 2;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Normal3f(nx, ny, nz);
        SdfVertex(q, a.X, a.Y, hw, hh, k, thickness, ca);
        SdfVertex(q, b.X, b.Y, hw, hh, k, thickness, cb);
        SdfVertex(q, c.X, c.Y, hw, hh, k, thickness, cc);
        SdfVertex(q, c.X, c.Y, hw, hh, k, thickness, cc);
        Rlgl.End();
    }

    /// <summary>Textured quad (pictures, and text glyphs from the white-with-alpha glyph atlas).</summary>
    public static void Textured(uint textureId, in Quad q, float w, float h, Vector4 uv, Color c)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Normal3f(0, 0, 1);
        Vertex(q, 0, 0, uv.X, uv.Y);
        Vertex(q, 0, h, uv.X, uv.W);
        Vertex(q, w, h, uv.Z, uv.W);
        Vertex(q, w, 0, uv.Z, uv.Y);
        Rlgl.End();
    }

    /// <summary>
    /// Triangle in screen pixels (a degenerate quad, so the batch stays in one mode): textured when
    /// <paramref name="textureId"/> is not 0, otherwise flat vertex colours.
    /// </summary>
    public static void Triangle(uint textureId, Vector2 a, Vector2 b, Vector2 c, Vector2 ta, Vector2 tb, Vector2 tc,
        Color ca, Color cb, Color cc)
    {
        Rlgl.CheckRenderBatchLimit(4);
        if (textureId != 0)
            Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Normal3f(0, textureId != 0 ? 0 : -1, textureId != 0 ? 1 : 0);
        MeshVertex(a, ta, ca);
        MeshVertex(b, tb, cb);
        MeshVertex(c, tc, cc);
        MeshVertex(c, tc, cc);
        Rlgl.End();
    }

    private static void SdfVertex(in Quad q, float u, float v, float hw, float hh, float k, float thickness, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f((u - hw) * k, (v - hh) * k);
        Vector2 p = q.At(u, v);
        Rlgl.Vertex3f(p.X, p.Y, thickness);
    }

    private static void Vertex(in Quad q, float u, float v, float s, float t)
    {
        Rlgl.TexCoord2f(s, t);
        Vector2 p = q.At(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static void MeshVertex(Vector2 p, Vector2 uv, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
