namespace Pathway.Ui.Nodes;

/// <summary>A layout controller that drives its own node (size fitters); runs before the node's group controllers.</summary>
public interface ILayoutSelfController : ILayoutController
{
}
