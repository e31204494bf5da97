using System.Numerics;

namespace Pathway.Ui.Raylib.Rendering;

/// <summary>
/// A parallelogram in screen pixels: local point (u, v) of a w×h box maps to
/// <c>Origin + u * AxisX + v * AxisY</c>, so translation, scale and rotation all fit.
/// </summary>
internal readonly record struct Quad(Vector2 Origin, Vector2 AxisX, Vector2 AxisY)
{
    /// <summary>An axis-aligned box.</summary>
    public static Quad Axis(float x, float y, float scaleX = 1, float scaleY = 1) =>
        new(new Vector2(x, y), new Vector2(scaleX, 0), new Vector2(0, scaleY));

    /// <summary>Screen point of local point (u, v).</summary>
    public Vector2 At(float u, float v) => Origin + u * AxisX + v * AxisY;
}
