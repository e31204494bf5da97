/*
 * Covers the attention marks on the main arena's buttons, from the flags that call for them to the
 * nodes that show them. GetAllUserCheckingStatus turns the server's record into canShow flags, and
 * CheckAndShowExclamationMark applies the flags to the marks, with exceptions for anonymous users,
 * unread mail and unlimited energy. Each test opens the arena as a development user and waits for
 * the map first, because the screen and its marks are read from the loaded scene.
 */
using System.Globalization;
using Pathway.Module.Art;
using Pathway.Module.LearningMap;
using Pathway.Module.Mail;
using Pathway.Module.Net;
using Pathway.Ui.Animation;
using Pathway.Module.Tests.Host;
using Xunit;

namespace Pathway.Module.Tests.LearningMap;

public class AttentionMarkTests
{
    [Fact]
    public async Task A_newcomer_sees_every_mark_with_its_vibration_and_the_settings_mark_stays_for_an_anonymous_user()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("newcomer");
        scene.WaitForMap();
        var screen = scene.Screen;
        var marks = new[]
        {
            screen.exclamationMarkSetting, screen.exclamationMarkEnergy2, screen.exclamationMarkLeaderboard, screen.exclamationMarkMail,
            screen.exclamationMarkBreaking, screen.exclamationMarkPronun, screen.exclamationClassicArena,
        };
        Assert.All(marks, m => Assert.True(m!.ActiveSelf, m.Name));
        // The later check depends on this: the settings mark is kept because the user is
        // anonymous.
        Assert.False(scene.Controller.isUserLoggedIn);

        // After the avatar tap the flag is cleared, yet an anonymous user keeps the mark.
        screen.HideAllExclamationMark();
        screen.CheckAndShowExclamationMark();
        var setting = screen.exclamationMarkSetting!;
        Assert.True(setting.ActiveSelf);
        var animator = setting.GetComponent<FrameAnimator>()!;
        // The mark starts in its vibration state when shown; 0.3 s later it must be back in the
        // default state and at scale 1, so the shaking leaves no changed size behind.
        Assert.Equal(ExclamationMarkViibrationEffect.VIBRATION, animator.CurrentState);
        scene.Ui.StepFor(0.3f);
        Assert.Equal(ExclamationMarkViibrationEffect.DEFAULT, animator.CurrentState);
        Assert.Equal(1f, setting.LocalScale.X, 3);
    }

    [Fact]
    public async Task Flags_come_from_the_first_entry_of_each_key_and_absent_keys_show_their_mark()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("newcomer");
        scene.WaitForMap();
        var screen = scene.Screen;

        // A value of true means already seen, so each flag is the inverse of its entry. The
        // leaderboard has true and then false: the first counts, so its mark stays off. The energy
        // entry is false, which turns its mark on, and mail has no entry, which does the same.
        screen.GetAllUserCheckingStatus(new UserCheckingFullData
        {
            checking =
            [
                new UserCheckingData { key = "leaderboard", value = true },
                new UserCheckingData { key = "user_energy", value = false },
                new UserCheckingData { key = "leaderboard", value = false },
                new UserCheckingData { key = "user_state_premium_trial_expired", value = true },
            ],
        });

        Assert.False(screen.canShowExclamationMarkLeaderboard);
        Assert.True(screen.canShowExclamationMarkEnergy);
        Assert.True(screen.canShowExclamationMarkMail);
        Assert.False(screen.canShowExpiredPremiumTrial);
        Assert.True(screen.canShowExclamationClassicArena);

        // The classic arena mark follows the device preference; a reply without a record shows no server mark.
        scene.Ui.Preferences.SetInt(MainArenaScreenController.FIRST_CLICK_CLASSIC_ARENA, 1);
        // A missing record is not the same as a record with missing keys: here all the server
        // flags go off, whereas an absent key above switched its mark on.
        screen.GetAllUserCheckingStatus(null);
        Assert.False(screen.canShowExclamationClassicArena);
        Assert.False(screen.canShowExclamationMarkSetting || screen.canShowExclamationMarkEnergy || screen.canShowExclamationMarkLeaderboard
            || screen.canShowExclamationMarkMail || screen.canShowExclamationMarkPronun || screen.canShowExclamationMarkBreaking
            || screen.canShowExpiredPremiumTrial);
    }

    [Fact]
    public async Task The_mail_mark_goes_with_the_last_unread_mail_and_returns_for_a_new_one()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("demo");
        scene.WaitForMap();
        var screen = scene.Screen;
        Assert.True(screen.exclamationMarkMail!.ActiveSelf);

        // Mails are matched by id, so a read entry for each system mail leaves none unread.
        screen.user_mails = [.. screen.system_mails.Select(m => new UserMailFullData { mail_id = m._id, is_read = true })];
        screen.UpdateExclamationMarkMail();
        Assert.False(screen.exclamationMarkMail.ActiveSelf);
        Assert.False(screen.canShowExclamationMarkMail);

        // The expiry is set an hour ahead of the server time derived from the scene's clock, so
        // the new mail has not expired whatever the machine's own time is.
        var now = ServerTime.Now(scene.Clock);
        screen.system_mails = [.. screen.system_mails, new SystemMailFullData
        {
            _id = "new",
            expired_date = now.AddHours(1).ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture),
        }];
        // The mail flag was cleared above and is not set by hand here, so this call has to work it
        // out again from the two mail lists. The new mail has no user entry and therefore counts
        // as unread.
        screen.CheckAndShowExclamationMark();
        Assert.True(screen.exclamationMarkMail.ActiveSelf);
        Assert.True(screen.canShowExclamationMarkMail);
    }

    [Fact]
    public async Task Under_unlimited_energy_the_energy_mark_never_shows()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("premium");
        scene.WaitForMap();
        var screen = scene.Screen;

        // Starts from hidden marks, so that what shows afterwards comes from the two flags set
        // next. Mail is the control: its mark proves that flags are applied, which leaves
        // unlimited energy as the reason the other stays hidden.
        screen.HideAllExclamationMark();
        screen.canShowExclamationMarkEnergy = true;
        screen.canShowExclamationMarkMail = true;
        screen.CheckAndShowExclamationMark();

        Assert.False(screen.exclamationMarkEnergy2!.ActiveSelf);
        Assert.True(screen.exclamationMarkMail!.ActiveSelf);
    }

    [Fact]
    public async Task Tapping_energy_hides_its_mark_at_once_and_the_server_keeps_it_seen()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("demo");
        scene.WaitForMap();
        var screen = scene.Screen;
        Assert.True(screen.exclamationMarkEnergy2!.ActiveSelf);

        screen.energyBtn2!.Press();
        Assert.False(screen.exclamationMarkEnergy2.ActiveSelf);
        Assert.False(screen.canShowExclamationMarkEnergy);

        // The update's answer is ignored; its request is done once the request layer runs no routine any more.
        Assert.True(scene.StepUntil(() => !scene.Ui.Routines.HasRoutines(scene.Controller.dataBaseController)));
        // Asking before the update is done could bring back the old, unseen value.
        screen.GetFullUserCheckingFromServer(scene.Server.DevTokens["demo"]);
        Assert.True(scene.StepUntil(() => screen.isUserCheckingCompleted));
        // A reply without a record would also turn the energy flag off, so only with a record does
        // the last check show that the server stored the tap.
        Assert.NotNull(screen.userChecking);
        Assert.False(screen.canShowExclamationMarkEnergy);
    }
}
