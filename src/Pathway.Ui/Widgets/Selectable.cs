using Pathway.Ui.Graphics;
using Pathway.Ui.Input;
using Pathway.Ui.Nodes;

namespace Pathway.Ui.Widgets;

/// <summary>
/// Base of the interactive widgets (button, toggle, slider): an interactable flag and a colour tint of a target
/// graphic for the normal, pressed and disabled states. The tint multiplies the graphic's own colour, which
/// code may still change at any time. Its node becomes a raycast target, so it takes presses over its rectangle.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;
    private IColored? _targetGraphic;
    private Color _baseColor = Color.White;
    private Color _appliedColor;
    private bool _tintApplied;
    private ColorTint _tint = ColorTint.Default;

    /// <summary>When false the widget ignores input and shows the disabled tint.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
            {
                return;
            }

            _interactable = value;
            if (!value)
            {
                IsPressed = false;
            }

            ApplyTint();
        }
    }

    /// <summary>The graphic that shows the state (defaults to the node itself when it has a colour).</summary>
    public IColored? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (ReferenceEquals(_targetGraphic, value))
            {
                return;
            }

            RestoreBaseColor();
            _targetGraphic = value;
            ApplyTint();
        }
    }

    /// <summary>The tint colours per state.</summary>
    public ColorTint Tint
    {
        get => _tint;
        set
        {
            _tint = value;
            ApplyTint();
        }
    }

    /// <summary>True while the pointer holds the widget down.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>True when the widget takes input now: interactable, enabled and active.</summary>
    public bool IsInteractable => _interactable && IsActiveAndEnabled;

    /// <inheritdoc/>
    public virtual void OnPointerDown(PointerEvent e)
    {
        if (!IsInteractable || e.Button != PointerButton.Left)
        {
            return;
        }

        IsPressed = true;
        ApplyTint();
    }

    /// <inheritdoc/>
    public virtual void OnPointerUp(PointerEvent e)
    {
        if (!IsPressed)
        {
            return;
        }

        IsPressed = false;
        ApplyTint();
    }

    /// <inheritdoc/>
    protected override void OnAttached()
    {
        // A widget on a plain node (no image or label) still takes presses over its rectangle.
        Node.RaycastTarget = true;
        _targetGraphic ??= Node as IColored;
        ApplyTint();
    }

    /// <inheritdoc/>
    protected override void OnEnable() => ApplyTint();

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        IsPressed = false;
        ApplyTint();
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => RestoreBaseColor();

    private void ApplyTint()
    {
        var g = _targetGraphic;
        if (g == null)
        {
            return;
        }

        // A colour set by other code since our last tint becomes the new base colour.
        if (!_tintApplied || g.Color != _appliedColor)
        {
            _baseColor = g.Color;
        }

        var tint = !_interactable ? _tint.Disabled : IsPressed ? _tint.Pressed : _tint.Normal;
        _appliedColor = _baseColor * tint;
        _tintApplied = true;
        g.Color = _appliedColor;
    }

    private void RestoreBaseColor()
    {
        if (_targetGraphic != null && _tintApplied && _targetGraphic.Color == _appliedColor)
        {
            _targetGraphic.Color = _baseColor;
        }

        _tintApplied = false;
    }
}
