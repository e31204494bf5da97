/*
 * Lays out text with real fonts and checks the resulting lines, glyphs and decorations: wrapping,
 * Thai and Vietnamese marks, font fallback, overflow, alignment and caching. The tests take the
 * font library from the injected fixture, build settings through one helper and mostly compare
 * layouts with measurements from the same library, so few font-specific numbers are fixed here.
 * Line starts and lengths index the layout's own Text, which can differ from the input once tags
 * are removed and characters normalised.
 */
using Pathway.Ui.Graphics;
using Pathway.Ui.Text;
using Xunit;

namespace Pathway.Ui.Tests.Text;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters for the test
/// that compares a counter on the library before and after its own calls.
/// </summary>
[Collection(FontCollection.Name)]
public class TextLayoutTests(FontFixture fonts)
{
    private static readonly Color Ink = Color.Black;

    /// <summary>
    /// Without a font argument the library's default family is used. Ink plays no part in the
    /// assertions, which look at geometry, glyphs and faces.
    /// </summary>
    private TextLayoutSettings Settings(float size = 32, TextOverflow overflow = TextOverflow.Wrap, Font? font = null) =>
        new(font ?? fonts.RequireLibrary().Default!, size, Ink, Overflow: overflow);

    [SkippableFact]
    public void Measurement_scales_with_size_and_matches_the_layout()
    {
        var lib = fonts.RequireLibrary();
        var small = lib.Measure("Settings AVATAR", Settings(20));
        var big = lib.Measure("Settings AVATAR", Settings(40));
        Assert.True(small.X > 50 && small.Y > 20, $"measured {small}");
        // Doubling the size from 20 to 40 must double both extents. The half-unit tolerance leaves
        // room for rounding in the measurements.
        Assert.Equal(small.X * 2, big.X, 0.5f);
        Assert.Equal(small.Y * 2, big.Y, 0.5f);
        Assert.Equal(big, lib.Layout("Settings AVATAR", Settings(40)).Size);
    }

    [SkippableFact]
    public void Words_wrap_at_spaces_and_every_line_fits_the_width()
    {
        var lib = fonts.RequireLibrary();
        string text = "The quick brown fox jumps over the lazy dog again and again";
        float oneLine = lib.Measure(text, Settings()).X;
        // At 2.5 times the box width the text needs at least three lines. Breaking only at spaces
        // leaves unused room at line ends, which may cost a fourth.
        float width = oneLine / 2.5f;
        var layout = lib.Layout(text, Settings(), width);

        Assert.InRange(layout.Lines.Count, 3, 4);
        foreach (var line in layout.Lines)
        {
            Assert.True(line.Width <= width + 0.01f, $"line {line} wider than {width}");
            // The space at a break stays with the line before it, so the character just ahead of
            // each later line start must be that space.
            Assert.True(line.Start == 0 || text[line.Start - 1] == ' ', $"line starts mid-word at {line.Start}");
        }
        Assert.Equal(layout.Lines.Count * layout.Lines[0].Height, layout.Size.Y, 0.01f);
        Assert.Equal(lib.Measure(text, Settings(), width), layout.Size);
    }

    /// <summary>
    /// The Thai case has no spaces and the Vietnamese one is written with separate combining marks,
    /// so neither offers an ordinary place to wrap.
    /// </summary>
    [SkippableTheory]
    [InlineData("ภาษาไทยที่ไม่มีช่องว่างระหว่างคำยาวมากผู้ใหญ่ปั้นฝั่งน้ำกู้ที่นี่")]
    [InlineData("Tie\u0302\u0301ngVie\u0323\u0302tra\u0302\u0301te\u0323\u0302pDu\u031Bo\u031B\u0300ngpho\u0302\u0301")]
    public void Narrow_boxes_break_between_clusters_never_before_a_mark(string text)
    {
        var lib = fonts.RequireLibrary();
        var layout = lib.Layout(text, Settings(28), 60);
        Assert.True(layout.Lines.Count > 3, $"expected many lines, got {layout.Lines.Count}");
        foreach (var line in layout.Lines)
        {
            // The start is looked up in layout.Text, not in the input, because composing the
            // Vietnamese marks shortens the string and shifts the indices.
            char first = layout.Text[line.Start];
            var category = char.GetUnicodeCategory(first);
            Assert.NotEqual(System.Globalization.UnicodeCategory.NonSpacingMark, category);
            Assert.NotEqual(System.Globalization.UnicodeCategory.SpacingCombiningMark, category);
        }
        // With no newline in the input, the line lengths must add up to the whole text. A
        // character dropped or counted twice at a break would show here.
        Assert.Equal(layout.Text.Length, layout.Lines.Sum(l => l.Length));
    }

    [SkippableFact]
    public void Thai_breaks_before_a_leading_vowel_rather_than_inside_a_syllable()
    {
        var lib = fonts.RequireLibrary();
        string text = "ภาษาไทยสวัสดีครับ";
        // The box is just wide enough for the first five characters, the last being the leading
        // vowel at index 4. Filling the line would strand that vowel from its consonant, so the
        // second line has to start at 4.
        float upToSaraAi = lib.Measure("ภาษาไ", Settings()).X;
        var layout = lib.Layout(text, Settings(), upToSaraAi);
        Assert.Equal(4, layout.Lines[1].Start);
    }

    [SkippableFact]
    public void A_narrow_box_wraps_thai_between_words_and_never_inside_a_known_one()
    {
        var lib = fonts.RequireLibrary();
        string text = "แบตเตอรี่ของติวเตอร์หมดแล้ว คุณมีโทเคน";
        // The first line has room for exactly the first two words, so the next word must open a
        // line.
        float width = lib.Measure("แบตเตอรี่ของ", Settings()).X;
        var layout = lib.Layout(text, Settings(), width);
        var starts = layout.Lines.Select(l => l.Start).ToList();
        // These are positions 3, 15 and 35, each a leading vowel in the middle of a listed word. A
        // rule that looked only at syllables would accept a break there, so they show that the
        // word list takes precedence.
        foreach (var inside in new[] { text.IndexOf("เตอรี่", StringComparison.Ordinal), text.IndexOf("เตอร์", StringComparison.Ordinal), text.IndexOf("เคน", StringComparison.Ordinal) })
        {
            Assert.DoesNotContain(inside, starts);
        }

        Assert.Contains(text.IndexOf("ติวเตอร์", StringComparison.Ordinal), starts);
    }

    [SkippableTheory]
    [InlineData("ที่")]
    [InlineData("ปั้น")]
    [InlineData("น้ำ")]
    public void Thai_tone_marks_sit_above_their_base_not_beside_it(string text)
    {
        var lib = fonts.RequireLibrary();
        fonts.RequireThai();
        const float size = 64;
        var layout = lib.Layout(text, Settings(size));
        var boxes = layout.Glyphs.Select(g => InkBox(lib, g)).ToList();
        // With glyphs from several faces the boxes would say nothing about how one font positions
        // its marks, so the single face is checked before the geometry.
        Assert.All(layout.Glyphs, g => Assert.Equal(lib.Thai!.Regular, g.Face.Face));

        // The tone mark (U+0E48/U+0E49) is the highest ink; it must overlap the first consonant horizontally
        // and sit entirely above the consonant's top, not to its right at the same height.
        int tone = boxes.FindIndex(b => b.Top == boxes.Min(x => x.Top));
        // The base consonant is the first glyph. Y grows downwards, so the smallest Top found
        // above is the highest ink.
        var baseBox = boxes[0];
        var toneBox = boxes[tone];
        Assert.NotEqual(0, tone);
        Assert.True(toneBox.Right > baseBox.Left && toneBox.Left < baseBox.Right,
            $"tone {toneBox} beside base {baseBox}");
        // One unit of overlap is tolerated, since the boxes come from whole glyph bitmaps and can
        // touch at the edge.
        Assert.True(toneBox.Bottom <= baseBox.Top + 1, $"tone {toneBox} not above base {baseBox}");

        // With an upper vowel or nikhahit present the tone stacks above it instead of colliding.
        var others = boxes.Where((b, i) => i != 0 && i != tone && b.Bottom <= baseBox.Top + 2 && b.Height > 0).ToList();
        // The filter keeps marks lying above the consonant and drops blank glyphs. A following
        // letter, such as the last one of the second case, reaches down beside the base and is
        // left out.
        foreach (var upper in others)
            Assert.True(toneBox.Bottom <= upper.Top + 2, $"tone {toneBox} collides with mark {upper}");
    }

    [SkippableFact]
    public void Vietnamese_is_normalised_to_nfc_before_shaping()
    {
        var lib = fonts.RequireLibrary();
        string nfc = "Tiếng Việt rất đẹp, Đường phố";
        // The decomposed form splits each accented letter into a base and marks. The inequality
        // check below guards against a sample that would be the same in both forms and prove
        // nothing.
        string nfd = nfc.Normalize(System.Text.NormalizationForm.FormD);
        Assert.NotEqual(nfc, nfd);

        var a = lib.Layout(nfc, Settings());
        var b = lib.Layout(nfd, Settings());
        Assert.Equal(nfc, b.Text);
        // One glyph for each composed character means no mark was left to be drawn separately. The
        // comparison of glyphs and positions then shows that both spellings look the same.
        Assert.Equal(nfc.Length, b.Glyphs.Count);
        Assert.Equal(a.Glyphs.Select(g => (g.Glyph, g.Position)), b.Glyphs.Select(g => (g.Glyph, g.Position)));
        // Glyph 0 is a font's "missing character" box, so a nonzero index means that the chosen
        // face really has the character.
        Assert.All(b.Glyphs, g => Assert.NotEqual(0, g.Glyph));
    }

    [SkippableFact]
    public void Missing_glyphs_fall_back_to_another_face()
    {
        var lib = fonts.RequireLibrary();
        var thai = fonts.RequireThai();
        var latinLabel = lib.Layout("Hi ไทย • ● ∞ ★", Settings());
        Assert.All(latinLabel.Glyphs, g => Assert.NotEqual(0, g.Glyph));
        // Index 3 is the first Thai character, after "H", "i" and a space. Index 0 is still Latin
        // and must stay with the default family.
        Assert.Equal(thai.Regular, latinLabel.Glyphs[3].Face.Face);
        Assert.Equal(lib.Default!.Regular, latinLabel.Glyphs[0].Face.Face);

        var thaiLabel = lib.Layout("ไทย Hi 123", Settings(font: thai));
        Assert.All(thaiLabel.Glyphs, g => Assert.NotEqual(0, g.Glyph));
        // A Thai family may carry Latin letters itself, in which case no fallback is due. Index 4
        // is the "H" after three Thai characters and a space.
        if (!thai.Regular.HasGlyph('H'))
            Assert.Equal(lib.Default!.Regular, thaiLabel.Glyphs[4].Face.Face);
    }

    [SkippableFact]
    public void Styles_pick_real_faces_or_synthesise_them()
    {
        var lib = fonts.RequireLibrary();
        // Tags yield no glyphs, so the three letters are glyphs 0, 1 and 2.
        var layout = lib.Layout("<b>B</b><i>I</i><b><i>ไ</i></b>", Settings());
        var font = lib.Default!;
        Assert.Equal(font.Resolve(FontStyle.Bold), layout.Glyphs[0].Face);
        Assert.Equal(font.Resolve(FontStyle.Italic), layout.Glyphs[1].Face);
        // Slanting is only expected when the Thai family has no italic face, so the check depends
        // on the fonts in use.
        if (lib.Thai is { } thai && thai.Italic == null)
            Assert.True(layout.Glyphs[2].Face.SyntheticItalic);
    }

    [SkippableFact]
    public void Ellipsis_and_truncate_keep_to_the_box()
    {
        var lib = fonts.RequireLibrary();
        string text = "A sentence that is much too long for the small box it is given here";
        // The height of one line serves as the unit for the boxes below: 1.5 lines leave room for
        // one whole line and 2.5 lines for two.
        float lineHeight = lib.Measure("A", Settings()).Y;

        var ellipsis = lib.Layout(text, Settings(overflow: TextOverflow.Ellipsis), 200, lineHeight * 1.5f);
        Assert.True(ellipsis.Truncated);
        Assert.Single(ellipsis.Lines);
        Assert.True(ellipsis.Lines[0].Width <= 200.01f);
        int ellipsisGlyph = lib.Default!.Regular.GlyphIndex('\u2026');
        // The mark has to be the last glyph and still fit the width checked above, so words are
        // cut to make room for it.
        Assert.Equal(ellipsisGlyph, ellipsis.Glyphs[^1].Glyph);

        var truncate = lib.Layout(text, Settings(overflow: TextOverflow.Truncate), 200, lineHeight * 2.5f);
        Assert.Equal(2, truncate.Lines.Count);
        Assert.True(truncate.Size.Y <= lineHeight * 2.5f);

        // In this mode the width neither wraps nor cuts the text: it stays on one line and reports
        // its full extent beyond 200.
        var overflow = lib.Layout(text, Settings(overflow: TextOverflow.Overflow), 200, lineHeight);
        Assert.Single(overflow.Lines);
        Assert.True(overflow.Size.X > 200);
    }

    /// <summary>
    /// The Thai sentence runs with both the Thai and the default family, because the mark may have
    /// to come from another face than the letters before it.
    /// </summary>
    [SkippableTheory]
    [InlineData("ของขวัญประจำสัปดาห์จากครูของคุณรออยู่ในกล่องจดหมาย", true)]
    [InlineData("ของขวัญประจำสัปดาห์จากครูของคุณรออยู่ในกล่องจดหมาย", false)]
    [InlineData("Quà tặng hàng tuần từ giáo viên của bạn đang chờ trong hộp thư", false)]
    [InlineData("Your weekly gift from your tutor is waiting in the inbox", false)]
    public void A_cut_line_ends_in_an_ellipsis_from_a_face_that_has_it(string text, bool thaiFamily)
    {
        var lib = fonts.RequireLibrary();
        var font = thaiFamily ? fonts.RequireThai() : lib.Default!;
        var settings = Settings(24, TextOverflow.Ellipsis, font);
        // Measured without a width the text stays on one line, so Y is a single line height and
        // the box of 1.2 lines can hold only one.
        float lineHeight = lib.Measure(text, settings).Y;
        var layout = lib.Layout(text, settings, 220, lineHeight * 1.2f);

        Assert.True(layout.Truncated);
        Assert.True(layout.Lines[0].Width <= 220.01f, $"line {layout.Lines[0].Width} wider than the box");
        Assert.All(layout.Glyphs, g => Assert.NotEqual(0, g.Glyph));
        var last = layout.Glyphs[^1];
        Assert.True(last.Face.Face.HasGlyph('\u2026'), $"the mark came from {last.Face.Face}, which lacks the ellipsis");
        // Glyph indices have meaning only within one face, so the last glyph is compared with the
        // index from its own face and not from the requested font.
        Assert.Equal(last.Face.Face.GlyphIndex('\u2026'), last.Glyph);
    }

    [SkippableFact]
    public void Alignment_places_lines_and_the_block_inside_the_box()
    {
        var lib = fonts.RequireLibrary();
        var settings = Settings() with { HorizontalAlignment = HorizontalAlignment.Center, VerticalAlignment = VerticalAlignment.Bottom };
        var layout = lib.Layout("short\n<align=\"right\">right</align>", settings, 400, 300);
        var first = layout.Lines[0];
        var second = layout.Lines[1];
        Assert.Equal((400 - first.Width) / 2, first.X, 0.01f);
        Assert.Equal(400 - second.Width, second.X, 0.01f);
        // Bottom alignment moves the block as a whole, so the last line ends exactly at the box
        // height.
        Assert.Equal(300, second.Top + second.Height, 0.01f);
    }

    [SkippableFact]
    public void Size_tags_grow_the_line_and_decorations_follow_the_words()
    {
        var lib = fonts.RequireLibrary();
        var plain = lib.Layout("ab cd", Settings());
        var sized = lib.Layout("ab <size=64>cd</size>", Settings());
        // Size 64 is twice the default 32. The tallest run sets the line height, so two larger
        // letters double the whole line.
        Assert.Equal(plain.Size.Y * 2, sized.Size.Y, 0.5f);

        var decorated = lib.Layout("<u>under</u> <s>strike</s>", Settings());
        var line = decorated.Lines[0];
        var under = Assert.Single(decorated.Decorations, d => !d.IsStrikethrough);
        var strike = Assert.Single(decorated.Decorations, d => d.IsStrikethrough);
        Assert.True(under.Rect.Y > line.Baseline, "underline below the baseline");
        Assert.True(strike.Rect.YMax < line.Baseline, "strikethrough above the baseline");
        // The underline is as wide as the word alone and does not run on under the space that
        // follows. That gap also keeps it clear of the strikethrough.
        Assert.Equal(lib.Measure("under", Settings()).X, under.Rect.Width, 0.5f);
        Assert.True(strike.Rect.X > under.Rect.XMax);
    }

    [SkippableFact]
    public void Shaped_runs_are_cached_across_layouts_and_sizes()
    {
        var lib = fonts.RequireLibrary();
        // The random part makes the text new to the library, so the first layout has to shape it
        // and cannot be served by an earlier one.
        string text = "Cache me ภาษาไทย " + Guid.NewGuid();
        lib.Layout(text, Settings(20));
        long calls = lib.ShapeCalls;
        // Neither wrapping at 100 nor changing the size to 30 may shape again, so cached runs have
        // to be independent of both width and size.
        lib.Layout(text, Settings(20), 100);
        lib.Layout(text, Settings(30));
        Assert.Equal(calls, lib.ShapeCalls);
    }

    [SkippableTheory]
    [InlineData("\uD800x\uDC00")]
    [InlineData("\u0E48 orphan tone")]
    [InlineData("<b></b>")]
    [InlineData("\n\n")]
    [InlineData("trailing newline\n")]
    [InlineData("tab\there\r\nwindows")]
    [InlineData("emoji 😀 and \u200B zero width")]
    [InlineData("Supercalifragilisticexpialidocious")]
    public void Odd_input_never_throws_and_every_character_lands_on_a_line(string text)
    {
        var lib = fonts.RequireLibrary();
        // A width of 1 is narrower than any normal letter and forces a break wherever one is
        // allowed, while infinity never wraps.
        foreach (float width in new[] { 1f, 50f, float.PositiveInfinity })
        {
            var layout = lib.Layout(text, Settings(24), width);
            // Holds the index of the first character not yet found on a line, so a gap or an
            // overlap between lines fails the comparison below.
            int next = 0;
            foreach (var line in layout.Lines)
            {
                // A newline may sit between two lines without belonging to either, and only then
                // is one index skipped. For "\n\n", empty lines starting at 0, 1 and 2 pass and
                // leave the count at 2, the text length.
                if (line.Start == next + 1 && layout.Text[next] == '\n')
                    next++;
                Assert.Equal(next, line.Start);
                next = line.Start + line.Length;
            }
            Assert.Equal(layout.Text.Length, next);
            Assert.True(float.IsFinite(layout.Size.X) && float.IsFinite(layout.Size.Y));
        }
    }

    /// <summary>
    /// Adds the bitmap's offset to the glyph position and takes its width and height from the atlas
    /// slot, giving the drawn area rather than the advance box.
    /// </summary>
    private static InkRect InkBox(FontLibrary lib, PlacedGlyph g)
    {
        var slot = lib.Atlas.Get(g.Face.Face, g.Glyph, g.Size, false);
        float left = g.Position.X + slot.X0, top = g.Position.Y + slot.Y0;
        return new InkRect(left, top, left + slot.Source.Width, top + slot.Source.Height);
    }

    private readonly record struct InkRect(float Left, float Top, float Right, float Bottom)
    {
        /// <summary>
        /// Positive for visible ink because Y grows downwards. Zero marks a blank glyph.
        /// </summary>
        public float Height => Bottom - Top;
    }
}
