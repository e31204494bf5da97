/*
 * Checks which of two fonts a label ends up with after a language code is applied, for a rich text
 * fixer and a plain one. The fonts come from a shared class fixture, which skips the test unless
 * two distinct ones exist; with identical fonts the reference checks could not tell the outcomes
 * apart.
 */
using Pathway.Module.Text;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;
using Xunit;

namespace Pathway.Module.Tests.Text;

public sealed class FontFixTests(LatinAndThaiFonts machineFonts) : IClassFixture<LatinAndThaiFonts>
{
    [SkippableTheory]
    [InlineData("th", true)]
    [InlineData("TH", false)]
    [InlineData("en", false)]
    [InlineData("", false)]
    public void Rich_text_labels_take_the_thai_font_for_exactly_th(string code, bool thai)
    {
        var (normal, thaiFont) = Fonts();
        var label = new Label("rich") { RichText = true };
        var fix = label.AddComponent(new FixFontRichText { normalFont = normal, thailandFont = thaiFont });

        fix.FixFont(code);

        Assert.Same(thai ? thaiFont : normal, label.Font);
    }

    [SkippableFact]
    public void Plain_labels_keep_the_normal_font_even_for_thai()
    {
        var (normal, thaiFont) = Fonts();
        var label = new Label("plain");
        var fix = label.AddComponent(new FixForSpecialLanguage { normalFont = normal, thailandFont = thaiFont });

        fix.FixFont("th");

        Assert.Same(normal, label.Font);
    }

    /// <summary>
    /// The null-forgiving operators hold because Require skips the test first when either font is
    /// null.
    /// </summary>
    private (Font Normal, Font Thai) Fonts()
    {
        var fonts = machineFonts.Require();
        return (fonts.Default!, fonts.Thai!);
    }
}
