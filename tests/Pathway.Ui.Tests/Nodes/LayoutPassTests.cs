/*
 * Pins down the order and the frequency of the layout pass that StepFrame runs. Row is a small
 * horizontal group and Sized a child that supplies layout inputs; both write to the same list,
 * which shows how their calls interleave. The horizontal axis is finished before the vertical one
 * starts.
 */
using System.Numerics;
using Pathway.Ui.Nodes;
using Xunit;

namespace Pathway.Ui.Tests.Nodes;

public class LayoutPassTests
{
    private sealed class Row : Component, ILayoutGroup
    {
        public List<string> Calls { get; } = [];

        public void SetLayoutHorizontal()
        {
            Calls.Add("h");
            var x = 0f;
            foreach (var c in Node.Children.Where(c => c.ActiveSelf))
            {
                // Anchoring and pivoting at the top left makes X the distance from the row's left
                // edge to the child's left edge.
                c.AnchorMin = c.AnchorMax = new Vector2(0, 1);
                c.Pivot = new Vector2(0, 1);
                c.AnchoredPosition = c.AnchoredPosition with { X = x };
                x += c.Size.X;
            }
        }

        public void SetLayoutVertical() => Calls.Add("v");
    }

    private sealed class Sized : Component, ILayoutElement
    {
        public List<string>? Calls { get; set; }

        public void CalculateLayoutInputHorizontal() => Calls?.Add("in-h");

        public void CalculateLayoutInputVertical() => Calls?.Add("in-v");

        public float MinWidth => 0;

        /// <summary>
        /// Row places children by Size.X and does not read this, so child a still takes up 100
        /// units.
        /// </summary>
        public float PreferredWidth => 50;

        public float FlexibleWidth => -1;

        public float MinHeight => 0;

        public float PreferredHeight => 50;

        public float FlexibleHeight => -1;

        public int LayoutPriority => 1;
    }

    [Fact]
    public void Dirty_groups_run_inputs_bottom_up_then_control_top_down_once_per_frame()
    {
        var ui = UiContext.CreateHeadless();
        var row = ui.Canvas.AddChild(new Node("row") { SizeDelta = new Vector2(600, 100) });
        var group = row.AddComponent<Row>();
        var a = row.AddChild(new Node("a") { SizeDelta = new Vector2(100, 50) });
        a.AddComponent(new Sized { Calls = group.Calls });
        var b = row.AddChild(new Node("b") { SizeDelta = new Vector2(200, 50) });
        var c = row.AddChild(new Node("c") { SizeDelta = new Vector2(50, 50) });
        ui.StepFrame();
        Assert.Equal(["in-h", "h", "in-v", "v"], group.Calls);
        // Widths 100 and 200 come before c.
        Assert.Equal(300, c.AnchoredPosition.X);

        group.Calls.Clear();
        ui.StepFrame();
        // The positions Row wrote during the pass must not mark it dirty again, or this frame
        // would not be quiet.
        Assert.Empty(group.Calls);

        // Hiding a child and resizing another re-lay out the row in the next frame.
        b.SetActive(false);
        a.SizeDelta = new Vector2(120, 50);
        ui.StepFrame();
        // Two changes in one frame still cause a single pass, and c moves to 120 because Row skips
        // the hidden b.
        Assert.Equal(["in-h", "h", "in-v", "v"], group.Calls);
        Assert.Equal(120, c.AnchoredPosition.X);
    }
}
