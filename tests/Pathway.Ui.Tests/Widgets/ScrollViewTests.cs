/*
 * Drives a ScrollView through a ScrollFixture and checks where its content ends up. The content is
 * 1400 units taller than the 600-high viewport, and Offset tells how far it has moved: 0 at the
 * top, 1400 at the bottom, negative when pulled past the top. Input is first queued on TestInput
 * and takes effect only as frames run, so a test queues a gesture, calls Play or steps frames,
 * then reads the result. The tests build their own fixture and share no state.
 */
using System.Numerics;
using Pathway.Ui.Graphics;
using Pathway.Ui.Input;
using Pathway.Ui.Widgets;
using Xunit;

namespace Pathway.Ui.Tests.Widgets;

public class ScrollViewTests
{
    /// <summary>
    /// Offset is (1 - position) * 1400, so 0.25 gives 0.75 * 1400 = 1050. The two scales run in
    /// opposite directions, which is easy to get wrong by sign.
    /// </summary>
    [Theory]
    [InlineData(0f, 1400f)]
    [InlineData(0.25f, 1050f)]
    [InlineData(1f, 0f)]
    public void Vertical_normalized_position_is_0_at_the_bottom_and_1_at_the_top(float position, float offset)
    {
        var f = new ScrollFixture();
        Assert.Equal(1f, f.Scroll.VerticalNormalizedPosition);

        f.Scroll.VerticalNormalizedPosition = position;
        Assert.Equal(offset, f.Offset, 3);
        Assert.Equal(position, f.Scroll.VerticalNormalizedPosition, 4);

        // And the other way: moving the content moves the position.
        f.Scroll.Content!.AnchoredPosition = new Vector2(0, 700);
        // 700 of 1400 units scrolled leaves 1 - 700 / 1400 = 0.5.
        Assert.Equal(0.5f, f.Scroll.NormalizedPosition.Y, 4);
    }

    [Fact]
    public void Value_changed_runs_once_per_frame_in_which_the_position_changed()
    {
        var f = new ScrollFixture();
        var seen = new List<Vector2>();
        f.Scroll.OnValueChanged.AddListener(seen.Add);
        f.Ui.StepFrame();
        Assert.Empty(seen);

        // One change is followed by two frames. Assert.Single then shows that the second frame, in
        // which nothing moved, adds no call.
        f.Scroll.VerticalNormalizedPosition = 0.5f;
        f.Ui.StepFrame();
        f.Ui.StepFrame();
        Assert.Equal(0.5f, Assert.Single(seen).Y, 4);

        // Content that grows changes the position too (the top stays put, so the fraction moves).
        var more = f.Scroll.Content!.AddChild(new Image("extra"));
        more.AddComponent<Pathway.Ui.Layout.LayoutElement>().PreferredHeight = 700;
        f.Ui.StepFrame();
        Assert.Equal(2, seen.Count);
        // The extra 700 units raise the scroll range from 1400 to 2100 while the offset stays at
        // 700, so the position is 1 - 700 / 2100 = 1400 / 2100.
        Assert.Equal(1400f / 2100f, seen[1].Y, 4);
    }

    [Fact]
    public void A_fling_keeps_moving_after_release_then_settles_inside_the_content()
    {
        var f = new ScrollFixture();
        // Drag up by 300 pixels over three frames: content follows, scrolled down by 300.
        f.Ui.TestInput!.Drag(f.Center, f.Center - new Vector2(0, 300), steps: 3);
        f.Play();
        var released = f.Offset;
        Assert.True(f.Scroll.Velocity.Y > 1000, $"velocity {f.Scroll.Velocity}");

        f.Ui.StepFrame();
        Assert.True(f.Offset > released);

        // Four seconds are enough for the fling to die out. The further second proves it is truly
        // at rest, since a slow creep would change the offset.
        f.Ui.StepFor(4f);
        Assert.Equal(Vector2.Zero, f.Scroll.Velocity);
        var settled = f.Offset;
        f.Ui.StepFor(1f);
        Assert.Equal(settled, f.Offset);
        Assert.InRange(settled, released, 1400f);
    }

    [Fact]
    public void Pulled_past_the_top_the_content_resists_and_springs_back()
    {
        var f = new ScrollFixture();
        var ended = 0;
        f.Scroll.OnDragEnd.AddListener(() => ended++);
        // The press and moves are queued by hand, without a release, so the stretched state can be
        // read before the content springs back.
        f.Ui.TestInput!.Frame(InputEvent.Move(f.Center), InputEvent.Down(f.Center));
        for (var i = 1; i <= 4; i++)
        {
            f.Ui.TestInput.Frame(InputEvent.Move(f.Center + new Vector2(0, 100 * i)));
        }

        f.Play();
        // 400 pixels down past the top moves the content by far less.
        Assert.InRange(-f.Offset, 50f, 300f);

        // The release is at the point of the last move, so it adds no distance of its own.
        f.Ui.TestInput.Frame(InputEvent.Up(f.Center + new Vector2(0, 400)));
        f.Play();
        Assert.Equal(1, ended);
        f.Ui.StepFor(2f);
        Assert.Equal(0f, f.Offset, 2);
        Assert.Equal(1f, f.Scroll.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void Stop_movement_and_disabled_scrolling_freeze_the_content()
    {
        var f = new ScrollFixture();
        f.Scroll.Velocity = new Vector2(0, 3000);
        f.Ui.StepFrame();
        f.Scroll.StopMovement();
        var stopped = f.Offset;
        f.Ui.StepFor(0.5f);
        Assert.Equal(stopped, f.Offset);

        f.Scroll.Enabled = false;
        // Both a drag and a wheel turn are tried while disabled. They are played out here, so
        // neither can leak into the check after re-enabling.
        f.Ui.TestInput!.Drag(f.Center, f.Center - new Vector2(0, 300)).Scroll(f.Center, new Vector2(0, -3));
        f.Play();
        Assert.Equal(stopped, f.Offset);

        f.Scroll.Enabled = true;
        f.Ui.TestInput.Scroll(f.Center, new Vector2(0, -3));
        f.Play();
        // A wheel delta of -3 scrolls down, so the offset grows by three times the sensitivity.
        // Measuring from the stopped offset also shows that the old velocity does not come back.
        Assert.Equal(stopped + (3 * f.Scroll.ScrollSensitivity), f.Offset, 2);
    }

    [Fact]
    public void A_button_in_the_list_clicks_on_a_tap_but_not_when_the_press_becomes_a_drag()
    {
        var f = new ScrollFixture();
        var row = (Image)f.Scroll.Content!.GetChild(2);
        var clicks = 0;
        row.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        f.Ui.StepFrame();

        f.Ui.TestInput!.Tap(row);
        f.Play();
        Assert.Equal(1, clicks);

        var before = f.Offset;
        // The drag starts on the same row that has just accepted a tap. An unchanged click count
        // therefore means that the scroll took the press over from the button.
        f.Ui.TestInput.Drag(row, new Vector2(0, -200));
        f.Play();
        Assert.Equal(1, clicks);
        // The bound is looser than the 200 pixels dragged, so the test does not depend on the
        // exact distance covered.
        Assert.True(f.Offset > before + 150, $"offset {f.Offset}");
    }

    [Fact]
    public void The_viewport_clips_rows_in_the_draw_list_and_hit_testing()
    {
        var f = new ScrollFixture();
        f.Ui.StepFrame();
        // The viewport in window pixels: 400 by 600 around the centre (540, 960), so it starts at
        // 540 - 200 and 960 - 300.
        var viewport = new Rect(340, 660, 400, 600);
        // The clip commands themselves are left out, because only what the rows draw has to carry
        // the clip rectangle.
        var rows = f.Ui.DrawList.Commands.ToArray().Where(c => c.Kind is not (DrawKind.PushClip or DrawKind.PopClip) && c.Node?.Name.StartsWith("row") == true).ToList();
        Assert.NotEmpty(rows);
        Assert.All(rows, c => Assert.Equal((true, viewport), (c.HasClip, c.Clip)));

        // Row 10 lies below the viewport: the pointer there does not reach it.
        Assert.Null(f.Ui.Canvas.HitTest(new Vector2(540, 660 + 1050)));
        // 150 pixels below the viewport's top edge is the second row, and names count from row0.
        Assert.Equal("row1", f.Ui.Canvas.HitTest(new Vector2(540, 660 + 150))?.Name);
    }

    [Fact]
    public void The_vertical_bar_follows_the_content_and_scrolls_it_when_dragged()
    {
        var f = new ScrollFixture();
        var bar = ScrollBar.Create(f.Scroll.Node, SliderDirection.BottomToTop);
        // Anchors both at x = 1 with y from 0 to 1 pin the bar to the right edge at full height.
        // SizeDelta then adds a width of 20 and no extra height.
        bar.Node.AnchorMin = new Vector2(1, 0);
        bar.Node.AnchorMax = new Vector2(1, 1);
        bar.Node.SizeDelta = new Vector2(20, 0);
        f.Scroll.VerticalScrollBar = bar;
        f.Scroll.VerticalNormalizedPosition = 0.5f;
        f.Ui.StepFrame();
        Assert.Equal(0.5f, bar.Value, 4);
        // The handle's share of the track is the visible share of the content: 600 / 2000 = 0.3.
        Assert.Equal(0.3f, bar.Size, 4);

        // Now the other direction: setting the bar's value moves the content at once, with no
        // frame in between.
        bar.Value = 0f;
        Assert.Equal(1400f, f.Offset, 2);

        // The handle covers 30 % of the 600-pixel track: dragging it up 140 of the 420 free pixels scrolls a third back.
        f.Ui.StepFrame();
        var ended = 0;
        bar.OnDragEnd.AddListener(() => ended++);
        var handle = bar.HandleRect!;
        f.Ui.TestInput!.Drag(handle, new Vector2(0, -140), steps: 4);
        f.Play();
        Assert.Equal(1, ended);
        Assert.Equal(1f / 3f, bar.Value, 2);
        // Value 1/3 leaves two thirds of the range scrolled, about 933 units. Precision 0 compares
        // whole units.
        Assert.Equal(1400f * 2f / 3f, f.Offset, 0);
    }
}
