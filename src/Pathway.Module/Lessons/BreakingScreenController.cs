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

    public override void PlayLesson(MilestoneLessonFullData lesson) => controller?.PushSectionToNative(new ActionCallNativeData
    {
        actionName = "click_play_breaking_lesson",
        actionKey = lesson.category_key,
        actionCode = lesson.display_order + 1,
        data = new TranferData { id = lesson._id },
    });

    public override void BuyPremium() => controller?.PushSectionToNative(new ActionCallNativeData
    {
        actionName = "click_buy_kibo_premium_mainarena",
        actionKey = "from_breaking_screen",
    });

    protected override void WatchVideo() =>
        controller?.PushSectionToNative(new ActionCallNativeData { actionName = "click_watch_breaking_introduction_video" });

    public void CheckBreakingPermission() => CheckLessonPermission();
}
