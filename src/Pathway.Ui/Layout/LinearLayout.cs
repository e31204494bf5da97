namespace Pathway.Ui.Layout;

/// <summary>
/// Shared logic of <see cref="HorizontalLayout"/> and <see cref="VerticalLayout"/>: children in a row or a column
/// with spacing; optionally the group sets the children's sizes (from their min/preferred/flexible sizes) and
/// lets them expand into spare space. Defaults: sizes controlled and expanded on both axes.
/// </summary>
public abstract class LinearLayout : LayoutGroup
{
    private float _spacing;
    private bool _childControlWidth = true;
    private bool _childControlHeight = true;
    private bool _childForceExpandWidth = true;
    private bool _childForceExpandHeight = true;

    /// <summary>Space between neighbouring children, layout units.</summary>
    public float Spacing
    {
        get => _spacing;
        set => SetProperty(ref _spacing, value);
    }

    /// <summary>When true the group sets its children's widths; otherwise they keep their own.</summary>
    public bool ChildControlWidth
    {
        get => _childControlWidth;
        set => SetProperty(ref _childControlWidth, value);
    }

    /// <summary>When true the group sets its children's heights; otherwise they keep their own.</summary>
    public bool ChildControlHeight
    {
        get => _childControlHeight;
        set => SetProperty(ref _childControlHeight, value);
    }

    /// <summary>When true children share spare width (at least a flexible width of 1 each).</summary>
    public bool ChildForceExpandWidth
    {
        get => _childForceExpandWidth;
        set => SetProperty(ref _childForceExpandWidth, value);
    }

    /// <summary>When true children share spare height (at least a flexible height of 1 each).</summary>
    public bool ChildForceExpandHeight
    {
        get => _childForceExpandHeight;
        set => SetProperty(ref _childForceExpandHeight, value);
    }

    /// <summary>True for a column (children stacked top to bottom), false for a row (left to right).</summary>
    protected abstract bool IsVertical { get; }

    /// <inheritdoc/>
    protected override LayoutInput ComputeInput(int axis, bool withPreferred)
    {
        var padding = Padding.Along(axis);
        var controlSize = axis == 0 ? _childControlWidth : _childControlHeight;
        var forceExpand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        var across = IsVertical != (axis == 1);
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0f;
        var children = LayoutChildren;
        for (var i = 0; i < children.Count; i++)
        {
            var s = GetChildSizes(children[i], axis, controlSize, forceExpand, withPreferred);
            if (across)
            {
                totalMin = MathF.Max(s.Min + padding, totalMin);
                totalPreferred = MathF.Max(s.Preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(s.Flexible, totalFlexible);
            }
            else
            {
                totalMin += s.Min + _spacing;
                totalPreferred += s.Preferred + _spacing;
                totalFlexible += s.Flexible;
            }
        }

        if (!across && children.Count > 0)
        {
            totalMin -= _spacing;
            totalPreferred -= _spacing;
        }

        return new LayoutInput(totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible);
    }

    /// <inheritdoc/>
    protected override void ComputePlacements(int axis, Span<ChildPlacement> placements)
    {
        var size = GroupSize[axis];
        var controlSize = axis == 0 ? _childControlWidth : _childControlHeight;
        var forceExpand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        var alignment = AlignmentOnAxis(axis);
        var children = LayoutChildren;
        if (IsVertical != (axis == 1))
        {
            var inner = size - Padding.Along(axis);
            for (var i = 0; i < children.Count; i++)
            {
                // A child that may grow fills the row's depth, so its preferred size is not needed.
                var s = GetChildSizes(children[i], axis, controlSize, forceExpand, withPreferred: false);
                if (controlSize && s.Flexible <= 0f)
                {
                    s = GetChildSizes(children[i], axis, controlSize, forceExpand);
                }

                var space = Math.Clamp(inner, s.Min, s.Flexible > 0f ? size : s.Preferred);
                var start = GetStartOffset(axis, space);
                placements[i] = controlSize
                    ? new ChildPlacement(start, space)
                    : new ChildPlacement(start + ((space - s.Preferred) * alignment), s.Preferred);
            }

            return;
        }

        var input = Input(axis, full: true);
        var pos = Padding.Start(axis);
        var flexibleMultiplier = 0f;
        var surplus = size - input.Preferred;
        if (surplus > 0f)
        {
            if (input.Flexible == 0f)
            {
                pos = GetStartOffset(axis, input.Preferred - Padding.Along(axis));
            }
            else if (input.Flexible > 0f)
            {
                flexibleMultiplier = surplus / input.Flexible;
            }
        }

        var minMaxLerp = 0f;
        if (input.Min != input.Preferred)
        {
            minMaxLerp = Math.Clamp((size - input.Min) / (input.Preferred - input.Min), 0f, 1f);
        }

        for (var i = 0; i < children.Count; i++)
        {
            var s = GetChildSizes(children[i], axis, controlSize, forceExpand);
            var childSize = s.Min + ((s.Preferred - s.Min) * minMaxLerp) + (s.Flexible * flexibleMultiplier);
            placements[i] = controlSize
                ? new ChildPlacement(pos, childSize)
                : new ChildPlacement(pos + ((childSize - s.Preferred) * alignment), s.Preferred);
            pos += childSize + _spacing;
        }
    }
}
