namespace Pathway.Ui.Input;

/// <summary>Receives the pointer entering the node's area.</summary>
public interface IPointerEnterHandler
{
    /// <summary>The pointer entered.</summary>
    void OnPointerEnter(PointerEvent e);
}
