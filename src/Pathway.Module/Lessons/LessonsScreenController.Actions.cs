using Pathway.Ui.Platform;
using Pathway.Module.Host;
using Pathway.Module.Net;

namespace Pathway.Module.Lessons;

// Taps on lessons and on the banner, and the popups the view offers when it shows.
public abstract partial class LessonsScreenController
{
    /// <summary>A lesson the user may play: the host plays it (code: the lesson's number, key: its category).</summary>
    public abstract void PlayLesson(MilestoneLessonFullData lesson);

    /// <summary>A lesson locked for want of the permission: the host opens the premium purchase, told which view asks.</summary>
    public abstract void BuyPremium();

    /// <summary>The banner's watch button: the host plays the course's introduction video.</summary>
    protected abstract void WatchVideo();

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

        gamePlay.SpawnOutOfDateTrialPopup(p => (p as IOfferPopup)?.OnShowPopup());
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
