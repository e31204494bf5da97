using System.Numerics;
using Pathway.Ui.Nodes;

namespace Pathway.Module.Host;

/// <summary>
/// Feeds a <see cref="SwipeGesture"/> from the pointer while its node is shown: the gesture begins where the
/// pointer goes down (over whatever is there, a list included), time passes each frame, and the release
/// reports the swipe to <see cref="OnSwiped"/>. Positions are read in the node's local units.
/// <see cref="CanSwipe"/> lets the owner ignore drags (a popup over the screen, a slide in progress).
/// </summary>
public abstract class SwipeWatcher(float maxAngle) : Component
{
    private Vector2 _last;

    // True from the start of a followed drag until the pointer is lifted, so one press is followed once.
    private bool _following;

    public SwipeGesture Gesture { get; } = new(maxAngle);

    /// <summary>Asked when a drag starts; a drag it refuses is not followed.</summary>
    protected virtual bool CanSwipe() => true;

    /// <summary>A swipe ended: <paramref name="isLeft"/> when the finger moved left.</summary>
    protected abstract void OnSwiped(bool isLeft);

    protected override void Update(float dt)
    {
        if (Context is not { } context)
        {
            return;
        }

        var input = context.Input;
        var position = Node.ScreenToLocal(input.PointerPosition);
        if (!Gesture.isDragging)
        {
            if (input.IsPointerDown && !_following && CanSwipe())
            {
                _following = true;
                Gesture.BeginDrag(position);
                _last = position;
            }

            if (!input.IsPointerDown)
            {
                _following = false;
            }

            return;
        }

        if (input.IsPointerDown)
        {
            Gesture.Tick(dt);
            if (position != _last)
            {
                _last = position;
                Gesture.Drag();
            }

            return;
        }

        _following = false;
        var direction = Gesture.Release(position);
        if (direction != 0)
        {
            OnSwiped(direction < 0);
        }
    }
}
