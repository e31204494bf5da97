namespace Pathway.Ui.Raylib.Rendering;

/// <summary>Geometry of a signed-distance quad: a w×h local box holding a rounded rectangle or an ellipse.</summary>
internal readonly record struct SdfShape(float Width, float Height, bool Ellipse, float Radius, float Thickness)
{
    /// <summary>Normal (shape parameters) and the scale that turns local lengths into the shader's units.</summary>
    public (float X, float Y, float Z, float Scale) Encode()
    {
        float hw = Width / 2, hh = Height / 2;
        if (Ellipse)
        {
            // The z sign marks the ellipse; its magnitude is irrelevant but must not be 0.
            float z = MathF.Max(hw, hh);
            float k = 1f / MathF.Sqrt(hw * hw + hh * hh + z * z);
            return (hw * k, hh * k, -z * k, k);
        }
        float r = Math.Clamp(Radius, 0, MathF.Min(hw, hh));
        float s = 1f / MathF.Sqrt(hw * hw + hh * hh + r * r);
        return (hw * s, hh * s, r * s, s);
    }
}
