/*
 * Checks the introduction popup of the pronunciation view and its turn-taking with the
 * expired-trial popup. The preference INTRODUCTION_KEY decides whether it opens: 0 or missing
 * shows it, 1 skips it, and it is set only when the document could be loaded. ExpiredOnTheMap
 * prepares a user whose trial popup is due, and OpenedIntroduction waits until the introduction is
 * ready to use. The paging test replaces the server's document with generated ones of 1 and 5
 * pages.
 */
using System.Numerics;
using Pathway.Module.Host;
using Pathway.Module.Lessons;
using Pathway.Module.Net;
using Pathway.Module.Tests.Host;
using Pathway.Module.Tests.LearningMap;
using Pathway.Server.Faults;
using Xunit;

namespace Pathway.Module.Tests.Lessons;

public class IntroductionPronunPopupTests
{
    [Fact]
    public async Task The_first_opening_shows_the_introduction_pages_and_the_expired_trial_popup_waits_until_it_is_closed()
    {
        await using var scene = await ExpiredOnTheMap();
        scene.Tap(scene.Screen.pronunBtn!.Node);
        var popup = OpenedIntroduction(scene);

        // The preference is already 1 while the popup is still open, so it is written on showing
        // and not on closing.
        Assert.Equal(1, scene.Ui.Preferences.GetInt(PronunScreenController.INTRODUCTION_KEY, 0));
        // MAX_PAGE is the index of the last page and not a count: three pages give 2.
        Assert.Equal(2, popup.MAX_PAGE);
        Assert.True(popup.pageMarkerGO!.ActiveSelf);
        Assert.Equal(["Hear the difference", "Speak and get a score", "Practise a little every day"], popup.lstPages.Select(p => p.titleTMP!.Text));
        Assert.Equal([popup.activePage, popup.inactivePage, popup.inactivePage], popup.pageMarkers.Select(m => m.Color));
        Assert.Null(scene.Popup<FakeExpiredTrialPopup>());

        // The drag goes 200 to the left and 40 vertically, about 11 degrees off the horizontal,
        // which is well within the 45 degrees allowed for turning a page.
        scene.Ui.TestInput!.Drag(new Vector2(420, 480), new Vector2(220, 440), steps: 6);
        // The cover is up while the page slides, so waiting for it to go makes sure that the
        // position checked next is the final one.
        Assert.True(scene.StepUntil(() => popup.currentPage == 1 && !popup.coverGO!.ActiveSelf));
        Assert.Equal(Vector2.Zero, popup.lstPages[1].Node.AnchoredPosition);
        Assert.Equal(popup.activePage, popup.pageMarkers[1].Color);

        scene.Tap(popup.fixedCloseBtn!.Node);
        Assert.True(scene.StepUntil(() => scene.Popup<FakeExpiredTrialPopup>() is { Shown: 1 }), "No expired-trial popup after the introduction.");
    }

    [Fact]
    public async Task A_later_opening_goes_straight_to_the_expired_trial_popup()
    {
        await using var scene = await ExpiredOnTheMap();
        // The map is already open here, so the preference must be read when the tab is tapped and
        // not when the main arena loads.
        scene.Ui.Preferences.SetInt(PronunScreenController.INTRODUCTION_KEY, 1);
        scene.Tap(scene.Screen.pronunBtn!.Node);

        Assert.True(scene.StepUntil(() => scene.Popup<FakeExpiredTrialPopup>() is { Shown: 1 }), "No expired-trial popup.");
        Assert.Null(scene.Popup<IntroductionPronunPopupController>());
    }

    [Fact]
    public async Task A_one_page_document_has_no_dots_and_a_longer_one_than_the_template_shows_every_page()
    {
        await using var scene = await ModuleScene.StartAsync();
        var view = scene.OpenLessons(ViewType.PRONUN, "premium");
        // The server's own document has to be finished first, or its arrival could replace the one
        // passed to ShowDocument below.
        var popup = OpenedIntroduction(scene);

        popup.ShowDocument(Document(1), "en");
        scene.StepFor(0.5f);
        Assert.False(popup.pageMarkerGO!.ActiveSelf);
        // True asks for the next page. A single page has none, so currentPage stays 0.
        popup.SwipePageContentRect(true);
        scene.StepFor(0.6f);
        Assert.Equal(0, popup.currentPage);

        popup.ShowDocument(Document(5), "en");
        scene.StepFor(0.5f);
        // Only active pages and markers are counted, because the popup reuses its nodes and may
        // keep hidden ones.
        Assert.Equal(5, popup.lstPages.Count(p => p.Node.ActiveSelf));
        Assert.Equal(5, popup.pageMarkers.Count(m => m.ActiveSelf));
        // Six swipes are made over five pages: four reach index 4 and the last two must leave it
        // there. Each wait lets the slide end before the next swipe.
        for (var i = 0; i < 6; i++)
        {
            popup.SwipePageContentRect(true);
            scene.StepFor(0.6f);
        }

        Assert.Equal(4, popup.currentPage);
        Assert.Equal("page 5", popup.lstPages[4].titleTMP!.Text);
        Assert.NotNull(view);
    }

    [Fact]
    public async Task A_document_that_cannot_be_loaded_closes_with_a_notice_and_is_offered_again_next_time()
    {
        await using var scene = await ModuleScene.StartAsync();
        // The rule is added before the view opens, because opening it is what requests the
        // document.
        scene.Server.Faults.Add(new FaultRule("/api/v1/posts/detail", FaultKind.Status, 500));
        scene.OpenLessons(ViewType.PRONUN, "premium");

        Assert.True(scene.StepUntil(() => scene.Popup<IntroductionPronunPopupController>() is { noticeGO.ActiveSelf: true }), "No notice.");
        var popup = scene.Popup<IntroductionPronunPopupController>()!;
        Assert.Equal(LessonTexts.IntroductionFailed("en"), popup.noticeTxt!.Text);
        // Nothing is tapped here: the popup has to close by itself after showing the notice.
        Assert.True(scene.StepUntil(() => !popup.Node.ActiveSelf), "The popup stayed open.");
        Assert.Equal(0, scene.Ui.Preferences.GetInt(PronunScreenController.INTRODUCTION_KEY, 0));
    }

    /// <summary>
    /// The caller owns the returned scene and disposes it with await using. The template is swapped
    /// at the start, so the controller creates the fake popup when the trial popup is due.
    /// </summary>
    private static async Task<ModuleScene> ExpiredOnTheMap()
    {
        var scene = await ModuleScene.StartAsync(templates: (t, _) => t.outOfDateTrialPopup = PopupTemplates.Of<FakeExpiredTrialPopup>("expiredTrial"));
        scene.OpenMainArena("expired");
        scene.WaitForMap();
        Assert.True(scene.Screen.isShowOutofdateTrialPop);
        return scene;
    }

    private static IntroductionPronunPopupController OpenedIntroduction(ModuleScene scene)
    {
        // All three conditions are needed: the popup is visible, its opening animation is over and
        // its document has loaded. Until the popup exists the pattern simply fails to match.
        Assert.True(scene.StepUntil(() => scene.Popup<IntroductionPronunPopupController>() is { Node.ActiveSelf: true, isScaling: false, loadingGO.ActiveSelf: false }),
            "The introduction did not open. Log:\n" + scene.LogTail());
        return scene.Popup<IntroductionPronunPopupController>()!;
    }

    /// <summary>
    /// Titles count from 1 and indexes from 0, so "page 5" is found at index 4.
    /// </summary>
    private static DocumentFullData Document(int pages) => new()
    {
        title = "intro",
        pages = [.. Enumerable.Range(1, pages).Select(i => new DocumentPageFullData
        {
            title = $"page {i}",
            content = [new SalePopupDetailContentText { type = "text-area", value = $"text {i}" }],
        })],
    };
}

/// <summary>Stands in for the expired-trial popup and counts its openings.</summary>
public sealed class FakeExpiredTrialPopup : Pathway.Module.Host.MainArena.BasePopupController, IOfferPopup
{
    /// <summary>
    /// The tests match on exactly 1, so a popup opened twice would fail them as surely as one that
    /// never opened.
    /// </summary>
    public int Shown { get; private set; }

    public void OnShowPopup()
    {
        Shown++;
        Init(null, null);
    }
}
