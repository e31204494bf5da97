/*
 * Compares what the layout code says with what the renderer paints. The test thread builds a
 * headless UI and steps it once to fill a draw list; the window thread then renders that list and
 * returns the captured frame. Back on the test thread, each glyph command's bounding box is
 * searched for dark pixels, and areas that should be empty are checked for the lack of them. Both
 * sides use the same 540 by 960 size, so boxes in the list map directly to pixels in the capture.
 */
using System.Numerics;
using Pathway.Ui.Graphics;
using Pathway.Ui.Raylib;
using Pathway.Ui.Tests.Raylib;
using Pathway.Ui.Widgets;
using Xunit;

namespace Pathway.Ui.Tests.Text;

/// <summary>Labels drawn by the real renderer land where the headless draw list puts their glyphs.</summary>
[Collection(WindowCollection.Name)]
public sealed class LabelWindowTests(WindowFixture window)
{
    private static readonly string[] Lines =
    [
        "ภาษาไทย สวัสดีครับ ที่ ปั้น น้ำ",
        "Tiếng Việt rất đẹp",
        "<b>Bold</b> <i>italic</i> <u>under</u> <s>strike</s> <color=#E0301E>red</color> <size=56>big</size> • ● ∞ ★",
        "<i>ภาษาไทย เอียง</i>",
    ];

    [SkippableFact]
    public void Every_glyph_quad_of_the_headless_list_shows_ink_in_the_window()
    {
        // Loads its own fonts, because a test class belongs to one xUnit collection and this one
        // is in the window's, not the fonts'.
        var fonts = FontLibraryForWindow();
        var ui = UiContext.CreateHeadless(new Vector2(540, 960));
        ui.Fonts = fonts;
        ui.Canvas.ClearColor = Color.White;
        float y = -40;
        foreach (var text in Lines)
        {
            // Anchored to the top edge and stretched across it: 80 units narrower than the canvas
            // and moved 40 to the right, which leaves a margin of 40 units (20 px) on both sides.
            var label = ui.Canvas.AddChild(new Label("line", text)
            {
                AnchorMin = new Vector2(0, 1),
                AnchorMax = new Vector2(1, 1),
                Pivot = new Vector2(0, 1),
                SizeDelta = new Vector2(-80, 90),
                AnchoredPosition = new Vector2(40, y),
                FontSize = 44,
                Color = new Color(0.1f, 0.1f, 0.25f),
            });
            if (text.Contains("ไทย เอียง"))
                label.Font = fonts.Thai;
            y -= 110;
        }
        ui.StepFrame();
        var list = ui.DrawList;

        // Run blocks until the lambda returns, so the two threads do not touch the list at the
        // same time.
        var frame = window.Run(_ =>
        {
            using var renderer = new RaylibRenderer();
            renderer.CaptureNextFrame();
            renderer.Begin(list.Width, list.Height);
            renderer.Draw(list);
            renderer.End();
            return renderer.LastCapture!;
        });
        // Saved before the assertions, so the picture is there to look at when they fail.
        if (Environment.GetEnvironmentVariable("PATHWAY_SAVE_CAPTURES") is { Length: > 0 } dir)
            frame.SavePng(Path.Combine(dir, "labels.png"));

        // The "or" belongs to the pattern, so the texture condition applies to quads and meshes
        // alike. Underlines and strikes are shapes and drop out.
        var glyphs = list.Commands.ToArray().Where(c => c.Kind is DrawKind.Quad or DrawKind.Mesh && c.Texture != null).ToList();
        // Without a minimum count, an empty list would pass the loop below with nothing missing.
        Assert.True(glyphs.Count > 60, $"only {glyphs.Count} glyph commands");
        var vertices = list.Vertices.ToArray();
        int missing = 0;
        foreach (var g in glyphs)
        {
            var box = g.Kind == DrawKind.Quad ? g.Bounds : MeshBounds(vertices, g);
            if (!HasInk(frame, box))
                missing++;
        }
        Assert.Equal(0, missing);
        // Nothing is drawn outside the text runs.
        Assert.False(HasInk(frame, new Rect(0, 0, 15, 960)));
        // The fourth label starts 40 + 3 * 110 = 370 units down and is 90 high, so it ends at 460
        // units, or 230 px. Rows from 260 down must be blank.
        Assert.False(HasInk(frame, new Rect(0, 260, 540, 700)));
    }

    private static Pathway.Ui.Text.FontLibrary FontLibraryForWindow()
    {
        try
        {
            var lib = Pathway.Ui.Text.SystemFonts.Load(new Pathway.Ui.Text.FontSettings(), out _);
            Skip.If(lib.Thai == null, "no Thai font on this machine");
            return lib;
        }
        catch (Pathway.Ui.Text.FontNotFoundException e)
        {
            Skip.If(true, e.Message);
            // Not reached, since Skip.If(true) throws; the compiler needs it because it cannot
            // tell that the call does not return.
            throw;
        }
    }

    /// <summary>
    /// Grows the box from inverted extremes, so the mesh needs at least one vertex for the result
    /// to mean anything.
    /// </summary>
    private static Rect MeshBounds(Vertex[] vertices, DrawCommand c)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = c.VertexStart; i < c.VertexStart + c.VertexCount; i++)
        {
            min = Vector2.Min(min, vertices[i].Position);
            max = Vector2.Max(max, vertices[i].Position);
        }
        return Rect.FromMinMax(min, max);
    }

    /// <summary>
    /// The box is widened to whole pixels and clamped to the frame; one wholly outside gives empty
    /// loops and false.
    /// </summary>
    private static bool HasInk(CapturedFrame frame, Rect box)
    {
        int x0 = Math.Max(0, (int)box.X), y0 = Math.Max(0, (int)box.Y);
        int x1 = Math.Min(frame.Width - 1, (int)MathF.Ceiling(box.XMax)), y1 = Math.Min(frame.Height - 1, (int)MathF.Ceiling(box.YMax));
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                var p = frame.At(x, y);
                // On white, dark text lowers both channels, while the red word (#E0301E) keeps red
                // at 224 and is caught by its green of 48.
                if (p.R < 160 || p.G < 160)
                    return true;
            }
        }
        return false;
    }
}
