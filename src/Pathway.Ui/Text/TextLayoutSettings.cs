using Pathway.Ui.Graphics;

namespace Pathway.Ui.Text;

/// <summary>Everything besides the text and the box that decides how text is laid out.</summary>
public readonly record struct TextLayoutSettings(
    Font Font,
    float FontSize,
    Color Color,
    bool RichText = true,
    HorizontalAlignment HorizontalAlignment = HorizontalAlignment.Left,
    VerticalAlignment VerticalAlignment = VerticalAlignment.Top,
    TextOverflow Overflow = TextOverflow.Wrap,
    float LineSpacing = 1f);
