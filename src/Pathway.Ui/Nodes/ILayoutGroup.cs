namespace Pathway.Ui.Nodes;

/// <summary>A layout controller that drives its children; marks the node as part of a layout chain, so a change
/// below it re-lays out from the topmost group.</summary>
public interface ILayoutGroup : ILayoutController
{
}
