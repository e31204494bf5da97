using System.Numerics;

namespace Pathway.Ui.Text;

/// <summary>
/// The result of laying out a text in a box: positioned glyphs, underline/strikethrough bars and lines,
/// all relative to the box's top-left with y pointing down.
/// </summary>
public sealed class TextLayout
{
    internal TextLayout(string text, PlacedGlyph[] glyphs, TextDecoration[] decorations, TextLine[] lines, Vector2 size, bool truncated)
    {
        Text = text;
        Glyphs = glyphs;
        Decorations = decorations;
        Lines = lines;
        Size = size;
        Truncated = truncated;
    }

    /// <summary>The text shown: tags removed, NFC-normalised.</summary>
    public string Text { get; }

    /// <summary>Glyphs to draw, in logical order.</summary>
    public IReadOnlyList<PlacedGlyph> Glyphs { get; }

    /// <summary>Underline and strikethrough bars.</summary>
    public IReadOnlyList<TextDecoration> Decorations { get; }

    /// <summary>The lines shown.</summary>
    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>Content size: widest line and total height of the lines shown.</summary>
    public Vector2 Size { get; }

    /// <summary>True when lines were dropped (or shortened with an ellipsis) to fit the box.</summary>
    public bool Truncated { get; }

    internal static TextLayout Empty { get; } = new(string.Empty, [], [], [], Vector2.Zero, false);
}
