using Pathway.Module.Host;
using Pathway.Module.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Energy;

/// <summary>
/// Asks before a lesson view hides its introduction-video banner. "Hide" remembers the choice on the device
/// under the view's key and moves the view's content up; "keep" just closes.
/// </summary>
public sealed class ConfirmHideVideoPopupController : Host.MainArena.BasePopupController, IConfirmHideVideoPopup
{
    public const string BREAKING_KEY = "watch_breaking_introduction_video";
    public const string PRONUN_KEY = "watch_pronun_introduction_video";

    public Label? title;
    public Label? yesTxt;
    public Label? noTxt;
    public Button? yesBtn;
    public Button? noBtn;
    public string myKey = "";

    public override void SetMultiLanguageText(Language language)
    {
        SetFixedText(title, language.introduction_video_confirm_text);
        SetFixedText(yesTxt, language.want_to_show_it_text);
        SetFixedText(noTxt, language.want_to_hide_it_text);
    }

    public override void OnViewsReady()
    {
        base.OnViewsReady();
        yesBtn?.OnClick.AddListener(OnClickYes);
        noBtn?.OnClick.AddListener(OnClickNo);
    }

    /// <summary>Opens the popup for the banner stored under <paramref name="key"/>.</summary>
    public void OnShowPopup(string key)
    {
        myKey = key;
        Init(null, null);
    }

    /// <summary>Keep showing the banner.</summary>
    public void OnClickYes()
    {
        if (!isScaling)
        {
            ClosePopup(null);
        }
    }

    /// <summary>Hide the banner for good on this device.</summary>
    public void OnClickNo()
    {
        if (isScaling)
        {
            return;
        }

        Context?.Preferences.SetInt(myKey, 1);
        var screen = controller?.mainArenaScr;
        var view = myKey switch
        {
            BREAKING_KEY => screen?.breakingScr,
            PRONUN_KEY => screen?.pronunScr,
            _ => null,
        };
        (view as IIntroductionVideoView)?.SetDefaultTitleAndContentPosition();
        ClosePopup(null);
    }
}
