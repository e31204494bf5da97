using System.Numerics;
using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Energy;

/// <summary>
/// Offers an anonymous user the premium trial: sign up goes to the host's registration; later and the fixed close
/// button dismiss the offer for good on this device ("Experience_Now_Popup" = 1).
/// </summary>
public sealed class ExperienceNowPopupController : SalePopupBase
{
    public const string TYPE = "anonymous_user_offer_trial_unity";
    public const string DISMISSED_KEY = "Experience_Now_Popup";

    public Label? titleTMP;
    public Label? signupTMP;
    public Label? laterTMP;
    public Button? signupBtn;
    public Button? laterBtn;
    public Button? fixedCloseBtn;

    public override void OnViewsReady()
    {
        base.OnViewsReady();
        signupBtn?.OnClick.AddListener(() => controller?.PushSectionToNative(new ActionCallNativeData { actionName = REGISTER_ACTION }));
        laterBtn?.OnClick.AddListener(Dismiss);
        fixedCloseBtn?.OnClick.AddListener(Dismiss);
    }

    public override void OnShowPopup()
    {
        ShowLoading(fadeBackdrop: true);
        GetSalePopupDetailText(Token, TYPE, () =>
        {
            if (content is not null)
            {
                content.LocalScale = Vector2.One;
            }
        });
    }

    public override void ShowTexts(ReturnedData data)
    {
        SetLabel(titleTMP, data.title);
        SetLabel(signupTMP, data.button_text);
        SetLabel(laterTMP, controller?.CurrentLanguage?.later_text);
    }

    private void Dismiss()
    {
        Context?.Preferences.SetInt(DISMISSED_KEY, 1);
        if (!isScaling)
        {
            ClosePopup(null);
        }
    }
}
