/*
 * Connects the screen's buttons to their handlers and holds the handlers themselves. Tab buttons
 * compare CurrentView with their target to pick a slide direction, popup buttons go through
 * SpawnIfReady, and the leaderboard and settings buttons pass an action to the native host.
 * Handlers that clear an attention mark also clear its canShow flag, since
 * CheckAndShowExclamationMark shows marks again from those flags.
 */
using Pathway.Ui.Platform;
using Pathway.Module.Host;
using Pathway.Ui.Widgets;

namespace Pathway.Module.LearningMap;

public sealed partial class MainArenaScreenController : IViewsReady
{
    public const string FIRST_CLICK_CLASSIC_ARENA = "first_click_classic_arena";

    /// <summary>
    /// The host stores the view as a number; without a controller this reads as the ViewType whose
    /// value is 0.
    /// </summary>
    private ViewType CurrentView => (ViewType)(controller?.myArenaView ?? 0);

    /// <summary>Gives each button of the screen its one click handler, once the template has set every view.</summary>
    public void OnViewsReady()
    {
        Wire(rankBtn, OnClickRank);
        Wire(mailBtn, OnClickMail);
        Wire(avatarBtn, OnClickAvatar);
        // The tutor portraits and the chill tab share one handler, so a tap on any of them leads
        // to the chill view.
        foreach (var tutor in new[] { characterBtn, character2Btn, character3Btn, character4Btn, character5Btn, chillBtn })
        {
            Wire(tutor, OnClickChill);
        }

        Wire(arenaBtn, () =>
        {
            if (CurrentView != ViewType.MAIN_ARENA)
            {
                ChangeRightToLeftView(CurrentView, ViewType.MAIN_ARENA);
            }
        });
        Wire(pronunBtn, () =>
        {
            // The direction follows an order of views: main arena, pronun, breaking, chill. A view
            // later in that order comes in with ChangeLeftToRightView, an earlier one with
            // ChangeRightToLeftView. So pronun is reached left to right from the main arena but
            // right to left from chill. When pronun is already current no case matches and the tap
            // does nothing.
            switch (CurrentView)
            {
                case ViewType.MAIN_ARENA:
                    ChangeLeftToRightView(CurrentView, ViewType.PRONUN);
                    break;
                case ViewType.BREAKING or ViewType.CHILL:
                    ChangeRightToLeftView(CurrentView, ViewType.PRONUN);
                    break;
            }
        });
        Wire(breakingBtn, () =>
        {
            switch (CurrentView)
            {
                case ViewType.MAIN_ARENA or ViewType.PRONUN:
                    ChangeLeftToRightView(CurrentView, ViewType.BREAKING);
                    break;
                case ViewType.CHILL:
                    ChangeRightToLeftView(CurrentView, ViewType.BREAKING);
                    break;
            }
        });
        Wire(energyBtn2, OnClickEnergy);
        Wire(gemBtn, () => SpawnIfReady(controller?.templates.buyGemPopup, c => c.SpawnBuyGemPopup(p => (p as IShowablePopup)?.Show())));
        Wire(clasicArenaBtn, OnClickClassicArena);
        Wire(charactersBtn, OpenCharactersPage);
        Wire(startEarningBtn, TutorStartEarning);
        Wire(loadErrorRetryBtn, RetryFailedSteps);
        Wire(stopEarningBtn, () => SpawnIfReady(controller?.templates.stopEarningPopup, c => c.SpawnStopEarningPopup(p => (p as IShowablePopup)?.Show())));
    }

    /// <summary>
    /// Accepts null so that a template which leaves a button out still gets its other buttons
    /// wired.
    /// </summary>
    private void Wire(Button? button, Action handler)
    {
        if (button is null)
        {
            return;
        }

        button.OnClick.AddListener(handler);
    }

    private void OnClickRank()
    {
        exclamationMarkLeaderboard?.SetActive(false);
        canShowExclamationMarkLeaderboard = false;
        // The key must match the one GetAllUserCheckingStatus looks up for this mark.
        UpdateUserChecking(Token, "leaderboard");
        controller?.PushSectionToNative(new ActionCallNativeData { actionName = "click_leaderboard_mainarena" });
    }

    private void OnClickMail()
    {
        // Unlike the other marks, this one is worked out again rather than cleared: it stays while
        // an unread, unexpired system mail exists, even though the inbox has been opened.
        UpdateExclamationMarkMail();
        UpdateUserChecking(Token, "user_email");
        SpawnIfReady(controller?.templates.emailPopup, c => c.SpawnEmailPopup(p =>
        {
            emailPop = p;
            (p as IEmailPopup)?.SetData(user_mails, system_mails);
        }));
    }

    private void OnClickAvatar()
    {
        exclamationMarkSetting?.SetActive(false);
        canShowExclamationMarkSetting = false;
        UpdateUserChecking(Token, "avatar_and_setting");
        // Tells the host which view the tap came from; the chill view has no name of its own and
        // sends an empty key.
        var key = CurrentView switch
        {
            ViewType.MAIN_ARENA => "from_mainarena_screen",
            ViewType.BREAKING => "from_breaking_screen",
            ViewType.PRONUN => "from_pronun_screen",
            _ => "",
        };
        controller?.PushSectionToNative(new ActionCallNativeData { actionName = "click_setting_listeningareana", actionKey = key });
    }

    private void OnClickChill()
    {
        if (CurrentView != ViewType.CHILL)
        {
            ChangeLeftToRightView(CurrentView, ViewType.CHILL);
        }
    }

    private void OnClickEnergy()
    {
        // Matches only a widget that is present and unlimited; with no widget the tap goes on to
        // the add-energy popup.
        if (energyCountdown2 is { isUnlimitedEnergy: true })
        {
            return;
        }

        exclamationMarkEnergy2?.SetActive(false);
        canShowExclamationMarkEnergy = false;
        UpdateUserChecking(Token, "user_energy");
        ClickEnergyButtonHandle();
    }

    /// <summary>Opens the out-of-energy popup in its add-energy form.</summary>
    public void ClickEnergyButtonHandle() =>
        SpawnIfReady(controller?.templates.outOfEnergyPopup, c => c.SpawnOutOfEnergyPopup(p => (p as IOutOfEnergyPopup)?.ShowAddEnergyUI()));

    private void OnClickClassicArena()
    {
        exclamationClassicArena?.SetActive(false);
        canShowExclamationClassicArena = false;
        // This mark's seen state is kept in the local preferences, not in the server's checking
        // list; GetAllUserCheckingStatus shows the mark while the stored value is 0.
        Context?.Preferences.SetInt(FIRST_CLICK_CLASSIC_ARENA, 1);
        MoveViewToClassicArena();
    }

    /// <summary>
    /// Spawns a popup whose template exists. A popup another part of the module has not provided yet is skipped
    /// with a log line instead of leaving the popup loading cover up while the loader waits for it.
    /// </summary>
    private void SpawnIfReady(ViewTemplate? template, Action<GamePlayController> spawn)
    {
        if (controller is null)
        {
            return;
        }

        if (template is null)
        {
            controller.Log.Warn("A popup of the main arena has no template in this build; nothing opens.");
            return;
        }

        // Both checks have passed here, so the spawn callback gets a controller that is not null.
        spawn(controller);
    }
}
