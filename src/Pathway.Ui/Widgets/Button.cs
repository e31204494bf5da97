using Pathway.Ui.Input;

namespace Pathway.Ui.Widgets;

/// <summary>
/// A clickable widget: <see cref="OnClick"/> runs when the pointer is pressed and released over the same node
/// while the button is interactable. A drag that starts on the button (a scroll view taking over) cancels it.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>Listeners called on every click.</summary>
    public UiEvent OnClick { get; } = new();

    /// <inheritdoc/>
    public void OnPointerClick(PointerEvent e)
    {
        if (!IsInteractable || e.Button != PointerButton.Left)
        {
            return;
        }

        OnClick.Invoke();
    }

    /// <summary>Clicks the button from code (ignored while not interactable).</summary>
    public void Press()
    {
        if (IsInteractable)
        {
            OnClick.Invoke();
        }
    }
}
