using Pathway.Module.Host;

namespace Pathway.Module.LearningMap;

// The offers the main arena makes: the trial offer to an anonymous user once per device, registration instead of
// the locked text when an anonymous user taps a stage beyond their progress, and the end of the expired-trial offer.
public sealed partial class MainArenaScreenController : IExpiredTrialOffer
{
    /// <summary>Set once the trial offer has been shown on this device; the popup itself records its dismissal.</summary>
    public const string EXPERIENCE_NOW_OFFERED = "experience_now_offered";

    public void ExpiredTrialPopupShown()
    {
        isShowOutofdateTrialPop = false;
        canShowExpiredPremiumTrial = false;
        UpdateUserChecking(Token, "user_state_premium_trial_expired");
    }

    /// <summary>After the map has loaded: an anonymous user who has never been offered the trial gets the offer.</summary>
    private void OfferTrialIfAnonymous()
    {
        var preferences = Context?.Preferences;
        if (controller is not { } gamePlay || gamePlay.isUserLoggedIn || preferences is null || gamePlay.templates.experienceNowPopup is null
            || preferences.GetInt("Experience_Now_Popup") != 0 || preferences.GetInt(EXPERIENCE_NOW_OFFERED) != 0)
        {
            return;
        }

        preferences.SetInt(EXPERIENCE_NOW_OFFERED, 1);
        gamePlay.SpawnExperienceNowPopup(p => (p as IOfferPopup)?.OnShowPopup());
    }

    /// <summary>An anonymous user tapping a stage beyond their progress is offered registration; true when it was.</summary>
    private bool OfferRegistrationForLockedStage()
    {
        if (controller is not { isUserLoggedIn: false } gamePlay || gamePlay.templates.lockedLessonV2Popup is null)
        {
            return false;
        }

        gamePlay.SpawnLockedLessonV2Popup(p => (p as IOfferPopup)?.OnShowPopup());
        return true;
    }
}
