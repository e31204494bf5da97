/*
 * Runs the tutor strip of the main arena screen in a test scene and checks which buttons, pictures
 * and notices it shows. Each test starts its own scene, opens the main arena as a named user and
 * waits for the map before it reads scene.Screen. The state then comes either from hand-made data
 * passed to SetActivatedTutorUI or from a tap that goes through the test server. Results of taps
 * arrive over several frames, so the tests step the scene until a condition holds. The last two
 * tests remove a screen template at the start and put it back later.
 */
using Pathway.Module.LearningMap;
using Pathway.Module.Net;
using Pathway.Module.Tests.Host;
using Xunit;

namespace Pathway.Module.Tests.LearningMap;

public class TutorStripTests
{
    /// <summary>
    /// Id 7 matches activated_tutor "7" in the first test and misses "99" in the second. The
    /// battery value is a percentage, so 0.5 is above zero and still too little to earn.
    /// </summary>
    private static readonly NFTChillItemDetailData Tutor = new() { id = 7, type = 2, batery = 0.5f, img_uri = "" };

    [Fact]
    public async Task A_switched_on_tutor_with_half_a_percent_of_battery_does_not_earn_and_offers_the_start_button()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("demo");
        scene.WaitForMap();
        var screen = scene.Screen;

        // Activity is left, 3 of 10, so a used-up activity cannot be what keeps isEarning false
        // here.
        screen.SetActivatedTutorUI(new NFTChillEarnStatusData { activated_tutor = "7", status = 1, activity_remain = 3, activity_total = 10 }, [Tutor]);
        Assert.False(screen.isEarning);
        Assert.True(screen.earningButtonGO!.ActiveSelf);
        Assert.True(screen.startEarningBtn!.Node.ActiveSelf);
        Assert.False(screen.stopEarningBtn!.Node.ActiveSelf);
        Assert.False(screen.effectMaskGO!.ActiveSelf);
        Assert.True(screen.characterImage!.ActiveSelf);
    }

    [Fact]
    public async Task An_unknown_activated_tutor_shows_the_placeholders()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("demo");
        scene.WaitForMap();
        var screen = scene.Screen;

        // No entry in the list has id 99, so the picture stays hidden and character4Btn takes its
        // place, without any earning button.
        screen.SetActivatedTutorUI(new NFTChillEarnStatusData { activated_tutor = "99", status = 1, activity_remain = 3 }, [Tutor]);
        Assert.False(screen.characterImage!.ActiveSelf);
        Assert.True(screen.character4Btn!.Node.ActiveSelf);
        Assert.False(screen.character2Btn!.Node.ActiveSelf);
        Assert.False(screen.earningButtonGO!.ActiveSelf);
    }

    [Fact]
    public async Task Demo_starts_earning_and_the_strip_turns_to_stop_with_tokens_on_the_path()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("demo");
        scene.WaitForMap();
        var screen = scene.Screen;
        Assert.Equal("10/10", screen.activityText!.Text);
        Assert.Equal(1f, screen.activityFill!.FillAmount);
        // Waiting for the first download to be counted and cached gives the last assertion its
        // meaning: a count that is still 1 then proves that the cache was used.
        Assert.True(scene.StepUntil(() => screen.TutorPictureDownloads == 1 && screen.dicItemSprite.Count == 1));

        scene.Tap(screen.startEarningBtn!.Node);
        // The cover is part of the condition because it hides again only when the start has been
        // dealt with, and the button states are read right after.
        Assert.True(scene.StepUntil(() => screen.isEarning && !screen.cover!.ActiveSelf));
        Assert.True(screen.stopEarningBtn!.Node.ActiveSelf);
        Assert.All(scene.Path.lstLevelPath.SelectMany(p => p.tokenGOs), t => Assert.True(t.ActiveSelf));

        // The same tutor shown again takes its picture from the cache.
        screen.SetActivatedTutorUI(screen.myEarnData, screen.detail_items);
        Assert.Equal(1, screen.TutorPictureDownloads);
    }

    [Fact]
    public async Task A_refused_start_names_the_reason_by_its_key()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("demo");
        scene.WaitForMap();
        var screen = scene.Screen;
        // The rule must be in place before the tap, since it makes the start request answer with
        // status 409. The error key injected_fault then reaches the screen, which shows it in the
        // bracketed form.
        scene.Server.Faults.Add(Pathway.Server.Faults.FaultRule.Parse("/api/v1/earns/earn-status/start-earning=status:409"));

        scene.Tap(screen.startEarningBtn!.Node);
        Assert.True(scene.StepUntil(() => screen.LastNotification is not null && !screen.cover!.ActiveSelf));
        Assert.Equal("[Error with key: injected_fault]", screen.LastNotification);
        Assert.False(screen.isEarning);
    }

    [Fact]
    public async Task A_start_the_server_refuses_shows_its_notification()
    {
        await using var scene = await ModuleScene.StartAsync();
        // No fault is injected here: the server itself turns down the start for this user.
        scene.OpenMainArena("drained");
        scene.WaitForMap();
        var screen = scene.Screen;
        Assert.True(screen.startEarningBtn!.Node.ActiveInHierarchy, "The drained user has no start button.");

        scene.Tap(screen.startEarningBtn.Node);
        Assert.True(scene.StepUntil(() => scene.Controller.popupArea.GetComponentInChildren<Pathway.Module.Host.INotificationPopup>() is not null),
            "No notification. Log:\n" + scene.LogTail());
        Assert.NotNull(screen.LastNotification);
        // The bracketed prefix is how the screen shows a bare key, as in the test above, so its
        // absence means that a readable text was found.
        Assert.DoesNotContain("[Error with key", screen.LastNotification);
        Assert.False(screen.isEarning);
    }

    [Fact]
    public async Task Doors_to_screens_this_build_lacks_are_disabled_until_the_screen_is_there()
    {
        // The template is taken away before the main arena opens, so the screen starts with this
        // door closed while the mail door stays usable.
        await using var scene = await ModuleScene.StartAsync(templates: (t, _) => t.classicArenaScreen = null);
        scene.OpenMainArena("demo");
        scene.WaitForMap();
        var screen = scene.Screen;
        Assert.False(screen.clasicArenaBtn!.Interactable);
        Assert.True(screen.mailBtn!.Interactable);

        scene.Tap(screen.clasicArenaBtn.Node);
        // Nothing is expected to happen, so there is no condition to wait for. A few steps give a
        // wrong navigation time to show itself as another screen or a visible loading object.
        scene.Step(5);
        Assert.Same(screen, scene.Controller.mainArenaScr);
        Assert.False(scene.Controller.loadingObj.ActiveSelf);

        scene.Templates.classicArenaScreen = Pathway.Module.Host.ModuleTemplates.CreateAll().classicArenaScreen;
        // One step is enough, so the open screen checks again whether the template exists and does
        // not decide it only once on opening.
        scene.Step();
        Assert.True(screen.clasicArenaBtn.Interactable);
    }

    [Fact]
    public async Task Tapping_the_tutor_area_leaves_for_the_chill_corner_only_when_that_screen_exists()
    {
        await using var scene = await ModuleScene.StartAsync(templates: (t, _) => t.nftChillScreen = null);
        scene.OpenMainArena("demo");
        scene.WaitForMap();
        var screen = scene.Screen;

        scene.Tap(screen.characterBtn!.Node);
        scene.Step(5);
        Assert.False(scene.Controller.loadingObj.ActiveSelf);
        Assert.Same(screen, scene.Controller.mainArenaScr);
        // The map must stay scrollable after a tap that leads nowhere.
        Assert.True(scene.Path.isScrollReady);

        // The fake screen writes its calls to scene.Calls, which is how the test sees below that
        // the new screen was given its controller.
        scene.Templates.nftChillScreen = FakeNftScreen.Template(scene.Calls);
        scene.Tap(screen.characterBtn.Node);
        Assert.True(scene.StepUntil(() => screen.IsDestroyed));
        Assert.True(scene.StepUntil(() => scene.Calls.Calls.Contains("nft.SetController")));
        // Leaving the arena must also empty the path's level list, not just destroy the screen.
        Assert.Empty(scene.Path.lstLevelPath);
    }
}
