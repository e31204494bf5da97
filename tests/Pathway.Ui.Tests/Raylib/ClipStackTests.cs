/*
 * Feeds ClipStack pushes and pops and records each rectangle it hands to its callback, where null
 * means no clipping.
 */
using Pathway.Ui.Raylib.Rendering;
using Xunit;

namespace Pathway.Ui.Tests.Raylib;

public sealed class ClipStackTests
{
    [Fact]
    public void Nested_clips_intersect_and_a_pop_restores_the_outer_clip_instead_of_switching_clipping_off()
    {
        var applied = new List<PixelRect?>();
        var clips = new ClipStack(applied.Add);

        clips.Push(10, 10, 100, 100);
        clips.Push(50.5f, 0, 200, 30.2f);
        clips.Pop();
        clips.Pop();

        // The second clip is rounded outwards to y = 0..31 and then cut to the first: x = 50..110
        // and y = 10..31, hence 60 by 21.
        Assert.Equal(
            new PixelRect?[]
            {
                new PixelRect(10, 10, 100, 100),
                new PixelRect(50, 10, 60, 21),
                new PixelRect(10, 10, 100, 100),
                null,
            },
            applied);
    }

    [Fact]
    public void Disjoint_clips_leave_an_empty_rectangle_and_extra_pops_are_ignored()
    {
        var applied = new List<PixelRect?>();
        var clips = new ClipStack(applied.Add);

        clips.Push(0, 0, 10, 10);
        clips.Push(20, 20, 5, 5);
        Assert.Equal(0, clips.Current!.Value.Width * clips.Current!.Value.Height);

        clips.Pop();
        clips.Pop();
        clips.Pop();
        Assert.Equal(0, clips.Depth);
        // Two pushes and two real pops reach the callback; the third pop applies nothing.
        Assert.Equal(4, applied.Count);
    }
}
