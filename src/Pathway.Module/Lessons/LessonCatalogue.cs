using Pathway.Module.Host;
using Pathway.Module.Net;

namespace Pathway.Module.Lessons;

/// <summary>
/// What tells the breaking and pronunciation catalogues apart besides their host actions (which each view sends
/// itself, so every action name stands as a constant where it is sent): their request, their banner preference,
/// a few layout numbers and which of the screen's loaded flags is theirs.
/// </summary>
public sealed record LessonCatalogue
{
    public static readonly LessonCatalogue Breaking = new()
    {
        Uri = DataBaseController.GET_LIST_BREAKING_LESSON,
        LoadName = "Breaking lessons",
        BannerPreference = BreakingScreenController.BANNER_KEY,
        FullSizeFactor = 1.15f,
        TopWaitFrames = 1,
        ReadLoaded = owner => owner.isLoadingBreakingCompleted,
        WriteLoaded = (owner, value) => owner.isLoadingBreakingCompleted = value,
    };

    public static readonly LessonCatalogue Pronun = new()
    {
        Uri = DataBaseController.GET_LIST_PRONUN_LESSON,
        LoadName = "Pronunciation lessons",
        BannerPreference = PronunScreenController.BANNER_KEY,
        FullSizeFactor = 1.25f,
        TopWaitFrames = 2,
        ReadLoaded = owner => owner.isLoadingPronunCompleted,
        WriteLoaded = (owner, value) => owner.isLoadingPronunCompleted = value,
    };

    /// <summary>The request path of the catalogue.</summary>
    public required string Uri { get; init; }

    /// <summary>Name of the view in the log and on its error panel.</summary>
    public required string LoadName { get; init; }

    /// <summary>The device preference that hides the banner for good.</summary>
    public required string BannerPreference { get; init; }

    /// <summary>Cell side as a share of a third of the width.</summary>
    public required float FullSizeFactor { get; init; }

    /// <summary>Frames waited after the list is set to its top before positions are read.</summary>
    public required int TopWaitFrames { get; init; }

    /// <summary>The screen's flag that this catalogue has loaded once.</summary>
    public required Func<ILessonViewOwner, bool> ReadLoaded { get; init; }

    public required Action<ILessonViewOwner, bool> WriteLoaded { get; init; }
}
