using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Ui.Nodes;

namespace Pathway.Module.Lessons;

/// <summary>The breaking lessons view of the main arena screen.</summary>
public sealed class BreakingScreenController : LessonsScreenController, IBreakingUserView
{
    public const string BANNER_KEY = "watch_breaking_introduction_video";

    private bool _loaded;

    public Node? breakingContent;

    public bool isBreakingUser { get; set; }

    public override Node? SlidingContent
    {
        get => breakingContent;
        set => breakingContent = value;
    }

    public override string BannerPreference => BANNER_KEY;

    protected override string CatalogueUri => DataBaseController.GET_LIST_BREAKING_LESSON;

    protected override string LoadName => "Breaking lessons";

    protected override string PlayAction => "click_play_breaking_lesson";

    protected override string PremiumKey => "from_breaking_screen";

    protected override string VideoAction => "click_watch_breaking_introduction_video";

    protected override float FullSizeFactor => 1.15f;

    protected override int TopWaitFrames => 1;

    protected override bool HasPermission => isBreakingUser;

    protected override bool IsLoadingCompleted
    {
        get => Owner?.isLoadingBreakingCompleted ?? _loaded;
        set
        {
            _loaded = value;
            if (Owner is { } owner)
            {
                owner.isLoadingBreakingCompleted = value;
            }
        }
    }

    public void CheckBreakingPermission() => CheckLessonPermission();
}
