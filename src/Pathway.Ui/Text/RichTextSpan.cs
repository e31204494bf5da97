namespace Pathway.Ui.Text;

/// <summary>A piece of text with one style, as produced by <see cref="RichTextParser"/>.</summary>
public readonly record struct RichTextSpan(string Text, TextSpanStyle Style);
