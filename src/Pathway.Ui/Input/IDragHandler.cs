namespace Pathway.Ui.Input;

/// <summary>Receives drag moves. Implementing this makes a node a drag target: drags that start on its
/// descendants bubble to it.</summary>
public interface IDragHandler
{
    /// <summary>The pointer moved while dragging.</summary>
    void OnDrag(PointerEvent e);
}
