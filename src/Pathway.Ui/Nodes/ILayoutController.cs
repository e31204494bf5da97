namespace Pathway.Ui.Nodes;

/// <summary>Something that sets rectangles in the layout pass (layout groups set their children, fitters their
/// own node). Called top-down: widths of the whole subtree first, then heights.</summary>
public interface ILayoutController
{
    /// <summary>Applies horizontal sizes and positions.</summary>
    void SetLayoutHorizontal();

    /// <summary>Applies vertical sizes and positions.</summary>
    void SetLayoutVertical();
}
