namespace Pathway.Ui.Input;

/// <summary>Receives mouse-wheel scrolling over the node.</summary>
public interface IScrollHandler
{
    /// <summary>The wheel turned; <see cref="PointerEvent.ScrollDelta"/> holds the notches (y up = away from the user).</summary>
    void OnScroll(PointerEvent e);
}
