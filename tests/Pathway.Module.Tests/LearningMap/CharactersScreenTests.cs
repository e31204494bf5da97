/*
 * Follows the characters page through one visit: opening slide, ignored back key, link button and
 * closing slide. The steps build on each other, since the same back key that does nothing during
 * the slide must close the page once it is at rest.
 */
using Pathway.Module.LearningMap;
using Pathway.Module.Tests.Host;
using Pathway.Ui.Platform;
using Xunit;

namespace Pathway.Module.Tests.LearningMap;

public class CharactersScreenTests
{
    [Fact]
    public async Task The_page_slides_in_from_its_button_the_back_key_waits_for_the_slide_and_closing_asks_the_host_for_its_bottom_bar()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("demo");
        scene.WaitForMap();
        var page = scene.Screen.charactersScr!;

        scene.Tap(scene.Screen.charactersBtn!.Node);
        Assert.True(page.Node.ActiveSelf);
        Assert.Equal(scene.Controller.CurrentLanguage!.comingsoon_title, page.title!.Text);
        Assert.Equal("(<color=#22BDFF>" + scene.Controller.CurrentLanguage.comingsoon_link + "</color>)", page.linkTxt!.Text);
        Assert.True(page.contentRect!.AnchoredPosition.X < 0, "still sliding in");

        // Pressed in mid-slide, the key must neither close the page nor send the bottom bar
        // action.
        scene.Ui.TestInput!.PressBack();
        scene.Step(2);
        Assert.True(page.Node.ActiveSelf);
        Assert.DoesNotContain(CharactersScreenController.SHOW_BOTTOM_BAR, scene.ActionNames);

        // The extra 0.1 s lets the slide reach its end values before they are compared.
        scene.StepFor(CharactersScreenController.OPEN_TIME + 0.1f);
        Assert.Equal(0, page.contentRect.AnchoredPosition.X, 3);
        // The colour's alpha runs from 0 to 1 and the constant from 0 to 255, hence the scaling
        // and rounding.
        Assert.Equal(CharactersScreenController.OVERLAY_ALPHA, (int)MathF.Round(page.darkBg!.Color.A * 255));

        scene.Tap(page.discordBtn!.Node);
        Assert.Equal([scene.Controller.projectLinks.ChatGroup], ((RecordingBrowser)scene.Ui.Browser).Opened);

        scene.Ui.TestInput.PressBack();
        scene.StepFor(CharactersScreenController.CLOSE_TIME + 0.1f);
        Assert.Equal(CharactersScreenController.SHOW_BOTTOM_BAR, scene.Actions[^1].actionName);
        Assert.Equal((0, ""), (scene.Actions[^1].actionCode, scene.Actions[^1].actionKey));
    }
}
