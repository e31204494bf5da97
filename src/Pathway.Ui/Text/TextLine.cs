namespace Pathway.Ui.Text;

/// <summary>
/// One laid-out line: its range in <see cref="TextLayout.Text"/>, its ink width (trailing spaces excluded),
/// left edge, top, baseline and height, relative to the text box's top-left (y down).
/// </summary>
public readonly record struct TextLine(int Start, int Length, float X, float Width, float Top, float Baseline, float Height);
