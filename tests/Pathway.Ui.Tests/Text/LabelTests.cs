/*
 * Tests labels through a headless UiContext: a test adds a label to the canvas, and either reads
 * its measurements directly or calls StepFrame and inspects the resulting draw list. Glyphs appear
 * there as textured quads, or as meshes when sheared, underlines as shapes, and the plain text as
 * text runs. Sizes on a label are in canvas units, while the draw list is in window pixels; at the
 * default 540 by 960 window one unit is half a pixel. Tests that call Ui are skipped when the
 * machine has no fonts.
 */
using System.Numerics;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;
using Xunit;

namespace Pathway.Ui.Tests.Text;

[Collection(FontCollection.Name)]
public class LabelTests(FontFixture fonts)
{
    private UiContext Ui(float w = 540, float h = 960)
    {
        var ui = UiContext.CreateHeadless(new Vector2(w, h));
        ui.Fonts = fonts.RequireLibrary();
        return ui;
    }

    /// <summary>
    /// The label sits in the middle of the canvas, since no anchors are set. Width and height are
    /// in canvas units, not window pixels.
    /// </summary>
    private static Label AddLabel(UiContext ui, string text, float width = 600, float height = 200) =>
        ui.Canvas.AddChild(new Label("label", text) { SizeDelta = new Vector2(width, height), FontSize = 40 });

    [SkippableFact]
    public void Draws_glyph_quads_from_the_atlas_and_records_the_text_run()
    {
        var ui = Ui();
        var label = AddLabel(ui, "<b>Hi</b> ภาษาไทย", 800);
        label.Color = new Color(0.1f, 0.2f, 0.3f, 0.5f);
        ui.StepFrame();

        var frame = ui.DrawList;
        var run = Assert.Single(frame.TextRuns);
        Assert.Equal("Hi ภาษาไทย", run.Text);
        Assert.Equal(label.Color, run.Color);
        Assert.Equal(40, run.FontSize);
        // The label is 800 by 200 units, so 400 by 100 px at scale 0.5. Centred in 540 by 960, it
        // starts at (540 - 400) / 2 = 70 and (960 - 100) / 2 = 430.
        Assert.Equal(new Rect(70, 430, 400, 100), run.Rect);

        var quads = frame.Commands.ToArray().Where(c => c.Kind == DrawKind.Quad && c.Node == label).ToList();
        // Spaces have no quad, so they are left out of the expected count. The space index is
        // looked up in each glyph's own face, because Latin and Thai glyphs may come from
        // different fonts.
        int inked = label.CurrentLayout.Glyphs.Count(g => g.Glyph != g.Face.Face.GlyphIndex(' '));
        Assert.Equal(inked, quads.Count);
        Assert.All(quads, q => Assert.Same(ui.Fonts!.Atlas.Pages[0], q.Texture));
        Assert.All(quads, q => Assert.Equal(label.Color, q.Color));
        Assert.All(quads, q => Assert.True(run.Rect.Contains(q.Center), $"glyph at {q.Center} outside {run.Rect}"));
        // Rasterised at window pixels (40 units at scale 0.5 = 20 px): an 'H' is about 14 px tall on screen.
        Assert.InRange(quads[0].Size.Y, 12, 17);
        Assert.Equal(quads[0].Source.Height, quads[0].Size.Y, 0.5f);
    }

    [SkippableFact]
    public void Measurement_is_the_same_at_every_window_scale()
    {
        var small = Ui(540, 960);
        var large = Ui(1080, 1920);
        var a = AddLabel(small, "Tiếng Việt rất đẹp ภาษาไทย สวัสดีครับ <i>and more words</i>", 300);
        var b = AddLabel(large, "Tiếng Việt rất đẹp ภาษาไทย สวัสดีครับ <i>and more words</i>", 300);
        small.StepFrame();
        large.StepFrame();
        // The comparison has no tolerance: layout must be worked out in canvas units, before the
        // window scale of 0.5 or 1 comes in. Rounding to window pixels would move glyphs or line
        // breaks between the two.
        Assert.Equal(a.PreferredWidth, b.PreferredWidth);
        Assert.Equal(a.PreferredHeight, b.PreferredHeight);
        Assert.Equal(a.CurrentLayout.Glyphs.Select(g => g.Position), b.CurrentLayout.Glyphs.Select(g => g.Position));
    }

    [SkippableFact]
    public void Preferred_size_is_the_unwrapped_width_and_the_wrapped_height()
    {
        var ui = Ui();
        var label = AddLabel(ui, "one two three four five six seven", 2000);
        var settings = new TextLayoutSettings(ui.Fonts!.Default!, 40, Color.Black);
        Assert.Equal(ui.Fonts.Measure(label.Text, settings).X, label.PreferredWidth, 0.01f);
        float oneLine = label.PreferredHeight;

        // At 60 % of its full width the text needs two lines. The preferred height doubles, while
        // the preferred width stays that of the unwrapped text.
        label.SetWidth(label.PreferredWidth * 0.6f);
        Assert.Equal(2 * oneLine, label.PreferredHeight, 0.5f);
        Assert.Equal(ui.Fonts.Measure(label.Text, settings).X, label.PreferredWidth, 0.01f);

        // A zero width means no wrapping limit, not a break after each word, so the text stays on
        // one line.
        label.SetSize(Vector2.Zero);
        Assert.Single(label.CurrentLayout.Lines);
        Assert.Equal(oneLine, label.PreferredHeight, 0.01f);

        label.Text = "";
        Assert.Equal(0, label.PreferredWidth);
        Assert.Equal(0, label.PreferredHeight);
    }

    [SkippableFact]
    public void Font_can_be_switched_per_label()
    {
        var ui = Ui();
        var thai = fonts.RequireThai();
        var label = AddLabel(ui, "ภาษาไทย Thai");
        Assert.Same(ui.Fonts!.Default, label.EffectiveFont);
        float latinHeight = label.PreferredHeight;

        label.Font = thai;
        Assert.Same(thai, label.EffectiveFont);
        Assert.Equal(thai.Regular, label.CurrentLayout.Glyphs[0].Face.Face);
        // A changed height shows that the label was measured again after the font switch and did
        // not reuse its earlier layout.
        Assert.NotEqual(latinHeight, label.PreferredHeight);
        Assert.NotEqual(0, label.CurrentLayout.Glyphs[^1].Glyph);
    }

    [SkippableFact]
    public void Colour_tags_keep_their_colour_and_fade_with_the_label()
    {
        var ui = Ui();
        var label = AddLabel(ui, "a<color=#FF000080>b</color><u>c</u>");
        label.Color = new Color(0, 0, 1, 0.5f);
        label.Alpha = 0.5f;
        ui.StepFrame();
        var cmds = ui.DrawList.Commands.ToArray().Where(c => c.Node == label).ToList();
        var quads = cmds.Where(c => c.Kind == DrawKind.Quad).ToList();
        // The label's colour alpha and its Alpha multiply: 0.5 * 0.5 = 0.25.
        Assert.Equal(new Color(0, 0, 1, 0.25f), quads[0].Color);
        Assert.Equal(1f, quads[1].Color.R);
        // The tag replaces the label's red, green and blue, but its alpha is multiplied in: 0x80
        // is 128 / 255 = 0.502, times 0.5 and 0.5 gives about 0.125.
        Assert.Equal(0.502f * 0.5f * 0.5f, quads[1].Color.A, 3);
        var underline = Assert.Single(cmds, c => c.Kind == DrawKind.Shape);
        Assert.Equal(new Color(0, 0, 1, 0.25f), underline.Color);
    }

    [SkippableFact]
    public void Synthetic_italic_draws_a_sheared_mesh()
    {
        var ui = Ui();
        var thai = fonts.RequireThai();
        // A real italic face would be drawn upright from its own outlines, with no shearing to
        // test.
        Skip.If(thai.Italic != null, "the Thai font has a real italic face");
        var label = AddLabel(ui, "<i>ไทย</i>");
        label.Font = thai;
        ui.StepFrame();
        var mesh = ui.DrawList.Commands.ToArray().Where(c => c.Node == label && c.Kind == DrawKind.Mesh).ToList();
        Assert.Equal(3, mesh.Count);
        // The check compares vertices 0 and 5 of the first glyph's mesh, a top and a bottom
        // corner, so it depends on the order in which the vertices are written.
        var v = ui.DrawList.Vertices;
        // Top edge shifted right of the bottom edge.
        Assert.True(v[mesh[0].VertexStart].Position.X > v[mesh[0].VertexStart + 5].Position.X);
    }

    [SkippableFact]
    public void Labels_outside_the_clip_draw_no_glyphs_but_still_record_their_text()
    {
        var ui = Ui();
        var viewport = ui.Canvas.AddChild(new Node("viewport") { SizeDelta = new Vector2(400, 100) });
        viewport.AddComponent<Mask>();
        var inside = viewport.AddChild(new Label("in", "visible") { SizeDelta = new Vector2(400, 100) });
        // Moved 500 units down, this label lies well clear of the viewport, which is only 100
        // units high.
        var outside = viewport.AddChild(new Label("out", "hidden") { SizeDelta = new Vector2(400, 100), AnchoredPosition = new Vector2(0, -500) });
        ui.StepFrame();
        var quads = ui.DrawList.Commands.ToArray().Where(c => c.Kind == DrawKind.Quad).ToList();
        Assert.Contains(quads, q => q.Node == inside);
        Assert.DoesNotContain(quads, q => q.Node == outside);
        Assert.Contains(ui.DrawList.TextRuns, r => r.Text == "hidden" && r.HasClip);
    }

    [SkippableFact]
    public void A_label_given_new_text_lets_go_of_the_layouts_of_the_old_one()
    {
        // Pooled labels (map pieces, list rows) get a new text each time they are reused; layouts of
        // earlier texts must not stay alive in the label's cache.
        var ui = Ui();
        var label = AddLabel(ui, "first text", 200);
        var old = LayOut(label);
        label.Text = "second text";
        Assert.Equal("second text", label.DisplayedText);
        // Measuring makes the label lay out the new text before the collections below.
        Assert.True(label.PreferredWidth > 0);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // A second collection picks up what the finalizers run in between have released.
        GC.Collect();
        Assert.All(old, layout => Assert.False(layout.IsAlive));
        // Besides checking that the current layout is cached, this use keeps the label reachable
        // during the collections. The old layouts must therefore die because the label dropped
        // them, not because the label itself was collected.
        Assert.Same(label.CurrentLayout, label.CurrentLayout);
    }

    /// <summary>
    /// Must not be inlined: the strong references in its locals would then belong to the calling
    /// test's frame and could keep the layouts alive through the collections.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference[] LayOut(Label label)
    {
        var drawn = label.CurrentLayout;
        // Infinite limits give a second layout beside the drawn one, so both kinds are tracked by
        // the weak references.
        var unwrapped = label.LayoutFor(float.PositiveInfinity, float.PositiveInfinity);
        Assert.NotSame(drawn, unwrapped);
        return [new WeakReference(drawn), new WeakReference(unwrapped)];
    }

    [Fact]
    public void Without_fonts_a_label_measures_nothing_but_still_records_its_text()
    {
        // Fonts is left unset on purpose, so this test needs no installed font and is a plain
        // Fact.
        var ui = UiContext.CreateHeadless(new Vector2(540, 960));
        var label = ui.Canvas.AddChild(new Label("l", "<b>no fonts</b>") { SizeDelta = new Vector2(300, 60) });
        ui.StepFrame();
        Assert.Equal(0, label.PreferredWidth);
        Assert.Equal("no fonts", Assert.Single(ui.DrawList.TextRuns).Text);
        Assert.Throws<ArgumentOutOfRangeException>(() => label.FontSize = 0);
    }
}
