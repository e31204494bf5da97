/*
 * Keeps one canShow flag beside each mark's node and moves between the two.
 * GetAllUserCheckingStatus sets the flags from the server's list and one local preference, and
 * CheckAndShowExclamationMark turns them into visible marks when a view's load ends. It must
 * therefore run after the flags and the mail lists are filled. HideAllExclamationMark takes both
 * back to the hidden state.
 */
using Pathway.Module.Net;
using Pathway.Ui.Nodes;

namespace Pathway.Module.LearningMap;

// Attention marks: which places of the screen the user has not seen yet, from the user checking.
public sealed partial class MainArenaScreenController
{
    public bool canShowExclamationMarkSetting;
    public bool canShowExclamationMarkEnergy;
    public bool canShowExclamationMarkLeaderboard;
    public bool canShowExclamationMarkMail;
    public bool canShowExclamationMarkPronun;
    public bool canShowExclamationMarkBreaking;
    public bool canShowExclamationClassicArena;

    public void HideAllExclamationMark()
    {
        foreach (var mark in AllMarks())
        {
            mark?.SetActive(false);
        }

        canShowExclamationMarkSetting = canShowExclamationMarkEnergy = canShowExclamationMarkLeaderboard = false;
        canShowExclamationMarkMail = canShowExclamationMarkPronun = canShowExclamationMarkBreaking = false;
        canShowExclamationClassicArena = false;
        // With the flags reset, the user checking no longer counts as completed.
        isUserCheckingCompleted = false;
    }

    /// <summary>
    /// Derives the mark flags: a key absent from the checking list shows its mark, a seen key hides it. Without a
    /// record nothing is known of what the user has seen, so the server's marks stay hidden rather than all showing.
    /// </summary>
    public void GetAllUserCheckingStatus(UserCheckingFullData? data)
    {
        userChecking = data;
        // Comes before the null test because it rests on a local preference and is known even
        // without a server record.
        canShowExclamationClassicArena = (Context?.Preferences.GetInt(FIRST_CLICK_CLASSIC_ARENA) ?? 0) == 0;
        if (data is null)
        {
            canShowExclamationMarkSetting = canShowExclamationMarkEnergy = canShowExclamationMarkLeaderboard = false;
            canShowExclamationMarkMail = canShowExclamationMarkPronun = canShowExclamationMarkBreaking = false;
            canShowExpiredPremiumTrial = false;
            return;
        }

        var checking = data.checking ?? [];
        // A missing entry and an entry with value false both count as unseen. With only
        // user_energy = true in the list, the energy mark stays hidden and the leaderboard mark
        // shows. If a key occurs twice, the first entry decides.
        bool Unseen(string key) => checking.FirstOrDefault(c => c.key == key) is not { } entry || !entry.value;
        canShowExclamationMarkSetting = Unseen("avatar_and_setting");
        canShowExclamationMarkEnergy = Unseen("user_energy");
        canShowExclamationMarkLeaderboard = Unseen("leaderboard");
        canShowExclamationMarkMail = Unseen("user_email");
        canShowExclamationMarkPronun = Unseen("pronun_tabbar");
        canShowExclamationMarkBreaking = Unseen("breaking_tabbar");
        canShowExpiredPremiumTrial = Unseen("user_state_premium_trial_expired");
    }

    public void CheckAndShowExclamationMark()
    {
        // Unread mail can only raise the flag here; without any, the value from the checking list
        // stands.
        if (CheckUnreadMailExist(user_mails, system_mails))
        {
            canShowExclamationMarkMail = true;
        }

        // A user who is not logged in gets the settings mark whatever the flag says.
        Show(exclamationMarkSetting, canShowExclamationMarkSetting || !(controller?.isUserLoggedIn ?? false));
        Show(exclamationMarkEnergy2, canShowExclamationMarkEnergy && energyCountdown2 is not { isUnlimitedEnergy: true });
        Show(exclamationMarkLeaderboard, canShowExclamationMarkLeaderboard);
        Show(exclamationMarkMail, canShowExclamationMarkMail);
        Show(exclamationMarkBreaking, canShowExclamationMarkBreaking);
        Show(exclamationMarkPronun, canShowExclamationMarkPronun);
        Show(exclamationClassicArena, canShowExclamationClassicArena);
    }

    /// <summary>
    /// Sets node and flag from the mail lists alone, so it can also hide the mark, which
    /// CheckAndShowExclamationMark does not do.
    /// </summary>
    public void UpdateExclamationMarkMail()
    {
        var exists = CheckUnreadMailExist(user_mails, system_mails);
        exclamationMarkMail?.SetActive(exists);
        canShowExclamationMarkMail = exists;
    }

    /// <summary>True when a system mail is unread and has not expired.</summary>
    public bool CheckUnreadMailExist(List<UserMailFullData> userMails, List<SystemMailFullData> systemMails)
    {
        var clock = controller?.Context?.Clock ?? Context?.Clock;
        // Without a clock the time is the earliest possible DateTime.
        var now = clock is null ? DateTime.MinValue : ServerTime.Now(clock);
        foreach (var mail in systemMails)
        {
            // Only a user record with is_read true skips the mail; a system mail with no user
            // record counts as unread.
            if (userMails.FirstOrDefault(u => u.mail_id == mail._id) is { is_read: true })
            {
                continue;
            }

            if (ServerTime.IsBefore(now, mail.expired_date))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Acts only on true: a false flag leaves a visible mark as it is, and hiding is left to
    /// HideAllExclamationMark and the click handlers.
    /// </summary>
    private void Show(Node? mark, bool shown)
    {
        if (shown)
        {
            SetVibrationExclamationMark(mark);
        }
    }

    /// <summary>
    /// Built anew on each call, so it holds the nodes assigned at that moment; entries may be null.
    /// </summary>
    private Node?[] AllMarks() =>
    [
        exclamationMarkSetting, exclamationMarkEnergy2, exclamationMarkLeaderboard, exclamationMarkMail,
        exclamationMarkBreaking, exclamationMarkPronun, exclamationClassicArena,
    ];
}
