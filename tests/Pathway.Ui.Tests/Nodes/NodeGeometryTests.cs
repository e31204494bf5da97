/*
 * Checks how a node's anchors, pivot, size, scale and rotation become world rectangles, and how
 * parents and siblings affect a node. Expected values are worked out in world units, with y
 * pointing up and the origin at the bottom left of the canvas. Geometry is read straight after a
 * setter, without stepping a frame, so the getters must reflect changes at once.
 */
using System.Numerics;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Xunit;

namespace Pathway.Ui.Tests.Nodes;

public class NodeGeometryTests
{
    /// <summary>
    /// The default window is half the canvas width, so one window pixel equals two world units in
    /// the tests that use it.
    /// </summary>
    private static UiContext Ui(float w = 540, float h = 960) => UiContext.CreateHeadless(new Vector2(w, h));

    [Theory]
    [InlineData(540, 960, 1080, 1920, 0.5f)]
    [InlineData(1080, 2400, 1080, 2400, 1f)]
    [InlineData(720, 1280, 1080, 1920, 0.6666667f)]
    public void Canvas_is_1080_wide_and_takes_its_height_from_the_window_aspect(float w, float h, float lw, float lh, float scale)
    {
        var ui = Ui(w, h);
        // The scale is window width / 1080 and the height is window height / scale: 720 / 1080 =
        // 0.6667, and 1280 / 0.6667 = 1920.
        Assert.Equal(new Vector2(lw, lh), ui.Canvas.LayoutSize);
        Assert.Equal(scale, ui.Canvas.ScaleFactor, 5);
    }

    [Fact]
    public void Anchors_pivot_and_size_place_the_rect_like_a_rect_transform()
    {
        var ui = Ui();
        // Top-centre anchor, pivot at the top edge, 100 units below the top.
        var top = ui.Canvas.AddChild(new Node("top")
        {
            AnchorMin = new Vector2(0.5f, 1),
            AnchorMax = new Vector2(0.5f, 1),
            Pivot = new Vector2(0.5f, 1),
            SizeDelta = new Vector2(200, 50),
            AnchoredPosition = new Vector2(0, -100),
        });
        // The anchor is (540, 1920), so the pivot lands at (540, 1820). Half the width to the left
        // gives 440, and the full height down gives 1770.
        Assert.Equal(new Rect(440, 1770, 200, 50), top.WorldRect);
        // Rect is relative to the node's own pivot, here the middle of the top edge.
        Assert.Equal(new Rect(-100, -50, 200, 50), top.Rect);
        // Measured from the canvas centre: 1820 - 960 = 860.
        Assert.Equal(new Vector2(0, 860), top.LocalPosition);

        // Stretched child with insets inside it.
        var fill = top.AddChild(new Node("fill"));
        fill.Stretch(left: 10, bottom: 5, right: 20, top: 15);
        // The insets come off the parent's size: 200 - 10 - 20 = 170 and 50 - 5 - 15 = 30.
        Assert.Equal(new Vector2(170, 30), fill.Size);
        Assert.Equal(new Rect(450, 1775, 170, 30), fill.WorldRect);

        // The parent grows: the stretched child follows.
        top.SizeDelta = new Vector2(400, 50);
        // The parent widens evenly about its centred pivot, so its left edge moves from 440 to 340
        // and the child's to 350.
        Assert.Equal(new Rect(350, 1775, 370, 30), fill.WorldRect);
    }

    [Fact]
    public void Scale_and_rotation_apply_about_the_pivot_and_screen_points_map_back()
    {
        var ui = Ui();
        var n = ui.Canvas.AddChild(new Node { SizeDelta = new Vector2(100, 50), LocalScale = new Vector2(2, 2), LocalRotation = 90 });
        var center = new Vector2(540, 960);
        Assert.Equal(center, n.WorldPosition);
        var r = n.WorldRect;
        // Scaling gives 200 by 100, and the quarter turn swaps the two sides.
        Assert.Equal(100, r.Width, 3);
        Assert.Equal(200, r.Height, 3);
        // Window pixel (270,480) is the canvas centre at scale 0.5.
        var local = n.ScreenToLocal(new Vector2(270, 480));
        Assert.Equal(0, local.X, 3);
        Assert.Equal(0, local.Y, 3);
        // 10 window px to the right = 20 world units = local -y after a 90 degree turn and scale 2 => -10.
        local = n.ScreenToLocal(new Vector2(280, 480));
        Assert.Equal(0, local.X, 3);
        Assert.Equal(-10, local.Y, 3);
    }

    [Fact]
    public void Reparenting_keeps_world_placement_or_local_values_on_request()
    {
        var ui = Ui();
        var a = ui.Canvas.AddChild(new Node("a") { AnchoredPosition = new Vector2(100, 0), LocalScale = new Vector2(2, 2) });
        var b = ui.Canvas.AddChild(new Node("b") { AnchoredPosition = new Vector2(-200, 300) });
        var before = b.WorldPosition;
        b.SetParent(a, worldPositionStays: true);
        Assert.Equal(before, b.WorldPosition);
        // The parent's scale of 2 has to be cancelled for b to keep its world size.
        Assert.Equal(new Vector2(0.5f, 0.5f), b.LocalScale);

        var c = ui.Canvas.AddChild(new Node("c") { AnchoredPosition = new Vector2(5, 5) });
        c.SetParent(a, worldPositionStays: false);
        Assert.Equal(new Vector2(5, 5), c.AnchoredPosition);
        // The local offset (5, 5) is doubled by the parent's scale.
        Assert.Equal(a.WorldPosition + new Vector2(10, 10), c.WorldPosition);
    }

    [Fact]
    public void Sibling_order_and_active_flags()
    {
        var ui = Ui();
        var p = ui.Canvas.AddChild(new Node("p"));
        var a = p.AddChild(new Node("a"));
        var b = p.AddChild(new Node("b"));
        var c = p.AddChild(new Node("c"));
        c.SetAsFirstSibling();
        Assert.Equal(["c", "a", "b"], p.Children.Select(n => n.Name));
        // The index is the final position, counted with the node already taken out of its old
        // place.
        a.SetSiblingIndex(2);
        Assert.Equal(["c", "b", "a"], p.Children.Select(n => n.Name));
        Assert.Equal(0, c.GetSiblingIndex());

        p.SetActive(false);
        // Hiding the parent leaves the child's own flag alone, so showing the parent brings the
        // child back.
        Assert.True(a.ActiveSelf);
        Assert.False(a.ActiveInHierarchy);
        p.SetActive(true);
        Assert.True(a.ActiveInHierarchy);
    }

    [Fact]
    public void Geometry_setters_reject_non_finite_values()
    {
        var n = new Node();
        // One bad component is enough, and the node has no parent, so the setter itself must do
        // the check.
        Assert.Throws<ArgumentException>(() => n.AnchoredPosition = new Vector2(float.NaN, 0));
        Assert.Throws<ArgumentException>(() => n.LocalRotation = float.PositiveInfinity);
    }
}
