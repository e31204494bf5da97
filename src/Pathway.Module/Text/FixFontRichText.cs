using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;
using UiFont = Pathway.Ui.Text.Font;

namespace Pathway.Module.Text;

/// <summary>Font fix of a rich-text label: the Thai font for exactly "th", else the normal font.</summary>
public sealed class FixFontRichText : Component
{
    public const string THAI_CODE = "th";

    public UiFont? normalFont;
    public UiFont? thailandFont;

    public void FixFont(string? languageCode)
    {
        if (Node is not Label label)
        {
            return;
        }

        var font = languageCode == THAI_CODE ? thailandFont ?? normalFont : normalFont;
        if (font is not null)
        {
            label.Font = font;
        }
    }
}
