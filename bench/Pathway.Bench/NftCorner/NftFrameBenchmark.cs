/*
 * Measures how long a headless frame takes while the NFT inventory grid scrolls from end to end.
 * Run opens the corner through OpenCollectorCorner, which the reel benchmark also uses, then
 * enlarges the inventory and starts countdowns before timing anything. Each pass of the loop sets
 * a scroll position and times only the frame that follows. The target in the printed line is text
 * and does not affect the exit code.
 */
using System.Diagnostics;
using Pathway.Bench.Map;
using Pathway.Bench.Window;
using Pathway.Module.NftCorner.NFTChillCorner;
using Pathway.Ui.Text;

namespace Pathway.Bench.NftCorner;

/// <summary>
/// Headless frame cost of the NFT chill corner while its inventory grid scrolls up and down with every cell's
/// countdown running: the collector's inventory shown four times over (48 cells), each item freezing or levelling up.
/// </summary>
public static class NftFrameBenchmark
{
    /// <summary>
    /// These frames scroll like the rest but are not recorded, which keeps first-time costs out of
    /// the figures.
    /// </summary>
    private const int WARM_UP = 120;
    private const int FRAMES = 1200;

    /// <summary>Launches the collector's main arena, moves to the NFT chill corner and waits until it has loaded.</summary>
    public static MainScreenController OpenCollectorCorner(MapBenchScene scene)
    {
        // Expects a freshly started scene that has not been launched yet.
        var ui = scene.Ui;
        ui.StepFrame();
        scene.Launch("collector");
        MapBenchScene.StepUntil(() => ui.StepFrame(), () => scene.Screen is { isLoadingMainArenaCompleted: true });
        ui.StepFor(1f);
        scene.Screen!.MoveViewToNFTChillScreen();
        // The type pattern fails while the controller is null or of another type, so the cast
        // below holds once the wait ends.
        MapBenchScene.StepUntil(() => ui.StepFrame(), () => scene.Controller.nftChillMainScr is MainScreenController { isReloadingData: false, coverGO.ActiveSelf: false }
            && !scene.Controller.loadingObj.ActiveSelf);
        var nft = (MainScreenController)scene.Controller.nftChillMainScr!;
        ui.StepFor(1f);
        return nft;
    }

    public static int Run(TextWriter output)
    {
        // Declared before the scene, so the fonts are released only after the finally block has
        // disposed the scene that draws with them.
        using var fonts = SystemFonts.Load(null, out _);
        var scene = MapBenchScene.StartAsync(clock => MapBenchScene.Headless(clock, fonts)).GetAwaiter().GetResult();
        try
        {
            var ui = scene.Ui;
            var nft = OpenCollectorCorner(scene);

            // Five hours ahead on the scene's own clock, in Unix milliseconds, so that no
            // countdown runs out during the benchmark.
            var release = ui.Clock.GetUtcNow().AddHours(5).ToUnixTimeMilliseconds();
            // Items with status 2 keep their state; the others become status 3 with the shared
            // release time.
            foreach (var detail in nft.detail_items.Where(d => d.status != 2))
            {
                (detail.status, detail.lock_release_time) = (3, release);
            }

            // Repeats the same entries rather than copying them, so each item backs four cells.
            var entries = Enumerable.Repeat(nft.inventory_items, 4).SelectMany(e => e).ToList();
            nft.SetListInventoryUI(entries);
            // Timing must not start until four cells are counting down a level-up, one for each
            // repetition of the inventory.
            MapBenchScene.StepUntil(() => ui.StepFrame(), () => nft.lstInvenItem.Count(c => c.isCountingDownLevelUp) == 4);
            var shown = nft.lstInvenItem.Where(c => c.Node.ActiveSelf).ToList();
            var counting = shown.Count(c => c.isCountingDownFreezing || c.isCountingDownLevelUp);

            var scroll = nft.inventoryScrollRect!;
            var frames = new List<double>(FRAMES);
            var watch = new Stopwatch();
            var direction = -1f;
            for (var i = 0; i < WARM_UP + FRAMES; i++)
            {
                var next = scroll.VerticalNormalizedPosition + (direction * 0.01f);
                // Turns only on overshoot: from 0.005 going down, next is -0.005, the direction
                // flips, the position is clamped to 0 and the following frame goes to 0.01. A full
                // pass takes about 100 frames.
                if (next is < 0 or > 1)
                {
                    direction = -direction;
                    next = Math.Clamp(next, 0, 1);
                }

                scroll.VerticalNormalizedPosition = next;
                // Restarted after the position is set, so the sample holds the frame alone.
                watch.Restart();
                ui.StepFrame();
                watch.Stop();
                if (i >= WARM_UP)
                {
                    frames.Add(watch.Elapsed.TotalMilliseconds);
                }
            }

            output.WriteLine($"NFT chill corner, grid scrolling, {shown.Count} cells shown, {counting} countdowns running: {FrameStats.Of(frames)} (target: median <= 1 ms)");
            return 0;
        }
        finally
        {
            scene.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }
}
