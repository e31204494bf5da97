/*
 * Draws small command lists with RaylibRenderer in a real window and checks single pixels of the
 * captured frame. NewList, Shape and Clip build the commands, and Render runs one Begin, Draw, End
 * cycle and returns the capture. Commands take effect in list order, so a clip applies to what
 * comes between its push and its pop. Sample points are chosen so that a wrong clip, mapping or
 * blend changes the colour found there.
 */
using System.Numerics;
using Pathway.Ui.Graphics;
using Pathway.Ui.Raylib;
using Xunit;

namespace Pathway.Ui.Tests.Raylib;

/// <summary>
/// xunit runs the tests of one collection one after another, so they do not compete for the window.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RaylibRendererTests(WindowFixture fixture)
{
    private static readonly Color Background = Color.FromHex("#F0F0F5");

    [SkippableFact]
    public void Shapes_are_drawn_with_smooth_edges_and_nested_clips_intersect()
    {
        var frame = fixture.Run(_ =>
        {
            using var renderer = new RaylibRenderer();
            var list = NewList(200, 200);
            list.Add(Shape(VectorShape.Ellipse(), new Vector2(60, 60), new Vector2(80, 80), Color.Red));
            list.Add(Clip(DrawKind.PushClip, new Rect(100, 100, 80, 80)));
            // Cut to the outer clip, this leaves x = 140..180 and y = 100..180.
            list.Add(Clip(DrawKind.PushClip, new Rect(140, 0, 200, 200)));
            list.Add(Shape(VectorShape.RoundedRect(0), new Vector2(150, 150), new Vector2(200, 200), Color.Blue));
            list.Add(Clip(DrawKind.PopClip, new Rect(100, 100, 80, 80)));
            // This square covers 100..120, wholly outside the inner clip, so it shows only if the
            // pop brought the outer one back.
            list.Add(Shape(VectorShape.RoundedRect(0), new Vector2(110, 110), new Vector2(20, 20), Color.Green));
            list.Add(Clip(DrawKind.PopClip, default));
            return Render(renderer, list);
        });

        var centre = frame.At(60, 60);
        Assert.Equal((255, 0, 0, 255), (centre.R, centre.G, centre.B, centre.A));
        // Along the circle's edge some pixels are neither background nor red: anti-aliasing.
        var edge = Enumerable.Range(0, 200).Select(x => frame.At(x, 60)).Where(p => p.R > 0 && p.R < 255 && p.B < 245).ToList();
        // Row 60 crosses the circle's outline twice, at x = 20 and x = 100, which allows one to
        // three blended pixels each. The blue limit keeps out the background, whose blue is 245.
        Assert.InRange(edge.Count, 2, 6);
        Assert.Equal(Bytes(Color.Blue), frame.At(160, 160));
        Assert.Equal(Bytes(Background), frame.At(120, 160));   // inside the outer clip, outside the inner one
        Assert.Equal(Bytes(Background), frame.At(190, 190));   // outside both
        Assert.Equal(Bytes(Color.Green), frame.At(105, 105));  // the outer clip is back after the inner pop
    }

    [SkippableFact]
    public void Clipped_pictures_keep_their_texture_mapping_and_rotated_shapes_are_clipped_too()
    {
        var frame = fixture.Run(_ =>
        {
            using var renderer = new RaylibRenderer();
            byte[] red = [255, 0, 0, 255], blue = [0, 0, 255, 255];
            // Columns 0 to 3 are red and 4 to 7 blue, in a single row.
            var halves = new Texture(8, 1, [.. red, .. red, .. red, .. red, .. blue, .. blue, .. blue, .. blue]);
            var list = NewList(200, 200);
            list.Add(Clip(DrawKind.PushClip, new Rect(100, 0, 100, 100)));
            // Red left half, blue right half; only the right half is inside the clip.
            list.Add(new DrawCommand
            {
                Kind = DrawKind.Quad,
                Texture = halves,
                Source = new Rect(0, 0, 8, 1),
                Color = Color.White,
                Center = new Vector2(100, 50),
                Size = new Vector2(120, 40),
            });
            list.Add(Clip(DrawKind.PopClip, default));
            list.Add(Clip(DrawKind.PushClip, new Rect(0, 120, 100, 80)));
            // Turned by 45 degrees, the square reaches about 42 units either side of x = 100, so
            // 95 and 105 are both inside it and only the clip edge at 100 separates them.
            var rotated = Shape(VectorShape.RoundedRect(0), new Vector2(100, 160), new Vector2(60, 60), Color.Green);
            rotated.Rotation = 45;
            list.Add(rotated);
            list.Add(Clip(DrawKind.PopClip, default));
            return Render(renderer, list);
        });

        // The quad spans x = 40..160, so x = 130 maps to texture column (130 - 40) / 120 * 8 = 6,
        // which is blue.
        Assert.Equal(Bytes(Color.Blue), frame.At(130, 50));
        Assert.Equal(Bytes(Background), frame.At(97, 50));
        Assert.Equal(Bytes(Color.Green), frame.At(95, 160));
        Assert.Equal(Bytes(Background), frame.At(105, 160));
    }

    [SkippableFact]
    public void Mesh_outlines_get_a_soft_edge_and_shared_inner_edges_do_not()
    {
        var frame = fixture.Run(_ =>
        {
            using var renderer = new RaylibRenderer();
            var list = NewList(200, 200);
            // A diamond as a fan of four triangles around its centre.
            Vector2 c = new(100, 100), top = new(100, 20), right = new(180, 100), bottom = new(100, 180), left = new(20, 100);
            int start = list.VertexCount;
            // Each triangle gets its own three vertices, so every line from the centre occurs
            // twice with equal coordinates, once in each neighbour. Those are the inner edges that
            // must not be softened.
            foreach (var (a, b) in new[] { (top, right), (right, bottom), (bottom, left), (left, top) })
            {
                list.AddVertex(new Vertex(c, default, Color.Red));
                list.AddVertex(new Vertex(a, default, Color.Red));
                list.AddVertex(new Vertex(b, default, Color.Red));
            }
            list.Add(new DrawCommand { Kind = DrawKind.Mesh, VertexStart = start, VertexCount = 12, Color = Color.White });
            return Render(renderer, list);
        });

        // Along row 60 the diamond spans x = 60..140: its two slanted edges blend, its inside is solid,
        // including where the inner edge from the centre to the top crosses the row.
        var row = Enumerable.Range(50, 100).Select(x => frame.At(x, 60)).ToList();
        // Green is 240 in the background and 0 in the diamond, so a value in between means a
        // blended pixel.
        Assert.Contains(row, p => p.G is > 20 and < 220);
        // Covers x = 65..134, five pixels clear of the slanted edges on either side.
        Assert.All(Enumerable.Range(65, 70), x => Assert.Equal((255, 0, 0, 255), frame.At(x, 60)));
    }

    [SkippableFact]
    public void A_texture_is_uploaded_again_when_its_version_changes_and_released_once_disposed()
    {
        var (first, second, uploaded, afterDispose) = fixture.Run(_ =>
        {
            using var renderer = new RaylibRenderer();
            var texture = Texture.Solid(Color.Red);
            var list = NewList(64, 64);
            list.Add(new DrawCommand
            {
                Kind = DrawKind.Quad,
                Center = new Vector2(32, 32),
                Size = new Vector2(64, 64),
                Color = Color.White,
                Texture = texture,
                Source = new Rect(0, 0, 1, 1),
            });
            var a = Render(renderer, list).At(32, 32);
            // Texture object and command list stay the same, so only the changed content can
            // trigger the new upload.
            texture.SetPixels([0, 0, 255, 255]);
            var b = Render(renderer, list).At(32, 32);
            // Still one: the new upload has to replace the old one rather than add to it.
            int count = renderer.UploadedTextures;
            texture.Dispose();
            // The list still refers to the disposed texture, so it is emptied before more frames
            // are drawn.
            list.Clear();
            // The release need not be immediate, but it must have happened after 61 further
            // frames.
            for (int i = 0; i < 61; i++)
                Render(renderer, list, capture: false);
            return (a, b, count, renderer.UploadedTextures);
        });

        Assert.Equal((255, 0, 0, 255), first);
        Assert.Equal((0, 0, 255, 255), second);
        Assert.Equal(1, uploaded);
        Assert.Equal(0, afterDispose);
    }

    private static DrawList NewList(int width, int height) =>
        new() { Width = width, Height = height, ClearColor = Background };

    /// <summary>
    /// Radius and thickness are copied from the shape because the command has fields of its own for
    /// them. Rotation keeps its default, and a caller may set it afterwards.
    /// </summary>
    private static DrawCommand Shape(VectorShape shape, Vector2 centre, Vector2 size, Color color) => new()
    {
        Kind = DrawKind.Shape,
        Shape = shape,
        Center = centre,
        Size = size,
        Color = color,
        CornerRadius = shape.CornerRadius,
        Thickness = shape.Thickness,
    };

    /// <summary>
    /// A pop carries the clip that applies after it: the outer rectangle, or an empty one when no
    /// clip remains. Zero width therefore turns HasClip off.
    /// </summary>
    private static DrawCommand Clip(DrawKind kind, Rect clip) =>
        new() { Kind = kind, Clip = clip, HasClip = clip.Width > 0 };

    /// <summary>
    /// The capture has to be requested before the frame begins. With capture off, the returned
    /// value does not belong to this frame and callers must ignore it.
    /// </summary>
    private static CapturedFrame Render(RaylibRenderer renderer, DrawList list, bool capture = true)
    {
        if (capture)
            renderer.CaptureNextFrame();
        renderer.Begin(list.Width, list.Height);
        renderer.Draw(list);
        renderer.End();
        return renderer.LastCapture!;
    }

    private static (byte, byte, byte, byte) Bytes(Color c) => c.ToBytes();
}
