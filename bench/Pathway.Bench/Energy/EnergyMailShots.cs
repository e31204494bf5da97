/*
 * Captures five pictures of the energy and mail popups by driving the running map scene as a user
 * would. Each WithMainArena callback opens a popup, steps frames until it is shown and no longer
 * scaling, lets another 0.6 s of frames pass and then captures. The steps in a callback build on
 * each other: a mail can be opened only from a filled inbox, so the empty inbox comes after it.
 */
using Pathway.Bench.Map;
using Pathway.Module.Energy;
using Pathway.Module.Mail;
using Pathway.Ui;

namespace Pathway.Bench.Energy;

/// <summary>Window screenshots of the out-of-energy popup (the "tired" user), the inbox and an open mail ("demo"), written as PNGs.</summary>
public static class EnergyMailShots
{
    public static int Run(TextWriter output, string folder)
    {
        // Without a window the run ends with code 2 before the output folder is created.
        using var shots = ShotWindow.TryOpen("Pathway energy and mail", output);
        if (shots is null)
        {
            return 2;
        }

        Directory.CreateDirectory(folder);
        shots.WithMainArena("tired", (scene, ui) =>
        {
            scene.Controller.SpawnOutOfEnergyPopup(p => (p as OutOfEnergyPopupController)?.ShowOutOfEnergyUI());
            // The property pattern also fails while energyPop is null, so this one wait covers
            // spawning, scaling in and loading.
            MapBenchScene.StepUntil(() => ui.StepFrame(), () => scene.Controller.energyPop is OutOfEnergyPopupController { isScaling: false, IsShown: true, loadingGO.ActiveSelf: false });
            ui.StepFor(0.6f);
            shots.Capture(ui, Path.Combine(folder, "out-of-energy-popup.png"));
        });
        shots.WithMainArena("demo", (scene, ui) =>
        {
            scene.Screen!.mailBtn!.OnClick.Invoke();
            MapBenchScene.StepUntil(() => ui.StepFrame(), () => scene.Screen.emailPop is EmailPopupController { isScaling: false, Node.ActiveSelf: true });
            ui.StepFor(0.6f);
            shots.Capture(ui, Path.Combine(folder, "inbox.png"));

            var inbox = (EmailPopupController)scene.Screen.emailPop!;
            // Hidden rows stay in lstItem, so the first shown one is picked; First throws if no
            // row is shown.
            inbox.lstItem.First(r => r.IsShown).OnClickItem();
            MapBenchScene.StepUntil(() => ui.StepFrame(), () => scene.Screen.emailDetailPop is EmailDetailPopupController { isScaling: false, Node.ActiveSelf: true });
            ui.StepFor(0.6f);
            shots.Capture(ui, Path.Combine(folder, "mail.png"));

            // Three weeks on every seeded mail has expired: the inbox shows its empty view.
            scene.Screen.emailDetailPop!.ClosePopup(null);
            // The close gets half a second of frames before the clock jumps.
            ui.StepFor(0.5f);
            ((Pathway.Ui.Timing.ManualClock)ui.Clock).Advance(TimeSpan.FromDays(21));
            // The inbox is opened again after the jump, so it is filled at the new time.
            scene.Screen.mailBtn.OnClick.Invoke();
            MapBenchScene.StepUntil(() => ui.StepFrame(), () => scene.Screen.emailPop is EmailPopupController { isScaling: false, Node.ActiveSelf: true });
            ui.StepFor(0.6f);
            shots.Capture(ui, Path.Combine(folder, "inbox-empty.png"));
        });
        shots.WithMainArena("demo", (scene, ui) =>
        {
            scene.Screen!.mailBtn!.OnClick.Invoke();
            MapBenchScene.StepUntil(() => ui.StepFrame(), () => scene.Screen.emailPop is EmailPopupController { isScaling: false, Node.ActiveSelf: true });
            ((EmailPopupController)scene.Screen.emailPop!).lstItem.First(r => r.IsShown).OnClickItem();
            MapBenchScene.StepUntil(() => ui.StepFrame(), () => scene.Screen.emailDetailPop is EmailDetailPopupController { isScaling: false, Node.ActiveSelf: true });
            ui.StepFor(0.6f);
            shots.Capture(ui, Path.Combine(folder, "mail-th.png"));
        }, language: "th");
        return 0;
    }
}
