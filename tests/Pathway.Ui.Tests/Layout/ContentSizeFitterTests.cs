/*
 * Tests how a ContentSizeFitter sizes a node from its layout group, alone and nested, and when
 * layout runs again. Tests change components or nodes, step one frame, then read sizes or the
 * count of layout roots. Since the changes take effect in that frame, sizes read before it are
 * still the old ones. Two tests cover combinations that throw.
 */
using System.Numerics;
using Pathway.Ui.Layout;
using Pathway.Ui.Nodes;
using Xunit;

namespace Pathway.Ui.Tests.Layout;

public class ContentSizeFitterTests
{
    /// <summary>
    /// Builds a column of three 40-unit rows. Its height comes to 10 + 3 x 40 + 2 x 5 + 10 = 150,
    /// far from the starting 10, so a fitter that did nothing would show.
    /// </summary>
    private static (LayoutFixture F, ContentSizeFitter Fitter) ListWithFitter()
    {
        var f = new LayoutFixture(300, 10);
        var v = f.Group.AddComponent<VerticalLayout>();
        v.Padding = new Padding(0, 0, 10, 10);
        v.Spacing = 5;
        v.ChildForceExpandHeight = false;
        for (var i = 0; i < 3; i++)
        {
            f.Child($"row{i}").AddComponent<LayoutElement>().PreferredHeight = 40;
        }

        var fitter = f.Group.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        return (f, fitter);
    }

    [Fact]
    public void Fitter_sizes_the_list_to_its_rows_and_re_measures_when_switched_off_and_on()
    {
        var (f, fitter) = ListWithFitter();
        f.Ui.StepFrame();
        Assert.Equal(new Vector2(300, 10 + (3 * 40) + (2 * 5) + 10), f.Group.Size);

        // Switched off, the list keeps its size while rows come and go.
        fitter.Enabled = false;
        f.Child("row3").AddComponent<LayoutElement>().PreferredHeight = 40;
        // One row added and one hidden leaves three active, hence 150 again once the fitter is
        // back on.
        f.Group.GetChild(0).SetActive(false);
        f.Ui.StepFrame();
        Assert.Equal(150, f.Group.Size.Y);

        // Switched on again it measures the rows that are active now: still three, then four.
        fitter.Enabled = true;
        f.Ui.StepFrame();
        Assert.Equal(150, f.Group.Size.Y);
        f.Group.GetChild(0).SetActive(true);
        f.Ui.StepFrame();
        Assert.Equal(10 + (4 * 40) + (3 * 5) + 10, f.Group.Size.Y);
        // Only the vertical fit was set, so the width stays as given.
        Assert.Equal(300, f.Group.Size.X);
    }

    [Fact]
    public void Nested_fitters_are_measured_in_one_pass()
    {
        // A column whose rows fit their own content, the column fitting its rows.
        var f = new LayoutFixture(300, 10);
        var column = f.Group.AddComponent<VerticalLayout>();
        // The column must leave row heights alone so that each row's own fitter can set them;
        // controlling them too would be the conflict that throws.
        column.ChildControlHeight = false;
        column.ChildForceExpandHeight = false;
        f.Group.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var row = f.Child("row", 300, 1);
        var rowLayout = row.AddComponent<HorizontalLayout>();
        rowLayout.ChildForceExpandHeight = false;
        row.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        f.Child("cell", parent: row).AddComponent<LayoutElement>().PreferredHeight = 70;
        // A single frame has to carry 70 from the cell to the row and on to the column, so the
        // inner fitter must be settled before the outer one is measured.
        f.Ui.StepFrame();

        Assert.Equal(70, row.Size.Y);
        Assert.Equal(70, f.Group.Size.Y);
    }

    [Fact]
    public void A_fitter_on_an_axis_its_parent_controls_is_a_clear_error()
    {
        var f = new LayoutFixture(300, 300);
        f.Group.AddComponent<VerticalLayout>().ChildControlHeight = true;
        var row = f.Child("row");
        row.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        // Adding the fitter and setting its fit are accepted; the conflict surfaces only when
        // layout runs.
        var error = Assert.Throws<InvalidOperationException>(() => f.Ui.ForceLayout());
        Assert.Contains("controls that size", error.Message);
    }

    [Fact]
    public void Layout_runs_only_where_something_changed()
    {
        var (f, _) = ListWithFitter();
        f.Ui.StepFrame();
        // The first frame does the initial layout, and this one finds nothing changed.
        // LastRootCount describes the latest frame alone.
        f.Ui.StepFrame();
        Assert.Equal(0, f.Ui.Layout.LastRootCount);

        // Moving a node does not re-lay out; resizing a row does.
        f.Group.AnchoredPosition = new Vector2(5, 5);
        f.Ui.StepFrame();
        Assert.Equal(0, f.Ui.Layout.LastRootCount);
        // The row grows by 60, so the list goes from 150 to 210, and row and list are handled
        // under one root.
        f.Group.GetChild(1).GetComponent<LayoutElement>()!.PreferredHeight = 100;
        f.Ui.StepFrame();
        Assert.Equal(1, f.Ui.Layout.LastRootCount);
        Assert.Equal(210, f.Group.Size.Y);
    }

    [Fact]
    public void Two_layout_groups_on_one_node_are_rejected()
    {
        var node = new Node("n");
        node.AddComponent<VerticalLayout>();
        // The check happens on adding, with no frame or canvas involved, and the refused component
        // must not stay on the node.
        Assert.Throws<InvalidOperationException>(() => node.AddComponent<GridLayout>());
        Assert.IsType<VerticalLayout>(Assert.Single(node.Components));
    }
}
