namespace Pathway.Ui.Graphics;

/// <summary>Kind of a <see cref="DrawCommand"/>.</summary>
public enum DrawKind : byte
{
    /// <summary>Rounded rectangle or ellipse (solid, ring/frame or gradient), anti-aliased by the renderer.</summary>
    Shape,

    /// <summary>Textured quad: <see cref="DrawCommand.Texture"/> region <see cref="DrawCommand.Source"/> onto the rotated rectangle.</summary>
    Quad,

    /// <summary>Triangles from <see cref="DrawList.Vertices"/> (polygons, stars, lines, radial fills), optionally textured.</summary>
    Mesh,

    /// <summary>Start clipping to <see cref="DrawCommand.Clip"/> (already intersected with the enclosing clip).</summary>
    PushClip,

    /// <summary>Restore the enclosing clip (<see cref="DrawCommand.Clip"/> holds it when <see cref="DrawCommand.HasClip"/>).</summary>
    PopClip,
}
