using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Text;

/// <summary>
/// Keeps a one-line label inside its width: the type shrinks from <see cref="maxFontSize"/> as far as
/// <see cref="minFontSize"/> when the text (a long word, or a longer language) would run past the edges.
/// Measures again only when the text, the font or the width changed.
/// </summary>
public sealed class FitLabelWidth : Component
{
    public float maxFontSize = 28f;
    public float minFontSize = 18f;

    /// <summary>Space kept free at either end of the label (the text must fit its width less twice this).</summary>
    public float margin;

    private string? _fittedText;
    private float _fittedWidth = -1;
    private object? _fittedFont;

    protected override void Update(float dt) => Fit();

    /// <summary>Sets the font size for the current text and width.</summary>
    public void Fit()
    {
        if (Node is not Label label)
        {
            return;
        }

        var width = label.Rect.Width - (2 * margin);
        var font = label.EffectiveFont;
        if (label.Text == _fittedText && width == _fittedWidth && ReferenceEquals(font, _fittedFont))
        {
            return;
        }

        (_fittedText, _fittedWidth, _fittedFont) = (label.Text, width, font);
        label.FontSize = maxFontSize;
        var needed = label.PreferredWidth;
        if (width > 0 && needed > width)
        {
            label.FontSize = Math.Max(minFontSize, maxFontSize * width / needed);
        }
    }
}
