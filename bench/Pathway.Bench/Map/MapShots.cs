/*
 * Opens one window and photographs the learning map in a series of separate scenes, each started
 * and disposed by ShotWindow.WithMainArena. Run chooses the users and stage counts, Shoot takes
 * the map picture and, on request, two popup pictures, and ShootPaging catches the short moment
 * when a page of stages is still loading. Nothing runs on its own: state advances only while the
 * callbacks step frames, so each picture follows a wait for a condition or a fixed settling time.
 */
using Pathway.Module.LearningMap;
using Pathway.Ui;

namespace Pathway.Bench.Map;

/// <summary>Window screenshots of the map ("demo" and "premium") and of an open stage popup, written as PNGs.</summary>
public static class MapShots
{
    /// <summary>
    /// Returns 2 when no window could be opened, the reason having been printed by TryOpen, and 0
    /// once the shots have run.
    /// </summary>
    public static int Run(TextWriter output, string folder)
    {
        using var shots = ShotWindow.TryOpen("Pathway map", output);
        if (shots is null)
        {
            return 2;
        }

        Directory.CreateDirectory(folder);
        foreach (var user in new[] { "demo", "premium", "expired", "collector" })
        {
            // Popups are opened for "demo" only, so their fixed file names are written once.
            Shoot(shots, folder, user, popup: user == "demo");
        }

        Shoot(shots, folder, "demo", popup: false, stageCount: 28, name: "map-top");
        Shoot(shots, folder, "demo", popup: false, stageCount: 30, name: "map-top-30");
        ShootPaging(shots, folder);
        return 0;
    }

    // The map at its top edge while the next page of stages is held on the server: the paging badge shows.
    private static void ShootPaging(ShotWindow shots, string folder) =>
        shots.WithMainArena("demo", (scene, ui) =>
        {
            // Without a server to hold back or a scroll view to move, the scene ends with no
            // picture.
            if (scene.Server is not { } server || scene.Screen?.infinityScroll is not { scrollRect: { } scroll } path)
            {
                return;
            }

            var page = new Pathway.Server.Faults.FaultGate();
            // The hold must be in place before the scroll below asks for the next page; otherwise
            // the answer could arrive before the badge is captured.
            server.Faults.Add(Pathway.Server.Faults.FaultRule.Hold("/api/v1/stages/list-v2", page));
            MapBenchScene.StepUntil(() => ui.StepFrame(), () => !path.isSpawning);
            scroll.VerticalNormalizedPosition = 1f;
            MapBenchScene.StepUntil(() => ui.StepFrame(), () => path.paging is { IsLoading: true });
            ui.StepFor(0.5f);
            shots.Capture(ui, Path.Combine(folder, "map-paging.png"));
            // Releases the held request before the scene is disposed.
            page.Open();
            server.Faults.Clear();
        });

    private static void Shoot(ShotWindow shots, string folder, string user, bool popup, int stageCount = 600, string? name = null) =>
        shots.WithMainArena(user, (scene, ui) =>
        {
            // Only named shots move to the top edge; the others show the map where it settled
            // after launch.
            if (name is not null && scene.Screen?.infinityScroll?.scrollRect is { } scroll)
            {
                scroll.VerticalNormalizedPosition = 1f;
                ui.StepFor(0.5f);
            }

            shots.Capture(ui, Path.Combine(folder, (name ?? $"map-{user}") + ".png"));
            if (!popup || scene.Screen?.infinityScroll is not { } path)
            {
                return;
            }

            // First throws if the loaded paths hold no finished point with two stars, so this shot
            // depends on the seeded progress of the user.
            var point = path.lstLevelPath.SelectMany(p => p.lstLevelPoint).First(p => p.Face == StagePointFace.Finished && p.myStars == 2);
            point.OnClickPoint();
            // Waits for both active and not scaling, since a popup that is still growing would be
            // captured at the wrong size.
            MapBenchScene.StepUntil(() => ui.StepFrame(), () => scene.Screen.stagePopup is { isScaling: false, Node.ActiveSelf: true });
            ui.StepFor(0.6f);
            shots.Capture(ui, Path.Combine(folder, "stage-popup.png"));

            // The stage popup has to be gone before the locked point is clicked, or it would still
            // be in the second picture.
            scene.Screen.stagePopup!.ClosePopup(null);
            ui.StepFor(0.5f);
            // Skips the stage directly after the player's level: with playerLevel 10, level 11 is
            // passed over and the first locked point from 12 upwards is clicked.
            path.lstLevelPath.SelectMany(p => p.lstLevelPoint).First(p => p.Face == StagePointFace.Locked && p.myLevel > p.playerLevel + 1).OnClickPoint();
            MapBenchScene.StepUntil(() => ui.StepFrame(), () => scene.Screen.lockedTopicPop is { isScaling: false, Node.ActiveSelf: true });
            ui.StepFor(0.6f);
            shots.Capture(ui, Path.Combine(folder, "locked-popup.png"));
        }, stageCount: stageCount);
}
