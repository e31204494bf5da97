/*
 * Tests the glyph cache that rasterises glyphs into texture pages. Each atlas test builds its own
 * small GlyphAtlas from a page side and a page limit, so counts and generations start from zero,
 * while the faces come from the shared font library. The OpenType test instead loads a font file
 * into a library of its own and uses that library's atlas.
 */
using Pathway.Ui.Graphics;
using Pathway.Ui.Text;
using Xunit;

namespace Pathway.Ui.Tests.Text;

[Collection(FontCollection.Name)]
public class GlyphAtlasTests(FontFixture fonts)
{
    [SkippableFact]
    public void Glyphs_are_rasterised_once_into_white_coverage_pixels()
    {
        var face = fonts.RequireLibrary().Default!.Regular;
        var atlas = new GlyphAtlas(256, 2);
        var a = atlas.Get(face, face.GlyphIndex('A'), 32, false);
        var again = atlas.Get(face, face.GlyphIndex('A'), 32, false);
        Assert.Equal(a, again);
        Assert.Equal(1, atlas.GlyphCount);
        // Y0 is negative because y grows downwards from the baseline and the letter stands above
        // it.
        Assert.True(a.Source.Width > 10 && a.Source.Height > 15 && a.Y0 < 0);

        var tex = atlas.Pages[a.Page];
        int inked = 0;
        for (int y = (int)a.Source.Y; y < a.Source.YMax; y++)
        {
            for (int x = (int)a.Source.X; x < a.Source.XMax; x++)
            {
                // Four bytes per pixel: red must be 255 even where there is no ink, since coverage
                // is held in the alpha byte at i + 3.
                int i = ((y * tex.Width) + x) * 4;
                Assert.Equal(255, tex.Pixels[i]);
                if (tex.Pixels[i + 3] > 128)
                    inked++;
            }
        }
        Assert.True(inked > 40);
        Assert.True(atlas.Get(face, face.GlyphIndex(' '), 32, false).IsBlank);
    }

    [SkippableFact]
    public void Growth_is_bounded_by_pages_then_starts_over()
    {
        var face = fonts.RequireLibrary().Default!.Regular;
        var atlas = new GlyphAtlas(128, 2);
        // 30 sizes (20 to 78) times 26 letters make 780 different glyphs, far more than two pages
        // of 128 by 128 can hold. The atlas must therefore start over, which raises Generation,
        // instead of adding a third page.
        for (int size = 20; size < 80; size += 2)
        {
            for (char c = 'A'; c <= 'Z'; c++)
                atlas.Get(face, face.GlyphIndex(c), size, false);
        }
        Assert.True(atlas.Generation > 0);
        Assert.InRange(atlas.Pages.Count, 1, 2);
        Assert.True(atlas.PixelArea <= 2 * 128 * 128);
    }

    [SkippableFact]
    public void OpenType_fonts_with_cff_outlines_shape_and_rasterise()
    {
        // The query is lazy, so the wider folder is searched only when the first one is absent or
        // yields no file.
        string? otf = new[] { "/usr/share/fonts/opentype", "/usr/share/fonts" }
            .Where(Directory.Exists)
            .SelectMany(d => Directory.EnumerateFiles(d, "*.otf", SearchOption.AllDirectories))
            .FirstOrDefault();
        Skip.If(otf == null, "no .otf font on this machine (Debian: fonts-tlwg-loma-otf)");
        using var library = new FontLibrary();
        var face = library.LoadFace(otf!);
        var font = library.CreateFont("otf", face);
        var layout = library.Layout("Hello", new TextLayoutSettings(font, 40, Color.Black));
        // Glyph index 0 is the font's "missing glyph", so a non-zero index shows that the
        // character was mapped.
        Assert.All(layout.Glyphs, g => Assert.NotEqual(0, g.Glyph));
        Assert.All(layout.Glyphs, g => Assert.False(library.Atlas.Get(face, g.Glyph, 40, false).IsBlank));
        Assert.True(layout.Size.X > 60);
    }

    [SkippableFact]
    public void A_glyph_too_big_for_a_page_is_rasterised_smaller_to_be_scaled_up()
    {
        var face = fonts.RequireLibrary().Default!.Regular;
        var atlas = new GlyphAtlas(64, 1);
        var huge = atlas.Get(face, face.GlyphIndex('W'), 400, false);
        Assert.False(huge.IsBlank);
        Assert.True(huge.Source.Width <= 64 && huge.Source.Height <= 64);
        Assert.True(huge.PixelsPerEm < 100, $"rasterised at {huge.PixelsPerEm}");
        // The oversized request was met by lowering the resolution, not by clearing the atlas and
        // trying again.
        Assert.Equal(0, atlas.Generation);
    }

    [SkippableFact]
    public void Synthetic_bold_widens_the_bitmap()
    {
        var face = fonts.RequireLibrary().Default!.Regular;
        var atlas = new GlyphAtlas(256, 1);
        var regular = atlas.Get(face, face.GlyphIndex('l'), 48, false);
        var bold = atlas.Get(face, face.GlyphIndex('l'), 48, true);
        // At 48 px the emboldening adds exactly two pixel columns and no rows.
        Assert.Equal(regular.Source.Width + 2, bold.Source.Width);
        Assert.Equal(regular.Source.Height, bold.Source.Height);
        Assert.IsType<Texture>(atlas.Pages[0]);
    }
}
