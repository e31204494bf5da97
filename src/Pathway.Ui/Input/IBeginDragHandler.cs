namespace Pathway.Ui.Input;

/// <summary>Receives the start of a drag (once the pointer moved past the drag threshold).</summary>
public interface IBeginDragHandler
{
    /// <summary>A drag began.</summary>
    void OnBeginDrag(PointerEvent e);
}
