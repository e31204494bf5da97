using Pathway.Module.Host;
using Pathway.Ui.Input;

namespace Pathway.Module.Lessons;

/// <summary>Swipes (within 45 degrees of the horizontal) and the arrow keys turn the introduction's pages, while no page slides.</summary>
public sealed class SwipeUIIntroductionPronun() : SwipeWatcher(MAX_ANGLE)
{
    public const float MAX_ANGLE = 45f;

    public IntroductionPronunPopupController? controller;

    protected override bool CanSwipe() => controller is { isScaling: false, coverGO.ActiveSelf: false };

    protected override void OnSwiped(bool isLeft) => controller?.SwipePageContentRect(isLeft);

    // The arrow keys turn pages as swipes do: Right is the next page, Left the previous one.
    protected override void Update(float dt)
    {
        base.Update(dt);
        if (Context is not { } context || !CanSwipe())
        {
            return;
        }

        if (context.Input.GetKeyDown(Key.Right))
        {
            controller?.SwipePageContentRect(true);
        }
        else if (context.Input.GetKeyDown(Key.Left))
        {
            controller?.SwipePageContentRect(false);
        }
    }
}
