/*
 * Drives the demo scene headlessly through DemoHarness.Start, which skips the test where no system
 * font is found. Each test taps or presses, steps the UI by a set time, then reads the scene's
 * public state. The picture test also needs real time to pass, because its file is loaded while
 * frames are stepped.
 */
using Pathway.Desktop.Demo;
using Xunit;

namespace Pathway.EndToEnd.Tests.Desktop;

public sealed class DemoSceneTests
{
    [SkippableFact]
    public void The_panel_opens_from_its_button_and_the_back_key_closes_it_before_anything_else()
    {
        var (ui, scene) = DemoHarness.Start();

        ui.TestInput!.Tap(scene.PanelButton.Node);
        ui.StepFor(0.6f);
        Assert.True(scene.IsPanelOpen);
        Assert.True(scene.Panel.ActiveInHierarchy);
        Assert.Equal(40, scene.Panel.AnchoredPosition.Y, 0.01f);

        ui.TestInput.PressBack();
        ui.StepFor(0.5f);
        Assert.False(scene.IsPanelOpen);
        Assert.False(scene.Panel.ActiveInHierarchy);
        // The open panel used up the first back press, so the scene's own counter moves only on
        // the second.
        Assert.Equal(0, scene.UnhandledBackPresses);

        ui.TestInput.PressBack();
        ui.StepFrames(3);
        Assert.Equal(1, scene.UnhandledBackPresses);
    }

    [SkippableFact]
    public void The_wait_routine_fills_the_bar_and_reports_when_its_two_seconds_are_over()
    {
        var (ui, scene) = DemoHarness.Start();

        ui.TestInput!.Tap(scene.WaitButton.Node);
        ui.StepFor(1f);
        // One of the two seconds has passed, so the fill should be near 0.5; the margin of 0.1
        // absorbs frame rounding.
        Assert.InRange(scene.Progress.FillAmount, 0.4f, 0.6f);
        Assert.StartsWith("Waiting", scene.Status.DisplayedText);

        ui.StepFor(1.2f);
        Assert.Equal(1, scene.Progress.FillAmount);
        Assert.StartsWith("Done after 2.", scene.Status.DisplayedText);
    }

    [SkippableFact]
    public void The_picture_is_downloaded_from_its_file_url_into_the_card()
    {
        string folder = Path.Combine(Path.GetTempPath(), "pathway-demo-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (ui, scene) = DemoHarness.Start(DemoPicture.EnsureFile(folder));
            // PictureLoaded stays null until the load has ended either way, so a failure leaves
            // the loop early and a hang is cut off after 10 s.
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (scene.PictureLoaded == null && clock.Elapsed < TimeSpan.FromSeconds(10))
            {
                ui.StepFrame();
                Thread.Sleep(5);
            }

            Assert.True(scene.PictureLoaded);
            Assert.Equal((DemoPicture.Width, DemoPicture.Height), (scene.Picture.Sprite!.Texture!.Width, scene.Picture.Sprite.Texture.Height));
            Assert.Equal("Downloaded picture, 480×300", scene.PictureCaption.DisplayedText);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
