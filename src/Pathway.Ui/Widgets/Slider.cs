using System.Numerics;
using Pathway.Ui.Input;
using Pathway.Ui.Nodes;

namespace Pathway.Ui.Widgets;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> (0 to 1 by default), shown by a fill that
/// stretches from the start edge and an optional handle. Set it from code or by pressing and dragging;
/// <see cref="OnValueChanged"/> runs on every change.
/// </summary>
public sealed class Slider : Selectable, IBeginDragHandler, IDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;
    private bool _wholeNumbers;
    private Node? _fillRect;
    private Node? _handleRect;
    private SliderDirection _direction = SliderDirection.LeftToRight;
    private Vector2 _grabOffset;

    /// <summary>Listeners called with the new value on every change.</summary>
    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>The fill node; its anchors are set so it spans from the start edge to the value.</summary>
    public Node? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>The optional handle node; its anchors are set to the value's position.</summary>
    public Node? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Which way the value grows.</summary>
    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    /// <summary>Lowest value.</summary>
    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = Finite(value);
            Set(_value, notify: true);
        }
    }

    /// <summary>Highest value.</summary>
    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = Finite(value);
            Set(_value, notify: true);
        }
    }

    /// <summary>When true the value is rounded to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>The value, clamped to the range; setting it notifies listeners when it changes.</summary>
    public float Value
    {
        get => _wholeNumbers ? MathF.Round(_value) : _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value mapped to 0..1 over the range.</summary>
    public float NormalizedValue
    {
        get => _maxValue == _minValue ? 0f : Math.Clamp((Value - _minValue) / (_maxValue - _minValue), 0f, 1f);
        set => Value = _minValue + ((_maxValue - _minValue) * Math.Clamp(Finite(value), 0f, 1f));
    }

    /// <summary>Sets the value without calling the listeners.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    /// <inheritdoc/>
    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (!IsPressed)
        {
            return;
        }

        // Grabbing the handle keeps it under the finger instead of jumping to its centre.
        _grabOffset = Vector2.Zero;
        if (_handleRect != null && _handleRect.ActiveInHierarchy && _handleRect.ContainsScreenPoint(e.Position))
        {
            _grabOffset = e.LocalPosition(_handleRect) - _handleRect.Rect.Center;
        }
        else
        {
            UpdateDrag(e);
        }
    }

    /// <inheritdoc/>
    public void OnBeginDrag(PointerEvent e)
    {
    }

    /// <inheritdoc/>
    public void OnDrag(PointerEvent e)
    {
        if (IsInteractable && e.Button == PointerButton.Left)
        {
            UpdateDrag(e);
        }
    }

    /// <inheritdoc/>
    protected override void OnAttached()
    {
        base.OnAttached();
        UpdateVisuals();
    }

    private int Axis => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void UpdateDrag(PointerEvent e)
    {
        var area = _handleRect?.Parent ?? _fillRect?.Parent ?? Node;
        var rect = area.Rect;
        var size = rect.Size[Axis];
        if (size <= 0f)
        {
            return;
        }

        var local = e.LocalPosition(area) - _grabOffset;
        var t = Math.Clamp((local[Axis] - rect.Min[Axis]) / size, 0f, 1f);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    private void Set(float value, bool notify)
    {
        Finite(value);
        var lo = MathF.Min(_minValue, _maxValue);
        var hi = MathF.Max(_minValue, _maxValue);
        var next = Math.Clamp(value, lo, hi);
        if (_wholeNumbers)
        {
            next = MathF.Round(next);
        }

        if (next == _value)
        {
            UpdateVisuals();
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
        var t = NormalizedValue;
        var axis = Axis;
        if (_fillRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (Reversed)
            {
                min = SetAxis(min, axis, 1f - t);
            }
            else
            {
                max = SetAxis(max, axis, t);
            }

            _fillRect.AnchorMin = min;
            _fillRect.AnchorMax = max;
        }

        if (_handleRect != null)
        {
            var at = Reversed ? 1f - t : t;
            _handleRect.AnchorMin = SetAxis(_handleRect.AnchorMin, axis, at);
            _handleRect.AnchorMax = SetAxis(_handleRect.AnchorMax, axis, at);
        }
    }

    private static Vector2 SetAxis(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };

    private static float Finite(float value) =>
        float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Slider values must be finite.");
}
