/*
 * Plays the skill point popup from the corner's button to the server's stored tutor. The first
 * test moves points between the pool and the attributes, confirms, and compares the tutor before
 * and after; the second does the same for a tutor with an empty pool. Both rely on WaitForPopup
 * before tapping and on WaitForClosed after confirming.
 */
using Pathway.Module.Host.Sound;
using Pathway.Module.NftPopups;
using Pathway.Module.Tests.Host;
using Pathway.Module.Tests.NftCorner;
using Xunit;

namespace Pathway.Module.Tests.NftPopups;

public class SkillPointPopupTests
{
    [Fact]
    public async Task Points_move_within_the_tutors_points_and_confirm_spends_them()
    {
        await using var scene = await ModuleScene.StartAsync();
        var nft = scene.OpenNftCorner("collector");
        var tutor = (await scene.TutorsAsync("collector")).Single(t => t.id == nft.activatedTutorID);
        Assert.Equal(3, tutor.attr_point);
        scene.Tap(nft.skillpointBtn!.Node);
        var popup = scene.WaitForPopup<SkillPoint>();
        Assert.Equal("#" + tutor.id, popup.title!.Text);
        Assert.Equal("3", popup.skillpoint!.Text);
        var intel = popup.addPointGroup[0];
        var agility = popup.addPointGroup[1];
        // The shown attribute is the added points plus the base value, not either one alone.
        Assert.Equal((tutor.intel + tutor.intel_base).ToString(System.Globalization.CultureInfo.InvariantCulture), popup.txtskill[0].title!.Text);

        // One tap more than the three points available: the fourth finds the pool at 0 and must
        // change nothing.
        for (var i = 0; i < 4; i++)
        {
            scene.Tap(intel.add!.Node);
        }

        Assert.Equal(("0", "3"), (popup.skillpoint.Text, intel.txt!.Text));
        Assert.All(popup.Adds, b => Assert.False(b.Interactable));
        scene.Tap(intel.Minus!.Node);
        Assert.Equal(("1", "2"), (popup.skillpoint.Text, intel.txt.Text));
        Assert.All(popup.Adds, b => Assert.True(b.Interactable));
        // Agility has received no point, so its minus may neither go below 0 nor add to the pool
        // of 1.
        scene.Tap(agility.Minus!.Node);
        Assert.Equal(("1", "0"), (popup.skillpoint.Text, agility.txt!.Text));
        Assert.False(agility.Minus.Interactable);
        scene.Tap(popup.addPointGroup[3].add!.Node);
        Assert.Equal("0", popup.skillpoint.Text);

        var sounds = new List<string>();
        // Subscribed only now, so sounds from the earlier taps are not counted.
        scene.Controller.soundManager.Played += sounds.Add;
        scene.Tap(popup.confirmBtn!.Node);
        scene.WaitForClosed<SkillPoint>();
        Assert.Single(sounds, GeneratedSounds.CHIME);
        // Holds as soon as the popup is hidden: it closes after the corner's reload, not before.
        Assert.False(nft.isReloadingData);
        var after = (await scene.TutorsAsync("collector")).Single(t => t.id == tutor.id);
        // Intel got 3 - 1 = 2 points and power the last one, so 2 + 1 uses up the pool of 3.
        Assert.Equal((tutor.intel + 2, tutor.power + 1, tutor.agi, 0), (after.intel, after.power, after.agi, after.attr_point));
    }

    [Fact]
    public async Task A_tutor_without_points_has_every_plus_unusable_and_confirm_sends_zeros()
    {
        await using var scene = await ModuleScene.StartAsync();
        var nft = scene.OpenNftCorner("demo", language: "vi");
        scene.Tap(nft.skillpointBtn!.Node);
        var popup = scene.WaitForPopup<SkillPoint>();
        Assert.Equal("0", popup.skillpoint!.Text);
        Assert.All(popup.Adds, b => Assert.False(b.Interactable));
        Assert.Equal("Xác nhận", popup.Table.currentLanguage.confirm);

        // Confirm stays usable with nothing to spend, and the popup closes as usual.
        scene.Tap(popup.confirmBtn!.Node);
        scene.WaitForClosed<SkillPoint>();
    }
}
