using Pathway.Module.Text;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;
using Xunit;

namespace Pathway.Module.Tests.Text;

public sealed class FontFixTests : IDisposable
{
    private readonly FontLibrary? _fonts;
    private readonly string? _skipReason;

    public FontFixTests()
    {
        try
        {
            _fonts = SystemFonts.Load(new FontSettings(), out _);
        }
        catch (FontNotFoundException e)
        {
            _skipReason = e.Message;
        }
    }

    public void Dispose() => _fonts?.Dispose();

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

    private (Font Normal, Font Thai) Fonts()
    {
        Skip.If(_fonts is null, _skipReason);
        Skip.If(_fonts!.Default is null || _fonts.Thai is null || _fonts.Thai == _fonts.Default, "needs a Latin and a Thai font");
        return (_fonts.Default!, _fonts.Thai!);
    }
}
