using System.Numerics;
using Pathway.Ui.Graphics;
using RaylibColor = Raylib_cs.Color;

namespace Pathway.Ui.Raylib.Rendering;

/// <summary>
/// Draws Mesh commands (polygons, stars, lines, radial fills) and gives them smooth edges: every
/// outline edge (used by one triangle only) gets a one-pixel fringe fading to transparent outward,
/// with mitred corners so the fringe has no gaps. Fans (what polygons, stars, lines and radial fills
/// are made of) find their outline in one pass; other meshes count edge use.
/// </summary>
internal sealed class MeshDrawer
{
    private const float Fringe = 1f;
    private const float Quantum = 64f;

    private readonly Dictionary<(long, long), int> _edgeUse = new();
    private readonly Dictionary<long, Vector2> _vertexNormal = new();
    private readonly List<BoundaryEdge> _edges = new();
    private readonly List<int> _outline = new();
    private Vector2[] _miters = new Vector2[16];

    /// <summary>Screen bounds of a Mesh command's vertices (empty when it has none).</summary>
    public static Rect Bounds(in DrawCommand command, ReadOnlySpan<Vertex> vertices)
    {
        int start = command.VertexStart, count = command.VertexCount;
        if (start < 0 || count <= 0 || start + count > vertices.Length)
            return Rect.Empty;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in vertices.Slice(start, count))
        {
            min = Vector2.Min(min, v.Position);
            max = Vector2.Max(max, v.Position);
        }
        return Rect.FromMinMax(min, max);
    }

    public void Draw(in DrawCommand command, ReadOnlySpan<Vertex> vertices, uint textureId)
    {
        int start = command.VertexStart, count = command.VertexCount - (command.VertexCount % 3);
        if (start < 0 || count <= 0 || start + count > vertices.Length)
            return;
        // Vertex colours already carry the tint and the inherited alpha.
        var mesh = vertices.Slice(start, count);
        for (int i = 0; i < mesh.Length; i += 3)
        {
            Primitives.Triangle(textureId, mesh[i].Position, mesh[i + 1].Position, mesh[i + 2].Position,
                mesh[i].Uv, mesh[i + 1].Uv, mesh[i + 2].Uv,
                mesh[i].Color.ToRaylib(), mesh[i + 1].Color.ToRaylib(), mesh[i + 2].Color.ToRaylib());
        }
        if (TryFanOutline(mesh))
            DrawOutlineFringe(mesh, textureId);
        else
            DrawFringe(mesh, textureId);
    }

    /// <summary>
    /// A fan shares its first vertex and chains each triangle's last vertex into the next one's
    /// second: its outline is the rim, plus the centre when the fan does not close.
    /// </summary>
    private bool TryFanOutline(ReadOnlySpan<Vertex> mesh)
    {
        _outline.Clear();
        var centre = mesh[0].Position;
        for (int i = 0; i < mesh.Length; i += 3)
        {
            if (mesh[i].Position != centre || (i > 0 && mesh[i + 1].Position != mesh[i - 1].Position))
                return false;
        }
        int last = mesh.Length - 1;
        bool closed = mesh[1].Position == mesh[last].Position;
        if (!closed)
            _outline.Add(0);
        for (int i = 0; i < mesh.Length; i += 3)
            _outline.Add(i + 1);
        if (!closed)
            _outline.Add(last);
        return true;
    }

    /// <summary>Outward normal of outline edge i (from point i to i + 1); zero for a degenerate edge.</summary>
    private Vector2 EdgeNormal(ReadOnlySpan<Vertex> mesh, int i, float side)
    {
        var d = mesh[_outline[(i + 1) % _outline.Count]].Position - mesh[_outline[i]].Position;
        float length = d.Length();
        return length < 1e-6f ? Vector2.Zero : side * new Vector2(d.Y, -d.X) / length;
    }

    private void DrawOutlineFringe(ReadOnlySpan<Vertex> mesh, uint textureId)
    {
        int n = _outline.Count;
        if (n < 3)
            return;
        float area = 0;
        for (int i = 0; i < n; i++)
        {
            Vector2 p = mesh[_outline[i]].Position, q = mesh[_outline[(i + 1) % n]].Position;
            area += (p.X * q.Y) - (q.X * p.Y);
        }
        if (MathF.Abs(area) < 1e-3f)
            return;
        float side = area > 0 ? 1 : -1;
        if (_miters.Length < n)
            _miters = new Vector2[n * 2];
        var previous = EdgeNormal(mesh, n - 1, side);
        for (int i = 0; i < n; i++)
        {
            var next = EdgeNormal(mesh, i, side);
            var sum = previous + next;
            if (sum.LengthSquared() < 1e-8f)
            {
                _miters[i] = next * Fringe;
            }
            else
            {
                var m = Vector2.Normalize(sum);
                var reference = next == Vector2.Zero ? previous : next;
                // Sharp tips (star points) would need a very long miter; cap it at 3 px.
                _miters[i] = m * (Fringe / MathF.Max(Vector2.Dot(m, reference), 1f / 3f));
            }
            previous = next;
        }
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            Vertex a = mesh[_outline[i]], b = mesh[_outline[j]];
            if (a.Position == b.Position)
                continue;
            var oa = a.Position + _miters[i];
            var ob = b.Position + _miters[j];
            var ca = a.Color.ToRaylib();
            var cb = b.Color.ToRaylib();
            Primitives.Triangle(textureId, a.Position, b.Position, ob, a.Uv, b.Uv, b.Uv, ca, cb, cb with { A = 0 });
            Primitives.Triangle(textureId, a.Position, ob, oa, a.Uv, b.Uv, a.Uv, ca, cb with { A = 0 }, ca with { A = 0 });
        }
    }

    private void DrawFringe(ReadOnlySpan<Vertex> mesh, uint textureId)
    {
        _edgeUse.Clear();
        _vertexNormal.Clear();
        _edges.Clear();
        for (int i = 0; i < mesh.Length; i += 3)
        {
            for (int e = 0; e < 3; e++)
            {
                var key = EdgeKey(mesh[i + e].Position, mesh[i + ((e + 1) % 3)].Position);
                _edgeUse[key] = _edgeUse.GetValueOrDefault(key) + 1;
            }
        }
        for (int i = 0; i < mesh.Length; i += 3)
        {
            for (int e = 0; e < 3; e++)
            {
                int ia = i + e, ib = i + ((e + 1) % 3), ic = i + ((e + 2) % 3);
                Vector2 a = mesh[ia].Position, b = mesh[ib].Position;
                if (_edgeUse[EdgeKey(a, b)] != 1 || a == b)
                    continue;
                var edge = b - a;
                var normal = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
                if (Vector2.Dot(normal, mesh[ic].Position - a) > 0)
                    normal = -normal;
                _edges.Add(new BoundaryEdge(ia, ib, normal));
                AddNormal(a, normal);
                AddNormal(b, normal);
            }
        }
        foreach (var edge in _edges)
        {
            Vertex a = mesh[edge.A], b = mesh[edge.B];
            var oa = a.Position + Miter(a.Position, edge.Normal);
            var ob = b.Position + Miter(b.Position, edge.Normal);
            var ca = a.Color.ToRaylib();
            var cb = b.Color.ToRaylib();
            var fa = ca with { A = 0 };
            var fb = cb with { A = 0 };
            Primitives.Triangle(textureId, a.Position, b.Position, ob, a.Uv, b.Uv, b.Uv, ca, cb, fb);
            Primitives.Triangle(textureId, a.Position, ob, oa, a.Uv, b.Uv, a.Uv, ca, fb, fa);
        }
    }

    private void AddNormal(Vector2 p, Vector2 normal)
    {
        long key = PointKey(p);
        _vertexNormal[key] = _vertexNormal.GetValueOrDefault(key) + normal;
    }

    private Vector2 Miter(Vector2 p, Vector2 edgeNormal)
    {
        var sum = _vertexNormal.GetValueOrDefault(PointKey(p));
        if (sum.LengthSquared() < 1e-6f)
            return edgeNormal * Fringe;
        var m = Vector2.Normalize(sum);
        // Sharp tips (star points) would need a very long miter; cap it at 3 px.
        float cos = MathF.Max(Vector2.Dot(m, edgeNormal), 1f / 3f);
        return m * (Fringe / cos);
    }

    private static long PointKey(Vector2 p) =>
        ((long)MathF.Round(p.X * Quantum) << 32) ^ (uint)(int)MathF.Round(p.Y * Quantum);

    private static (long, long) EdgeKey(Vector2 a, Vector2 b)
    {
        long ka = PointKey(a), kb = PointKey(b);
        return ka < kb ? (ka, kb) : (kb, ka);
    }

    private readonly record struct BoundaryEdge(int A, int B, Vector2 Normal);
}
