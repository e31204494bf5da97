/*
 * Checks the sale popups in two ways. Tests that call StartAsync run a scene against a server:
 * they open the map, get a popup on screen, then step the scene until it settles before asserting
 * or tapping. Tests that call WithoutServer feed hand-made replies or entries straight to a popup
 * or a cell, so they need no map and no waiting. The trial offer can cover the map, so tests about
 * another popup for the newcomer go through a helper that marks it as already offered first.
 */
using Pathway.Module.Energy;
using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Module.Tests.Host;
using Pathway.Module.Tests.LearningMap;
using Pathway.Server.Faults;
using Pathway.Ui.Nodes;
using Xunit;

namespace Pathway.Module.Tests.Energy;

public class SalePopupSceneTests
{
    [Fact]
    public async Task Image_richtext_and_button_entries_show_a_picture_and_a_text_block_and_the_buttons_feed_the_two_blocks()
    {
        await using var scene = await ModuleScene.StartAsync();
        OpenMapWithoutTheTrialOffer(scene, "newcomer");
        scene.Controller.SpawnLockedLessonV2Popup(p => (p as IOfferPopup)?.OnShowPopup());
        var popup = await StagePointClickTests.OpenedAsync<LockedLessonV2PopupController>(scene);
        var cells = popup.arraySales!.arrItem;
        // Three things finish at different times: the picture gets its sprite, the content scales
        // up to 1 and the scaling flag drops. The assertions and the tap below rely on all three
        // having ended.
        Assert.True(scene.StepUntil(() => cells[0].imgContent!.Sprite is not null && popup.content!.LocalScale.X == 1 && !popup.isScaling), scene.LogTail());

        Assert.True(cells[0].Node.ActiveSelf && cells[0].imgContent!.ActiveSelf && !cells[0].tmpTxt!.ActiveSelf);
        Assert.True(cells[1].tmpTxt!.ActiveSelf && !cells[1].imgContent!.ActiveSelf);
        Assert.NotNull(cells[1].tmpTxt);
        Assert.StartsWith("<align=\"center\"><b>Save your progress</b>", cells[1].tmpTxt!.Text);
        // The image and the rich text take cells 0 and 1. Button entries take no cell, so from
        // index 2 on the cells must stay hidden.
        Assert.All(cells.Skip(2), c => Assert.False(c.Node.ActiveSelf));
        Assert.Equal("This lesson is locked", popup.titleTxt!.Text);
        Assert.Equal(("Register now", "Maybe later"), (popup.registerTxt!.Text, popup.continueTxt!.Text));
        Assert.True(popup.registerGO!.AnchoredPosition.Y > popup.continueGO!.AnchoredPosition.Y);
        Assert.False(popup.loadingGO!.ActiveSelf);

        scene.Tap(popup.registerBtn!.Node);
        Assert.Equal(SalePopupBase.REGISTER_ACTION, scene.Actions[^1].actionName);
    }

    [Fact]
    public void A_wait_button_before_the_register_button_puts_the_continue_block_first_and_a_missing_one_hides_its_block()
    {
        using var scene = ModuleScene.WithoutServer();
        scene.Step();
        var popup = Build<LockedLessonV2PopupController>(scene, scene.Templates.lockedLessonV2Popup!);
        // Both positions are read before ShowTexts runs, because ShowTexts moves the blocks and
        // the next assertion needs the starting slots.
        var registerSlot = popup.registerGO!.AnchoredPosition;
        var continueSlot = popup.continueGO!.AnchoredPosition;

        // WAIT comes first, so the continue block must take the register slot and the other way
        // round. Labels still follow the action type, not the order: "Join" lands on the register
        // block.
        popup.ShowTexts(Reply(Button("WAIT", "Later"), Button("REGISTER", "Join")));
        Assert.Equal((registerSlot, continueSlot), (popup.continueGO.AnchoredPosition, popup.registerGO.AnchoredPosition));
        Assert.Equal(("Join", "Later"), (popup.registerTxt!.Text, popup.continueTxt!.Text));

        // The same popup is filled a second time, so a block left out of the new reply has to be
        // hidden by ShowTexts itself.
        popup.ShowTexts(Reply(Button("REGISTER", "Join")));
        Assert.True(popup.registerGO.ActiveSelf);
        Assert.False(popup.continueGO.ActiveSelf);
    }

    [Fact]
    public async Task The_expired_trial_popup_records_its_key_even_when_it_is_only_closed()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("expired");
        scene.WaitForMap();
        scene.Controller.SpawnOutOfDateTrialPopup(p => (p as IOfferPopup)?.OnShowPopup());
        var popup = await StagePointClickTests.OpenedAsync<OutOfDateTrialPopupController>(scene);
        Assert.True(scene.StepUntil(() => !popup.loadingGO!.ActiveSelf), scene.LogTail());
        Assert.Equal(scene.Controller.CurrentLanguage!.later_text, popup.laterTMP!.Text);
        Assert.False(scene.Screen.isShowOutofdateTrialPop);

        scene.Tap(popup.laterBtn!.Node);
        // Half a second of stepping lets the closing finish before the popup is expected to be
        // inactive.
        scene.StepFor(0.5f);
        Assert.False(popup.Node.ActiveSelf);
        // The record reaches the server some time after the tap, so the test keeps stepping and
        // asking again instead of checking once.
        Assert.True(scene.StepUntil(() => SeenOnServer(scene, "expired")), "The server never recorded the expired-trial key.");
    }

    [Fact]
    public void Sale_content_is_data_a_script_an_event_handler_and_a_picture_from_another_host_show_nothing()
    {
        using var scene = ModuleScene.WithoutServer();
        scene.Step();
        var column = scene.Ui.Canvas.AddChild(new Node("column"));
        var cell = SalePopupTemplates.Cell(column, null);
        cell.pictureHosts = new SalePictureHosts("https://api.pathway.test", ["cdn.pathway.test"]);

        cell.SetData(new SalePopupDetailContentText
        {
            type = "richtext",
            value = "<p>Hello<script type=\"text/javascript\">alert('x')</script> <strong onclick=\"steal()\">friend</strong><SCRIPT>x()</SCRIPT></p>",
        }, "en");
        // Script elements go together with their content, in either letter case; strong turns into
        // b and loses its onclick, and the paragraph gains a bullet.
        Assert.Equal("• Hello <b>friend</b>", cell.tmpTxt!.Text);

        // Covers a foreign host, two schemes that are not web addresses and a relative path. A
        // refused picture hides the whole cell, and the url is passed as the message so that a
        // failure names its case.
        foreach (var url in new[] { "https://evil.test/a.png", "javascript:alert(1)", "file:///etc/passwd", "/media/a.png" })
        {
            cell.SetData(new SalePopupDetailContentText { type = "image", value = url }, "en");
            Assert.False(cell.Node.ActiveSelf, url);
        }

        Assert.True(cell.pictureHosts.Allows("https://cdn.pathway.test/offer.png"));
        // Passes although scheme, letter case and port all differ from the configured API address,
        // so only the host name decides here.
        Assert.True(cell.pictureHosts.Allows("http://API.pathway.test:8443/media/x.png"));
    }

    [Fact]
    public void A_content_list_longer_than_the_cells_shows_every_entry()
    {
        using var scene = ModuleScene.WithoutServer();
        scene.Step();
        var popup = Build<ExperienceNowPopupController>(scene, scene.Templates.experienceNowPopup!);
        // Three entries more than the template has cells, each with its index in the text, so the
        // check below also catches entries shown in the wrong order.
        var entries = Enumerable.Range(0, SalePopupTemplates.CELLS + 3).Select(i => new SalePopupDetailContentText { type = "text-area", value = $"line {i}" }).ToList();

        popup.arraySales!.SetData(entries, "en");

        Assert.Equal(entries.Count, popup.arraySales.arrItem.Length);
        Assert.All(popup.arraySales.arrItem, (c, i) => Assert.Equal($"line {i}", c.normalTxt!.Text));
        Assert.All(popup.arraySales.arrItem, c => Assert.True(c.Node.ActiveSelf));
    }

    [Fact]
    public async Task A_malformed_sale_reply_closes_the_popup_with_the_notice()
    {
        // The fault is set in the start options, so it is in place before the popup asks for its
        // content.
        await using var scene = await ModuleScene.StartAsync(o => o.Faults.Add(new FaultRule("/api/v1/sale-popups", FaultKind.MalformedBody)));
        OpenMapWithoutTheTrialOffer(scene, "newcomer");
        scene.Controller.SpawnExperienceNowPopup(p => (p as IOfferPopup)?.OnShowPopup());
        // The pattern is false while the popup does not exist yet as well as while its notice is
        // hidden, so one wait covers both stages.
        Assert.True(scene.StepUntil(() => scene.Popup<ExperienceNowPopupController>() is { noticeGO.ActiveSelf: true }), scene.LogTail());
        var popup = scene.Popup<ExperienceNowPopupController>()!;
        Assert.Equal(SalePopupTexts.LoadFailed("en"), popup.noticeTxt!.Text);
        Assert.False(popup.loadingGO!.ActiveSelf);

        scene.StepFor(ScreenLoad.NOTICE_TIME + 0.6f);
        Assert.False(popup.Node.ActiveSelf);
    }

    [Fact]
    public async Task An_anonymous_user_is_offered_the_trial_once_per_device_and_a_locked_stage_offers_registration()
    {
        await using var scene = await ModuleScene.StartAsync();
        // Opens the map without presetting the offered preference, so the map brings up the offer
        // by itself; no Spawn call is made here.
        scene.OpenMainArena("newcomer");
        scene.WaitForMap();
        var offer = await StagePointClickTests.OpenedAsync<ExperienceNowPopupController>(scene);
        Assert.True(scene.StepUntil(() => !offer.loadingGO!.ActiveSelf), scene.LogTail());
        Assert.Equal("Try Premium free for 7 days", offer.titleTMP!.Text);

        scene.Tap(offer.laterBtn!.Node);
        scene.StepFor(0.5f);
        Assert.Equal(1, scene.Ui.Preferences.GetInt(ExperienceNowPopupController.DISMISSED_KEY));

        // Relaunching within the same scene keeps its preferences, which is what lets the
        // dismissal stored above hold the offer back.
        scene.Launch("open_mainarena", "newcomer");
        scene.WaitForMap();
        // Gives a wrongly repeated offer a second to appear; without the wait the null check could
        // pass too early.
        scene.StepFor(1f);
        Assert.Null(scene.Popup<ExperienceNowPopupController>());

        Assert.NotNull(scene.PointOf(4));
        scene.Tap(scene.PointOf(4)!.button!.Node);
        await StagePointClickTests.OpenedAsync<LockedLessonV2PopupController>(scene);
    }

    /// <summary>
    /// The preference has to be set before the map opens, otherwise the offer could already be on
    /// top of it.
    /// </summary>
    private static void OpenMapWithoutTheTrialOffer(ModuleScene scene, string user)
    {
        scene.Ui.Preferences.SetInt(Pathway.Module.LearningMap.MainArenaScreenController.EXPERIENCE_NOW_OFFERED, 1);
        scene.OpenMainArena(user);
        scene.WaitForMap();
    }

    /// <summary>
    /// Blocks on the request because StepUntil takes a synchronous condition. The key must be
    /// present with a true value; a key stored as false does not count.
    /// </summary>
    private static bool SeenOnServer(ModuleScene scene, string user)
    {
        var checking = scene.GetAsync(DataBaseController.GET_USER_CHECKING_URI, user).GetAwaiter().GetResult();
        return checking.data!.user_checking!.checking.Any(c => c.key == OutOfDateTrialPopupController.SEEN_KEY && c.value);
    }

    /// <summary>
    /// Builds a popup straight from its template, without a Spawn call, which is why the controller
    /// is assigned by hand. T is only known to be a Component, so the cast goes through object and
    /// throws if T is not a PopupBase.
    /// </summary>
    private static T Build<T>(ModuleScene scene, ViewTemplate template)
        where T : Component
    {
        var root = template.Build(scene.Controller);
        root.SetParent(scene.Controller.popupArea, false);
        root.SetActive(true);
        var popup = root.GetComponent<T>()!;
        ((PopupBase)(object)popup).controller = scene.Controller;
        return popup;
    }

    /// <summary>
    /// The description differs from the title ("Join" gives "Join now"), so a label check shows
    /// which of the two was displayed.
    /// </summary>
    private static SalePopupDetailContentText Button(string action, string title) =>
        new() { type = "button", action_type = action, title = title, description = title + " now" };

    /// <summary>
    /// Keeps the entries in argument order, which the block order test depends on.
    /// </summary>
    private static ReturnedData Reply(params SalePopupDetailContentText[] content) => new() { title = "Locked", content = [.. content] };
}
