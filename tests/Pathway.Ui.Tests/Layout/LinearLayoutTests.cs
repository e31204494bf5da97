/*
 * Tests how vertical and horizontal layouts place and size children: padding, spacing, alignment,
 * spare space and LayoutElement overrides. Each test builds a group of known size with
 * LayoutFixture, sets the control and expand flags it depends on, steps a frame and compares boxes
 * measured from the group's top-left corner. With control off, children keep their own sizes and
 * are only positioned; with it on, sizes come from what the children report.
 */
using Pathway.Ui.Graphics;
using Pathway.Ui.Layout;
using Xunit;

namespace Pathway.Ui.Tests.Layout;

public class LinearLayoutTests
{
    [Fact]
    public void Vertical_layout_stacks_children_with_padding_and_spacing_and_skips_inactive_ones()
    {
        var f = new LayoutFixture(400, 300);
        var v = f.Group.AddComponent<VerticalLayout>();
        v.Padding = new Padding(10, 20, 5, 0);
        v.Spacing = 8;
        v.ChildControlWidth = false;
        v.ChildControlHeight = false;
        v.ChildForceExpandWidth = false;
        v.ChildForceExpandHeight = false;
        var a = f.Child("a", 100, 30);
        // It sits between a and b and is 500 tall, so counting it by mistake would push b far
        // down. While inactive it takes neither space nor spacing: b starts at 5 + 30 + 8 = 43.
        var hidden = f.Child("hidden", 100, 500);
        hidden.SetActive(false);
        var b = f.Child("b", 60, 40);
        f.Ui.StepFrame();

        Assert.Equal(new Rect(10, 5, 100, 30), LayoutFixture.Box(a));
        Assert.Equal(new Rect(10, 43, 60, 40), LayoutFixture.Box(b));
        Assert.Equal(5 + 30 + 8 + 40, v.PreferredHeight);

        // Activating the hidden child gives it its place on the next frame.
        hidden.SetActive(true);
        f.Ui.StepFrame();
        Assert.Equal(new Rect(10, 43, 100, 500), LayoutFixture.Box(hidden));
        // At 551 the child lies beyond the group's height of 300; uncontrolled children run over
        // the end and are not shrunk.
        Assert.Equal(43 + 500 + 8, LayoutFixture.Box(b).Y);
    }

    /// <summary>
    /// The two children leave 400 - 200 = 200 spare along the row, halved for the middle. Across
    /// it, a has 300 - 80 = 220 spare and b has 300 - 60 = 240, which gives the separate y values.
    /// </summary>
    [Theory]
    [InlineData(LayoutAlignment.UpperLeft, 0, 0, 0)]
    [InlineData(LayoutAlignment.MiddleCenter, 100, 110, 120)]
    [InlineData(LayoutAlignment.LowerRight, 200, 220, 240)]
    public void Child_alignment_places_the_row_in_the_spare_space(LayoutAlignment alignment, float x, float y, float shortY)
    {
        var f = new LayoutFixture(400, 300);
        var h = f.Group.AddComponent<HorizontalLayout>();
        h.ChildAlignment = alignment;
        h.ChildControlWidth = h.ChildControlHeight = false;
        h.ChildForceExpandWidth = h.ChildForceExpandHeight = false;
        var a = f.Child("a", 100, 80);
        var b = f.Child("b", 100, 60);
        f.Ui.StepFrame();

        Assert.Equal(new Rect(x, y, 100, 80), LayoutFixture.Box(a));
        // Across the row each child is aligned on its own.
        Assert.Equal(new Rect(x + 100, shortY, 100, 60), LayoutFixture.Box(b));
    }

    [Fact]
    public void Controlled_sizes_come_from_layout_elements_and_share_spare_space_by_flexible_size()
    {
        var f = new LayoutFixture(400, 100);
        var h = f.Group.AddComponent<HorizontalLayout>();
        h.Spacing = 10;
        h.ChildForceExpandWidth = false;
        h.ChildForceExpandHeight = true;
        var fixedChild = f.Child("fixed");
        fixedChild.AddComponent<LayoutElement>().PreferredWidth = 80;
        var one = f.Child("one");
        one.AddComponent<LayoutElement>().FlexibleWidth = 1;
        var three = f.Child("three");
        var e = three.AddComponent<LayoutElement>();
        e.FlexibleWidth = 3;
        e.MinWidth = 20;
        // An ignored child adds no gap either, so the spacing below counts two gaps and not three.
        var ignored = f.Child("ignored", 33, 44);
        ignored.AddComponent<LayoutElement>().IgnoreLayout = true;
        f.Ui.StepFrame();

        // 400 - 80 - 20 (min) - 2 x 10 spacing = 280 spare: 70 for flexible 1, 210 for flexible 3.
        Assert.Equal(new Rect(0, 0, 80, 100), LayoutFixture.Box(fixedChild));
        Assert.Equal(new Rect(90, 0, 70, 100), LayoutFixture.Box(one));
        // Flexible shares are added on top of the minimum: 20 + 210 = 230. The row then ends
        // exactly at 170 + 230 = 400.
        Assert.Equal(new Rect(170, 0, 230, 100), LayoutFixture.Box(three));
        Assert.Equal(new System.Numerics.Vector2(33, 44), ignored.Size);
    }

    [Fact]
    public void A_layout_element_overrides_the_size_an_image_reports_even_when_smaller()
    {
        var f = new LayoutFixture(400, 300);
        var v = f.Group.AddComponent<VerticalLayout>();
        v.ChildForceExpandHeight = false;
        var sprite = Sprite.FromShape(VectorShape.Ellipse(), new System.Numerics.Vector2(64, 64));
        var plain = f.Group.AddChild(new Pathway.Ui.Widgets.Image("plain", sprite));
        var overridden = f.Group.AddChild(new Pathway.Ui.Widgets.Image("overridden", sprite));
        // The image reports 64 from its sprite. The element's 30 must win outright; taking the
        // larger of the two would give 64.
        overridden.AddComponent<LayoutElement>().PreferredHeight = 30;
        f.Ui.StepFrame();

        Assert.Equal(new Rect(0, 0, 400, 64), LayoutFixture.Box(plain));
        Assert.Equal(new Rect(0, 64, 400, 30), LayoutFixture.Box(overridden));
    }
}
