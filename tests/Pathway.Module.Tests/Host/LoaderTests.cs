/*
 * Checks how the controller loads, replaces and releases screens, popups and pictures, and how its
 * delayed actions run. A test registers fake templates, asks the controller for something, then
 * steps frames until a callback or a recorded call shows it has arrived. The handle lists, node
 * state and log are compared afterwards, since a released item must vanish from all of them
 * together. Picture tests swap in a downloader backed by OnePicture, so they use no network.
 */
using System.Net;
using System.Numerics;
using Pathway.Module.Host;
using Pathway.Server.Media;
using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;
using Pathway.Ui.Widgets;
using Xunit;

namespace Pathway.Module.Tests.Host;

public class LoaderTests
{
    [Fact]
    public void A_new_popup_replaces_the_old_one_only_once_it_exists()
    {
        using var module = ModuleScene.WithoutServer((t, _) =>
        {
            t.stagePopup = PopupTemplates.Of<FakeArenaPopup>("StagePopup");
            t.emailPopup = PopupTemplates.Of<FakeArenaPopup>("EmailPopup");
        });
        module.Step();
        MainArenaPopup? first = null;
        module.Controller.SpawnStagePopup(p => first = new MainArenaPopup(p));
        module.StepUntil(() => first is not null);
        // The callback receives the popup while it is still inactive but with its language already
        // set, so the caller can fill it before it is shown.
        Assert.False(first!.Popup.Node.ActiveSelf);
        Assert.Equal("en", ((FakeArenaPopup)first.Popup).LanguageCode);

        Pathway.Module.Host.MainArena.BasePopupController? second = null;
        module.Controller.SpawnEmailPopup(p => second = p);
        // The popup cover goes up within the spawn call itself, before any frame is stepped, and
        // is down again once the new popup has arrived.
        Assert.True(module.Controller.loadingPopupObj.ActiveSelf);
        module.StepUntil(() => second is not null);

        Assert.True(first.Popup.IsDestroyed);
        // The old popup counted two popups at the moment it was destroyed, which proves that the
        // new one already existed and there was no gap between them.
        Assert.Equal(2, ((FakeArenaPopup)first.Popup).PopupsWhenDestroyed);
        Assert.Single(module.Controller.loadedPopupHandles);
        Assert.False(module.Controller.loadingPopupObj.ActiveSelf);
        Assert.Same(module.Controller, second!.controller);
    }

    [Fact]
    public void Spawning_a_screen_releases_every_popup_then_the_previous_screen()
    {
        using var module = ModuleScene.WithoutServer((t, c) =>
        {
            FakeScreenTemplates.Arenas(t, c);
            t.outOfEnergyPopup = PopupTemplates.Of<FakeArenaPopup>("OutOfEnergyPopup");
        });
        var arena = module.OpenFakeMainArena();
        Pathway.Module.Host.MainArena.BasePopupController? popup = null;
        module.Controller.SpawnOutOfEnergyPopup(p => popup = p);
        module.StepUntil(() => popup is not null);
        Assert.Same(popup, module.Controller.energyPop);

        module.Launch("open_classic_arena_screen");
        // Steps one frame at a time because the order of release can only be seen along the way;
        // at the end both the popup and the old screen are gone.
        while (module.Controller.classicArenaScr is null)
        {
            module.Step();
            var both = module.Controller.mainScreenArea.ChildCount == 2;
            // As long as the arena lives this passes. Once it is destroyed the area must hold one
            // or two children, so it is never left empty between screens.
            Assert.True(both || !arena.IsDestroyed || module.Controller.mainScreenArea.ChildCount == 1);
            if (arena.IsDestroyed)
            {
                Assert.True(popup!.IsDestroyed, "popups go before the screen");
            }
        }

        Assert.True(arena.IsDestroyed);
        Assert.True(popup!.IsDestroyed);
        Assert.Empty(module.Controller.loadedPopupHandles);
        Assert.Single(module.Controller.loadedScreenHandles);
        Assert.Contains(module.Log.Lines, l => l.Message.Contains("Releasing popup OutOfEnergyPopup"));
        Assert.Contains(module.Log.Lines, l => l.Message.Contains("Releasing screen MainArenaScreen"));
    }

    [Fact]
    public void Releasing_a_screen_keeps_the_player_marker_the_screen_still_held()
    {
        using var module = ModuleScene.WithoutServer(FakeScreenTemplates.Arenas);
        var arena = module.OpenFakeMainArena();
        // The marker belongs to the controller and is shared between screens. While it is parented
        // to a screen it would be destroyed along with that screen's node.
        var marker = module.Controller.playerlocationGO;

        module.Launch("open_classic_arena_screen");
        // A late answer of the screen that is going puts the marker on its path again before it is released.
        marker.SetParent(arena.Node, false);
        Assert.True(module.StepUntil(() => module.Controller.classicArenaScr is not null));

        Assert.True(arena.IsDestroyed);
        Assert.False(marker.IsDestroyed);
        // Surviving is not enough: the marker has to be back under the controller's own parent,
        // ready for the next screen.
        Assert.Same(module.Controller.playerlocationParent, marker.Parent);
    }

    [Fact]
    public void A_template_that_is_not_ready_keeps_the_cover_until_it_arrives()
    {
        using var module = ModuleScene.WithoutServer((t, _) => t.mainArenaScreen = null);
        module.ExpectError("Template mainArenaScreen is not registered");
        module.Step();
        var missing = new List<string>();
        module.Controller.TemplateMissing += missing.Add;
        module.Launch("open_mainarena");
        // Two seconds cover many frames of waiting, yet the event and the error must each appear
        // once, so the missing template is not reported again per frame.
        module.StepFor(2f);
        Assert.True(module.LoadingShown);
        Assert.Empty(module.Controller.loadedScreenHandles);
        Assert.Equal(["mainArenaScreen"], missing);
        Assert.Single(module.Log.Lines, l => l.Level == LogLevel.Error);

        // Registering the template is all that happens here. The launch made earlier is still
        // pending and goes on by itself, with its token.
        module.Templates.mainArenaScreen = FakeMainArenaScreen.Template(module.Calls);
        Assert.True(module.StepUntil(() => module.Calls.Calls.Contains("arena.InitMainArenaScroll(secret-token)")));
    }

    /// <summary>
    /// The popup counterpart of the missing screen template: the load keeps waiting, its own cover
    /// stays up, and two seconds of frames produce a single error.
    /// </summary>
    [Fact]
    public void A_popup_whose_template_is_not_registered_is_named_once_in_the_log_while_its_cover_stays()
    {
        using var module = ModuleScene.WithoutServer((t, _) => t.outOfEnergyPopup = null);
        module.ExpectError("Template outOfEnergyPopup is not registered");
        module.Step();
        module.Controller.SpawnOutOfEnergyPopup(_ => { });
        module.StepFor(2f);

        Assert.True(module.Controller.loadingPopupObj.ActiveSelf);
        Assert.Single(module.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_screen_already_loaded_reports_ready_instead_of_loading_again()
    {
        using var module = ModuleScene.WithoutServer(FakeScreenTemplates.Arenas);
        var arena = module.OpenFakeMainArena();
        // This flag tells the controller that the breaking view already has its data, which
        // selects the short path without a new load.
        arena.isLoadingBreakingCompleted = true;
        module.Controller.loadingObj.SetActive(true);

        module.Controller.ShowBreakingMainView();

        Assert.False(module.LoadingShown);
        Assert.Equal("unity_loading_screen_ready", module.Host.ActionNames.Last());
        // The last two recorded calls are compared in order: the screen's inner cover goes first,
        // then the energy countdown restarts. No data request may come after them.
        Assert.Equal(["arena.InactiveCoverLoadingUI", "arena.StartCountingEnergyTime(secret-token)"], module.Calls.Calls[^2..]);
        // The three views share one screen, so showing one must switch the other two off.
        Assert.True(arena.breakingView.ActiveSelf);
        Assert.False(arena.mainArenaView.ActiveSelf);
        Assert.False(arena.pronunView.ActiveSelf);
    }

    [Fact]
    public void The_nft_screen_asks_for_its_data_two_frames_after_the_continuation()
    {
        using var module = ModuleScene.WithoutServer((t, c) => t.nftChillScreen = FakeNftScreen.Template(c));
        module.Step();
        var continued = false;
        module.Controller.SpawnNFTChill(() =>
        {
            continued = true;
            module.Calls.Add("continuation");
        });
        module.StepUntil(() => continued);

        // The full list is compared, so controller, layout and notch handling must all be done
        // before the caller's continuation runs.
        Assert.Equal(["nft.SetController", "nft.SetupLayoutInventory", "nft.FixNotchScreenUI(False)", "continuation"], module.Calls.Calls);
        // One frame after the continuation the request must still be absent; the second frame
        // brings it.
        module.Step();
        Assert.DoesNotContain("nft.GetFullDataMainScreen", module.Calls.Calls);
        module.Step();
        Assert.Equal("nft.GetFullDataMainScreen", module.Calls.Calls[^1]);
        Assert.Equal(new Vector2(1080, 1920), module.Controller.currentScreenObject!.SizeDelta);
    }

    [Fact]
    public void Zero_delays_run_at_once_and_others_wait()
    {
        using var module = ModuleScene.WithoutServer();
        module.Step();
        var ran = new List<string>();
        module.Controller.StartDelayAction(0, () => ran.Add("seconds0"));
        module.Controller.StartDelayActionAfterXFrame(0, () => ran.Add("frames0"));
        // No frame has been stepped since the calls, so both zero delays must have run
        // synchronously and in call order.
        Assert.Equal(["seconds0", "frames0"], ran);

        module.Controller.StartDelayActionAfterXFrame(2, () => ran.Add("frames2"));
        module.Controller.StartDelayAction(0.5f, () => ran.Add("seconds0.5"));
        // After one frame the count is still 2. The second frame runs the two-frame action, while
        // the half-second one needs the longer step below.
        module.Step();
        Assert.Equal(2, ran.Count);
        module.Step();
        Assert.Equal("frames2", ran[^1]);
        module.StepFor(0.5f);
        Assert.Equal("seconds0.5", ran[^1]);
    }

    /// <summary>
    /// A picture taller than wide gets an 88 by 800 node, and any other gets 800 by 88. So 40 by
    /// 300 is upright, while the square 64 by 64 is treated like the wide 300 by 40.
    /// </summary>
    [Theory]
    [InlineData(40, 300, 88, 800)]
    [InlineData(64, 64, 800, 88)]
    [InlineData(300, 40, 800, 88)]
    public void Downloaded_pictures_size_their_node_by_shape(int width, int height, float nodeWidth, float nodeHeight)
    {
        using var module = ModuleScene.WithoutServer();
        module.Ui.Images = new ImageDownloader(module.Ui.MainThread, new HttpClient(new OnePicture(width, height)), log: module.Log, clock: module.Ui.Clock);
        module.Step();
        var image = module.Ui.Canvas.AddChild(new Image("picture"));
        var completed = false;

        module.Controller.StartLoadingSpriteFromUrl("https://pictures.test/a.png", image, () => completed = true);
        // An empty URL must not complete either: the callback throws, so running it would fail the
        // test.
        module.Controller.StartLoadingSpriteFromUrl("", image, () => throw new InvalidOperationException("no download without a URL"));
        Assert.True(module.StepUntil(() => completed));

        Assert.Equal((width, height), (image.Sprite!.Texture!.Width, image.Sprite.Texture.Height));
        Assert.Equal(new Vector2(nodeWidth, nodeHeight), image.Size);
        Assert.Same(image.Sprite.Texture, module.Controller.textFb2);
    }

    [Fact]
    public void A_hand_over_drops_a_picture_still_downloading()
    {
        using var module = ModuleScene.WithoutServer();
        // Holds the response back until SetResult, so the hand-over is certain to happen while the
        // download is still under way.
        var gate = new TaskCompletionSource();
        module.Ui.Images = new ImageDownloader(module.Ui.MainThread, new HttpClient(new OnePicture(10, 10, gate.Task)), log: module.Log, clock: module.Ui.Clock);
        module.Step();
        var image = module.Ui.Canvas.AddChild(new Image("picture"));
        var completed = false;

        module.Controller.StartLoadingSpriteFromUrl("https://pictures.test/slow.png", image, () => completed = true);
        module.Step();
        module.Controller.ActionsWhenMoveToNative();
        gate.SetResult();
        // Waits until the picture is in the memory cache, which shows that the download itself
        // finished. The extra frames then give a late callback its chance to run, so the checks
        // below are not merely early.
        module.StepUntil(() => module.Ui.Images.MemoryCount == 1);
        module.Step(3);

        Assert.False(completed);
        Assert.Null(image.Sprite);
    }

    /// <summary>Answers every request with a PNG of the given size, optionally once a gate opens.</summary>
    private sealed class OnePicture(int width, int height, Task? gate = null) : HttpMessageHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            if (gate is not null)
            {
                await gate.WaitAsync(cancellationToken);
            }

            // The pixel buffer takes four bytes per pixel, so a 40 by 300 picture needs 48,000.
            // Its content is irrelevant, as the tests look at size and identity only.
            var png = PngWriter.Encode(width, height, new byte[width * height * 4]);
            return new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(png) };
        }
    }

    private sealed record MainArenaPopup(Pathway.Module.Host.MainArena.BasePopupController Popup);
}
