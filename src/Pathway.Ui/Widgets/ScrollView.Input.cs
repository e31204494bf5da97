/*
 * Moves the scroll view's content from drags and wheel events, and halts coasting when a new press
 * lands on the viewport. A drag stores its start positions in the viewport's space, and later drag
 * events recompute the content position from them, not from the previous event. Positions are
 * applied through SetContentPosition. Velocity is not set from the drag here: Update derives it
 * while IsDragging is true, and also polls StopOnNewPress.
 */
using System.Numerics;
using Pathway.Ui.Input;

namespace Pathway.Ui.Widgets;

public sealed partial class ScrollView : IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private bool _pointerWasDown;

    /// <inheritdoc/>
    public void OnBeginDrag(PointerEvent e)
    {
        if (e.Button != PointerButton.Left || !IsActiveAndEnabled || _content == null)
        {
            return;
        }

        UpdateBounds();
        _pointerStart = e.LocalPosition(Viewport);
        _contentStart = _content.AnchoredPosition;
        IsDragging = true;
        OnDragBegin.Invoke();
    }

    /// <inheritdoc/>
    public void OnDrag(PointerEvent e)
    {
        var content = _content;
        if (!IsDragging || content == null || !IsActiveAndEnabled)
        {
            return;
        }

        UpdateBounds();
        var position = _contentStart + (e.LocalPosition(Viewport) - _pointerStart);
        // The delta is relative to where the content is now, because the bounds just refreshed
        // describe that position, not the drag's start.
        var offset = CalculateOffset(position - content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovement.Elastic)
        {
            // Past an edge the content follows the finger less and less.
            if (offset.X != 0f)
            {
                // The offset has already put the content back on the edge; this lets part of the
                // pull through. Pulled 100 units past the edge of a 100-unit view, it rests about
                // 35.5 past.
                position.X -= ScrollPhysics.RubberDelta(offset.X, _viewBounds.Width);
            }

            if (offset.Y != 0f)
            {
                position.Y -= ScrollPhysics.RubberDelta(offset.Y, _viewBounds.Height);
            }
        }

        SetContentPosition(position);
    }

    /// <inheritdoc/>
    public void OnEndDrag(PointerEvent e)
    {
        if (!IsDragging)
        {
            return;
        }

        IsDragging = false;
        OnDragEnd.Invoke();
    }

    /// <inheritdoc/>
    public void OnScroll(PointerEvent e)
    {
        var content = _content;
        if (!IsActiveAndEnabled || content == null)
        {
            return;
        }

        EnsureLayout();
        UpdateBounds();
        // Wheel away from the user shows what is above: content moves down (y up is positive).
        var delta = new Vector2(e.ScrollDelta.X, -e.ScrollDelta.Y);
        if (Vertical && !Horizontal)
        {
            // On a single-axis view the stronger wheel axis drives the scroll, so a sideways wheel
            // still moves a vertical list.
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y))
            {
                delta.Y = delta.X;
            }

            delta.X = 0f;
        }

        if (Horizontal && !Vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X))
            {
                delta.X = delta.Y;
            }

            delta.Y = 0f;
        }

        // Lasts until Update finishes its pass, and triples the spring's smoothing time there.
        _wheelScrolling = true;
        var position = content.AnchoredPosition + (delta * ScrollSensitivity);
        if (MovementType == ScrollMovement.Clamped)
        {
            position += CalculateOffset(position - content.AnchoredPosition);
        }

        SetContentPosition(position);
    }

    /// <summary>A new press on the content stops its motion at once, even when a button under it takes the press.</summary>
    private void StopOnNewPress()
    {
        var input = Context?.Input;
        if (input == null)
        {
            return;
        }

        var down = input.IsPointerDown;
        // Only the change from up to down counts, so holding the pointer does not repeat the hit
        // test.
        if (down && !_pointerWasDown && _velocity != Vector2.Zero)
        {
            var hit = Context!.Canvas.HitTest(input.PointerPosition);
            if (hit != null && (hit == Viewport || hit.IsChildOf(Viewport)))
            {
                _velocity = Vector2.Zero;
            }
        }

        _pointerWasDown = down;
    }
}
