using System.Numerics;
using Pathway.Ui.Graphics;

namespace Pathway.Module.Art;

/// <summary>Pictures of the map's position pin.</summary>
public static class MarkerArt
{
    /// <summary>A map pin: a round head whose sides run straight down to a point at the bottom, its outline smooth.</summary>
    public static readonly Sprite Pin = Sprite.FromShape(VectorShape.Polygon(PinOutline(132, 150, 52, 48)), name: "pin");

    public static readonly Sprite Shadow = Sprite.Circle("pin-shadow");

    /// <summary>The pin's outline in normalised points (y up) for a box of the given size: the tip at the bottom
    /// centre, the two tangents from it to a round head of radius <paramref name="radius"/> at the top, and the
    /// head's arc in <paramref name="arcSteps"/> steps.</summary>
    public static Vector2[] PinOutline(float width, float height, float radius, int arcSteps)
    {
        var box = new Vector2(width, height);
        var centre = new Vector2(width * 0.5f, height - radius);
        // The tangent points sit where the radius meets the line from the tip at a right angle.
        var spread = MathF.Acos(radius / centre.Y);
        var first = (-MathF.PI / 2) + spread;
        var span = (2 * MathF.PI) - (2 * spread);
        var points = new Vector2[arcSteps + 2];
        points[0] = new Vector2(0.5f, 0);
        for (var i = 0; i <= arcSteps; i++)
        {
            var a = first + (span * i / arcSteps);
            points[i + 1] = (centre + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius)) / box;
        }

        return points;
    }
}
