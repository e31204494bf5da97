/*
 * Checks the desktop program by its exit code and the text it writes. Runs that open no window
 * call DesktopApp.Run in this process with string writers. Window runs go through DesktopProcess,
 * which gives a child process its own display variables and leaves those of the test run alone.
 */
using Pathway.Desktop;
using Pathway.Ui.Graphics;
using Pathway.Ui.Raylib;
using Xunit;

namespace Pathway.EndToEnd.Tests.Desktop;

public sealed class DesktopCommandLineTests
{
    [Fact]
    public void Help_and_a_bad_option_answer_without_starting_anything()
    {
        var output = new StringWriter();
        var error = new StringWriter();

        Assert.Equal(DesktopApp.Ok, DesktopApp.Run(["--help"], output, error));
        Assert.Contains("--headless", output.ToString());
        Assert.Contains("--thai-font", output.ToString());

        Assert.Equal(DesktopApp.BadArguments, DesktopApp.Run(["--frames", "x"], output, error));
        Assert.Contains("--frames", error.ToString());
    }

    [Fact]
    public void Headless_run_steps_the_requested_frames_and_draws_the_scene()
    {
        var output = new StringWriter();
        int code = DesktopApp.Run(["--demo", "--headless", "--frames", "30", "--size", "600x1000"], output, new StringWriter());

        Assert.Equal(DesktopApp.Ok, code);
        Assert.StartsWith("Ran 30 frames headless at 600x1000", output.ToString());
    }

    [Fact]
    public void Without_a_display_the_window_mode_explains_instead_of_crashing()
    {
        // A null value removes the variable from the child's environment, so neither an X11 nor a
        // Wayland display is announced to it.
        var (code, _, error) = DesktopProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null }, "--demo", "--frames", "1");

        Assert.Equal(DesktopApp.NoDisplay, code);
        Assert.Contains("--headless", error);
    }

    [SkippableFact]
    public void Window_run_writes_an_anti_aliased_screenshot_of_the_scene()
    {
        using var display = VirtualDisplay.TryAcquire(out string reason);
        // Skip.If throws when no display could be had, which is why display is taken as non-null
        // from here on.
        Skip.If(display == null, reason);
        string file = Path.Combine(Path.GetTempPath(), $"pathway-shot-{Guid.NewGuid():N}.png");
        try
        {
            var (code, output, error) = DesktopProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = display!.Name },
                "--demo", "--frames", "120", "--screenshot", file);

            Assert.True(code == DesktopApp.Ok, $"exit {code}: {error}");
            Assert.Contains("Screenshot written", output);
            var shot = Texture.Decode(File.ReadAllBytes(file));
            Assert.Equal((540, 960), (shot.Width, shot.Height));
            Assert.True(DistinctColours(shot) > 500, "the frame should hold a real scene, not a flat colour");
            // The violet ring of the shapes row is centred at (170, 482) with an outer radius of 35 px;
            // 25 px above its centre the outline crosses the row at x = 145.5, half-covering a pixel,
            // which must blend the background into violet rather than step.
            var row = Enumerable.Range(136, 16).Select(x => shot.Pixels[((457 * shot.Width) + x) * 4]).ToList();
            // The samples are the red bytes of x = 136 to 151 in row 457 (482 - 25). The first
            // lies left of the ring on the light background, and the darkest must be violet.
            Assert.True(row[0] > 235 && row.Min() < 140, "the ring should be there: " + string.Join(",", row));
            // A red value between the two colours can only be a blended edge pixel; a hard step
            // would leave none.
            Assert.Contains(row, r => r is > 145 and < 230);
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// Packs red, green and blue into one integer per four-byte pixel and counts the different
    /// ones; alpha is left out.
    /// </summary>
    private static int DistinctColours(Texture t)
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < t.Pixels.Length; i += 4)
            seen.Add(t.Pixels[i] | (t.Pixels[i + 1] << 8) | (t.Pixels[i + 2] << 16));
        return seen.Count;
    }
}
