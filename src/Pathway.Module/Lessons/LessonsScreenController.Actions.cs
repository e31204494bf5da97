using Pathway.Ui.Platform;
using Pathway.Module.Host;
using Pathway.Module.Net;

namespace Pathway.Module.Lessons;

// Taps on lessons and on the banner, and the popups the view offers when it shows.
public abstract partial class LessonsScreenController
{
    public const string PREMIUM_ACTION = "click_buy_kibo_premium_mainarena";

    /// <summary>A lesson the user may play: the host plays it.</summary>
    public void PlayLesson(MilestoneLessonFullData lesson) => controller?.PushSectionToNative(new ActionCallNativeData
    {
        actionName = PlayAction,
        actionKey = lesson.category_key,
        actionCode = lesson.display_order + 1,
        data = new TranferData { id = lesson._id },
    });

    /// <summary>A lesson locked for want of the permission: the host opens the premium purchase.</summary>
    public void BuyPremium() =>
        controller?.PushSectionToNative(new ActionCallNativeData { actionName = PREMIUM_ACTION, actionKey = PremiumKey });

    /// <summary>A lesson beyond the user's progress: the locked-topic text.</summary>
    public void ShowLockedLesson() => Owner?.ShowLockedStageDataText();

    /// <summary>Offers the expired-trial popup when the user is logged in and the screen says the trial has run out.</summary>
    public virtual void CheckToShowOutofNotificationPopup() => OfferExpiredTrial();

    protected void OfferExpiredTrial()
    {
        if (controller is not { isUserLoggedIn: true } gamePlay || Owner is not { isShowOutofdateTrialPop: true })
        {
            return;
        }

        if (gamePlay.templates.outOfDateTrialPopup is null)
        {
            gamePlay.Log.Warn($"{LoadName}: the expired-trial popup has no template in this build; nothing opens.");
            return;
        }

        gamePlay.SpawnOutOfDateTrialPopup(p => (p as IOnShowPopup)?.OnShowPopup());
    }

    private void OnClickCloseVideo()
    {
        if (controller is not { } gamePlay)
        {
            return;
        }

        gamePlay.SpawnConfirmHideVideoPopup(p => (p as IConfirmHideVideoPopup)?.OnShowPopup(BannerPreference));
    }
}
