/*
 * Checks the size and the drawn geometry of the image widget in a headless context. The first test
 * reads the layout rectangles directly. The second steps a frame and inspects the commands and
 * vertices that the renderer recorded, first for a circular picture and then for a plain one.
 */
using System.Numerics;
using Pathway.Ui.Graphics;
using Pathway.Ui.Widgets;
using Xunit;

namespace Pathway.Ui.Tests.Widgets;

public class ImageTests
{
    [Fact]
    public void Native_size_and_preserved_aspect_follow_the_sprite()
    {
        var ui = UiContext.CreateHeadless();
        var img = ui.Canvas.AddChild(new Image("pic", Sprite.FromTexture(new Texture(200, 100))));
        img.SetNativeSize();
        Assert.Equal(new Vector2(200, 100), img.Size);
        Assert.Equal(200, img.PreferredWidth);

        img.SizeDelta = new Vector2(400, 400);
        img.PreserveAspect = true;
        // The 200 x 100 picture grows by the smaller factor, 2 and not 4, to 400 x 200. The 200
        // units of height left over are shared out by the pivot: half of them below gives -100,
        // and none at pivot zero gives 0.
        Assert.Equal(new Rect(-200, -100, 400, 200), img.DrawRect);
        img.Pivot = Vector2.Zero;
        Assert.Equal(new Rect(0, 0, 400, 200), img.DrawRect);
    }

    [Fact]
    public void A_circular_picture_is_one_textured_fan_on_the_inscribed_circle_showing_the_middle_of_the_picture_upright()
    {
        var ui = UiContext.CreateHeadless();
        var texture = new Texture(64, 32);
        var img = ui.Canvas.AddChild(new Image("avatar", Sprite.FromTexture(texture)) { Circular = true });
        img.SizeDelta = new Vector2(200, 200);
        ui.StepFrame();
        var list = ((HeadlessRenderer)ui.Renderer).LastFrame!;

        // Exactly one command may belong to this node, so the circle needs no separate mask or
        // second draw.
        var mesh = Assert.Single(list.Commands.ToArray(), c => c.Node == img);
        Assert.Equal(DrawKind.Mesh, mesh.Kind);
        Assert.Same(texture, mesh.Texture);
        var vertices = list.Vertices.Slice(mesh.VertexStart, mesh.VertexCount).ToArray();
        // The fan starts with its centre, and all other vertices lie on the rim.
        var centre = vertices[0].Position;
        var rim = vertices.Where(v => v.Position != centre).ToList();
        // 200 canvas units at the headless scale of 0.5: a circle of radius 50 pixels.
        Assert.All(rim, v => Assert.Equal(50, Vector2.Distance(v.Position, centre), 0.01f));
        // The last vertex repeats the first rim vertex. Without it a wedge of the circle would
        // stay open.
        Assert.Equal(vertices[1].Position, vertices[^1].Position);
        Assert.Equal(new Vector2(0.5f, 0.5f), vertices[0].Uv);
        // The smallest Y is the top of the screen and must show the top of the picture, V = 0. An
        // upside-down picture would give 1.
        var top = rim.MinBy(v => v.Position.Y);
        Assert.Equal(0, top.Uv.Y, 0.01f);
        // A 2:1 picture in a circle shows its middle square.
        Assert.All(rim, v => Assert.InRange(v.Uv.X, 0.25f - 0.001f, 0.75f + 0.001f));

        // The drawing mode can change after the first frame. The list has to be read again from
        // the renderer, as the old one describes the frame before.
        img.Circular = false;
        ui.StepFrame();
        Assert.Equal(DrawKind.Quad, Assert.Single(((HeadlessRenderer)ui.Renderer).LastFrame!.Commands.ToArray(), c => c.Node == img).Kind);
    }
}
