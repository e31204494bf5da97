using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Energy;

/// <summary>
/// Offers an anonymous user the premium trial: sign up goes to the host's registration; later and the fixed close
/// button dismiss the offer for good on this device ("Experience_Now_Popup" = 1).
/// </summary>
public sealed class ExperienceNowPopupController : TrialOfferPopupBase
{
    public const string TYPE = "anonymous_user_offer_trial_unity";
    public const string DISMISSED_KEY = "Experience_Now_Popup";

    public Label? signupTMP;
    public Button? signupBtn;
    public Button? laterBtn;
    public Button? fixedCloseBtn;

    protected override string OfferType => TYPE;

    protected override Label? OfferLabel => signupTMP;

    public override void OnViewsReady()
    {
        base.OnViewsReady();
        signupBtn?.OnClick.AddListener(() => controller?.PushSectionToNative(new ActionCallNativeData { actionName = REGISTER_ACTION }));
        laterBtn?.OnClick.AddListener(Dismiss);
        fixedCloseBtn?.OnClick.AddListener(Dismiss);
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
