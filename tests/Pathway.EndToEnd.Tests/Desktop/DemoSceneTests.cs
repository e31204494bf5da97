using Pathway.Desktop.Demo;
using Pathway.Ui;
using Pathway.Ui.Text;
using Xunit;

namespace Pathway.EndToEnd.Tests.Desktop;

public sealed class DemoSceneTests
{
    [SkippableFact]
    public void The_panel_opens_from_its_button_and_the_back_key_closes_it_before_anything_else()
    {
        var (ui, scene) = Start();

        ui.TestInput!.Tap(scene.PanelButton.Node);
        ui.StepFor(0.6f);
        Assert.True(scene.IsPanelOpen);
        Assert.True(scene.Panel.ActiveInHierarchy);
        Assert.Equal(40, scene.Panel.AnchoredPosition.Y, 0.01f);

        ui.TestInput.PressBack();
        ui.StepFor(0.5f);
        Assert.False(scene.IsPanelOpen);
        Assert.False(scene.Panel.ActiveInHierarchy);
        Assert.Equal(0, scene.UnhandledBackPresses);

        ui.TestInput.PressBack();
        ui.StepFrames(3);
        Assert.Equal(1, scene.UnhandledBackPresses);
    }

    [SkippableFact]
    public void The_wait_routine_fills_the_bar_and_reports_when_its_two_seconds_are_over()
    {
        var (ui, scene) = Start();

        ui.TestInput!.Tap(scene.WaitButton.Node);
        ui.StepFor(1f);
        Assert.InRange(scene.Progress.FillAmount, 0.4f, 0.6f);
        Assert.StartsWith("Waiting", scene.Status.DisplayedText);

        ui.StepFor(1.2f);
        Assert.Equal(1, scene.Progress.FillAmount);
        Assert.StartsWith("Done after 2.", scene.Status.DisplayedText);
    }

    private static (UiContext Ui, DemoScene Scene) Start()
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
        var scene = DemoScene.Build(ui, pictureUrl: null);
        ui.StepFrames(2);
        return (ui, scene);
    }
}
