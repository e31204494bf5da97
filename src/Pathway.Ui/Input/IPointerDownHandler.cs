namespace Pathway.Ui.Input;

/// <summary>Receives pointer presses on the node (or the nearest ancestor that handles them).</summary>
public interface IPointerDownHandler
{
    /// <summary>The pointer went down over the node.</summary>
    void OnPointerDown(PointerEvent e);
}
