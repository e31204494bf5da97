using System.Numerics;
using Pathway.Ui.Graphics;

namespace Pathway.Ui.Text;

/// <summary>
/// One glyph of a laid-out text: face and glyph id, em size in layout units, the pen position on the
/// baseline (relative to the text box's top-left, y down) and its colour; <see cref="IsSpanColor"/> is true
/// when a colour tag set it (otherwise it is the text's default colour, which a label may change without relayout).
/// </summary>
public readonly record struct PlacedGlyph(StyledFace Face, int Glyph, float Size, Vector2 Position, Color Color, bool IsSpanColor);
