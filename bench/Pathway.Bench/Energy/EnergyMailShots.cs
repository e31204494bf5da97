using Pathway.Bench.Map;
using Pathway.Module.Energy;
using Pathway.Module.Mail;
using Pathway.Ui;
using Pathway.Ui.Raylib;
using Pathway.Ui.Text;

namespace Pathway.Bench.Energy;

/// <summary>Window screenshots of the out-of-energy popup (the "tired" user), the inbox and an open mail ("demo"), written as PNGs.</summary>
public static class EnergyMailShots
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
        using var window = RaylibWindow.Open(new RaylibWindowOptions { Width = 540, Height = 960, Title = "Pathway energy and mail", TargetFps = 0 });
        using var renderer = new RaylibRenderer();
        WithScene(window, renderer, fonts, "tired", (scene, ui) =>
        {
            scene.Controller.SpawnOutOfEnergyPopup(p => (p as OutOfEnergyPopupController)?.ShowOutOfEnergyUI());
            MapBenchScene.StepUntil(() => ui.StepFrame(), () => scene.Controller.energyPop is OutOfEnergyPopupController { isScaling: false, IsShown: true, loadingGO.ActiveSelf: false });
            ui.StepFor(0.6f);
            Capture(ui, renderer, Path.Combine(folder, "out-of-energy-popup.png"), output);
        });
        WithScene(window, renderer, fonts, "demo", (scene, ui) =>
        {
            scene.Screen!.mailBtn!.OnClick.Invoke();
            MapBenchScene.StepUntil(() => ui.StepFrame(), () => scene.Screen.emailPop is EmailPopupController { isScaling: false, Node.ActiveSelf: true });
            ui.StepFor(0.6f);
            Capture(ui, renderer, Path.Combine(folder, "inbox.png"), output);

            var inbox = (EmailPopupController)scene.Screen.emailPop!;
            inbox.lstItem.First(r => r.IsShown).OnClickItem();
            MapBenchScene.StepUntil(() => ui.StepFrame(), () => scene.Screen.emailDetailPop is EmailDetailPopupController { isScaling: false, Node.ActiveSelf: true });
            ui.StepFor(0.6f);
            Capture(ui, renderer, Path.Combine(folder, "mail.png"), output);

            // Three weeks on every seeded mail has expired: the inbox shows its empty view.
            scene.Screen.emailDetailPop!.ClosePopup(null);
            ui.StepFor(0.5f);
            ((Pathway.Ui.Timing.ManualClock)ui.Clock).Advance(TimeSpan.FromDays(21));
            scene.Screen.mailBtn.OnClick.Invoke();
            MapBenchScene.StepUntil(() => ui.StepFrame(), () => scene.Screen.emailPop is EmailPopupController { isScaling: false, Node.ActiveSelf: true });
            ui.StepFor(0.6f);
            Capture(ui, renderer, Path.Combine(folder, "inbox-empty.png"), output);
        });
        WithScene(window, renderer, fonts, "demo", (scene, ui) =>
        {
            scene.Screen!.mailBtn!.OnClick.Invoke();
            MapBenchScene.StepUntil(() => ui.StepFrame(), () => scene.Screen.emailPop is EmailPopupController { isScaling: false, Node.ActiveSelf: true });
            ((EmailPopupController)scene.Screen.emailPop!).lstItem.First(r => r.IsShown).OnClickItem();
            MapBenchScene.StepUntil(() => ui.StepFrame(), () => scene.Screen.emailDetailPop is EmailDetailPopupController { isScaling: false, Node.ActiveSelf: true });
            ui.StepFor(0.6f);
            Capture(ui, renderer, Path.Combine(folder, "mail-th.png"), output);
        }, "th");
        return 0;
    }

    private static void WithScene(RaylibWindow window, RaylibRenderer renderer, FontLibrary fonts, string user, Action<MapBenchScene, UiContext> shoot,
        string language = "en")
    {
        var scene = MapBenchScene.StartAsync(clock => new UiContext(new RaylibPlatform(window), renderer, clock, new Pathway.Ui.Platform.MemoryLog()) { Fonts = fonts })
            .GetAwaiter().GetResult();
        try
        {
            EnergyTemplates.Register(scene.Controller.templates);
            MailTemplates.Register(scene.Controller.templates);
            var ui = scene.Ui;
            ui.StepFrame();
            scene.Launch(user, language: language);
            MapBenchScene.StepUntil(() => ui.StepFrame(), () => scene.Screen is { isLoadingMainArenaCompleted: true });
            ui.StepFor(1.5f);
            shoot(scene, ui);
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
