using System.Numerics;

namespace Pathway.Ui.Nodes;

/// <summary>Rejects NaN and infinity in geometry setters, so one bad value cannot poison a whole subtree.</summary>
internal static class GeometryGuard
{
    public static void Finite(float v, string name)
    {
        if (!float.IsFinite(v))
        {
            throw new ArgumentException($"{name} must be a finite number, got {v}.", name);
        }
    }

    public static void Finite(Vector2 v, string name)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y))
        {
            throw new ArgumentException($"{name} must be finite, got {v}.", name);
        }
    }
}
