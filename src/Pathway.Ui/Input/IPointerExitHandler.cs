namespace Pathway.Ui.Input;

/// <summary>Receives the pointer leaving the node's area.</summary>
public interface IPointerExitHandler
{
    /// <summary>The pointer left.</summary>
    void OnPointerExit(PointerEvent e);
}
