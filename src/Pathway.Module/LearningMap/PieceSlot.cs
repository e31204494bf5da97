using System.Numerics;

namespace Pathway.Module.LearningMap;

/// <summary>Where one of a piece's five points goes: the point, the line segment leading into it and its token marker.</summary>
public readonly record struct PieceSlot(Vector2 Point, Vector2 Line, float LineRotation, Vector2 Token);
