using Pathway.Ui.Graphics;

namespace Pathway.Module.Art;

/// <summary>Pictures of the map's position pin.</summary>
public static class MarkerArt
{
    /// <summary>A map pin: a round head tapering to a point at the bottom.</summary>
    public static readonly Sprite Pin = Sprite.FromShape(VectorShape.Polygon(
    [
        new(0.5f, 0f), new(0.2f, 0.34f), new(0.06f, 0.58f), new(0.1f, 0.8f), new(0.26f, 0.95f), new(0.5f, 1f),
        new(0.74f, 0.95f), new(0.9f, 0.8f), new(0.94f, 0.58f), new(0.8f, 0.34f),
    ]), name: "pin");

    public static readonly Sprite Shadow = Sprite.Circle("pin-shadow");
}
