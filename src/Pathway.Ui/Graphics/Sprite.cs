using System.Numerics;

namespace Pathway.Ui.Graphics;

/// <summary>What an <c>Image</c> shows: a region of a texture (with pivot and optional nine-slice border)
/// or a vector recipe drawn by the renderer at any size.</summary>
public sealed class Sprite
{
    private Sprite(Texture? texture, Rect source, VectorShape? shape, Vector2 nativeSize)
    {
        Texture = texture;
        Source = source;
        Shape = shape;
        NativeSize = nativeSize;
    }

    /// <summary>The texture of a picture sprite; null for a vector sprite.</summary>
    public Texture? Texture { get; }

    /// <summary>Region of the texture in texels, measured from its top-left corner.</summary>
    public Rect Source { get; }

    /// <summary>The recipe of a vector sprite; null for a picture sprite.</summary>
    public VectorShape? Shape { get; }

    /// <summary>Size at which the sprite looks as authored (texels of the region, or the recipe's design size).</summary>
    public Vector2 NativeSize { get; }

    /// <summary>Normalised pivot (0..1, y up).</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>Nine-slice border in texels: left, bottom, right, top. Zero means no slicing.</summary>
    public Vector4 Border { get; init; }

    /// <summary>Optional name for diagnostics and tests.</summary>
    public string? Name { get; init; }

    /// <summary>True when a nine-slice border is set.</summary>
    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>A sprite showing a texture region (the whole texture by default).</summary>
    public static Sprite FromTexture(Texture texture, Rect? source = null, Vector2? pivot = null, Vector4 border = default, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var src = source ?? new Rect(0, 0, texture.Width, texture.Height);
        return new Sprite(texture, src, null, src.Size)
        {
            Pivot = pivot ?? new Vector2(0.5f, 0.5f),
            Border = border,
            Name = name ?? texture.Name,
        };
    }

    /// <summary>A sprite drawn from a vector recipe; nativeSize is its design size (100x100 by default).</summary>
    public static Sprite FromShape(VectorShape shape, Vector2? nativeSize = null, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(shape);
        return new Sprite(null, default, shape, nativeSize ?? new Vector2(100, 100)) { Name = name };
    }

    /// <summary>Rounded rectangle sprite (radius in layout units; thickness &gt; 0 draws only the frame).</summary>
    public static Sprite RoundedRect(float radius, float thickness = 0, string? name = null) =>
        FromShape(VectorShape.RoundedRect(radius, thickness), name: name);

    /// <summary>Circle (ellipse filling the rectangle).</summary>
    public static Sprite Circle(string? name = null) => FromShape(VectorShape.Ellipse(), name: name);

    /// <summary>Ring of the given thickness.</summary>
    public static Sprite Ring(float thickness, string? name = null) => FromShape(VectorShape.Ring(thickness), name: name);

    /// <summary>Regular polygon.</summary>
    public static Sprite Polygon(int sides, string? name = null) => FromShape(VectorShape.RegularPolygon(sides), name: name);

    /// <summary>Star.</summary>
    public static Sprite Star(int points = 5, float innerRatio = 0.5f, string? name = null) =>
        FromShape(VectorShape.Star(points, innerRatio), name: name);

    /// <summary>Line between normalised points.</summary>
    public static Sprite Line(Vector2 from, Vector2 to, float thickness, string? name = null) =>
        FromShape(VectorShape.Line(from, to, thickness), name: name);

    /// <summary>Linear gradient (optionally with rounded corners).</summary>
    public static Sprite LinearGradient(Color from, Color to, float angleDegrees = 0, float radius = 0, string? name = null) =>
        FromShape(VectorShape.LinearGradient(from, to, angleDegrees, radius), name: name);

    /// <summary>Radial gradient in an ellipse.</summary>
    public static Sprite RadialGradient(Color inner, Color outer, string? name = null) =>
        FromShape(VectorShape.RadialGradient(inner, outer), name: name);

    /// <summary>Opacity (0..1) at a normalised point of the sprite (0..1, y up), for a sprite drawn at the given size.</summary>
    public float AlphaAt(Vector2 uv, Vector2 drawnSize)
    {
        if (uv.X < 0 || uv.Y < 0 || uv.X > 1 || uv.Y > 1)
        {
            return 0;
        }

        if (Shape != null)
        {
            return Shape.CoverageAt(uv * drawnSize, drawnSize);
        }

        var t = Texture!;
        var x = (int)MathF.Floor(Source.X + (uv.X * Source.Width));
        var y = (int)MathF.Floor(Source.Y + ((1 - uv.Y) * Source.Height));
        x = Math.Clamp(x, (int)Source.X, Math.Max((int)Source.X, (int)Source.XMax - 1));
        y = Math.Clamp(y, (int)Source.Y, Math.Max((int)Source.Y, (int)Source.YMax - 1));
        return t.GetAlpha(x, y);
    }

    /// <inheritdoc/>
    public override string ToString() => Name ?? (Shape != null ? $"Shape({Shape.Kind})" : $"Texture#{Texture!.Id}");
}
