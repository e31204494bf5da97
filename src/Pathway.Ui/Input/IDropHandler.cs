namespace Pathway.Ui.Input;

/// <summary>Receives a drop: a drag ended over this node.</summary>
public interface IDropHandler
{
    /// <summary>Something was dropped here.</summary>
    void OnDrop(PointerEvent e);
}
