using System.Numerics;

namespace Pathway.Ui.Graphics;

/// <summary>A mesh vertex: window-pixel position, texture coordinate (0..1 from the top-left) and colour.</summary>
public record struct Vertex(Vector2 Position, Vector2 Uv, Color Color);
