using Pathway.Ui.Graphics;

namespace Pathway.Ui.Text;

/// <summary>An underline or strikethrough bar: a rect relative to the text box's top-left (y down) and its colour
/// (<see cref="IsSpanColor"/> as for glyphs).</summary>
public readonly record struct TextDecoration(Rect Rect, Color Color, bool IsStrikethrough, bool IsSpanColor);
