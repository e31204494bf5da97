using System.Numerics;
using Pathway.Ui.Nodes;

namespace Pathway.Ui.Layout;

/// <summary>
/// Base of the layout groups. The layout pass asks it for its sizes (bottom-up) and then to place its children
/// (top-down); subclasses only compute (<see cref="ComputeInput"/>, <see cref="ComputePlacements"/>), while this
/// class collects the children, applies the placements and marks the layout dirty when a setting changes.
/// Inactive children and children whose <see cref="LayoutElement"/> ignores layout take no place.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutGroup
{
    private readonly List<Node> _children = [];
    private ChildPlacement[] _placements = [];
    private Padding _padding;
    private LayoutAlignment _childAlignment = LayoutAlignment.UpperLeft;
    private LayoutInput _horizontal;
    private LayoutInput _vertical;

    // How much of each axis' input is current: 0 stale, 1 minimum and flexible, 2 all three. Inputs are computed
    // when first read, so preferred sizes nobody asks for (a stretched list's widths) are never measured.
    private int _horizontalLevel;
    private int _verticalLevel;

    /// <summary>Inner margins.</summary>
    public Padding Padding
    {
        get => _padding;
        set => SetProperty(ref _padding, value);
    }

    /// <summary>Where the children sit when they do not fill the group.</summary>
    public LayoutAlignment ChildAlignment
    {
        get => _childAlignment;
        set => SetProperty(ref _childAlignment, value);
    }

    /// <summary>The children this group lays out, in sibling order (collected at the start of each pass).</summary>
    protected IReadOnlyList<Node> LayoutChildren => _children;

    /// <summary>The size of the group's own rectangle.</summary>
    protected Vector2 GroupSize => Node.Size;

    /// <inheritdoc/>
    public float MinWidth => Input(0, full: false).Min;

    /// <inheritdoc/>
    public float PreferredWidth => Input(0, full: true).Preferred;

    /// <inheritdoc/>
    public float FlexibleWidth => Input(0, full: false).Flexible;

    /// <inheritdoc/>
    public float MinHeight => Input(1, full: false).Min;

    /// <inheritdoc/>
    public float PreferredHeight => Input(1, full: true).Preferred;

    /// <inheritdoc/>
    public float FlexibleHeight => Input(1, full: false).Flexible;

    /// <inheritdoc/>
    public int LayoutPriority => 0;

    /// <inheritdoc/>
    public void CalculateLayoutInputHorizontal()
    {
        CollectChildren();
        _horizontalLevel = 0;
    }

    /// <inheritdoc/>
    public void CalculateLayoutInputVertical() => _verticalLevel = 0;

    /// <inheritdoc/>
    public void SetLayoutHorizontal() => Apply(0);

    /// <inheritdoc/>
    public void SetLayoutVertical() => Apply(1);

    /// <summary>
    /// Computes the group's minimum, preferred and flexible size along an axis (0 width, 1 height). Without
    /// <paramref name="withPreferred"/> only the minimum and flexible sizes are read, and the preferred size may be
    /// anything.
    /// </summary>
    protected abstract LayoutInput ComputeInput(int axis, bool withPreferred);

    /// <summary>The group's own sizes along an axis, computed on first use in each pass.</summary>
    protected LayoutInput Input(int axis, bool full)
    {
        var need = full ? 2 : 1;
        if (axis == 0)
        {
            if (_horizontalLevel < need)
            {
                _horizontal = ComputeInput(0, full);
                _horizontalLevel = need;
            }

            return _horizontal;
        }

        if (_verticalLevel < need)
        {
            _vertical = ComputeInput(1, full);
            _verticalLevel = need;
        }

        return _vertical;
    }

    /// <summary>Computes where each of <see cref="LayoutChildren"/> goes along an axis; one entry per child.</summary>
    protected abstract void ComputePlacements(int axis, Span<ChildPlacement> placements);

    /// <summary>Asks for a new layout of this group.</summary>
    protected void SetDirty() => NodeOrNull?.MarkLayoutDirty();

    /// <summary>Sets a field and marks the layout dirty when the value changed.</summary>
    protected void SetProperty<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SetDirty();
        }
    }

    /// <summary>Fraction (0, 0.5, 1) of the spare space placed before the children along an axis.</summary>
    protected float AlignmentOnAxis(int axis) =>
        axis == 0 ? ((int)_childAlignment % 3) * 0.5f : ((int)_childAlignment / 3) * 0.5f;

    /// <summary>Leading offset of a block of children that needs <paramref name="requiredSpace"/> (padding excluded).</summary>
    protected float GetStartOffset(int axis, float requiredSpace)
    {
        var surplus = GroupSize[axis] - (requiredSpace + _padding.Along(axis));
        return _padding.Start(axis) + (surplus * AlignmentOnAxis(axis));
    }

    /// <summary>
    /// A child's minimum, preferred and flexible size along an axis. When the group does not control the size,
    /// the child keeps its own: its current size, or the size its own content size fitter is about to give it.
    /// Without <paramref name="withPreferred"/> a controlled child's preferred size is not measured (reported as its minimum).
    /// </summary>
    protected LayoutInput GetChildSizes(Node child, int axis, bool controlSize, bool forceExpand, bool withPreferred = true)
    {
        float min, preferred, flexible;
        if (controlSize)
        {
            var fitter = ContentSizeFitter.Find(child, axis);
            if (fitter != null)
            {
                throw new InvalidOperationException(
                    $"{fitter.GetType().Name} on {child} sizes its {(axis == 0 ? "width" : "height")}, but {GetType().Name} " +
                    $"on {Node} controls that size of its children. Turn the fitter's axis off or the group's child size control.");
            }

            min = LayoutSizes.GetMin(child, axis);
            preferred = withPreferred ? LayoutSizes.GetPreferred(child, axis) : min;
            flexible = LayoutSizes.GetFlexible(child, axis);
        }
        else
        {
            min = ContentSizeFitter.Find(child, axis)?.FittedSize(axis) ?? child.Size[axis];
            preferred = min;
            flexible = 0f;
        }

        if (forceExpand)
        {
            flexible = MathF.Max(flexible, 1f);
        }

        return new LayoutInput(min, preferred, flexible);
    }

    /// <inheritdoc/>
    protected override void OnAttached()
    {
        foreach (var c in Node.Components)
        {
            if (c is LayoutGroup other && other != this)
            {
                // Leave the node as it was, with its first group only.
                Node.RemoveComponent(this);
                throw new InvalidOperationException(
                    $"{Node} already has {other.GetType().Name}; a node can hold only one layout group.");
            }
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable() => SetDirty();

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        SetDirty();
        NodeOrNull?.Parent?.MarkLayoutDirty();
    }

    private void CollectChildren()
    {
        _children.Clear();
        var node = Node;
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.ActiveInHierarchy && !LayoutSizes.IsIgnored(child))
            {
                _children.Add(child);
            }
        }
    }

    private void Apply(int axis)
    {
        if (_placements.Length < _children.Count)
        {
            _placements = new ChildPlacement[Math.Max(_children.Count, _placements.Length * 2)];
        }

        var placements = _placements.AsSpan(0, _children.Count);
        placements.Clear();
        ComputePlacements(axis, placements);
        for (var i = 0; i < placements.Length; i++)
        {
            var child = _children[i];
            if (child.IsDestroyed || child.Parent != Node)
            {
                throw new InvalidOperationException(
                    $"{child} left {Node} during its layout; change the tree before the layout step, not inside it.");
            }

            var p = placements[i];
            if (!float.IsFinite(p.Position) || !float.IsFinite(p.Size))
            {
                throw new InvalidOperationException(
                    $"{GetType().Name} on {Node} computed an invalid placement ({p.Position}, {p.Size}) for {child}.");
            }

            SetChildAlongAxis(child, axis, p.Position, p.Size);
        }
    }

    // Children get anchors at the group's top-left corner so positions read from the left and the top edges.
    private static void SetChildAlongAxis(Node child, int axis, float position, float size)
    {
        if (axis == 0)
        {
            child.AnchorMin = child.AnchorMin with { X = 0f };
            child.AnchorMax = child.AnchorMax with { X = 0f };
            child.SizeDelta = child.SizeDelta with { X = size };
            child.AnchoredPosition = child.AnchoredPosition with { X = position + (size * child.Pivot.X) };
        }
        else
        {
            child.AnchorMin = child.AnchorMin with { Y = 1f };
            child.AnchorMax = child.AnchorMax with { Y = 1f };
            child.SizeDelta = child.SizeDelta with { Y = size };
            child.AnchoredPosition = child.AnchoredPosition with { Y = -position - (size * (1f - child.Pivot.Y)) };
        }
    }
}
