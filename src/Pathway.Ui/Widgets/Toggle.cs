using Pathway.Ui.Input;
using Pathway.Ui.Nodes;

namespace Pathway.Ui.Widgets;

/// <summary>
/// An on/off switch: a click flips <see cref="IsOn"/>, shows or hides <see cref="Graphic"/> (its alpha) and
/// raises <see cref="OnValueChanged"/>. In a <see cref="ToggleGroup"/> at most one toggle is on.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private Node? _graphic;
    private ToggleGroup? _group;

    /// <summary>Listeners called with the new state on every change.</summary>
    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The current state; setting it notifies listeners when it changes.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The check mark, shown (alpha 1) while on and hidden (alpha 0) while off.</summary>
    public Node? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            UpdateGraphic();
        }
    }

    /// <summary>The group this toggle belongs to, or null.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value)
            {
                return;
            }

            _group?.Unregister(this);
            _group = value;
            _group?.Register(this);
            if (_group != null && _isOn)
            {
                _group.NotifyToggleOn(this, notify: true);
            }
        }
    }

    /// <summary>Sets the state without calling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    /// <inheritdoc/>
    public void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable && e.Button == PointerButton.Left)
        {
            IsOn = !_isOn;
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        _group?.Unregister(this);
        base.OnDestroy();
    }

    internal void SetFromGroup(bool value, bool notify) => Set(value, notify, fromGroup: true);

    private void Set(bool value, bool notify, bool fromGroup = false)
    {
        if (!fromGroup && _group != null && _isOn && !value && !_group.AllowSwitchOff)
        {
            // The last toggle of a group that needs one on stays on.
            return;
        }

        if (_isOn == value)
        {
            return;
        }

        _isOn = value;
        UpdateGraphic();
        if (!fromGroup && value)
        {
            _group?.NotifyToggleOn(this, notify);
        }

        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void UpdateGraphic()
    {
        if (_graphic != null)
        {
            _graphic.Alpha = _isOn ? 1f : 0f;
        }
    }
}
