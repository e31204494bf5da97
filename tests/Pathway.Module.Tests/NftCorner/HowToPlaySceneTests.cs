/*
 * Takes the how-to-play page through one visit in a full scene: opening, sliding in, following
 * links, going back and showing again. The steps form one chain, each relying on the state that
 * the previous one left.
 */
using Pathway.Module.Host.Sound;
using Pathway.Module.NftCorner;
using Pathway.Module.Tests.Host;
using Pathway.Ui.Platform;
using Xunit;

namespace Pathway.Module.Tests.NftCorner;

public class HowToPlaySceneTests
{
    [Fact]
    public async Task The_page_slides_in_opens_its_links_in_the_browser_ignores_back_while_sliding_and_resets_its_buttons_on_reopen()
    {
        await using var scene = await ModuleScene.StartAsync();
        var nft = scene.OpenNftCorner("demo", language: "vi");
        // Stands in for the scene's browser, so opened links are recorded in order.
        var browser = new RecordingBrowser();
        scene.Ui.Browser = browser;

        var sounds = new List<string>();
        // Subscribed before the tap so that the opening sound is caught; the same list later shows
        // a second whoosh for closing.
        scene.Controller.soundManager.Played += sounds.Add;
        scene.Tap(nft.howtoplayBtn!.Node);
        Assert.True(scene.StepUntil(() => nft.howtoplayScr is HowToPlayScreenController { Node.ActiveSelf: true }), scene.LogTail());
        Assert.Single(sounds, GeneratedSounds.WHOOSH);
        var page = (HowToPlayScreenController)nft.howtoplayScr!;
        Assert.True(page.coverGO!.ActiveSelf);

        // The back key during the slide does nothing; once the page is in, links open and their button stays chosen.
        scene.Ui.PressBack();
        // Lets the slide finish. The page still being active shows that the back key pressed
        // during the slide was ignored, not postponed.
        scene.StepFor(0.6f);
        Assert.True(page.Node.ActiveSelf);
        Assert.Equal(0, page.contentRect!.AnchoredPosition.X, 0.01f);
        Assert.False(page.coverGO.ActiveSelf);
        Assert.Equal("Cách chơi", page.titleTxt!.Text);

        scene.Tap(page.whitepaperBtn!.Node);
        scene.Tap(page.roadmapBtn!.Node);
        Assert.Equal([scene.Controller.projectLinks.Whitepaper, scene.Controller.projectLinks.Roadmap], browser.Opened);
        // Two links were tapped, but only the last one, the roadmap, keeps the active sprite.
        Assert.Equal([page.inactiveBtnSp, page.inactiveBtnSp, page.inactiveBtnSp, page.activeBtnSp],
            new[] { page.howtoplayBtn, page.whitepaperBtn, page.gamefiBtn, page.roadmapBtn }.Select(b => ((Pathway.Ui.Widgets.Image)b!.Node).Sprite));

        // With the slide over, the same key now closes the page.
        scene.Ui.PressBack();
        scene.StepFor(0.6f);
        Assert.False(page.Node.ActiveSelf);
        Assert.Equal(2, sounds.Count(s => s == GeneratedSounds.WHOOSH));
        Assert.DoesNotContain(scene.ActionNames, a => a.StartsWith("click_", StringComparison.Ordinal));

        // Shows the page directly, without a tap; the roadmap button chosen earlier must have lost
        // its active sprite.
        page.OnShowScreen();
        Assert.All(new[] { page.howtoplayBtn, page.whitepaperBtn, page.gamefiBtn, page.roadmapBtn },
            b => Assert.Same(page.inactiveBtnSp, ((Pathway.Ui.Widgets.Image)b!.Node).Sprite));
    }
}
