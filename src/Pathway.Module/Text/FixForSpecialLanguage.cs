using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;
using UiFont = Pathway.Ui.Text.Font;

namespace Pathway.Module.Text;

/// <summary>
/// Font fix of a plain label: always the normal font. The normal font falls back to the Thai family for Thai
/// characters, so plain labels stay readable in every language.
/// </summary>
public sealed class FixForSpecialLanguage : Component
{
    public UiFont? normalFont;
    public UiFont? thailandFont;

    public void FixFont(string? languageCode)
    {
        if (Node is Label label && normalFont is not null)
        {
            label.Font = normalFont;
        }
    }
}
