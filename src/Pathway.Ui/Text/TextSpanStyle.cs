using Pathway.Ui.Graphics;

namespace Pathway.Ui.Text;

/// <summary>
/// Style of a span of rich text. Null colour, size and alignment mean "the label's own value";
/// <see cref="SizeScale"/> comes from percentage sizes (<c>&lt;size=50%&gt;</c>).
/// </summary>
public readonly record struct TextSpanStyle(
    FontStyle FontStyle = FontStyle.Regular,
    bool Underline = false,
    bool Strikethrough = false,
    Color? Color = null,
    float? Size = null,
    HorizontalAlignment? Align = null,
    float SizeScale = 1f)
{
    /// <summary>The span's font size for a label whose own size is <paramref name="baseSize"/>.</summary>
    public float ResolveSize(float baseSize) => (Size ?? baseSize) * (SizeScale > 0 ? SizeScale : 1f);

    /// <summary>The style of text outside any tag.</summary>
    public static TextSpanStyle Plain { get; } = new(FontStyle.Regular);

    /// <summary>True when the span is bold.</summary>
    public bool Bold => (FontStyle & FontStyle.Bold) != 0;

    /// <summary>True when the span is italic.</summary>
    public bool Italic => (FontStyle & FontStyle.Italic) != 0;
}
