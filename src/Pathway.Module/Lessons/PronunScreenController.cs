using Pathway.Ui.Platform;
using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Ui.Nodes;

namespace Pathway.Module.Lessons;

/// <summary>
/// The pronunciation lessons view of the main arena screen. On a device's first opening it presents the
/// pronunciation introduction, and holds the expired-trial popup back until the introduction is closed.
/// </summary>
public sealed class PronunScreenController : LessonsScreenController, IPronunUserView, IIntroductionPronunOwner
{
    public const string BANNER_KEY = "watch_pronun_introduction_video";
    public const string INTRODUCTION_KEY = "Introduction_Pronun_Popup";

    public Node? pronunContent;

    public bool isPronunUser { get; set; }

    public override Node? SlidingContent
    {
        get => pronunContent;
        set => pronunContent = value;
    }

    protected override LessonCatalogue Catalogue => LessonCatalogue.Pronun;

    protected override bool HasPermission => isPronunUser;

    public override void PlayLesson(MilestoneLessonFullData lesson) => controller?.PushSectionToNative(new ActionCallNativeData
    {
        actionName = "click_play_pronun_lesson",
        actionKey = lesson.category_key,
        actionCode = lesson.display_order + 1,
        data = new TranferData { id = lesson._id },
    });

    public override void BuyPremium() => controller?.PushSectionToNative(new ActionCallNativeData
    {
        actionName = "click_buy_kibo_premium_mainarena",
        actionKey = "from_pronun_screen",
    });

    protected override void WatchVideo() =>
        controller?.PushSectionToNative(new ActionCallNativeData { actionName = "click_watch_pronun_introduction_video" });

    public void CheckPronunPermission() => CheckLessonPermission();

    /// <summary>The introduction first, once per device; after that the expired-trial offer.</summary>
    public override void CheckToShowOutofNotificationPopup()
    {
        if (controller is not { } gamePlay)
        {
            return;
        }

        if ((Context?.Preferences.GetInt(INTRODUCTION_KEY, 0) ?? 0) != 0)
        {
            OfferExpiredTrial();
            return;
        }

        if (gamePlay.templates.introPronunPopup is null)
        {
            gamePlay.Log.Warn("Pronunciation lessons: the introduction popup has no template in this build; nothing opens.");
            OfferExpiredTrial();
            return;
        }

        gamePlay.SpawnIntroPronunPopup(p => (p as IOfferPopup)?.OnShowPopup());
    }

    public void AfterShowIntroductionPronun() => OfferExpiredTrial();

    // The screen's cover goes at once here; the slide-in's end hides it again.
    protected override void OnFinishing() => Owner?.InactiveCoverLoadingUI();
}
