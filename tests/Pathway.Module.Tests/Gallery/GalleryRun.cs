using System.Diagnostics;
using Pathway.Module.Tests.Host;

namespace Pathway.Module.Tests.Gallery;

/// <summary>
/// Takes gallery pictures with a <see cref="GalleryCamera"/>: each shot on a fresh scene, brought to its state by its
/// recipe and left to come to rest, then drawn by the real renderer. The picture is written at full size; it is
/// compared with its reference (half size, kept in the repository) or becomes the new reference.
/// </summary>
public sealed class GalleryRun(GalleryCamera camera, string? outputFolder)
{
    /// <summary>References are the pictures shrunk by this factor (540 × 960 becomes 180 × 320).</summary>
    public const int Shrink = 3;

    /// <summary>References keep each channel to a multiple of this (a PNG of flat steps is far smaller).</summary>
    public const int Posterize = 8;

    /// <summary>A pixel of the small picture has changed when a channel differs from the reference by more than this.</summary>
    public const int Tolerance = 40;

    /// <summary>Changed pixels a picture may have before it is a mismatch: 0.5 % of the small picture, for the noise of
    /// anti-aliasing and hinting and a countdown's last digits; a moved label or a missing icon changes far more.</summary>
    public const int Budget = 288;

    /// <summary>Changed pixels an update takes for noise and keeps the reference: two runs of the same state differ by
    /// no more than about a dozen.</summary>
    public const int Noise = 48;

    public static string ReferenceFolder => Path.Combine(RepositoryRoot(), "tests", "Pathway.Module.Tests", "Gallery", "References");

    public static string FontsFile => Path.Combine(ReferenceFolder, "fonts.txt");

    /// <summary>Takes one picture; with <paramref name="compare"/> it is held to its reference, with
    /// <paramref name="update"/> it replaces it (unless it still matches it).</summary>
    public GalleryResult Take(GalleryShot shot, bool compare, bool update)
    {
        var watch = Stopwatch.StartNew();
        try
        {
            var picture = camera.Run(() => Picture(shot));
            var small = picture.Shrunk(Shrink).Posterized(Posterize);
            string? file = null;
            if (outputFolder is not null)
            {
                file = Path.Combine(outputFolder, shot.Name + ".png");
                picture.Save(file);
            }

            var reference = Path.Combine(ReferenceFolder, shot.Name + ".png");
            if (update)
            {
                // A reference the picture differs from by noise only is kept, so only pictures that changed change in the
                // repository; a change below the budget is still taken, so references do not drift towards it.
                if (File.Exists(reference) && small.Compare(GalleryPicture.Read(reference), Tolerance) is { Changed: var same } && same <= Noise)
                {
                    return new GalleryResult(shot, GalleryOutcome.Matches, file, null, same, watch.Elapsed, null);
                }

                small.Save(reference);
                return new GalleryResult(shot, GalleryOutcome.Updated, file, null, 0, watch.Elapsed, null);
            }

            if (!compare)
            {
                return new GalleryResult(shot, GalleryOutcome.Taken, file, null, 0, watch.Elapsed, null);
            }

            if (!File.Exists(reference))
            {
                return new GalleryResult(shot, GalleryOutcome.NoReference, file, null, 0, watch.Elapsed, "no reference picture (run with --update)");
            }

            var (changed, diff) = small.Compare(GalleryPicture.Read(reference), Tolerance);
            if (changed <= Budget)
            {
                return new GalleryResult(shot, GalleryOutcome.Matches, file, null, changed, watch.Elapsed, null);
            }

            var diffFile = Path.Combine(outputFolder ?? Path.Combine(Path.GetTempPath(), "pathway-gallery-diffs"), shot.Name + ".diff.png");
            diff.Save(diffFile);
            return new GalleryResult(shot, GalleryOutcome.Differs, file, diffFile, changed, watch.Elapsed,
                $"{changed} pixels changed (budget {Budget}); diff: {diffFile}");
        }
        catch (Exception e)
        {
            return new GalleryResult(shot, GalleryOutcome.Failed, null, null, 0, watch.Elapsed, e.Message);
        }
    }

    // On the window thread: a fresh scene, the recipe, the rest, the picture.
    private GalleryPicture Picture(GalleryShot shot)
    {
        var scene = ModuleScene.StartAsync(fonts: camera.Fonts).GetAwaiter().GetResult();
        var stage = new GalleryStage(scene, shot.State.User, shot.Language);

        // The trial offer would cover the map of every user who has not been offered it yet; only its own state shows it.
        scene.Ui.Preferences.SetInt(Pathway.Module.LearningMap.MainArenaScreenController.EXPERIENCE_NOW_OFFERED, 1);
        try
        {
            shot.State.Reach(stage);
            stage.Still();
            return GalleryPicture.Of(camera.Shoot(scene.Ui));
        }
        finally
        {
            stage.Release();
            scene.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Pathway.sln")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("No Pathway.sln above " + AppContext.BaseDirectory);
    }
}
