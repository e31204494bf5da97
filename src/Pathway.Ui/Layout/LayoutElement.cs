using Pathway.Ui.Nodes;

namespace Pathway.Ui.Layout;

/// <summary>
/// Overrides the layout sizes of its node (minimum, preferred and flexible width and height; negative means
/// "not set") or takes the node out of its parent's layout entirely.
/// </summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    private float _minWidth = -1f;
    private float _minHeight = -1f;
    private float _preferredWidth = -1f;
    private float _preferredHeight = -1f;
    private float _flexibleWidth = -1f;
    private float _flexibleHeight = -1f;
    private bool _ignoreLayout;

    /// <summary>When true, the parent's layout group neither places nor counts this node.</summary>
    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set
        {
            if (_ignoreLayout != value)
            {
                _ignoreLayout = value;
                MarkParentDirty();
            }
        }
    }

    /// <summary>Minimum width, or -1.</summary>
    public float MinWidth { get => _minWidth; set => Set(ref _minWidth, value); }

    /// <summary>Minimum height, or -1.</summary>
    public float MinHeight { get => _minHeight; set => Set(ref _minHeight, value); }

    /// <summary>Preferred width, or -1.</summary>
    public float PreferredWidth { get => _preferredWidth; set => Set(ref _preferredWidth, value); }

    /// <summary>Preferred height, or -1.</summary>
    public float PreferredHeight { get => _preferredHeight; set => Set(ref _preferredHeight, value); }

    /// <summary>Flexible width, or -1.</summary>
    public float FlexibleWidth { get => _flexibleWidth; set => Set(ref _flexibleWidth, value); }

    /// <summary>Flexible height, or -1.</summary>
    public float FlexibleHeight { get => _flexibleHeight; set => Set(ref _flexibleHeight, value); }

    /// <summary>Overrides sizes reported by the node's own graphic (priority 1 over 0).</summary>
    public int LayoutPriority => 1;

    /// <inheritdoc/>
    public void CalculateLayoutInputHorizontal()
    {
    }

    /// <inheritdoc/>
    public void CalculateLayoutInputVertical()
    {
    }

    /// <inheritdoc/>
    protected override void OnEnable() => MarkParentDirty();

    /// <inheritdoc/>
    protected override void OnDisable() => MarkParentDirty();

    private void Set(ref float field, float value)
    {
        if (!float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, "Layout sizes must be finite (use -1 for not set).");
        }

        if (field != value)
        {
            field = value;
            MarkParentDirty();
        }
    }

    private void MarkParentDirty()
    {
        var node = NodeOrNull;
        if (node == null)
        {
            return;
        }

        node.MarkLayoutDirty();
        node.Parent?.MarkLayoutDirty();
    }
}
