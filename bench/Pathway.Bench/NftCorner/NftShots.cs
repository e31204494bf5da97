/*
 * Photographs the NFT chill corner for several seeded users and languages, reusing one window but
 * starting a new scene for each. In every scene Open first brings the corner to a settled state,
 * then the callback captures it and may go on to press buttons and capture what they lead to. File
 * names carry the user and language, so the pictures of one run do not overwrite each other.
 */
using Pathway.Bench.Map;
using Pathway.Module.NftCorner;
using Pathway.Module.NftCorner.NFTChillCorner;
using Pathway.Ui;

namespace Pathway.Bench.NftCorner;

/// <summary>Window screenshots of the NFT chill corner ("demo", "collector", "drained") and its how-to-play page, in en and th.</summary>
public static class NftShots
{
    /// <summary>
    /// Returns 2 when there is no display and 0 after the last picture.
    /// </summary>
    public static int Run(TextWriter output, string folder)
    {
        using var shots = ShotWindow.TryOpen("Pathway NFT chill corner", output);
        if (shots is null)
        {
            return 2;
        }

        Directory.CreateDirectory(folder);
        foreach (var (user, language) in new[] { ("demo", "en"), ("demo", "th"), ("collector", "en"), ("collector", "th"), ("drained", "en") })
        {
            shots.WithMainArena(user, (scene, ui) =>
            {
                var nft = Open(scene, ui);
                shots.Capture(ui, Path.Combine(folder, $"nft-{user}-{language}.png"));
                if (user == "collector" && language == "en")
                {
                    // Position 0 is the bottom end of the grid; the frames after it let the cells
                    // there appear before the capture.
                    nft.inventoryScrollRect!.VerticalNormalizedPosition = 0;
                    ui.StepFor(0.3f);
                    shots.Capture(ui, Path.Combine(folder, "nft-collector-grid-end.png"));
                }

                if (user == "demo")
                {
                    nft.howtoplayBtn!.OnClick.Invoke();
                    // Waits until the page is active and its cover is gone, as the cover would
                    // hide the content. The type check here also makes the cast below valid.
                    MapBenchScene.StepUntil(() => ui.StepFrame(), () => nft.howtoplayScr is HowToPlayScreenController { coverGO.ActiveSelf: false, Node.ActiveSelf: true });
                    ui.StepFor(0.3f);
                    var page = (HowToPlayScreenController)nft.howtoplayScr!;
                    page.whitepaperBtn!.OnClick.Invoke();
                    ui.StepFor(0.2f);
                    shots.Capture(ui, Path.Combine(folder, $"how-to-play-{language}.png"));
                }
            }, language: language);
        }

        // Needs a scene of its own because pressing the button covers the corner with a popup. The
        // "drained" user is refused when starting to earn, and the picture is taken once the
        // notification has stopped scaling.
        shots.WithMainArena("drained", (scene, ui) =>
        {
            var nft = Open(scene, ui);
            nft.startEarningBtn!.OnClick.Invoke();
            MapBenchScene.StepUntil(() => ui.StepFrame(), () => scene.Controller.notiPop is NotificationPopupController { isScaling: false, Node.ActiveSelf: true });
            ui.StepFor(0.4f);
            shots.Capture(ui, Path.Combine(folder, "nft-drained-refusal-th.png"));
        }, language: "th");
        return 0;
    }

    /// <summary>
    /// Expects the main arena to be loaded already, which WithMainArena sees to before it runs the
    /// callback.
    /// </summary>
    private static MainScreenController Open(MapBenchScene scene, UiContext ui)
    {
        scene.Screen!.MoveViewToNFTChillScreen();
        // Both the corner's own cover and the shared loading object must be gone, since either
        // could still lie over the picture.
        MapBenchScene.StepUntil(() => ui.StepFrame(), () => scene.Controller.nftChillMainScr is MainScreenController { isReloadingData: false, coverGO.ActiveSelf: false }
            && !scene.Controller.loadingObj.ActiveSelf);
        var nft = (MainScreenController)scene.Controller.nftChillMainScr!;
        // A loaded corner may still be waiting for images. This holds until no active cell shows
        // its loading content and the tutor picture is either hidden or no longer the default
        // sprite.
        MapBenchScene.StepUntil(() => ui.StepFrame(), () => nft.lstInvenItem.Where(c => c.Node.ActiveSelf).All(c => c.loadingContentGO is not { ActiveSelf: true })
            && (nft.tutorImg is not { ActiveSelf: true } picture || picture.Sprite != nft.defaultTutor), 10);
        ui.StepFor(1.2f);
        return nft;
    }
}
