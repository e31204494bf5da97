/*
 * Follows a tutor box from its popup through the prize reel to the popup of the tutor won. Tapping
 * Open asks the server first; the reel appears only with the answer, runs or is skipped, and
 * Continue leads on to the tutor. The tests check the reel's speed, its order of events and its
 * resting place, and the variants for skipping, reduced motion and a box already opened elsewhere.
 * Most go through the helpers OpenBox and TapOpen, which return before the reel is shown, so each
 * test waits for the reel state it needs. One test instead places the strip by hand.
 */
using Pathway.Module.Host.Sound;
using Pathway.Module.Net;
using Pathway.Module.NftCorner.NFTChillCorner;
using Pathway.Module.NftPopups;
using Pathway.Module.Tests.Host;
using Pathway.Module.Tests.NftCorner;
using Xunit;

namespace Pathway.Module.Tests.NftPopups;

public class TutorBoxPopupTests
{
    [Theory]
    [InlineData(1080f, 1f / 60)]
    [InlineData(1440f, 1f / 30)]
    [InlineData(720f, 1f / 120)]
    [InlineData(1242f, 1f / 144)]
    public void The_reel_takes_the_same_time_per_item_whatever_the_width_and_frame_time(float width, float dt)
    {
        // Worked out, 410.4 / 1006.6 gives about 0.408 s per item in every row.
        Assert.Equal(0.38 * 1080 / (6.68 / 0.006636), OpeningTutorBoxPopup.ItemTime(width, dt), 3);
        // Step divided by frame time is the speed: 1006.6 units a second at width 1080, and about
        // 1342 at 1440. Scaling with the width is what keeps the time per item equal.
        Assert.Equal(1006.6 * width / 1080, OpeningTutorBoxPopup.StepPerFrame(width, dt) / dt, 0);
    }

    [Fact]
    public async Task A_rare_box_shows_its_quality_and_rates_then_opens_through_the_reel_to_the_servers_tutor()
    {
        await using var scene = await ModuleScene.StartAsync();
        var nft = scene.OpenNftCorner("collector");
        // Single makes the test depend on the collector owning exactly one box of quality 3.
        var box = (await scene.GetAsync(CallApi.GET_INVENTORY, "collector")).data!.items.Single(i => i.type == MainScreenController.TYPE_TUTOR_BOX && i.quality == 3);
        var popup = OpenBox(scene, box.id);
        Assert.Equal(("Rare", "Rare box", "#" + box.id), (popup.qualitytxt!.Text, popup.boxqualitytxt!.Text, popup.txtid!.Text));
        Assert.Equal(nft.GetFullOpenBoxRateTextByItemId(box.id), popup.infoContentTxt!.Text);
        Assert.NotEmpty(popup.infoContentTxt.Text);
        // Qualities that cannot come out of this box are left out of the text instead of being
        // listed with 0%.
        Assert.DoesNotContain(" 0%", popup.infoContentTxt.Text);

        var sounds = new List<string>();
        scene.Controller.soundManager.Played += sounds.Add;
        var opening = TapOpen(scene, popup);
        Assert.True(scene.StepUntil(() => opening.Node.ActiveSelf), scene.LogTail());
        // Can be read from here on, because the reel is shown only after the server has named the
        // tutor.
        var won = popup.WonTutor!;
        // The won tutor's id is a string and the inventory's a number, so the number is formatted
        // before comparing.
        var stored = (await scene.TutorsAsync("collector")).Single(t => t.id.ToString(System.Globalization.CultureInfo.InvariantCulture) == won.id);
        Assert.Equal((1, 100f), (stored.level, stored.batery));

        // The box grows and shakes before the reel starts.
        Assert.True(scene.StepUntil(() => opening.BoxState == OpeningTutorBoxPopup.VIBRATION));
        Assert.True(scene.StepUntil(() => opening.isMoving));
        // The reel shows the user's own tutors (collector has seven besides the new one) before any placeholder.
        var others = opening.lstMoving.Where((_, i) => i != OpeningTutorBoxPopup.PRIZE).ToList();
        Assert.True(others.Count(i => !opening.placeholderPictures.Contains(i.tutorImg!.Sprite!)) >= 7,
            $"{opening.lstTutorSp.Count} {scene.Nft.dicItemSprite.Count}");
        // The rest are stand-ins marked "?"; the user's own tutors carry no mark.
        Assert.All(others, i => Assert.Equal(opening.placeholderPictures.Contains(i.tutorImg!.Sprite!), i.mysteryMark!.ActiveSelf));
        // -1 means the strip has not passed any position yet.
        Assert.Equal(-1, opening.CURRENT_ITEM_ID);
        // The same time per item as ItemTime gives in the theory above.
        Assert.Equal(0.408, opening.lstMoving[0].myTime, 2);
        // The chime belongs to the end of the reel; checking here and again after Ended pins down
        // that it is neither early nor doubled.
        Assert.DoesNotContain(GeneratedSounds.CHIME, sounds);
        Assert.True(scene.StepUntil(() => opening.Ended), scene.LogTail());
        Assert.Single(sounds, GeneratedSounds.CHIME);
        Assert.False(opening.isMoving);
        // A frame at 1/60 s moves the strip about 16.8 units, so it would rarely land here by
        // itself; the end must place it on the exact position.
        Assert.Equal(opening.lstPosX[11], opening.movingRect!.AnchoredPosition.X);
        Assert.Equal(11, opening.CURRENT_ITEM_ID);
        // Items 0 to 10 are each passed and zoom once. The strip comes to rest at index 11, which
        // therefore gets no passing zoom.
        Assert.All(opening.lstMoving.Take(11), item => Assert.Equal(1, item.Zooms));
        Assert.Equal(0, opening.lstMoving[11].Zooms);
        // Time for the closing animations: the prize grows to 2.5, its highlight to 1, and a
        // neighbour such as item 9 shrinks away.
        scene.StepFor(1f);
        var prize = opening.lstMoving[OpeningTutorBoxPopup.PRIZE];
        Assert.Equal(2.5f, prize.myRect!.LocalScale.X, 2);
        Assert.True(prize.highlight!.ActiveSelf);
        Assert.Equal(1f, prize.highlight.LocalScale.X, 2);
        Assert.True(opening.prizeRays!.Node.ActiveInHierarchy && opening.prizeLamps!.Node.ActiveInHierarchy);
        Assert.NotEqual(0f, opening.prizeRays.Node.LocalRotation);
        Assert.Equal(0f, opening.lstMoving[9].myRect!.LocalScale.X, 2);

        // The corner reloads behind the reel, and only then is the opened box gone from its items.
        scene.WaitForReload();
        Assert.DoesNotContain(nft.detail_items, i => i.id == box.id);
        scene.Tap(opening.continueBtn!.Node);
        var tutorPopup = scene.WaitForPopup<PopupTutor>();
        Assert.Equal(won.id, tutorPopup.turtor!.id);
        Assert.Equal("#" + won.id, tutorPopup.title!.Text);
        Assert.False(popup.Node.ActiveSelf);
    }

    [Fact]
    public async Task Skip_jumps_to_the_same_prize_and_a_box_gone_meanwhile_gets_the_notice()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenNftCorner("collector", language: "th");
        var boxes = (await scene.GetAsync(CallApi.GET_INVENTORY, "collector")).data!.items.Where(i => i.type == MainScreenController.TYPE_TUTOR_BOX).ToList();
        var popup = OpenBox(scene, boxes[0].id);
        var opening = TapOpen(scene, popup);
        // The skip button is waited for as well as the reel, since a tap needs it visible.
        Assert.True(scene.StepUntil(() => opening.Node.ActiveSelf && opening.skipBtn!.Node.ActiveSelf), scene.LogTail());
        Assert.Equal("ข้าม", opening.skipTxt!.Text);
        var prizePicture = opening.lstMoving[OpeningTutorBoxPopup.PRIZE].tutorImg!;
        scene.Tap(opening.skipBtn!.Node);
        // Checked without waiting after the tap: skipping ends the reel at once instead of
        // speeding it up.
        Assert.True(opening.Ended);
        // Compares the image widget itself, so skipping may not rebuild the item in the prize
        // slot.
        Assert.Same(prizePicture, opening.lstMoving[OpeningTutorBoxPopup.PRIZE].tutorImg);
        Assert.Equal(opening.lstPosX[11], opening.movingRect!.AnchoredPosition.X);
        scene.Tap(opening.continueBtn!.Node);
        var tutorPopup = scene.WaitForPopup<PopupTutor>();
        Assert.Equal(popup.WonTutor!.id, tutorPopup.turtor!.id);
        scene.Tap(tutorPopup.closeBtn!.Node);
        scene.WaitForClosed<PopupTutor>();
        // Lets the reload after the first box finish, so that it does not run into the second half
        // of the test.
        scene.WaitForReload();

        // Another box is opened elsewhere between showing it and tapping Open.
        var second = OpenBox(scene, boxes[1].id);
        // A separate HTTP client opens the box, so the popup on screen knows nothing of it and
        // still offers Open.
        using (var client = new HttpClient(new SocketsHttpHandler { SslOptions = { RemoteCertificateValidationCallback = (_, _, _, _) => true } }))
        {
            client.DefaultRequestHeaders.Authorization = new("Bearer", scene.Token("collector"));
            var body = new StringContent($"{{\"box_id\":\"{boxes[1].id}\"}}", System.Text.Encoding.UTF8, "application/json");
            (await client.PostAsync(scene.Domain + CallApi.POST_OPEN_BOX, body)).EnsureSuccessStatusCode();
        }

        scene.Tap(second.OpenBoxBtn!.Node);
        scene.WaitForAction(second);
        // The guard is released before the error text has finished growing; these steps bring it
        // to full scale.
        scene.Step(20);
        Assert.Equal(second.Table.currentLanguage.error_, second.errorTxt!.Text);
        Assert.Equal(1f, second.errorTxt.LocalScale.X, 2);
        // A refused opening must leave the reel hidden, as there is no prize to show.
        Assert.False(second.openingPopupScene!.Node.ActiveSelf);
        scene.Tap(second.closeBtn!.Node);
        scene.WaitForClosed<PopupTutorBox>();
    }

    [Fact]
    public async Task When_one_frame_passes_two_positions_only_the_larger_index_zooms()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenNftCorner("collector");
        var boxId = await FirstBoxIdAsync(scene);
        var opening = OpenBox(scene, boxId).openingPopupScene!;
        opening.Node.SetActive(true);
        // Lays out the items and positions directly, without asking the server. With isMoving off,
        // the strip moves only where this test puts it.
        opening.SetUpReel(1f / 60);
        opening.isMoving = false;
        var strip = opening.movingRect!;

        // The strip travels towards larger X, so one unit before the start lies ahead of every
        // position.
        strip.AnchoredPosition = new(opening.START_POS_X - 1, 0);
        opening.CheckItems();
        Assert.Equal(-1, opening.CURRENT_ITEM_ID);

        strip.AnchoredPosition = new(opening.lstPosX[1] + 1, 0);
        opening.CheckItems();
        // This jump passes positions 2 and 3 in one check, as the first one passed 0 and 1. Only
        // the larger index zooms each time, which gives the counts 0, 1, 0, 1.
        strip.AnchoredPosition = new(opening.lstPosX[3] + 1, 0);
        opening.CheckItems();
        Assert.Equal(3, opening.CURRENT_ITEM_ID);
        Assert.Equal([0, 1, 0, 1], opening.lstMoving.Take(4).Select(i => i.Zooms));
    }

    [Fact]
    public async Task Under_the_prize_the_lamp_light_runs_round_every_half_second_and_the_rays_turn_clockwise()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenNftCorner("collector");
        var boxId = await FirstBoxIdAsync(scene);
        var popup = OpenBox(scene, boxId);
        var opening = TapOpen(scene, popup);
        Assert.True(scene.StepUntil(() => opening.skipBtn!.Node.ActiveSelf), scene.LogTail());
        var lamps = opening.prizeLamps!;
        var rays = opening.prizeRays!.Node;

        scene.Tap(opening.skipBtn!.Node);
        scene.Step();
        // The light starts on the last lamp, so the first change half a second later brings it
        // round to lamp 0.
        var last = lamps.lamps.Count - 1;
        Assert.Equal(last, lamps.ActiveLamp);
        Assert.Equal(lamps.activeColor, lamps.lamps[last].Color);
        Assert.All(lamps.lamps.Take(last), l => Assert.NotEqual(lamps.activeColor, l.Color));
        // The rays may already have turned in the step after the skip, so the turn is measured
        // from this angle.
        var turned = rays.LocalRotation;
        foreach (var expected in new[] { 0, 1, 2 })
        {
            scene.StepFor(0.5f);
            Assert.Equal(expected, lamps.ActiveLamp);
            Assert.Equal(lamps.activeColor, lamps.lamps[expected].Color);
        }

        // 1.5 s is 75 physics steps of 0.6 degrees, clockwise.
        Assert.Equal(-45f, rays.LocalRotation - turned, 1f);
    }

    [Fact]
    public async Task With_reduced_motion_the_reel_is_a_short_fade_to_the_same_prize_under_still_lamps()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenNftCorner("collector");
        // Written before Open is tapped, so the whole opening runs under the setting.
        new Pathway.Module.Host.MotionSettings(scene.Ui.Preferences).Reduced = true;
        var boxId = await FirstBoxIdAsync(scene);
        var popup = OpenBox(scene, boxId);
        var opening = TapOpen(scene, popup);
        Assert.True(scene.StepUntil(() => opening.Node.ActiveSelf), scene.LogTail());

        // The fade ends about a second in: no box shake, no slide, no zoom.
        Assert.True(scene.StepUntil(() => opening.Ended), scene.LogTail());
        Assert.Equal(OpeningTutorBoxPopup.IDLE, opening.BoxState);
        // A zoom count of 0 on every item shows that the strip was placed at its end and not
        // driven past the positions.
        Assert.All(opening.lstMoving, item => Assert.Equal(0, item.Zooms));
        var prize = opening.lstMoving[OpeningTutorBoxPopup.PRIZE];
        Assert.Equal(opening.lstPosX[11], opening.movingRect!.AnchoredPosition.X);
        Assert.True(prize.highlight!.ActiveSelf);
        Assert.Equal(1f, prize.highlight.LocalScale.X);
        // With motion on, this time would bring three lamp changes and about 45 degrees of turn,
        // so anything still moving would show in the next two checks.
        scene.StepFor(1.5f);
        Assert.Equal(opening.prizeLamps!.lamps.Count - 1, opening.prizeLamps.ActiveLamp);
        Assert.Equal(0f, opening.prizeRays!.Node.LocalRotation);

        scene.Tap(opening.continueBtn!.Node);
        var tutorPopup = scene.WaitForPopup<PopupTutor>();
        Assert.Equal(popup.WonTutor!.id, tutorPopup.turtor!.id);
    }

    // Set up on a 1/60 s frame; frames that come twice as slow or fast move the strip as far in the same time.
    [Theory]
    [InlineData(1f / 30)]
    [InlineData(1f / 120)]
    public async Task The_reel_keeps_its_speed_when_the_frame_rate_changes(float dt)
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenNftCorner("collector");
        var boxId = await FirstBoxIdAsync(scene);
        var popup = OpenBox(scene, boxId);
        var opening = TapOpen(scene, popup);
        Assert.True(scene.StepUntil(() => opening.isMoving), scene.LogTail());
        var start = opening.movingRect!.AnchoredPosition.X;

        // Steps with its own frame time: 30 or 120 frames for one second. Were the step still the
        // 16.8 units of a 1/60 s frame, the strip would move about 503 or 2013 units instead of
        // 1006.6.
        scene.Ui.StepFor(1f, dt);
        Assert.InRange(opening.movingRect.AnchoredPosition.X - start, 1006.6f - 20, 1006.6f + 20);
    }

    /// <summary>
    /// Takes the first tutor box in the server's order; First throws if the user has none.
    /// </summary>
    private static async Task<int> FirstBoxIdAsync(ModuleScene scene) =>
        (await scene.GetAsync(CallApi.GET_INVENTORY, "collector")).data!.items.First(i => i.type == MainScreenController.TYPE_TUTOR_BOX).id;

    /// <summary>Taps Open on the box popup; returns its reel (shown once the server has opened the box).</summary>
    private static OpeningTutorBoxPopup TapOpen(ModuleScene scene, PopupTutorBox popup)
    {
        scene.Tap(popup.OpenBoxBtn!.Node);
        // The reel exists within the box popup from the start, so it can be returned before the
        // answer; callers must wait for its node to become active.
        return popup.openingPopupScene!;
    }

    private static PopupTutorBox OpenBox(ModuleScene scene, int id)
    {
        // Opens by item type and id through the corner, so no cell has to be found and tapped.
        scene.Nft.OpenItemPopup(MainScreenController.TYPE_TUTOR_BOX, id);
        return scene.WaitForPopup<PopupTutorBox>();
    }
}
