/*
 * Opens the chill corner for a known user and for a newcomer, and checks the screen as the first
 * load leaves it, before any input. The users' stored data alone make the difference: demo has a
 * name, an avatar type and a filled bag, while the newcomer lacks an avatar type and is sent to
 * the gender choice.
 */
using Pathway.Module.ChillCorner;
using Pathway.Module.Tests.Host;
using Xunit;

namespace Pathway.Module.Tests.ChillCorner;

public class ChillCornerLoadTests
{
    [Fact]
    public async Task Demo_sees_the_dressed_figure_name_tokens_and_a_bag_of_three_pages()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenChillCorner("demo");
        var chill = scene.WaitForChill();

        Assert.Equal("DEMO LEARNER", chill.playerNameTxt!.Text);
        Assert.True(chill.isUserLoggedIn);
        Assert.Equal("125.5", chill.tokensTxt!.Text);
        Assert.False(chill.isMustChooseAvatar);
        Assert.Same(chill.genderScr!.maleLayout, chill.genderLayout);
        Assert.Same(chill.genderCharacterTrans, chill.genderLayout!.Node.Parent);
        Assert.False(chill.genderScr.Node.ActiveSelf);
        // Page numbers count from 0, so 2 stands for three pages and three lit dots.
        Assert.Equal(2, chill.maxPageId);
        Assert.Equal([true, true, true, false, false], chill.lstPageIcon.Select(d => d.ActiveSelf));
        // Seven items are followed by two padded cells, which fills the page's nine.
        Assert.Equal(["BOX", "BOX", "BOX", "SHIRT", "SHIRT", "SHOE", "TROUSERS", "NULL", "NULL"], chill.lstFirstInventoryItem.Select(c => c.myData.type));
        Assert.True(chill.lstFirstInventoryItem[0].amountGO!.ActiveSelf);
        Assert.Equal("2", chill.lstFirstInventoryItem[0].amountTxt!.Text);
        // An amount of one has no badge; the count shows from two.
        Assert.False(chill.lstFirstInventoryItem[1].amountGO!.ActiveSelf);
        Assert.Equal("Level: ?", chill.playerLevelTxt!.Text);
        Assert.False(scene.LoadingShown);
        // The whole list is compared, so a repeated report, an extra one or a changed order fails
        // too.
        Assert.Equal(["unity_is_ready", "unity_loading_screen_ready"], scene.ActionNames);
    }

    [Fact]
    public async Task A_newcomer_without_an_avatar_type_gets_the_gender_choice_and_the_anonymous_name()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenChillCorner("newcomer");
        var chill = scene.WaitForChill();

        Assert.True(chill.isMustChooseAvatar);
        Assert.False(chill.isUserLoggedIn);
        Assert.Equal("ANONYMOUS", chill.playerNameTxt!.Text);
        var gender = chill.genderScr!;
        Assert.True(gender.Node.ActiveInHierarchy);
        Assert.Equal("Choose your character", gender.title!.Text);
        Assert.Equal(System.Numerics.Vector2.Zero, gender.femaleRect!.AnchoredPosition);
        Assert.True(gender.femaleLayout!.nameTable!.ActiveSelf);
        // In the choice a figure wears its name table and hides its clothes; both are turned round
        // once it stands on the main screen.
        Assert.False(gender.femaleLayout.clothingsObj!.ActiveSelf);
    }
}
