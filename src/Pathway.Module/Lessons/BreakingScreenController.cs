/*
 * Plugs the breaking catalogue into the shared lessons view: the overrides hand the base class its
 * content node, catalogue settings and permission flag, and each user action goes to the host as a
 * named native call. With no controller set, those calls are skipped.
 */
using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Ui.Nodes;

namespace Pathway.Module.Lessons;

/// <summary>The breaking lessons view of the main arena screen.</summary>
public sealed class BreakingScreenController : LessonsScreenController, IBreakingUserView
{
    /// <summary>
    /// Also the catalogue's banner preference, so a changed value would lose the choice devices
    /// have already stored.
    /// </summary>
    public const string BANNER_KEY = "watch_breaking_introduction_video";

    public Node? breakingContent;

    public bool isBreakingUser { get; set; }

    public override Node? SlidingContent
    {
        get => breakingContent;
        set => breakingContent = value;
    }

    protected override LessonCatalogue Catalogue => LessonCatalogue.Breaking;

    protected override bool HasPermission => isBreakingUser;

    /// <summary>
    /// The code sent counts from one, as the cell's label does: display order 0 sends 1 and reads
    /// "Lesson 01".
    /// </summary>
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
