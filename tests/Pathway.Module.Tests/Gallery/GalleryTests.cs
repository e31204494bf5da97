/*
 * Checks that the gallery table and the registered templates agree, and compares pictures with
 * stored references. The table test needs no camera; both picture tests open one, skip if it gives
 * a reason to, and pass each shot to a GalleryRun. They collect all results before asserting, so
 * one bad picture does not hide the others. The whole gallery takes its mode, output folder and
 * filter from environment variables and can also rewrite the references.
 */
using System.Diagnostics;
using System.Reflection;
using Pathway.Module.Host;
using Xunit;
using Xunit.Abstractions;

namespace Pathway.Module.Tests.Gallery;

/// <summary>
/// The gallery's table against the template list, and the pictures of a few key states against their references
/// (skipped without a display, or when this machine's fonts are not the ones the references were drawn with). The
/// whole gallery is the benchmark 'gallery'; it runs here when PATHWAY_GALLERY says how (render, compare or update)
/// and PATHWAY_GALLERY_OUT where to.
/// </summary>
public sealed class GalleryTests(ITestOutputHelper output)
{
    /// <summary>The states the test suite compares: the map, its error panel, a lesson catalogue in Thai, the NFT
    /// corner and a popup in Vietnamese.</summary>
    public static readonly string[] KeyShots =
    [
        "mainArenaScreen.content-demo.en",
        "mainArenaScreen.error.en",
        "breakingLessonsView.content.th",
        "nftChillScreen.content-collector.en",
        "emailPopup.content.vi",
    ];

    /// <summary>
    /// Holds both directions: a registered template without a state fails, and so does a state,
    /// part or key shot whose name matches nothing. The latter catches a renamed field, since the
    /// table refers to templates by string.
    /// </summary>
    [Fact]
    public void Every_registered_template_has_a_state_in_the_gallery_and_every_state_names_a_template()
    {
        var missing = MissingTemplates();
        Assert.True(missing.Count == 0, "No gallery state for: " + string.Join(", ", missing) + " (add one to GalleryTable)");

        var fields = typeof(ModuleTemplates).GetFields(BindingFlags.Instance | BindingFlags.Public).Select(f => f.Name).ToHashSet();
        Assert.All(GalleryTable.States, s => Assert.Contains(s.Template, fields));
        Assert.All(GalleryTable.Parts.Keys, p => Assert.Contains(p, fields));
        var names = GalleryTable.Shots.Select(s => s.Name).ToList();
        // Shot names are also file names, so a duplicate would make two states share one picture.
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.All(KeyShots, k => Assert.Contains(k, names));
    }

    [SkippableFact]
    public void Key_states_look_as_their_references()
    {
        using var camera = GalleryCamera.Open();
        Skip.If(camera.SkipReason is not null, camera.SkipReason);
        SkipUnlessFontsMatch(camera);
        var run = new GalleryRun(camera, outputFolder: null);
        // ToList takes every picture here, before any assertion, so the output lists all results
        // even when the first one fails.
        var results = GalleryTable.Shots.Where(s => KeyShots.Contains(s.Name)).Select(s => run.Take(s, compare: true, update: false)).ToList();
        foreach (var r in results)
        {
            output.WriteLine(r.ToString());
        }

        // The filter above silently drops a key shot that is no longer in the table; the count
        // turns that into a failure.
        Assert.Equal(KeyShots.Length, results.Count);
        Assert.True(results.All(r => !r.IsFailure), string.Join("\n", results.Where(r => r.IsFailure))
            + "\nA change of the look that is meant: dotnet run -c Release --project bench/Pathway.Bench -- gallery --update");
    }

    [SkippableFact]
    public void The_whole_gallery()
    {
        var mode = Environment.GetEnvironmentVariable("PATHWAY_GALLERY");
        // An unset variable is null and matches none of the three modes, so an ordinary test run
        // skips here before a folder is created or a camera opened.
        Skip.If(mode is not ("render" or "compare" or "update"), "the whole gallery is the benchmark 'gallery' (PATHWAY_GALLERY=render|compare|update)");
        var folder = Environment.GetEnvironmentVariable("PATHWAY_GALLERY_OUT") ?? Path.Combine(Path.GetTempPath(), "pathway-gallery");
        var only = Environment.GetEnvironmentVariable("PATHWAY_GALLERY_ONLY");
        Directory.CreateDirectory(folder);
        using var camera = GalleryCamera.Open();
        Skip.If(camera.SkipReason is not null, camera.SkipReason);
        // Only a comparison depends on the fonts of the references. Rendering compares nothing,
        // and an update draws new references.
        if (mode == "compare")
        {
            SkipUnlessFontsMatch(camera);
        }

        var watch = Stopwatch.StartNew();
        var run = new GalleryRun(camera, folder);
        var results = new List<GalleryResult>();
        // The filter is a case-sensitive part of the shot name: "emailPopup" takes six pictures,
        // its two states in three languages.
        foreach (var shot in GalleryTable.Shots.Where(s => string.IsNullOrEmpty(only) || s.Name.Contains(only, StringComparison.Ordinal)))
        {
            var result = run.Take(shot, compare: mode == "compare", update: mode == "update");
            results.Add(result);
            output.WriteLine("gallery: " + result);
        }

        // Only a full update may record the fonts and delete stale references. After a filtered
        // one the results hold just the chosen shots, so every other reference would look stale
        // and be deleted.
        if (mode == "update" && string.IsNullOrEmpty(only))
        {
            File.WriteAllText(GalleryRun.FontsFile, camera.FontNames);
            var kept = results.Select(r => r.Shot.Name + ".png").ToHashSet();
            foreach (var stale in Directory.GetFiles(GalleryRun.ReferenceFolder, "*.png").Where(f => !kept.Contains(Path.GetFileName(f))))
            {
                File.Delete(stale);
            }
        }

        // Written before the final assertion, so a failing run still leaves an index to look at.
        var index = GalleryIndex.Write(folder, results, MissingTemplates(), watch.Elapsed);
        var size = Directory.Exists(GalleryRun.ReferenceFolder) ? Directory.GetFiles(GalleryRun.ReferenceFolder, "*.png").Sum(f => new FileInfo(f).Length) : 0;
        output.WriteLine($"gallery: {results.Count(r => r.File is not null)} images of {results.Count} in {watch.Elapsed.TotalSeconds:0.0} s; "
            + $"index {index}; references {size / 1024} KB");
        Assert.True(results.All(r => !r.IsFailure), string.Join("\n", results.Where(r => r.IsFailure)));
    }

    /// <summary>Templates of the list that have neither a state nor a place as a part of another screen.</summary>
    public static List<string> MissingTemplates()
    {
        var all = ModuleTemplates.CreateAll();
        var covered = GalleryTable.States.Select(s => s.Template).Concat(GalleryTable.Parts.Keys).ToHashSet();
        // Only fields of type ViewTemplate that CreateAll has filled count as registered; an empty
        // field needs no state.
        return [.. typeof(ModuleTemplates).GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(f => f.FieldType == typeof(ViewTemplate) && f.GetValue(all) is not null && !covered.Contains(f.Name))
            .Select(f => f.Name)];
    }

    /// <summary>
    /// The comparison is of the whole text, so a different order or line ending of the font names
    /// skips too, as does a missing fonts file on a machine that reports fonts.
    /// </summary>
    private static void SkipUnlessFontsMatch(GalleryCamera camera)
    {
        var theirs = File.Exists(GalleryRun.FontsFile) ? File.ReadAllText(GalleryRun.FontsFile) : "";
        Skip.If(theirs != camera.FontNames,
            $"the references were drawn with the fonts\n{theirs}and this machine has\n{camera.FontNames}(install fonts-noto-core and fonts-tlwg-loma-otf as .ci/run does)");
    }
}
