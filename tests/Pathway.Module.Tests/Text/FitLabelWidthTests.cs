/*
 * Checks how the font size of a label follows its text when a fitting component is attached, using
 * real system fonts and a headless UI. One label gets three texts in turn, and each needs a
 * stepped frame before its size is read. The test is skipped when no font can be loaded.
 */
using System.Numerics;
using Pathway.Module.Text;
using Pathway.Ui;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;
using Xunit;

namespace Pathway.Module.Tests.Text;

public sealed class FitLabelWidthTests : IDisposable
{
    private readonly FontLibrary? _fonts;
    private readonly string? _skipReason;

    public FitLabelWidthTests()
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

    [SkippableFact]
    public void A_tab_name_too_long_for_its_width_shrinks_to_fit_and_a_short_one_keeps_the_full_size()
    {
        Skip.If(_fonts is null, _skipReason);
        var ui = UiContext.CreateHeadless();
        ui.Fonts = _fonts;
        var label = ui.Canvas.AddChild(new Label("label", "Pronunciation") { SizeDelta = new Vector2(150, 40), Overflow = TextOverflow.Overflow });
        label.AddComponent(new FitLabelWidth { maxFontSize = 28, minFontSize = 18 });
        ui.StepFrame();
        Assert.InRange(label.FontSize, 18, 27.9f);
        Assert.InRange(label.PreferredWidth, 0, 150.5f);

        // The same label goes back to 28 after shrinking, so the size must not depend on the
        // previous fit.
        label.Text = "Arena";
        ui.StepFrame();
        Assert.Equal(28, label.FontSize);

        label.Text = "Pronunciation pronunciation pronunciation";
        ui.StepFrame();
        // At the minimum the size stops falling, however long the text is.
        Assert.Equal(18, label.FontSize);
    }
}
