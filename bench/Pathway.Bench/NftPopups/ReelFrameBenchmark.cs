/*
 * Measures frame times of the reel that spins when a box is opened. The setup goes through the
 * real screens: the collector's corner, the box popup, then OpenBox, and timing starts once the
 * reel moves. The first run is that opening itself, later ones restart the same reel, and the
 * frames of all runs go into a single set of statistics.
 */
using System.Diagnostics;
using Pathway.Bench.Map;
using Pathway.Bench.NftCorner;
using Pathway.Bench.Window;
using Pathway.Module.NftCorner.NFTChillCorner;
using Pathway.Module.NftPopups;
using Pathway.Ui.Text;

namespace Pathway.Bench.NftPopups;

/// <summary>
/// Headless frame cost of the box-opening reel: a real opening against the embedded server (the collector's box),
/// then the reel run again from its start several times, every frame measured while the strip moves and items swell.
/// </summary>
public static class ReelFrameBenchmark
{
    private const int RUNS = 8;

    public static int Run(TextWriter output)
    {
        using var fonts = SystemFonts.Load(null, out _);
        var scene = MapBenchScene.StartAsync(clock => MapBenchScene.Headless(clock, fonts)).GetAwaiter().GetResult();
        try
        {
            var ui = scene.Ui;
            var nft = NftFrameBenchmark.OpenCollectorCorner(scene);
            // First throws if the collector owns no box, so the benchmark depends on the seeded
            // inventory.
            var box = nft.detail_items.First(d => d.type == MainScreenController.TYPE_TUTOR_BOX);
            nft.OpenItemPopup(MainScreenController.TYPE_TUTOR_BOX, box.id);
            PopupTutorBox? popup = null;
            // The search is repeated on every step and assigns popup as it goes, because the popup
            // may not exist yet. A null result fails the pattern, so popup is set once the wait
            // ends.
            MapBenchScene.StepUntil(() => ui.StepFrame(), () => (popup = scene.Controller.popupArea.GetComponentInChildren<PopupTutorBox>(includeInactive: true))
                is { isScaling: false, Node.ActiveSelf: true, IsBusy: false });
            popup!.OpenBox();
            var opening = popup.openingPopupScene!;
            // Keeps the wait for the opening to begin out of the samples.
            MapBenchScene.StepUntil(() => ui.StepFrame(), () => opening.isMoving);

            var frames = new List<double>();
            var watch = new Stopwatch();
            for (var run = 0; run < RUNS; run++)
            {
                // Run 0 is already moving from OpenBox; only the seven after it need the reel set
                // up again.
                if (run > 0)
                {
                    opening.SetUpReel(1f / 60f);
                }

                // The reel decides how many frames a run has. SetUpReel must leave isMoving true,
                // or that run would add no samples.
                while (opening.isMoving)
                {
                    watch.Restart();
                    ui.StepFrame();
                    watch.Stop();
                    frames.Add(watch.Elapsed.TotalMilliseconds);
                }
            }

            // The frame count is printed because it follows from the reel's length and is not
            // fixed in advance.
            output.WriteLine($"Box-opening reel, {opening.lstMoving.Count} items, {RUNS} runs ({frames.Count} frames): {FrameStats.Of(frames)} (target: median <= 1 ms)");
            return 0;
        }
        finally
        {
            scene.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }
}
