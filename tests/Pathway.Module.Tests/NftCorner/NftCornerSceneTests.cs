/*
 * Drives the NFT chill corner in a running module scene with its server and checks the tutor
 * panel, the energy button and the ways in and out. Each test starts its own ModuleScene and signs
 * in a seeded user whose state suits the case: demo is idle, collector is earning, drained has no
 * battery and premium has unlimited energy. It then taps nodes or calls the controller. Results
 * that arrive later are awaited with StepUntil, which steps the scene until a condition holds, and
 * the log tail explains a timeout.
 */
using Pathway.Module.Host;
using Pathway.Module.LearningMap;
using Pathway.Module.Net;
using Pathway.Module.NftCorner;
using Pathway.Module.NftCorner.NFTChillCorner;
using Pathway.Module.Tests.Host;
using Pathway.Module.Tests.LearningMap;
using Xunit;

namespace Pathway.Module.Tests.NftCorner;

public class NftCornerSceneTests
{
    [Fact]
    public async Task Demo_opens_from_the_chill_tab_with_its_tutor_balances_and_inventory()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("demo");
        scene.WaitForMap();
        // Counted before the tap, because the main arena may have logged this action already. The
        // check below then proves that the corner adds exactly one.
        var readyBefore = scene.ActionNames.Count(a => a == "unity_loading_screen_ready");
        scene.Tap(scene.Screen.chillBtn!.Node);
        scene.WaitForNft();
        var nft = scene.Nft;

        Assert.Equal(readyBefore + 1, scene.ActionNames.Count(a => a == "unity_loading_screen_ready"));
        Assert.Equal("125.50", nft.tokenTxt!.Text);
        Assert.Equal("40", nft.gemTxt!.Text);
        Assert.NotEqual(MainScreenController.NO_TUTOR_ID, nft.activatedTutorID);
        Assert.True(nft.tutorInfoGO!.ActiveSelf);
        Assert.Equal(("Good", "#" + nft.activatedTutorID, "Level: 4", "80%"),
            (nft.tutorQualityTxt!.Text, nft.tutorIdTxt!.Text, nft.tutorLevelTxt!.Text, nft.tutorBatteryTxt!.Text));
        // Colours are indexed by quality minus one: Good is quality 2, so it takes entry 1.
        Assert.Equal(nft.arrayQualityColor[1], nft.tutorQualityTxt.Color);
        Assert.Equal((true, false, false), (nft.startEarningBtn!.Node.ActiveSelf, nft.stopEarningBtn!.Node.ActiveSelf, nft.effectMaskGO!.ActiveSelf));
        Assert.Equal("10/10", nft.activityText!.Text);
        Assert.NotNull(nft.open_rate);
        Assert.Equal("nft_chill_corner", scene.Controller.parentNameEnergy);

        // The equipped tutor has no cell: only the box is in the grid.
        var cells = scene.ShownCells;
        Assert.Single(cells);
        Assert.Equal(MainScreenController.TYPE_TUTOR_BOX, cells[0].myDetailData!.type);
        // The picture arrives after the corner counts as loaded, and the default sprite stands
        // until then. The download count is only meaningful after this wait.
        Assert.True(scene.StepUntil(() => nft.tutorImg!.Sprite != nft.defaultTutor), "the tutor picture did not arrive");
        Assert.Equal(1, nft.TutorPictureDownloads);
    }

    [Fact]
    public async Task The_main_arena_tutor_strip_opens_the_corner_on_the_same_tutor()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("collector");
        scene.WaitForMap();
        scene.Tap(scene.Screen.characterBtn!.Node);
        scene.WaitForNft();

        // The corner replaces the main arena, so the screen that was tapped must be gone by now.
        Assert.True(scene.Screen.IsDestroyed);
        Assert.Equal(("Legendary", "Level: 15", true), (scene.Nft.tutorQualityTxt!.Text, scene.Nft.tutorLevelTxt!.Text, scene.Nft.stopEarningBtn!.Node.ActiveSelf));
    }

    [Fact]
    public async Task The_tutor_panel_buttons_open_the_tutor_and_skill_point_popups_on_the_equipped_tutor()
    {
        // The recorders replace the tutor, box and skill point popups, so the log holds just the
        // popup kind and the item id it was opened on.
        await using var scene = await ModuleScene.StartAsync(templates: RecordingItemPopup.Install);
        var nft = scene.OpenNftCorner("collector");
        foreach (var button in new[] { nft.tutorBtn!, nft.tutorLevelBtn!, nft.tutorBatteryBtn!, nft.skillpointBtn! })
        {
            // The count is taken for each tap, so the wait ends on that tap's own call. Finishing
            // one tap before the next also keeps the log in button order, which the list
            // comparison below relies on.
            var before = scene.Calls.Calls.Count;
            scene.Tap(button.Node);
            Assert.True(scene.StepUntil(() => scene.Calls.Calls.Count > before), scene.LogTail());
        }

        var id = nft.activatedTutorID;
        Assert.Equal([$"tutor.Show({id})", $"tutor.Show({id})", $"tutor.Show({id})", $"skillpoint.Show({id})"], scene.Calls.Calls);
        Assert.True(nft.exclamationMarkSkillPoint!.ActiveSelf);
    }

    /// <summary>
    /// The rows sit on the edges of the display rules. 20 lights one segment and 21 two, 90 lights
    /// three and 91 four. Fractions are cut, not rounded, so 90.9 still reads 90% with three
    /// segments. Values outside 0 to 100 are clamped: 150 reads 100%, and -3 reads 0% with the
    /// empty view on.
    /// </summary>
    [Fact]
    public async Task Battery_segments_texts_and_empty_view_on_the_tutor_panel()
    {
        await using var scene = await ModuleScene.StartAsync();
        var nft = scene.OpenNftCorner("demo");
        (float Battery, int Segments, string Text, int Colour, bool Empty)[] table =
        [
            (20, 1, "20%", 0, false), (21, 2, "21%", 1, false), (90, 3, "90%", 2, false), (90.9f, 3, "90%", 2, false),
            (91, 4, "91%", 2, false), (150, 4, "100%", 2, false), (-3, 0, "0%", 0, true),
        ];
        foreach (var row in table)
        {
            nft.SetTutorBatteryData(row.Battery);
            var lit = nft.lstBatteryLine.Where(l => l.ActiveSelf).ToList();
            Assert.Equal(row.Segments, lit.Count);
            // With no segment lit, as in the -3 row, this check passes without comparing anything.
            // The text colour below covers that row.
            Assert.All(lit, l => Assert.Equal(nft.lstBatteryCol[row.Colour], l.Color));
            Assert.Equal((row.Text, nft.lstBatteryCol[row.Colour], row.Empty),
                (nft.tutorBatteryTxt!.Text, nft.tutorBatteryTxt.Color, nft.outofbatteryGO!.ActiveSelf));
        }
    }

    [Fact]
    public async Task Start_earning_for_demo_switches_the_panel_to_earning_and_the_server_agrees()
    {
        await using var scene = await ModuleScene.StartAsync();
        var nft = scene.OpenNftCorner("demo");

        scene.Tap(nft.startEarningBtn!.Node);
        // Both conditions are needed: the stop button shows the new state, and the lifted cover
        // shows that the request has ended.
        Assert.True(scene.StepUntil(() => nft.stopEarningBtn!.Node.ActiveSelf && !nft.coverGO!.ActiveSelf), scene.LogTail());

        Assert.Equal((false, true, true), (nft.startEarningBtn.Node.ActiveSelf, nft.tutorEffectGO!.ActiveSelf, nft.effectMaskGO!.ActiveSelf));
        Assert.Equal(1, nft.myEarnData.status);
        // The server is asked directly, since the panel's own status would not prove that the
        // start was stored there.
        Assert.Equal(1, (await scene.GetAsync(DataBaseController.NFTCHILL_GET_LIST_INVENTORY_ITEM, "demo")).data!.earn_status!.status);
        Assert.Null(nft.LastNotification);
    }

    [Fact]
    public async Task A_drained_tutor_shows_start_and_the_battery_refusal_in_the_launch_language()
    {
        await using var scene = await ModuleScene.StartAsync();
        var nft = scene.OpenNftCorner("drained", language: "th");

        // Earning is switched on, but 0.5 % is no battery: the start button shows, with the empty battery.
        Assert.Equal((true, false), (nft.startEarningBtn!.Node.ActiveSelf, nft.stopEarningBtn!.Node.ActiveSelf));
        Assert.Equal(("0%", true), (nft.tutorBatteryTxt!.Text, nft.outofbatteryGO!.ActiveSelf));

        scene.Tap(nft.startEarningBtn.Node);
        // Waits until the popup has finished scaling, so the text is read from a settled popup.
        Assert.True(scene.StepUntil(() => scene.Controller.notiPop is NotificationPopupController { isScaling: false, Node.ActiveSelf: true }), scene.LogTail());
        var expected = scene.Controller.CurrentLanguage!.cant_earning_because_battery;
        // Without this check, a missing translation could match an equally empty popup text and
        // the test would pass.
        Assert.False(string.IsNullOrEmpty(expected));
        Assert.Equal(expected, ((NotificationPopupController)scene.Controller.notiPop!).notificationTxt!.Text);
        // A refusal must lift the cover too, or the screen would stay blocked.
        Assert.False(nft.coverGO!.ActiveSelf);
    }

    [Fact]
    public async Task A_levelling_tutor_counts_down_on_the_panel_refuses_to_earn_and_reloads_when_done()
    {
        await using var scene = await ModuleScene.StartAsync();

        // The collector's own level-up ends first (one at a time); then earning stops and a full tutor is equipped and levelled up.
        scene.Clock.Advance(TimeSpan.FromHours(2.1));
        // Picks a Good tutor (type 2, quality 2). This record is read before the level-up, so its
        // level serves as the base for the last check.
        var tutor = (await scene.GetAsync(DataBaseController.NFTCHILL_GET_LIST_INVENTORY_ITEM, "collector")).data!.items.First(i => i is { type: 2, quality: 2 });
        var hours = (await scene.GetAsync(DataBaseController.NFTCHILL_GET_LEVEL_UP_COST + tutor.id, "collector")).data!.cost!.down_time;
        // Each answer is checked at once, so a refused setup step fails here and not later as a
        // puzzling panel state.
        Assert.True(ScreenLoad.IsData(await scene.PostAsync("/api/v1/earns/earn-status/stop-earning", "", "collector")));
        Assert.True(ScreenLoad.IsData(await scene.PostAsync("/api/v1/earns/inventory-items/equip-tutor", $"{{\"item_id\":\"{tutor.id}\"}}", "collector")));
        var answer = await scene.PostAsync("/api/v1/earns/nft-items/up-level", $"{{\"tutor_id\":\"{tutor.id}\"}}", "collector");
        Assert.True(ScreenLoad.IsData(answer), answer.key);
        var nft = scene.OpenNftCorner("collector");

        Assert.True(scene.StepUntil(() => nft.levelupGO!.ActiveSelf), scene.LogTail());
        Assert.False(nft.tutorLevelTxt!.ActiveSelf);
        // Allows for time spent loading. With 2 hours, for example, it accepts 02:00:00 to
        // 02:00:09 or anything from 01:50:00 to 01:59:59.
        Assert.Matches($@"^({(int)hours:00}:00:0|{(int)hours - 1:00}:5\d:)", nft.levelupTimeTxt!.Text);
        // Hardly any of the level-up time has passed, so the bar may be at most 2% full.
        Assert.InRange(nft.levelContentRect!.SizeDelta.X, 0, 0.02f * MainScreenController.LEVEL_BAR_WIDTH);

        scene.Tap(nft.startEarningBtn!.Node);
        Assert.True(scene.StepUntil(() => nft.LastNotification is not null), scene.LogTail());
        Assert.Equal(scene.Controller.CurrentLanguage!.cant_earning_because_levelup, nft.LastNotification);

        // The level-up time on, the app in the background meanwhile: the countdown is taken anew from the clock,
        // runs out, and about 2 s later the reload shows the tutor at its new level.
        var platform = (Pathway.Ui.Platform.HeadlessPlatform)scene.Ui.Platform;
        platform.IsPaused = true;
        // One step while paused lets the scene notice the pause before the clock jumps.
        scene.Step();
        // Stops ten seconds short of the full time. Some of it has already passed, so less than
        // ten seconds remain and the countdown can still be seen running.
        scene.Clock.Advance(TimeSpan.FromHours(hours) - TimeSpan.FromSeconds(10));
        platform.IsPaused = false;
        Assert.True(scene.StepUntil(() => nft.levelupTimeTxt.Text.StartsWith("00:00:", StringComparison.Ordinal)), scene.LogTail());
        // The level text returns and the reload ends separately, so both are awaited before the
        // new level is read.
        Assert.True(scene.StepUntil(() => nft.tutorLevelTxt.ActiveSelf && !nft.isReloadingData), scene.LogTail());
        Assert.False(nft.levelupGO!.ActiveSelf);
        Assert.Equal($"Level: {tutor.level + 1}", nft.tutorLevelTxt.Text);
    }

    /// <summary>
    /// Feeds the panel a tutor in status 2 (levelling up) twice: first with a release time one
    /// second in the past, which must leave the plain level text, then with one ten hours ahead,
    /// which must bring up the bar. Release times are Unix milliseconds.
    /// </summary>
    [Fact]
    public async Task A_level_up_whose_release_has_passed_when_the_cost_arrives_shows_no_bar()
    {
        await using var scene = await ModuleScene.StartAsync();
        var nft = scene.OpenNftCorner("demo");
        var tutor = nft.myDetailActivatedTutor!;
        var nowMs = scene.Clock.GetUtcNow().ToUnixTimeMilliseconds();

        tutor.status = 2;
        tutor.lock_release_time = nowMs - 1000;
        nft.SetActivatedTutorData(tutor);
        // A bar that stays away gives nothing to wait for, so the scene runs for a full second to
        // let the cost reply arrive.
        scene.StepFor(1f);
        Assert.Equal((false, true, false), (nft.levelupGO!.ActiveSelf, nft.tutorLevelTxt!.ActiveSelf, nft.isCountingDownLevelUp));

        // 36,000,000 ms are 10 hours, counted from the time read at the start. The countdown may
        // therefore already have dropped to 09:5x.
        tutor.lock_release_time = nowMs + 36000_000;
        nft.SetActivatedTutorData(tutor);
        Assert.True(scene.StepUntil(() => nft.levelupGO.ActiveSelf), scene.LogTail());
        Assert.True(nft.isCountingDownLevelUp);
        Assert.Matches(@"^(09:5\d:|10:00:0)", nft.levelupTimeTxt!.Text);
    }

    [Fact]
    public async Task The_energy_button_opens_the_energy_popup_but_does_nothing_under_unlimited_energy()
    {
        await using var scene = await ModuleScene.StartAsync();
        var nft = scene.OpenNftCorner("premium");
        Assert.True(nft.energyCountdown2!.isUnlimitedEnergy);
        scene.Tap(nft.energyBtn2!.Node);
        // Gives a wrongly opened popup half a second to appear before its absence is checked.
        scene.StepFor(0.5f);
        Assert.Null(scene.Controller.energyPop);

        // Opening the corner for another user in the same scene yields a new screen, so the checks
        // below use this one and not the premium user's.
        var demo = scene.OpenNftCorner("demo");
        scene.Tap(demo.energyBtn2!.Node);
        Assert.True(scene.StepUntil(() => scene.Controller.energyPop is { Node.ActiveSelf: true }), scene.LogTail());
        Assert.False(demo.exclamationMarkEnergy!.ActiveSelf);
    }

    [Fact]
    public async Task Back_opens_the_main_arena_again_and_the_avatar_hands_over_to_the_settings()
    {
        await using var scene = await ModuleScene.StartAsync();
        var nft = scene.OpenNftCorner("demo");

        scene.Tap(nft.avatarBtn!.Node);
        Assert.Contains(scene.Actions, a => a is { actionName: "click_setting_listeningareana", actionKey: "from_mainarena_screen", actionCode: 0 });

        scene.OpenNftCorner("demo");
        // The controller may still hold the earlier main arena. Remembering it lets the wait below
        // insist on a different, fully loaded one.
        var old = scene.Controller.mainArenaScr;
        scene.Tap(scene.Nft.backBtn!.Node);
        Assert.True(scene.StepUntil(() => scene.Controller.mainArenaScr is MainArenaScreenController { isLoadingMainArenaCompleted: true } map && map != old), scene.LogTail());
        Assert.True(scene.Nft.IsDestroyed);
    }
}
