namespace Pathway.Ui.Input;

/// <summary>Receives the end of a drag.</summary>
public interface IEndDragHandler
{
    /// <summary>The drag ended (pointer released).</summary>
    void OnEndDrag(PointerEvent e);
}
