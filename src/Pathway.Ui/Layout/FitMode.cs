namespace Pathway.Ui.Layout;

/// <summary>How a content size fitter sizes one axis of its node.</summary>
public enum FitMode
{
    /// <summary>Leaves the axis alone.</summary>
    Unconstrained,

    /// <summary>Sizes the axis to the node's minimum size.</summary>
    MinSize,

    /// <summary>Sizes the axis to the node's preferred size.</summary>
    PreferredSize,
}
