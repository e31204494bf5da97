using Pathway.Desktop.Demo;
using Pathway.Ui;
using Pathway.Ui.Text;
using Xunit;

namespace Pathway.EndToEnd.Tests.Desktop;

/// <summary>The demo scene on a headless UI with the machine's fonts; a test skips where no font is installed.</summary>
internal static class DemoHarness
{
    public static (UiContext Ui, DemoScene Scene) Start(string? pictureUrl = null)
    {
        FontLibrary fonts;
        try
        {
            fonts = SystemFonts.Load(null, out _);
        }
        catch (FontNotFoundException e)
        {
            throw new SkipException("no system font: " + e.Message);
        }

        var ui = UiContext.CreateHeadless();
        ui.Fonts = fonts;
        var scene = DemoScene.Build(ui, pictureUrl);
        ui.StepFrames(2);
        return (ui, scene);
    }
}
