using Pathway.Module.Host;

namespace Pathway.Module.Lessons;

/// <summary>Swipes between the introduction's pages: within 45 degrees of the horizontal, while no page slides.</summary>
public sealed class SwipeUIIntroductionPronun() : SwipeWatcher(MAX_ANGLE)
{
    public const float MAX_ANGLE = 45f;

    public IntroductionPronunPopupController? controller;

    protected override bool CanSwipe() => controller is { isScaling: false, coverGO.ActiveSelf: false };

    protected override void OnSwiped(bool isLeft) => controller?.SwipePageContentRect(isLeft);
}
