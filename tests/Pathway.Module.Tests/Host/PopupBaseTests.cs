/*
 * Checks how popups of the four families open, close, fade their backdrop and answer the back key
 * or a load notice, by stepping the manual clock of a server-free ModuleScene. Spawn loads a fake
 * popup through the controller's real loading path and leaves it unopened; a test then opens it
 * itself or through Open, which knows each family's entry. An NFT popup opens in two calls, InitUI
 * and then ZoomInContentRect, where the others need just Init. Record samples the backdrop alpha
 * frame by frame for the exact fade timing.
 */
using System.Numerics;
using Pathway.Module.Host;
using Xunit;

namespace Pathway.Module.Tests.Host;

public class PopupBaseTests
{
    /// <summary>
    /// One frame at 60 per second, added to waits so that the frame which ends an animation falls
    /// inside them.
    /// </summary>
    private const float Frame = 1f / 60f;

    [Fact]
    public void Opening_grows_the_panel_and_fades_the_backdrop_in_over_a_quarter_second()
    {
        using var module = ModuleScene.WithoutServer();
        var popup = Spawn<FakeArenaPopup>(module);
        var order = new List<string>();

        // The first callback writes down the scale and flag as it runs, which proves that both
        // were set before it was called and that it ran within Init.
        popup.Init(() => order.Add($"before scale={popup.content!.LocalScale.X} scaling={popup.isScaling}"), () => order.Add("after"));

        Assert.True(popup.Node.ActiveSelf);
        Assert.Equal(["before scale=0 scaling=True"], order);
        Assert.Equal(0, popup.BackdropAlpha);
        // Half of the quarter second. A linear zoom would stand at 0.5 here, so the expected 0.70
        // to 0.80 demands an ease that starts fast; the backdrop is linear, about 105 of 210, with
        // one step of 21 allowed either way.
        module.Ui.StepFor(0.125f);
        Assert.InRange(popup.content!.LocalScale.X, 0.70f, 0.80f);
        Assert.InRange(popup.BackdropAlpha, 84, 126);
        Assert.True(popup.IsScaling());

        module.Ui.StepFor(0.125f + Frame);
        Assert.Equal(Vector2.One, popup.content.LocalScale);
        Assert.False(popup.IsScaling());
        Assert.Equal(["before scale=0 scaling=True", "after"], order);
        Assert.Equal(210, popup.BackdropAlpha);
        Assert.Equal(new Pathway.Ui.Graphics.Color(54 / 255f, 40 / 255f, 101 / 255f, 210 / 255f), popup.darkBg!.Color);
    }

    [Fact]
    public void Closing_shrinks_in_a_fifth_of_a_second_and_a_second_press_is_ignored()
    {
        using var module = ModuleScene.WithoutServer();
        var popup = Spawn<FakeArenaPopup>(module);
        popup.Init(null, null);
        module.Ui.StepFor(0.3f);

        popup.closeBtn!.Press();
        module.Ui.StepFor(0.1f);
        // This press lands halfway through the 0.2 second close. If it restarted the animation,
        // the popup would still be shown when the remaining 0.1 second and one frame have passed.
        popup.closeBtn.Press();
        Assert.True(popup.Node.ActiveSelf);
        module.Ui.StepFor(0.1f + Frame);

        Assert.False(popup.Node.ActiveSelf);
        Assert.False(popup.isScaling);
        Assert.Equal(Vector2.Zero, popup.content!.LocalScale);
        // Closing deactivates the popup's own node, while the backdrop keeps its active flag and
        // is merely left at alpha zero.
        Assert.True(popup.darkBg!.ActiveSelf);
        Assert.Equal(0, popup.BackdropAlpha);
    }

    [Fact]
    public void Close_actions_run_after_hiding_except_in_nft_popups()
    {
        using var module = ModuleScene.WithoutServer();
        var arena = Spawn<FakeArenaPopup>(module);
        arena.Init(null, null);
        module.Ui.StepFor(0.3f);
        // Null means the action has not run, which keeps that case apart from false, where it ran
        // with the popup already hidden.
        bool? shownDuringAction = null;
        arena.ClosePopup(() => shownDuringAction = arena.Node.ActiveSelf);
        module.Ui.StepFor(0.2f + Frame);
        Assert.False(shownDuringAction);

        using var nftModule = ModuleScene.WithoutServer();
        var nft = Spawn<FakeNftPopup>(nftModule);
        nft.InitUI(null);
        nft.ZoomInContentRect(null);
        nftModule.Ui.StepFor(0.3f);
        shownDuringAction = null;
        nft.ClosePopup(() => shownDuringAction = nft.Node.ActiveSelf);
        // An NFT popup takes 0.25 second to close, not 0.2, so at this point its action must still
        // be waiting. It then runs while the node is active, and the node is hidden afterwards.
        nftModule.Ui.StepFor(0.2f);
        Assert.Null(shownDuringAction);
        nftModule.Ui.StepFor(0.05f + Frame);
        Assert.True(shownDuringAction);
        Assert.False(nft.Node.ActiveSelf);
    }

    [Fact]
    public void Nft_popups_wait_at_scale_zero_with_the_backdrop_shown_until_their_data_are_ready()
    {
        using var module = ModuleScene.WithoutServer();
        var popup = Spawn<FakeNftPopup>(module);
        var opened = false;

        popup.InitUI(null);
        // Four times the opening time passes without any movement, because InitUI shows the
        // backdrop but leaves the zoom to ZoomInContentRect. The scaling flag stays set throughout
        // the wait.
        module.Ui.StepFor(1f);
        Assert.Equal(Vector2.Zero, popup.content!.LocalScale);
        Assert.True(popup.isScaling);
        Assert.Equal(210, popup.BackdropAlpha);

        popup.ZoomInContentRect(() => opened = true);
        module.Ui.StepFor(0.25f + Frame);
        Assert.True(opened);
        Assert.False(popup.isScaling);
        Assert.Equal(Vector2.One, popup.content.LocalScale);
    }

    [Theory]
    [InlineData("arena", 0.2f)]
    [InlineData("chill", 0.2f)]
    [InlineData("nftcorner", 0.2f)]
    [InlineData("nft", 0.25f)]
    public void The_backdrop_fades_in_ten_whole_steps_of_21_and_out_again(string family, float closeSeconds)
    {
        // Steps of one millisecond are fine enough to place each alpha change within the 2 ms
        // tolerance used below.
        const float tick = 0.001f;
        using var module = ModuleScene.WithoutServer();
        var popup = SpawnFamily(module, family, withClose: true);
        // Both recordings last 0.4 second, longer than either animation, so a surplus alpha change
        // would be caught. The first also leaves the popup fully open, as the second needs.
        var fadeIn = Record(module, popup, () => Open(popup), 0.4f, tick);
        var fadeOut = Record(module, popup, () => popup.ClosePopup(null), 0.4f, tick);

        Assert.Equal(Enumerable.Range(0, 11).Select(i => i * 21), fadeIn.Select(s => s.Alpha));
        Assert.Equal(Enumerable.Range(0, 11).Select(i => 210 - (i * 21)), fadeOut.Select(s => s.Alpha));
        // Entry 0 is the starting alpha, so the ten changes are entries 1 to 10. For i = 4,
        // opening reaches 84 at 0.1 second; an arena popup closing in 0.2 second falls to 210 - 84
        // = 126 at 0.08 second.
        for (var i = 1; i <= 10; i++)
        {
            Assert.InRange(fadeIn[i].At, (0.025f * i) - 0.002f, (0.025f * i) + 0.002f);
            Assert.InRange(fadeOut[i].At, (closeSeconds / 10 * i) - 0.002f, (closeSeconds / 10 * i) + 0.002f);
        }

        Assert.True(popup.darkBg!.ActiveSelf);
        Assert.Equal(PopupBase.BackdropColor(0), popup.darkBg.Color);
    }

    [Theory]
    [InlineData("arena", true, true)]
    [InlineData("nft", true, true)]
    [InlineData("nftcorner", true, true)]
    [InlineData("chill", true, false)]
    [InlineData("arena", false, false)]
    public void The_back_key_closes_popups_of_families_that_allow_it(string family, bool withClose, bool closes)
    {
        using var module = ModuleScene.WithoutServer();
        var popup = SpawnFamily(module, family, withClose);
        Open(popup);
        module.Ui.StepFor(0.3f);

        module.Ui.TestInput!.PressBack();
        module.Ui.StepFor(0.4f);

        // An arena popup without a close button stays open, and a chill popup stays open even with
        // one.
        Assert.Equal(!closes, popup.Node.ActiveSelf);
        // The key press must not be passed on to the host as an action, whether or not the popup
        // closed.
        Assert.DoesNotContain(module.Host.ActionNames, a => a != "unity_is_ready");
    }

    [Fact]
    public void The_back_key_is_ignored_while_the_popup_is_opening()
    {
        using var module = ModuleScene.WithoutServer();
        var popup = Spawn<FakeArenaPopup>(module);
        popup.Init(null, null);
        // No frame has been stepped since Init, so the popup is still opening. The 0.6 second wait
        // covers opening and closing together (0.25 + 0.2), so a key press that was merely delayed
        // would show up as a closed popup.
        module.Ui.TestInput!.PressBack();
        module.Ui.StepFor(0.6f);
        Assert.True(popup.Node.ActiveSelf);
        Assert.Equal(Vector2.One, popup.content!.LocalScale);
    }

    [Fact]
    public void A_popup_without_backdrop_animates_its_panel_only()
    {
        using var module = ModuleScene.WithoutServer();
        var popup = Spawn<FakeArenaPopup>(module, withBackdrop: false);
        // Called explicitly to show that preparing the cover does not throw when the popup has
        // none; BackdropAlpha then reads -1.
        popup.InitDarkColorCover();
        popup.Init(null, null);
        module.Ui.StepFor(0.3f);
        Assert.Equal(Vector2.One, popup.content!.LocalScale);
        Assert.Equal(-1, popup.BackdropAlpha);
        popup.ClosePopup(null);
        module.Ui.StepFor(0.3f);
        Assert.False(popup.Node.ActiveSelf);
    }

    /// <summary>
    /// Names other than the first three fall through to the NFT popup, including "nft" itself.
    /// </summary>
    private static PopupBase SpawnFamily(ModuleScene module, string family, bool withClose) => family switch
    {
        "arena" => Spawn<FakeArenaPopup>(module, withClose),
        "chill" => Spawn<FakeChillPopup>(module, withClose),
        "nftcorner" => Spawn<FakeNftCornerPopup>(module, withClose),
        _ => Spawn<FakeNftPopup>(module, withClose),
    };

    /// <summary>Runs <paramref name="start"/> and records each new backdrop alpha with the seconds since the start.</summary>
    private static List<(int Alpha, float At)> Record(ModuleScene module, PopupBase popup, Action start, float seconds, float tick)
    {
        // The start action runs before the first sample, so entry 0 holds the alpha it leaves
        // behind, before any frame is stepped.
        start();
        var seen = new List<(int Alpha, float At)> { (popup.BackdropAlpha, 0f) };
        for (var t = tick; t <= seconds; t += tick)
        {
            module.Ui.StepFrame(tick);
            // Unchanged frames are skipped, so the list holds one entry per visible step. Its time
            // is that of the frame in which the new alpha was first seen, up to one tick late.
            if (popup.BackdropAlpha != seen[^1].Alpha)
            {
                seen.Add((popup.BackdropAlpha, t));
            }
        }

        return seen;
    }

    private static void Open(PopupBase popup)
    {
        // The four base classes share a name but live in different namespaces, hence the full
        // names. A popup of another type would match no case and stay unopened.
        switch (popup)
        {
            case Pathway.Module.Host.MainArena.BasePopupController arena:
                arena.Init(null, null);
                break;
            case Pathway.Module.Host.ChillCorner.BasePopupController chill:
                chill.Init(null, null);
                break;
            case Pathway.Module.Host.NFTChillCorner.BasePopupController corner:
                corner.Init(null, null);
                break;
            case Pathway.Module.Host.NFTChillPopup.BasePopupController nft:
                nft.InitUI(null);
                nft.ZoomInContentRect(null);
                break;
        }
    }

    [Fact]
    public void A_load_notice_closes_an_nft_popup_still_waiting_for_its_data()
    {
        using var module = ModuleScene.WithoutServer();
        var popup = Spawn<FakeNftPopup>(module);
        var notice = popup.Node.AddChild(new Pathway.Ui.Nodes.Node("notice"));
        var view = new LoadNotice(popup, null, notice, null, _ => "Not now");
        popup.InitUI(null);
        module.Ui.StepFor(0.5f);

        view.Show(new ScreenLoad(popup, () => module.Controller, "popup", view), ["data"]);
        Assert.True(popup.isScaling);
        // Covers the notice time, the 0.25 second NFT close and two frames of slack. The popup has
        // to close although its scaling flag was still set from waiting.
        module.Ui.StepFor(ScreenLoad.NOTICE_TIME + 0.25f + (2 * Frame));
        Assert.False(popup.Node.ActiveSelf);
        Assert.False(popup.isScaling);
        Assert.False(notice.ActiveSelf);
    }

    [Fact]
    public void A_load_notice_leaves_a_close_already_on_its_way_to_end_with_its_own_action()
    {
        using var module = ModuleScene.WithoutServer();
        var popup = Spawn<FakeArenaPopup>(module);
        var view = new LoadNotice(popup, null, null, null, _ => "Not now");
        popup.Init(null, null);
        module.Ui.StepFor(0.3f);
        view.Show(new ScreenLoad(popup, () => module.Controller, "popup", view), ["data"]);
        // Stops 0.1 second before the notice runs out, so its end falls in the middle of the 0.2
        // second close started next. The count then shows that the close action was neither
        // replaced nor run twice.
        module.Ui.StepFor(ScreenLoad.NOTICE_TIME - 0.1f);

        var closed = 0;
        popup.ClosePopup(() => closed++);
        Assert.True(popup.IsClosing);
        module.Ui.StepFor(0.2f + Frame);
        Assert.Equal(1, closed);
        Assert.False(popup.Node.ActiveSelf);
        Assert.False(popup.IsClosing);
    }

    private static T Spawn<T>(ModuleScene module, bool withClose = true, bool withBackdrop = true)
        where T : PopupBase, new()
    {
        // The stagePopup slot serves as a carrier for whichever fake is wanted. The backdrop flag
        // is passed before the close flag, the reverse of this method's own parameter order.
        module.Templates.stagePopup = PopupTemplates.Of<T>("Popup", withBackdrop, withClose);
        module.Step();
        var ready = false;
        module.Controller.StartNewPopup(() => module.Templates.stagePopup, _ => ready = true);
        module.StepUntil(() => ready);
        var popup = module.Controller.currentPopupObject!.GetComponent<T>()!;
        // StartNewPopup is used directly here instead of a spawner method such as SpawnStagePopup,
        // so the controller reference is set by hand.
        popup.controller = module.Controller;
        return popup;
    }
}
