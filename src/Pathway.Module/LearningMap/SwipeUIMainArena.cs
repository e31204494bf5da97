using Pathway.Module.Host;
using Pathway.Ui.Input;

namespace Pathway.Module.LearningMap;

/// <summary>
/// Swipes and keys that switch the main arena's views: a horizontal swipe (within 25 degrees) or the Left and
/// Right arrows move to the neighbouring view; Page Up and Page Down scroll the lesson list shown. Nothing is
/// taken while a slide, a loading cover or a popup is up.
/// </summary>
public sealed class SwipeUIMainArena() : SwipeWatcher(MAX_ANGLE)
{
    public const float MAX_ANGLE = 25f;

    public MainArenaScreenController? controller;

    protected override bool CanSwipe() => controller?.CanSwitchViews ?? false;

    protected override void OnSwiped(bool isLeft) => controller?.SwipeMainContentRect(isLeft);

    protected override void Update(float dt)
    {
        base.Update(dt);
        if (Context is not { } context || controller is null)
        {
            return;
        }

        var input = context.Input;
        var left = input.GetKeyDown(Key.Left);
        var right = input.GetKeyDown(Key.Right);
        var up = input.GetKeyDown(Key.PageUp);
        var down = input.GetKeyDown(Key.PageDown);
        if (!(left || right || up || down) || !controller.CanSwitchViews)
        {
            return;
        }

        if (left || right)
        {
            // The arrow names where the user goes: Right is the view to the right, as a swipe to the left.
            controller.SwipeMainContentRect(right);
        }
        else
        {
            controller.ScrollLessonPage(down ? 1 : -1);
        }
    }
}
