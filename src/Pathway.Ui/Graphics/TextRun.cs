using Pathway.Ui.Nodes;

namespace Pathway.Ui.Graphics;

/// <summary>Record of a piece of text drawn in a frame (its glyphs are separate Quad commands).
/// Rect is in window pixels; FontSize is in layout units as the label set it.</summary>
public readonly record struct TextRun(string Text, Rect Rect, Color Color, float FontSize, Node? Node, bool HasClip, Rect Clip);
