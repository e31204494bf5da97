using System.Numerics;

namespace Pathway.Ui.Layout;

/// <summary>
/// Lays its children out in a grid of equal cells with a fixed number of columns, filled row by row from the
/// start corner. Every child gets the cell size.
/// </summary>
public sealed class GridLayout : LayoutGroup
{
    private Vector2 _cellSize = new(100f, 100f);
    private Vector2 _spacing;
    private int _columnCount = 1;
    private GridCorner _startCorner = GridCorner.UpperLeft;

    /// <summary>Size of every cell, layout units.</summary>
    public Vector2 CellSize
    {
        get => _cellSize;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || value.X < 0f || value.Y < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Cell size must be finite and not negative.");
            }

            SetProperty(ref _cellSize, value);
        }
    }

    /// <summary>Space between columns (X) and rows (Y).</summary>
    public Vector2 Spacing
    {
        get => _spacing;
        set => SetProperty(ref _spacing, value);
    }

    /// <summary>Number of columns; at least 1.</summary>
    public int ColumnCount
    {
        get => _columnCount;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            SetProperty(ref _columnCount, value);
        }
    }

    /// <summary>Corner of the first cell.</summary>
    public GridCorner StartCorner
    {
        get => _startCorner;
        set => SetProperty(ref _startCorner, value);
    }

    /// <summary>Number of rows the current children fill.</summary>
    public int RowCount => LayoutChildren.Count == 0 ? 0 : ((LayoutChildren.Count - 1) / _columnCount) + 1;

    /// <inheritdoc/>
    protected override LayoutInput ComputeInput(int axis, bool withPreferred)
    {
        if (axis == 0)
        {
            var width = Padding.Horizontal + ((_cellSize.X + _spacing.X) * _columnCount) - _spacing.X;
            return new LayoutInput(width, width, -1f);
        }

        var rows = RowCount;
        var height = Padding.Vertical + ((_cellSize.Y + _spacing.Y) * rows) - (rows > 0 ? _spacing.Y : 0f);
        return new LayoutInput(height, height, -1f);
    }

    /// <inheritdoc/>
    protected override void ComputePlacements(int axis, Span<ChildPlacement> placements)
    {
        var count = placements.Length;
        if (count == 0)
        {
            return;
        }

        var columns = Math.Min(_columnCount, count);
        var rows = RowCount;
        var cell = _cellSize[axis];
        var gap = _spacing[axis];
        var cells = axis == 0 ? columns : rows;
        var start = GetStartOffset(axis, (cells * cell) + ((cells - 1) * gap));
        var flip = axis == 0
            ? _startCorner is GridCorner.UpperRight or GridCorner.LowerRight
            : _startCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        for (var i = 0; i < count; i++)
        {
            var index = axis == 0 ? i % _columnCount : i / _columnCount;
            if (flip)
            {
                index = cells - 1 - index;
            }

            placements[i] = new ChildPlacement(start + ((cell + gap) * index), cell);
        }
    }
}
