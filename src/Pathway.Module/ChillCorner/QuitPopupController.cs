/*
 * Connects the two buttons of the quit question and writes its three texts when the language is
 * set.
 */
using Pathway.Module.Host.ChillCorner;
using Pathway.Module.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Module.ChillCorner;

/// <summary>The back key's question: yes quits the application, no closes the question.</summary>
public sealed class QuitPopupController : BasePopupController
{
    public Label? questionTxt;
    public Label? yesTxt;
    public Label? noTxt;
    public Button? yesBtn;
    public Button? noBtn;

    public override void OnViewsReady()
    {
        base.OnViewsReady();
        // Yes quits at once, even during a scaling animation, whereas No is ignored while
        // isScaling is set, so a close cannot start in the middle of one.
        yesBtn?.OnClick.AddListener(() => Context?.Quit());
        noBtn?.OnClick.AddListener(() =>
        {
            if (!isScaling)
            {
                ClosePopup(null);
            }
        });
    }

    public override void SetMultiLanguageText(Language language)
    {
        SetFixedText(questionTxt, language.quit_question_text);
        SetFixedText(yesTxt, language.yes_text);
        SetFixedText(noTxt, language.no_text);
    }
}
