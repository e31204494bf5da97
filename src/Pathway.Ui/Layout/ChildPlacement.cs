namespace Pathway.Ui.Layout;

/// <summary>
/// Where a layout group puts one child along one axis: <see cref="Position"/> is the distance of the child's
/// leading edge from the group's left edge (horizontal) or top edge (vertical); <see cref="Size"/> its extent.
/// </summary>
public readonly record struct ChildPlacement(float Position, float Size);
