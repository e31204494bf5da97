/*
 * Builds a map scene on the given renderer and hands back an action that advances it by one frame
 * per call. Create blocks until the main arena has loaded, so the caller's first call already
 * draws a settled map. The scene, scroll view and direction live on in the closure between calls.
 */
using System.Numerics;
using Pathway.Ui;
using Pathway.Ui.Graphics;
using Pathway.Ui.Platform;
using Pathway.Ui.Text;
using Pathway.Bench.Text;

namespace Pathway.Bench.Map;

/// <summary>The main arena map drawn by a real renderer while it scrolls up and down through the stages, paging on the way.</summary>
public static class MapWindowScene
{
    public static Action Create(IRenderer renderer)
    {
        var fonts = BenchFonts.TryLoad(out _);

        var scene = MapBenchScene.StartAsync(clock =>
            new UiContext(new HeadlessPlatform(new Vector2(540, 960)), renderer, clock, NullLog.Instance) { Fonts = fonts }).GetAwaiter().GetResult();
        var ui = scene.Ui;
        ui.StepFrame();
        scene.Launch("demo");
        MapBenchScene.StepUntil(() => ui.StepFrame(), () => scene.Screen is { isLoadingMainArenaCompleted: true });
        ui.StepFor(1f);
        var path = scene.Screen!.infinityScroll!;
        var scroll = path.scrollRect!;
        var up = true;
        return () =>
        {
            // While stages spawn or scrolling is disabled the position is left alone, but the
            // frame is still drawn.
            if (!path.isSpawning && scroll.Enabled)
            {
                // Turns a distance into a normalized step: content 5760 high in a 960 viewport
                // gives 4800, so a speed of 12 would move 0.0025 per frame. The floor of 1
                // prevents division by zero or a negative range.
                var range = Math.Max(1f, scroll.Content!.SizeDelta.Y - scroll.Viewport.Size.Y);
                var next = scroll.VerticalNormalizedPosition + (MapBenchmark.SPEED / range * (up ? 1 : -1));
                // Reaching the edge is not enough to turn round: until the last path is the final
                // one, the position stays clamped at 1 so that paging can add more.
                if (next >= 1f && path.lstLevelPath[^1].GetStartLevel() >= path.maxStartLevel)
                {
                    up = false;
                }
                else if (next <= 0f && path.lstLevelPath[0].GetStartLevel() <= 1)
                {
                    up = true;
                }

                scroll.VerticalNormalizedPosition = Math.Clamp(next, 0f, 1f);
            }

            ui.StepFrame();
        };
    }
}
