/*
 * Checks what one headless frame writes into the draw list: command order, pixel geometry, clips,
 * vertices and text runs. Each test builds nodes under the canvas, calls Frame to step the UI,
 * then picks out commands by the node they carry. Expected numbers come from one conversion: node
 * positions are offsets from the canvas centre with y up, while pixels count from the window's
 * top-left with y down, at half the size. xUnit constructs the class anew for each test, so no
 * nodes carry over.
 */
using System.Numerics;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;
using Xunit;

namespace Pathway.Ui.Tests.Graphics;

public class DrawListTests
{
    // 540x960 window: 1080x1920 canvas at scale 0.5.
    private readonly UiContext _ui = UiContext.CreateHeadless();

    /// <summary>
    /// Emits a text run straight from OnDraw, so text recording is tested without a text widget.
    /// </summary>
    private sealed class Caption : Node
    {
        protected override void OnDraw(DrawContext dc) => dc.AddTextRun("Hello", Rect, Color.Black, 40);
    }

    /// <summary>
    /// Steps one frame and returns the list the renderer received. The next frame refills the same
    /// list object, so read what you need from it before calling this again.
    /// </summary>
    private DrawList Frame()
    {
        _ui.StepFrame();
        return ((HeadlessRenderer)_ui.Renderer).LastFrame!;
    }

    [Fact]
    public void Shapes_are_recorded_in_window_pixels_with_inherited_alpha_and_scaled_radius()
    {
        // The panel's centre is (540 + 100, 960 + 200) units from the bottom-left, which becomes
        // (320, 380) px once y is flipped. The image sits on that centre, and the two alphas
        // multiply: 0.5 x 0.8 = 0.4.
        var panel = _ui.Canvas.AddChild(new Node("panel") { Alpha = 0.5f, AnchoredPosition = new Vector2(100, 200) });
        var img = panel.AddChild(new Image("card", Sprite.RoundedRect(40))
        {
            SizeDelta = new Vector2(300, 100),
            Color = Color.Red.WithAlpha(0.8f),
            LocalRotation = 90,
        });
        var cmd = Frame().Commands.ToArray().Single(c => c.Node == img);

        Assert.Equal(DrawKind.Shape, cmd.Kind);
        Assert.Equal(new Vector2((540 + 100) * 0.5f, (1920 - 960 - 200) * 0.5f), cmd.Center);
        Assert.Equal(new Vector2(150, 50), cmd.Size);
        Assert.Equal(-90, cmd.Rotation, 3); // counter-clockwise in the UI is negative (clockwise) on screen
        Assert.Equal(20, cmd.CornerRadius, 3);
        Assert.Equal(0.4f, cmd.Color.A, 4);
        Assert.False(cmd.HasClip);
    }

    [Fact]
    public void Masks_push_intersected_clips_and_hidden_subtrees_draw_nothing()
    {
        var outer = _ui.Canvas.AddChild(new Image("outer") { SizeDelta = new Vector2(400, 400) });
        // With its graphic off the mask still pushes a clip but draws no shape, so outer
        // contributes one command before its children where inner contributes two.
        outer.AddComponent<Mask>().ShowMaskGraphic = false;
        var inner = outer.AddChild(new Image("inner") { SizeDelta = new Vector2(200, 800) });
        inner.AddComponent<Mask>();
        var leaf = inner.AddChild(new Image("leaf") { SizeDelta = new Vector2(50, 50) });
        var hidden = _ui.Canvas.AddChild(new Image("hidden"));
        hidden.SetActive(false);
        // Zero alpha on the parent is enough to drop ghost, whose own alpha is left alone.
        var faded = _ui.Canvas.AddChild(new Node("faded") { Alpha = 0 });
        faded.AddChild(new Image("ghost"));

        var list = Frame();
        var kinds = list.Commands.ToArray().Where(c => c.Node != _ui.Canvas).Select(c => (c.Kind, c.Node!.Name)).ToArray();
        // The pops come after the whole subtree and carry the node drawn last, so both name leaf
        // and not the masks they close.
        Assert.Equal(
            [(DrawKind.PushClip, "outer"), (DrawKind.Shape, "inner"), (DrawKind.PushClip, "inner"), (DrawKind.Shape, "leaf"),
             (DrawKind.PopClip, "leaf"), (DrawKind.PopClip, "leaf")],
            kinds);
        var leafCmd = list.Commands.ToArray().Single(c => c.Node == leaf && c.Kind == DrawKind.Shape);
        Assert.True(leafCmd.HasClip);
        // Outer clip 200x200 px, inner 100x400 px centred: the intersection is 100x200.
        Assert.Equal(new Rect(220, 380, 100, 200), leafCmd.Clip);
    }

    [Fact]
    public void Sliced_pictures_draw_nine_quads_with_fixed_corners()
    {
        var tex = new Texture(30, 30);
        var sprite = Sprite.FromTexture(tex, border: new Vector4(10, 10, 10, 10));
        var img = _ui.Canvas.AddChild(new Image("frame", sprite) { Type = ImageType.Sliced, SizeDelta = new Vector2(200, 100) });
        var quads = Frame().Commands.ToArray().Where(c => c.Node == img).ToArray();

        Assert.Equal(9, quads.Length);
        Assert.All(quads, q => Assert.Equal(DrawKind.Quad, q.Kind));
        // Corners keep 10 units (5 px at scale 0.5); the middle stretches.
        Assert.Equal(new Vector2(5, 5), quads[0].Size);
        // The node is 100x50 px, and 5 px off both ends leaves 90x40. Index 0 is the bottom-left
        // corner and index 4 the centre.
        Assert.Equal(new Vector2(90, 40), quads[4].Size);
        Assert.Equal(new Rect(10, 10, 10, 10), quads[4].Source);
        // Bottom-left corner of the node comes from the bottom-left of the texture.
        Assert.Equal(new Rect(0, 20, 10, 10), quads[0].Source);
    }

    [Fact]
    public void Text_runs_and_fills_are_recorded()
    {
        _ui.Canvas.AddChild(new Caption { SizeDelta = new Vector2(200, 60) });
        var bar = _ui.Canvas.AddChild(new Image("bar", Sprite.FromTexture(new Texture(100, 10)))
        {
            Type = ImageType.Filled,
            FillAmount = 0.25f,
            SizeDelta = new Vector2(400, 20),
        });
        var ring = _ui.Canvas.AddChild(new Image("ring", Sprite.Circle()) { Type = ImageType.Filled, FillMethod = FillMethod.Radial360, FillAmount = 0.5f });
        var list = Frame();

        var run = Assert.Single(list.TextRuns);
        Assert.Equal("Hello", run.Text);
        Assert.Equal(new Rect(220, 465, 100, 30), run.Rect);

        var q = list.Commands.ToArray().Single(c => c.Node == bar);
        // The 200x10 px bar is cut to a quarter of its width and the source to a quarter of the
        // texture's 100 pixels, so the picture is cropped, not squeezed.
        Assert.Equal(new Vector2(50, 10), q.Size);
        Assert.Equal(new Rect(0, 0, 25, 10), q.Source);

        var mesh = list.Commands.ToArray().Single(c => c.Node == ring);
        Assert.Equal(DrawKind.Mesh, mesh.Kind);
        Assert.Equal(0, mesh.VertexCount % 3);
        // Half a radial fill stays on the right of the centre (clockwise from the top).
        var centreX = 270f;
        Assert.All(list.Vertices.Slice(mesh.VertexStart, mesh.VertexCount).ToArray(), v => Assert.True(v.Position.X >= centreX - 0.01f));
    }

    [Fact]
    public void Building_a_frame_twice_reuses_the_list()
    {
        _ui.Canvas.AddChild(new Image());
        var first = Frame();
        // Taken before the second frame, because both variables end up holding one object whose
        // count would by then be the new one.
        var count = first.Count;
        var second = Frame();
        Assert.Same(first, second);
        Assert.Equal(count, second.Count);
    }

    [Fact]
    public void Commands_outside_the_window_are_culled_but_text_runs_stay_recorded()
    {
        var aside = _ui.Canvas.AddChild(new Node("aside") { AnchoredPosition = new Vector2(1080, 0) });
        var card = aside.AddChild(new Image("card", Sprite.Star()));
        aside.AddChild(new Caption());
        // The centre lands at (540 + 560) x 0.5 = 550 px, 10 px past the right edge, so the image
        // is only partly inside and must be kept. The nodes under aside are centred at 810 px.
        var edge = _ui.Canvas.AddChild(new Image("edge") { AnchoredPosition = new Vector2(560, 0) });
        var list = Frame();

        Assert.DoesNotContain(list.Commands.ToArray(), c => c.Node == card);
        // A culled star must not leave its vertices behind either.
        Assert.Equal(0, list.Vertices.Length);
        Assert.Single(list.TextRuns);
        Assert.Contains(list.Commands.ToArray(), c => c.Node == edge);

        // Culling is decided per frame, so moving the parent back is enough to bring the card
        // back.
        aside.AnchoredPosition = Vector2.Zero;
        Assert.Contains(Frame().Commands.ToArray(), c => c.Node == card);
    }
}
