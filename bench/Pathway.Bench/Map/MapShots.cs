using Pathway.Module.LearningMap;
using Pathway.Ui;
using Pathway.Ui.Raylib;
using Pathway.Ui.Text;

namespace Pathway.Bench.Map;

/// <summary>Window screenshots of the map ("demo" and "premium") and of an open stage popup, written as PNGs.</summary>
public static class MapShots
{
    public static int Run(TextWriter output, string folder)
    {
        using var display = VirtualDisplay.TryAcquire(out var reason);
        if (display is null)
        {
            output.WriteLine("No display: " + reason);
            return 2;
        }

        Directory.CreateDirectory(folder);
        var fonts = SystemFonts.Load(null, out _);
        using var window = RaylibWindow.Open(new RaylibWindowOptions { Width = 540, Height = 960, Title = "Pathway map", TargetFps = 0 });
        using var renderer = new RaylibRenderer();
        foreach (var user in new[] { "demo", "premium", "expired", "collector" })
        {
            Shoot(output, folder, user, window, renderer, fonts, popup: user == "demo");
        }

        Shoot(output, folder, "demo", window, renderer, fonts, popup: false, stageCount: 28, name: "map-top");

        return 0;
    }

    private static void Shoot(TextWriter output, string folder, string user, RaylibWindow window, RaylibRenderer renderer, FontLibrary fonts, bool popup,
        int stageCount = 600, string? name = null)
    {
        var scene = MapBenchScene.StartAsync(clock => new UiContext(new RaylibPlatform(window), renderer, clock, new Pathway.Ui.Platform.MemoryLog()) { Fonts = fonts },
            stageCount: stageCount).GetAwaiter().GetResult();
        try
        {
            var ui = scene.Ui;
            ui.StepFrame();
            scene.Launch(user);
            MapBenchScene.StepUntil(() => ui.StepFrame(), () => scene.Screen is { isLoadingMainArenaCompleted: true });
            ui.StepFor(1.5f);
            if (name is not null && scene.Screen?.infinityScroll?.scrollRect is { } scroll)
            {
                scroll.VerticalNormalizedPosition = 1f;
                ui.StepFor(0.5f);
            }

            Capture(ui, renderer, Path.Combine(folder, (name ?? $"map-{user}") + ".png"), output);
            if (!popup || scene.Screen?.infinityScroll is not { } path)
            {
                return;
            }

            var point = path.lstLevelPath.SelectMany(p => p.lstLevelPoint).First(p => p.Face == StagePointFace.Finished && p.myStars == 2);
            point.OnClickPoint();
            MapBenchScene.StepUntil(() => ui.StepFrame(), () => scene.Screen.stagePopup is { isScaling: false, Node.ActiveSelf: true });
            ui.StepFor(0.6f);
            Capture(ui, renderer, Path.Combine(folder, "stage-popup.png"), output);

            scene.Screen.stagePopup!.ClosePopup(null);
            ui.StepFor(0.5f);
            path.lstLevelPath.SelectMany(p => p.lstLevelPoint).First(p => p.Face == StagePointFace.Locked && p.myLevel > p.playerLevel + 1).OnClickPoint();
            MapBenchScene.StepUntil(() => ui.StepFrame(), () => scene.Screen.lockedTopicPop is { isScaling: false, Node.ActiveSelf: true });
            ui.StepFor(0.6f);
            Capture(ui, renderer, Path.Combine(folder, "locked-popup.png"), output);
        }
        finally
        {
            scene.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    private static void Capture(UiContext ui, RaylibRenderer renderer, string file, TextWriter output)
    {
        renderer.CaptureNextFrame();
        ui.StepFrame();
        renderer.LastCapture?.SavePng(file);
        output.WriteLine("wrote " + file);
    }
}
