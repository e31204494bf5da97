/*
 * Advances the scroll view's motion and keeps bounds, scroll bars and listeners in step with it.
 * Update settles pending layout, measures the bounds, applies spring or inertia, then compares the
 * result with the previous pass to decide whether to refresh the bars and raise OnValueChanged.
 * The edge and position calculations read the shared _viewBounds and _contentBounds, so
 * UpdateBounds must run after anything moves or resizes the content and before they are used.
 * Normalized positions are converted to and from those same bounds.
 */
using System.Numerics;
using Pathway.Ui.Graphics;

namespace Pathway.Ui.Widgets;

public sealed partial class ScrollView
{
    private Rect _viewBounds;
    private Rect _contentBounds;
    private Rect _prevViewBounds;
    private Rect _prevContentBounds;
    private Vector2 _prevPosition;
    /// <summary>
    /// False until the first completed comparison in Update, which fills the bars but raises no
    /// OnValueChanged.
    /// </summary>
    private bool _hasPrev;
    private bool _wheelScrolling;

    /// <inheritdoc/>
    protected override void Update(float dt)
    {
        var content = _content;
        if (content == null || content.IsDestroyed)
        {
            return;
        }

        // Layout comes first because it can resize the content, and both the hit test and the
        // bounds depend on that size.
        EnsureLayout();
        StopOnNewPress();
        UpdateBounds();
        var offset = CalculateOffset(Vector2.Zero);
        // Guards the division by dt below; with no elapsed time the bars are still brought up to
        // date.
        if (dt > 0f)
        {
            if (!IsDragging && (offset != Vector2.Zero || _velocity != Vector2.Zero))
            {
                var position = content.AnchoredPosition;
                for (var axis = 0; axis < 2; axis++)
                {
                    var speed = _velocity[axis];
                    // An axis past its edge is pulled by the spring alone; once back inside, it
                    // falls through to plain inertia.
                    if (MovementType == ScrollMovement.Elastic && offset[axis] != 0f)
                    {
                        var smoothTime = _wheelScrolling ? Elasticity * 3f : Elasticity;
                        position[axis] = ScrollPhysics.SmoothDamp(position[axis], position[axis] + offset[axis], ref speed, smoothTime, dt);
                        speed = MathF.Abs(speed) < ScrollPhysics.StopSpeed ? 0f : speed;
                    }
                    else if (Inertia)
                    {
                        speed = ScrollPhysics.Decelerate(speed, DecelerationRate, dt);
                        position[axis] += speed * dt;
                    }
                    else
                    {
                        speed = 0f;
                    }

                    _velocity[axis] = speed;
                }

                if (MovementType == ScrollMovement.Clamped)
                {
                    // The bounds still describe the unmoved content, so the correction is asked
                    // for with the whole step as its delta.
                    position += CalculateOffset(position - content.AnchoredPosition);
                }

                SetContentPosition(position);
            }

            if (IsDragging && Inertia)
            {
                var dragVelocity = (content.AnchoredPosition - _prevPosition) / dt;
                // Blends toward the latest drag speed: a 0.02 s frame moves 20% of the way, and
                // 0.1 s or more replaces it. Holding still before release therefore bleeds the
                // speed off.
                _velocity = Vector2.Lerp(_velocity, dragVelocity, MathF.Min(1f, dt * 10f));
            }
        }

        if (!_hasPrev || _viewBounds != _prevViewBounds || _contentBounds != _prevContentBounds || content.AnchoredPosition != _prevPosition)
        {
            UpdateScrollBars(offset);
            var first = !_hasPrev;
            // Saved before listeners run, so content they move differs from the saved state and is
            // reported by the next Update.
            UpdatePrevData();
            if (!first)
            {
                OnValueChanged.Invoke(NormalizedPosition);
            }
        }

        UpdateScrollBarVisibility();
        _wheelScrolling = false;
    }

    /// <summary>
    /// Gives 0 when the minimum edges meet and 1 when the maximum edges meet, unclamped while
    /// content is pulled past an edge. With the view at 0..100 and content at -50..250, the result
    /// is 50 / 200 = 0.25. Content that does not exceed the view has no range to divide by, so it
    /// yields only 0 or 1.
    /// </summary>
    private float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        var view = _viewBounds;
        var content = _contentBounds;
        var contentSize = content.Size[axis];
        var viewSize = view.Size[axis];
        if (contentSize <= viewSize)
        {
            return view.Min[axis] > content.Min[axis] ? 1f : 0f;
        }

        return (view.Min[axis] - content.Min[axis]) / (contentSize - viewSize);
    }

    /// <summary>
    /// Inverse of GetNormalizedPosition: 0.25 with 200 hidden units puts the content's minimum 50
    /// below the view's. Values outside 0..1 are not clamped. Listeners are not called here; the
    /// next Update notices the move.
    /// </summary>
    private void SetNormalizedPosition(float value, int axis)
    {
        if (!float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, "A scroll position must be finite.");
        }

        var content = _content;
        if (content == null)
        {
            return;
        }

        EnsureLayout();
        UpdateBounds();
        var hidden = _contentBounds.Size[axis] - _viewBounds.Size[axis];
        var contentMin = _viewBounds.Min[axis] - (value * hidden);
        var position = content.AnchoredPosition;
        var target = position[axis] + contentMin - _contentBounds.Min[axis];
        // Differences of 0.01 or less are ignored, which also leaves the axis's velocity running.
        if (MathF.Abs(position[axis] - target) > 0.01f)
        {
            position[axis] = target;
            content.AnchoredPosition = position;
            _velocity[axis] = 0f;
            UpdateBounds();
        }
    }

    /// <summary>Moves the content, leaving the axes that do not scroll alone.</summary>
    private void SetContentPosition(Vector2 position)
    {
        // Callers must have checked that content exists.
        var content = _content!;
        var current = content.AnchoredPosition;
        if (!Horizontal)
        {
            position.X = current.X;
        }

        if (!Vertical)
        {
            position.Y = current.Y;
        }

        if (position != current)
        {
            content.AnchoredPosition = position;
            UpdateBounds();
        }
    }

    /// <summary>How far the content must move (after moving by delta) to be back inside the viewport's edges.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        // Requires _contentBounds to match the content's current position. A view at 0..100 with
        // content at 20..220 gives -20. UpdateBounds makes content at least as large as the view,
        // so a real gap can open at only one end of an axis.
        var offset = Vector2.Zero;
        if (MovementType == ScrollMovement.Unrestricted)
        {
            return offset;
        }

        var min = _contentBounds.Min + delta;
        var max = _contentBounds.Max + delta;
        if (Horizontal)
        {
            var minOffset = _viewBounds.X - min.X;
            var maxOffset = _viewBounds.XMax - max.X;
            if (minOffset < -0.001f)
            {
                offset.X = minOffset;
            }
            else if (maxOffset > 0.001f)
            {
                offset.X = maxOffset;
            }
        }

        if (Vertical)
        {
            var minOffset = _viewBounds.Y - min.Y;
            var maxOffset = _viewBounds.YMax - max.Y;
            if (maxOffset > 0.001f)
            {
                offset.Y = maxOffset;
            }
            else if (minOffset < -0.001f)
            {
                offset.Y = minOffset;
            }
        }

        return offset;
    }

    /// <summary>
    /// Content and viewport rectangles in the viewport's space. Content smaller than the viewport counts as the
    /// viewport's size, placed by the content's pivot, so short lists rest at their pivot's edge.
    /// </summary>
    private void UpdateBounds()
    {
        var viewport = Viewport;
        _viewBounds = viewport.Rect;
        var content = _content;
        if (content == null)
        {
            _contentBounds = default;
            return;
        }

        var toView = content.WorldMatrix * viewport.WorldToLocalMatrix;
        var r = content.Rect;
        var a = Vector2.Transform(r.Min, toView);
        var b = Vector2.Transform(r.Max, toView);
        // Sorting the transformed corners keeps the size positive when a negative scale swaps
        // them.
        var min = Vector2.Min(a, b);
        var size = Vector2.Max(a, b) - min;
        var viewSize = _viewBounds.Size;
        var pivot = content.Pivot;
        if (size.X < viewSize.X)
        {
            min.X -= (viewSize.X - size.X) * pivot.X;
            size.X = viewSize.X;
        }

        if (size.Y < viewSize.Y)
        {
            // With pivot 1, content 40 high in a 100-high view has its minimum lowered by 60, so
            // its top edge stays put and the padding goes below.
            min.Y -= (viewSize.Y - size.Y) * pivot.Y;
            size.Y = viewSize.Y;
        }

        _contentBounds = new Rect(min.X, min.Y, size.X, size.Y);
    }

    private void UpdatePrevData()
    {
        _prevPosition = _content?.AnchoredPosition ?? Vector2.Zero;
        _prevViewBounds = _viewBounds;
        _prevContentBounds = _contentBounds;
        _hasPrev = true;
    }

    private void UpdateScrollBars(Vector2 offset)
    {
        if (_horizontalBar != null)
        {
            // Pulling past an edge shrinks the handle: a 100-unit view of 400 units gives 0.25, or
            // 0.2 when 20 past the edge.
            _horizontalBar.Size = _contentBounds.Width > 0f
                ? Math.Clamp((_viewBounds.Width - MathF.Abs(offset.X)) / _contentBounds.Width, 0f, 1f)
                : 1f;
            _horizontalBar.SetValueWithoutNotify(HorizontalNormalizedPosition);
        }

        if (_verticalBar != null)
        {
            _verticalBar.Size = _contentBounds.Height > 0f
                ? Math.Clamp((_viewBounds.Height - MathF.Abs(offset.Y)) / _contentBounds.Height, 0f, 1f)
                : 1f;
            _verticalBar.SetValueWithoutNotify(VerticalNormalizedPosition);
        }
    }

    private void UpdateScrollBarVisibility()
    {
        // Fitting content was padded to the view's size, so the two compare equal and the bar
        // hides; the margin absorbs rounding. Permanent leaves the node's active state untouched.
        if (_horizontalBar != null && HorizontalScrollBarVisibility == ScrollBarVisibility.AutoHide)
        {
            _horizontalBar.Node.SetActive(_contentBounds.Width > _viewBounds.Width + 0.01f);
        }

        if (_verticalBar != null && VerticalScrollBarVisibility == ScrollBarVisibility.AutoHide)
        {
            _verticalBar.Node.SetActive(_contentBounds.Height > _viewBounds.Height + 0.01f);
        }
    }

    /// <summary>Lays out pending changes first, so positions are computed from current content sizes.</summary>
    private void EnsureLayout()
    {
        var ctx = Context;
        // The IsRunning check keeps a call made during a layout pass from starting another inside
        // it.
        if (ctx != null && ctx.Layout.HasPending && !ctx.Layout.IsRunning)
        {
            ctx.ForceLayout();
        }
    }
}
