namespace Pathway.Ui.Input;

/// <summary>Receives clicks: press and release over the same node, with no drag taken over by another handler.</summary>
public interface IPointerClickHandler
{
    /// <summary>The node was clicked.</summary>
    void OnPointerClick(PointerEvent e);
}
