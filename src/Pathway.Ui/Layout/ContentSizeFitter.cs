using Pathway.Ui.Nodes;

namespace Pathway.Ui.Layout;

/// <summary>
/// Sizes its own node to the minimum or preferred size reported by the node's layout elements (a layout group,
/// a label), per axis. Enabling it re-measures; while disabled the node keeps the size it had.
/// </summary>
public sealed class ContentSizeFitter : Component, ILayoutSelfController
{
    private FitMode _horizontalFit;
    private FitMode _verticalFit;

    /// <summary>How the width is fitted.</summary>
    public FitMode HorizontalFit
    {
        get => _horizontalFit;
        set
        {
            if (_horizontalFit != value)
            {
                _horizontalFit = value;
                SetDirty();
            }
        }
    }

    /// <summary>How the height is fitted.</summary>
    public FitMode VerticalFit
    {
        get => _verticalFit;
        set
        {
            if (_verticalFit != value)
            {
                _verticalFit = value;
                SetDirty();
            }
        }
    }

    /// <inheritdoc/>
    public void SetLayoutHorizontal() => Fit(0);

    /// <inheritdoc/>
    public void SetLayoutVertical() => Fit(1);

    /// <summary>The enabled fitter on the node that fits the given axis, or null.</summary>
    internal static ContentSizeFitter? Find(Node node, int axis)
    {
        foreach (var c in node.Components)
        {
            if (c is ContentSizeFitter { Enabled: true } f && f.ModeFor(axis) != FitMode.Unconstrained)
            {
                return f;
            }
        }

        return null;
    }

    /// <summary>The size this fitter gives its node along an axis, from the sizes calculated in this pass.</summary>
    internal float FittedSize(int axis) => ModeFor(axis) switch
    {
        FitMode.MinSize => LayoutSizes.GetMin(Node, axis),
        FitMode.PreferredSize => LayoutSizes.GetPreferred(Node, axis),
        _ => Node.Size[axis],
    };

    /// <inheritdoc/>
    protected override void OnEnable() => SetDirty();

    /// <inheritdoc/>
    protected override void OnDisable() => SetDirty();

    private FitMode ModeFor(int axis) => axis == 0 ? _horizontalFit : _verticalFit;

    private void Fit(int axis)
    {
        if (ModeFor(axis) == FitMode.Unconstrained)
        {
            return;
        }

        var size = FittedSize(axis);
        if (axis == 0)
        {
            Node.SetWidth(size);
        }
        else
        {
            Node.SetHeight(size);
        }
    }

    private void SetDirty()
    {
        var node = NodeOrNull;
        node?.MarkLayoutDirty();
        node?.Parent?.MarkLayoutDirty();
    }
}
