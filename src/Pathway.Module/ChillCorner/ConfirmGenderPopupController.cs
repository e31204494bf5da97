using Pathway.Module.Host.ChillCorner;
using Pathway.Module.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Module.ChillCorner;

/// <summary>Asks whether the user is sure of the gender picked; yes confirms the choice, no closes the question.</summary>
public sealed class ConfirmGenderPopupController : BasePopupController
{
    public const string PLACEHOLDER = "_abcxyz_";

    public Label? warningTxt;
    public Label? questionTxt;
    public Label? yesTxt;
    public Label? noTxt;
    public Button? yesBtn;
    public Button? noBtn;
    public bool isFemale;

    /// <summary>Runs when yes is pressed, with the gender asked about.</summary>
    public Action<bool>? whenConfirmed;

    public override void OnViewsReady()
    {
        base.OnViewsReady();
        noBtn?.OnClick.AddListener(() => ClosePopup(null));
        yesBtn?.OnClick.AddListener(() =>
        {
            if (isScaling)
            {
                return;
            }

            Node.SetActive(false);
            whenConfirmed?.Invoke(isFemale);
        });
    }

    public void SetData(bool female)
    {
        isFemale = female;
        if (controller?.CurrentLanguage is { } language && questionTxt is not null)
        {
            questionTxt.Text = Question(language.sure_choose_gender_text, female ? language.female_text : language.male_text);
        }
    }

    /// <summary>The question with every placeholder replaced by the bold, bracketed gender name.</summary>
    public static string Question(string text, string genderName) => text.Replace(PLACEHOLDER, "<b>[" + genderName + "]</b>", StringComparison.Ordinal);

    public override void SetMultiLanguageText(Language language)
    {
        var code = controller?.dataNative.language;
        foreach (var label in new[] { warningTxt, questionTxt, yesTxt, noTxt })
        {
            MainScreenController.Fix(label, code);
        }

        MainScreenController.Set(warningTxt, language.warning_choose_gender_text);
        MainScreenController.Set(yesTxt, language.yes_text);
        MainScreenController.Set(noTxt, language.no_text);
    }
}
