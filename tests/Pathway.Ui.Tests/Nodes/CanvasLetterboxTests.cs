/*
 * Tests how the canvas maps onto windows of different shapes, with and without a least layout
 * height. The first two tests build a bare Canvas and check its numbers; the last runs a headless
 * UI to check that hit tests and draw commands keep to the same column.
 */
using System.Numerics;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;
using Xunit;

namespace Pathway.Ui.Tests.Nodes;

public class CanvasLetterboxTests
{
    [Theory]
    // window, expected column (x, width) in pixels, layout height
    [InlineData(540, 960, 0, 540, 1920)]
    [InlineData(1080, 1920, 0, 1080, 1920)]
    [InlineData(1080, 2400, 0, 1080, 2400)]
    [InlineData(800, 600, 231.25f, 337.5f, 1920)]
    [InlineData(1920, 1080, 656.25f, 607.5f, 1920)]
    public void A_wide_window_shows_the_canvas_as_a_centred_column_of_the_least_height(
        float w, float h, float x, float width, float layoutHeight)
    {
        // When fitting the width would leave less than 1920 units of height, the height sets the
        // scale: for 800x600 it is 600 / 1920 = 0.3125, so the column is 337.5 px wide and starts
        // at (800 - 337.5) / 2 = 231.25.
        var canvas = new Canvas(new Vector2(w, h)) { MinLayoutHeight = 1920 };

        Assert.Equal(new Rect(x, 0, width, h), canvas.Viewport);
        Assert.Equal(new Vector2(1080, layoutHeight), canvas.LayoutSize);
        Assert.Equal(x > 0, canvas.IsLetterboxed);
        // The column's corners are the canvas's corners, both ways.
        Assert.Equal(new Vector2(x, h), canvas.WorldToScreen(Vector2.Zero));
        Assert.Equal(new Vector2(1080, layoutHeight), canvas.ScreenToWorld(new Vector2(x + width, 0)));
    }

    [Fact]
    public void Without_a_least_height_the_canvas_follows_the_window()
    {
        var canvas = new Canvas(new Vector2(800, 600));
        Assert.False(canvas.IsLetterboxed);
        // The width alone sets the scale here: 600 x 1080 / 800 = 810.
        Assert.Equal(new Vector2(1080, 810), canvas.LayoutSize);
    }

    [Fact]
    public void In_a_letterboxed_window_taps_and_drawing_stay_inside_the_column()
    {
        var ui = UiContext.CreateHeadless(new Vector2(800, 600));
        ui.Canvas.MinLayoutHeight = 1920;
        var full = ui.Canvas.AddChild(new Image("full"));
        full.Stretch();
        // At 937.5 px this is wider than the window, so it would be hit at x = 100 and 700 if the
        // column from 231.25 to 568.75 didn't limit it.
        var wide = ui.Canvas.AddChild(new Image("wide") { SizeDelta = new Vector2(3000, 100) });
        ui.Step();

        Assert.Same(wide, ui.Canvas.HitTest(new Vector2(400, 300)));
        Assert.Same(full, ui.Canvas.HitTest(new Vector2(232, 10)));
        Assert.Null(ui.Canvas.HitTest(new Vector2(100, 300)));
        Assert.Null(ui.Canvas.HitTest(new Vector2(700, 300)));

        var list = ui.DrawList;
        Assert.Equal(DrawKind.PushClip, list[0].Kind);
        Assert.Equal(ui.Canvas.Viewport, list[0].Clip);
        var fullCommand = list.Commands.ToArray().Single(c => c.Node == full);
        Assert.Equal(new Rect(231.25f, 0, 337.5f, 600), fullCommand.Bounds);
        var wideCommand = list.Commands.ToArray().Single(c => c.Node == wide);
        Assert.True(wideCommand.HasClip);
        Assert.Equal(ui.Canvas.Viewport, wideCommand.Clip);
    }
}
