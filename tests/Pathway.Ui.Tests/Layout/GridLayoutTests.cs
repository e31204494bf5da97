/*
 * Tests the grid's cell placement, row count and preferred size, and its refusal of a column count
 * below one. Positions are read through LayoutFixture.Box, from the group's top-left corner with y
 * down.
 */
using System.Numerics;
using Pathway.Ui.Graphics;
using Pathway.Ui.Layout;
using Xunit;

namespace Pathway.Ui.Tests.Layout;

public class GridLayoutTests
{
    /// <summary>
    /// Columns step by 50 + 5 and rows by 60 + 20, so from (30, 30) cell 2 is at x = 140 and cell 3
    /// at y = 110. LowerRight reverses the filling order inside the same block; the block itself
    /// doesn't move to the group's far corner.
    /// </summary>
    [Theory]
    [InlineData(GridCorner.UpperLeft, 30, 30, 140, 30, 30, 110)]
    [InlineData(GridCorner.LowerRight, 140, 110, 30, 110, 140, 30)]
    public void Grid_fills_rows_from_the_start_corner_with_cell_size_spacing_and_padding(
        GridCorner corner, float x0, float y0, float x2, float y2, float x3, float y3)
    {
        var f = new LayoutFixture(500, 500);
        var grid = f.Group.AddComponent<GridLayout>();
        grid.ColumnCount = 3;
        grid.CellSize = new Vector2(50, 60);
        grid.Spacing = new Vector2(5, 20);
        grid.Padding = new Padding(30, 0, 30, 0);
        grid.StartCorner = corner;
        // Children start at 10x10, so the 50x60 boxes below prove that the grid sets their size.
        var cells = Enumerable.Range(0, 5).Select(i => f.Child($"c{i}", 10, 10)).ToList();
        var skipped = f.Child("skipped");
        skipped.SetActive(false);
        cells.Add(f.Child("c5"));
        f.Ui.StepFrame();

        // Five active cells + one after the inactive one: two rows of three; the inactive child takes no cell.
        Assert.Equal(new Rect(x0, y0, 50, 60), LayoutFixture.Box(cells[0]));
        Assert.Equal(new Rect(x2, y2, 50, 60), LayoutFixture.Box(cells[2]));
        Assert.Equal(new Rect(x3, y3, 50, 60), LayoutFixture.Box(cells[3]));
        Assert.Equal(2, grid.RowCount);
        Assert.Equal(30 + (3 * 50) + (2 * 5), grid.PreferredWidth);
        Assert.Equal(30 + (2 * 60) + 20, grid.PreferredHeight);
    }

    [Fact]
    public void Column_count_below_one_is_rejected()
    {
        var f = new LayoutFixture();
        var grid = f.Group.AddComponent<GridLayout>();
        Assert.Throws<ArgumentOutOfRangeException>(() => grid.ColumnCount = 0);
    }
}
