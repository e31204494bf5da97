namespace Pathway.Module.Tests.Gallery;

/// <summary>One picture's result: how it ended, its files, the pixels that changed and how long it took.</summary>
public sealed record GalleryResult(GalleryShot Shot, GalleryOutcome Outcome, string? File, string? DiffFile, int Changed, TimeSpan Took, string? Problem)
{
    public bool IsFailure => Outcome is GalleryOutcome.Differs or GalleryOutcome.NoReference or GalleryOutcome.Failed;

    public override string ToString() =>
        $"{Shot.Name}: {Outcome}{(Outcome == GalleryOutcome.Matches ? $" ({Changed} px)" : "")}{(Problem is null ? "" : " - " + Problem)} [{Took.TotalSeconds:0.0} s]";
}
