namespace Pathway.Module.Tests.Gallery;

/// <summary>
/// One state of a screen or popup in the gallery: the template it shows (its field in the module's template list),
/// a short name of the state ("content-demo", "loading", "error"), the seeded user whose story it is, the recipe that
/// brings the screen there, and the languages it is drawn in.
/// </summary>
public sealed record GalleryState(string Template, string Name, string User, Action<GalleryStage> Reach)
{
    public static readonly string[] AllLanguages = ["en", "th", "vi"];

    public IReadOnlyList<string> Languages { get; init; } = AllLanguages;

    /// <summary>The pictures of this state, one per language.</summary>
    public IEnumerable<GalleryShot> Shots => Languages.Select(l => new GalleryShot(this, l));
}
