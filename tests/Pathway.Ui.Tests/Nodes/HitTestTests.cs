/*
 * Checks which node a window pixel resolves to through Canvas.HitTest on a headless 1080 by 1920
 * canvas. Each test stacks nodes with Box, turns a world point into a pixel with Screen, then
 * changes one property at a time and asks again. Siblings added later lie on top, so the order of
 * the Box calls matters. xunit creates a new instance of the class for each test, so _ui starts
 * with an empty canvas.
 */
using System.Numerics;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;
using Xunit;

namespace Pathway.Ui.Tests.Nodes;

public class HitTestTests
{
    // 1080x1920 canvas at scale 1, so window pixels equal world units with y flipped.
    private readonly UiContext _ui = UiContext.CreateHeadless(new Vector2(1080, 1920));

    /// <summary>
    /// World y runs up and window y runs down: world (10, 10), near the bottom left, becomes pixel
    /// (10, 1910).
    /// </summary>
    private static Vector2 Screen(float worldX, float worldY) => new(worldX, 1920 - worldY);

    private Image Box(Node parent, string name, Vector2 pos, Vector2 size) =>
        parent.AddChild(new Image(name) { AnchoredPosition = pos, SizeDelta = size });

    [Fact]
    public void Topmost_active_raycast_target_wins()
    {
        var below = Box(_ui.Canvas, "below", Vector2.Zero, new Vector2(400, 400));
        var above = Box(_ui.Canvas, "above", Vector2.Zero, new Vector2(200, 200));
        var centre = Screen(540, 960);
        Assert.Same(above, _ui.Canvas.HitTest(centre));

        above.RaycastTarget = false;
        Assert.Same(below, _ui.Canvas.HitTest(centre));

        above.RaycastTarget = true;
        above.SetActive(false);
        Assert.Same(below, _ui.Canvas.HitTest(centre));

        // Outside both.
        Assert.Null(_ui.Canvas.HitTest(Screen(10, 10)));
    }

    [Fact]
    public void Alpha_threshold_lets_clicks_through_transparent_pixels()
    {
        // Left half opaque, right half transparent.
        var pixels = new byte[4 * 4 * 4];
        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 4; x++)
            {
                // Four bytes per pixel with alpha last: x = 1, y = 2 writes index (8 + 1) * 4 + 3
                // = 39.
                pixels[(((y * 4) + x) * 4) + 3] = x < 2 ? (byte)255 : (byte)0;
            }
        }

        var below = Box(_ui.Canvas, "below", Vector2.Zero, new Vector2(400, 400));
        var pic = Box(_ui.Canvas, "pic", Vector2.Zero, new Vector2(400, 400));
        pic.Sprite = Sprite.FromTexture(new Texture(4, 4, pixels));
        pic.AlphaHitTestMinimumThreshold = 0.5f;

        // The picture spans x = 340..740, so 440 falls in its opaque half and 640 in the
        // transparent one.
        Assert.Same(pic, _ui.Canvas.HitTest(Screen(540 - 100, 960)));
        Assert.Same(below, _ui.Canvas.HitTest(Screen(540 + 100, 960)));

        // Vector sprites test their shape: the corner of a circle's square is outside the circle.
        pic.Sprite = Sprite.Circle();
        // The offset (190, 190) is about 269 units from the centre, beyond the radius of 200 but
        // inside the square.
        Assert.Same(below, _ui.Canvas.HitTest(Screen(540 - 190, 960 + 190)));
        Assert.Same(pic, _ui.Canvas.HitTest(Screen(540 + 100, 960)));

        // A threshold of zero turns the shape test off, so the same corner hits again.
        pic.AlphaHitTestMinimumThreshold = 0;
        Assert.Same(pic, _ui.Canvas.HitTest(Screen(540 - 190, 960 + 190)));
    }

    [Fact]
    public void Mask_clips_hits_of_its_children_to_its_rect()
    {
        var viewport = _ui.Canvas.AddChild(new Node("viewport") { SizeDelta = new Vector2(200, 200) });
        viewport.AddComponent<Mask>();
        // The content spans y = 760..1760 and the viewport 860..1060, so both probes lie on the
        // content and the mask alone decides.
        var content = Box(viewport, "content", new Vector2(0, 300), new Vector2(200, 1000));

        Assert.Same(content, _ui.Canvas.HitTest(Screen(540, 960)));
        // Part of the content that sticks out above the viewport is not hittable.
        Assert.Null(_ui.Canvas.HitTest(Screen(540, 960 + 300)));

        viewport.GetComponent<Mask>()!.Enabled = false;
        Assert.Same(content, _ui.Canvas.HitTest(Screen(540, 960 + 300)));
    }

    [Fact]
    public void Cover_blocks_everything_below_even_without_a_graphic()
    {
        var button = Box(_ui.Canvas, "button", Vector2.Zero, new Vector2(200, 200));
        var cover = _ui.Canvas.AddChild(new Node("cover"));
        cover.Stretch();
        cover.BlocksInput = true;

        Assert.Same(cover, _ui.Canvas.HitTest(Screen(540, 960)));
        cover.SetActive(false);
        Assert.Same(button, _ui.Canvas.HitTest(Screen(540, 960)));
    }
}
