using System.Numerics;
using Pathway.Ui.Input;
using Pathway.Ui.Nodes;

namespace Pathway.Ui.Widgets;

/// <summary>
/// A scroll bar: a handle that covers <see cref="Size"/> of the track at position <see cref="Value"/> (0..1,
/// growing in <see cref="Direction"/>). Dragging the handle or pressing the track changes the value and raises
/// <see cref="OnValueChanged"/>; <see cref="OnDragEnd"/> runs when a drag of the bar ends.
/// </summary>
public sealed class ScrollBar : Selectable, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private float _value;
    private float _size = 0.2f;
    private Node? _handleRect;
    private SliderDirection _direction = SliderDirection.BottomToTop;
    private float _grabOffset;

    /// <summary>Listeners called with the new value on every change.</summary>
    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>Listeners called when the user stops dragging the bar.</summary>
    public UiEvent OnDragEnd { get; } = new();

    /// <summary>The handle; its anchors are set from the value and size (it lives in a sliding area node).</summary>
    public Node? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Which way the value grows (a vertical bar of a scroll view uses bottom to top).</summary>
    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    /// <summary>Position of the handle, 0..1.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>Fraction of the track the handle covers, 0..1.</summary>
    public float Size
    {
        get => _size;
        set
        {
            var next = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
            if (next != _size)
            {
                _size = next;
                UpdateVisuals();
            }
        }
    }

    /// <summary>True while the user drags the bar.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>Sets the value without calling the listeners.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    /// <summary>
    /// Builds a bar under <paramref name="parent"/>: a track image with a sliding area and a handle image, drawn as
    /// <paramref name="look"/> says. The caller places the returned node (anchors, size).
    /// </summary>
    public static ScrollBar Create(Node parent, SliderDirection direction, ScrollBarLook? look = null)
    {
        look ??= ScrollBarLook.Default;
        var track = parent.AddChild(new Image("ScrollBar", look.TrackSprite) { Color = look.TrackColor });
        var vertical = direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        track.SizeDelta = vertical ? new Vector2(look.Thickness, 100f) : new Vector2(100f, look.Thickness);
        var area = track.AddChild(new Node("SlidingArea"));
        area.Stretch();
        var handle = area.AddChild(new Image("Handle", look.HandleSprite) { Color = look.HandleColor });
        handle.AnchorMin = Vector2.Zero;
        handle.AnchorMax = Vector2.One;
        handle.SizeDelta = Vector2.Zero;
        var bar = track.AddComponent<ScrollBar>();
        bar.TargetGraphic = handle;
        bar.Direction = direction;
        bar.HandleRect = handle;
        return bar;
    }

    /// <inheritdoc/>
    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (!IsPressed || _handleRect == null)
        {
            return;
        }

        // Pressing the handle keeps the grab point; pressing the track centres the handle on the pointer.
        _grabOffset = 0f;
        if (_handleRect.ContainsScreenPoint(e.Position))
        {
            _grabOffset = e.LocalPosition(_handleRect)[Axis] - _handleRect.Rect.Center[Axis];
        }
        else
        {
            UpdateDrag(e);
        }
    }

    /// <inheritdoc/>
    public void OnBeginDrag(PointerEvent e) => IsDragging = IsInteractable;

    /// <inheritdoc/>
    public void OnDrag(PointerEvent e)
    {
        if (IsDragging)
        {
            UpdateDrag(e);
        }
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
    protected override void OnAttached()
    {
        base.OnAttached();
        UpdateVisuals();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        base.OnDisable();
        IsDragging = false;
    }

    private int Axis => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void UpdateDrag(PointerEvent e)
    {
        var area = _handleRect?.Parent;
        if (area == null)
        {
            return;
        }

        var rect = area.Rect;
        var free = rect.Size[Axis] * (1f - _size);
        if (free <= 0f)
        {
            return;
        }

        var handleLength = rect.Size[Axis] * _size;
        var pointer = e.LocalPosition(area)[Axis] - _grabOffset;
        var t = Math.Clamp((pointer - rect.Min[Axis] - (handleLength * 0.5f)) / free, 0f, 1f);
        Value = Reversed ? 1f - t : t;
    }

    private void Set(float value, bool notify)
    {
        var next = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
        if (next == _value)
        {
            return;
        }

        _value = next;
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(next);
        }
    }

    private void UpdateVisuals()
    {
        if (_handleRect == null)
        {
            return;
        }

        var start = _value * (1f - _size);
        var end = start + _size;
        if (Reversed)
        {
            (start, end) = (1f - end, 1f - start);
        }

        var min = _handleRect.AnchorMin;
        var max = _handleRect.AnchorMax;
        if (Axis == 0)
        {
            _handleRect.AnchorMin = new Vector2(start, min.Y);
            _handleRect.AnchorMax = new Vector2(end, max.Y);
        }
        else
        {
            _handleRect.AnchorMin = new Vector2(min.X, start);
            _handleRect.AnchorMax = new Vector2(max.X, end);
        }
    }
}
