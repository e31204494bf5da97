using Pathway.Ui.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Text;

/// <summary>
/// Gives a template's label its font fix, with the normal and Thai fonts of the font library, and sets a fixed
/// label's text in a language.
/// </summary>
public static class FontFixes
{
    /// <summary>Adds the plain-label font fix (<see cref="FixForSpecialLanguage"/>) and returns the label.</summary>
    public static Label WithFontFix(this Label label, FontLibrary? fonts)
    {
        label.AddComponent(new FixForSpecialLanguage { normalFont = fonts?.Default, thailandFont = fonts?.Thai });
        return label;
    }

    /// <summary>Adds the rich-text font fix (<see cref="FixFontRichText"/>) and returns the label.</summary>
    public static Label WithRichFontFix(this Label label, FontLibrary? fonts)
    {
        label.AddComponent(new FixFontRichText { normalFont = fonts?.Default, thailandFont = fonts?.Thai });
        return label;
    }

    /// <summary>Fixes the label's plain font for <paramref name="languageCode"/>, then sets its text; nothing without a label.</summary>
    public static void SetFixedText(this Label? label, string text, string? languageCode)
    {
        if (label is null)
        {
            return;
        }

        label.GetComponent<FixForSpecialLanguage>()?.FixFont(languageCode);
        label.Text = text;
    }
}
