namespace Pathway.Ui.Input;

/// <summary>Receives the release of a press that went down on the node.</summary>
public interface IPointerUpHandler
{
    /// <summary>The pointer was released after pressing the node (wherever it is now).</summary>
    void OnPointerUp(PointerEvent e);
}
