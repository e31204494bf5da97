using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Energy;

/// <summary>
/// Tells a user whose premium trial has run out, with the server's offer, and leads to the host's purchase. Once
/// its texts have shown, the main arena stops offering it and the server records that the user has seen it, so
/// it counts as seen even when the user only closes it.
/// </summary>
public sealed class OutOfDateTrialPopupController : TrialOfferPopupBase
{
    public const string TYPE = "expire_trial_premium_unity";
    public const string SEEN_KEY = "user_state_premium_trial_expired";

    public Label? upgradeTMP;
    public Button? upgradeBtn;
    /// <summary>Later: the popup's close button.</summary>
    public Button? laterBtn;

    protected override string OfferType => TYPE;

    protected override Label? OfferLabel => upgradeTMP;

    public override void OnViewsReady()
    {
        base.OnViewsReady();
        upgradeBtn?.OnClick.AddListener(() => controller?.PushSectionToNative(new ActionCallNativeData
        {
            actionName = BUY_PREMIUM_ACTION,
            actionKey = ViewKey(controller?.myArenaView ?? -1),
        }));
    }

    // Once its texts have shown the offer counts as seen.
    protected override void OnTextsShown()
    {
        if (controller?.mainArenaScr is IExpiredTrialOffer owner)
        {
            owner.ExpiredTrialPopupShown();
        }
        else
        {
            MarkSeen();
        }
    }

    /// <summary>The premium purchase's origin by the main arena's view: 0 main arena, 1 breaking, 2 pronunciation, else empty.</summary>
    public static string ViewKey(int myArenaView) => myArenaView switch
    {
        0 => "from_mainarena_screen",
        1 => "from_breaking_screen",
        2 => "from_pronun_screen",
        _ => "",
    };

    // Without a main arena to tell, the popup records the key itself, with the same request.
    private void MarkSeen()
    {
        if (controller is not { } gamePlay)
        {
            return;
        }

        var db = gamePlay.dataBaseController;
        var body = JsonRecords.Write(new UserCheckingTranferData { key = SEEN_KEY, value = true });
        db.PostJSONRequest(db.GetFullUrl(DataBaseController.UPDATE_USER_CHECKING_URI), body, null, null, Token, PopUpLevel.CANT_REACH_SERVER);
    }
}
