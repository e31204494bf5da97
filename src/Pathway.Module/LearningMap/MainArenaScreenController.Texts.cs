/*
 * Copies the strings of a given language into the screen's labels through one helper that
 * tolerates missing labels and missing texts, so a gap in either leaves the other labels
 * unaffected.
 */
using Pathway.Module.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Module.LearningMap;

// Texts of the screen's own labels: the tab names and the coming-soon state.
public sealed partial class MainArenaScreenController
{
    public Label? arenaTxt;
    public Label? pronunTxt;
    public Label? breakingTxt;
    public Label? chillTxt;
    public Label? comingSoonTitleTxt;
    public Label? comingSoonBodyTxt;
    public Label? chillTutorTxt;

    private void ApplyTabTexts(Language language)
    {
        Set(arenaTxt, language.arena_text);
        Set(pronunTxt, language.pronun_text);
        Set(breakingTxt, language.breaking_text);
        Set(chillTxt, language.chill_text);
        Set(chillTutorTxt, language.chill_text);
        Set(comingSoonTitleTxt, language.comingsoon_title);
        Set(comingSoonBodyTxt, language.comingsoon_description);
    }

    /// <summary>
    /// A null or empty text keeps what the label already shows, so a language without that entry
    /// does not blank it.
    /// </summary>
    private static void Set(Label? label, string text)
    {
        if (label is not null && !string.IsNullOrEmpty(text))
        {
            label.Text = text;
        }
    }
}
