/*
 * Runs the desktop program as a separate process on a virtual display, feeding it a script of
 * waits, taps and expectations. Each test writes its script into a temporary folder, which also
 * holds the server data and the screenshots, and skips when no display is available. After the
 * process exits, the exit code shows whether the script went through, and single pixels of the
 * saved pictures show what was on screen.
 */
using Pathway.Desktop;
using Pathway.Ui.Graphics;
using Pathway.Ui.Raylib;
using Xunit;

namespace Pathway.EndToEnd.Tests.Desktop;

/// <summary>A host script drives the window with the same taps and keys as headless and takes pictures on the way.</summary>
public sealed class WindowScriptTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pathway-window-script-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The folder must exist before a test writes its script there. xUnit builds a new instance for
    /// each test case, so cases don't share files.
    /// </summary>
    public WindowScriptTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [SkippableFact]
    public void A_window_script_opens_the_inbox_takes_its_picture_and_closes_it_with_back()
    {
        using var display = VirtualDisplay.TryAcquire(out var reason);
        Skip.If(display is null, reason);
        string Shot(string name) => Path.Combine(_folder, name + ".png");
        var script = Path.Combine(_folder, "inbox.script");
        // Each screenshot follows a wait, so it shows the settled screen and not a transition.
        File.WriteAllLines(script,
        [
            "expect unity_loading_screen_ready",
            "wait 1.5",
            $"screenshot {Shot("map")}",
            "tap mailBtn",
            "wait 1.5",
            $"screenshot {Shot("inbox")}",
            "back",
            "wait 1",
            $"screenshot {Shot("closed")}",
        ]);

        var (code, _, error) = DesktopProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = display!.Name },
            "--script", script, "--server-data", Path.Combine(_folder, "server"));

        Assert.True(code == DesktopApp.Ok, $"exit {code}: {error}");
        // The inbox's pale list panel covers the middle of the window, where the map shows its dark sky.
        var centre = (X: 270, Y: 650);
        Assert.True(Brightness(Shot("map"), centre) < 120, "the map's sky should be dark");
        Assert.True(Brightness(Shot("inbox"), centre) > 200, "the inbox panel should cover the map");
        Assert.True(Brightness(Shot("closed"), centre) < 120, "back should have closed the inbox");
    }

    [SkippableTheory]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    public void In_a_short_or_wide_window_the_stage_popup_play_button_is_in_sight_and_takes_a_real_tap(int width, int height)
    {
        using var display = VirtualDisplay.TryAcquire(out var reason);
        Skip.If(display is null, reason);
        // The canvas is a centred 1080 x 1920 column: a layout point (x, y from the top) is at column + point * scale.
        var scale = height / 1920f;
        // Worked for 800 x 600: scale is 0.3125, the column is 337.5 wide and left is 231.25, so
        // layout point (854, 890) becomes pixel (498, 278).
        var left = (width - (1080 * scale)) / 2;
        string Pixel(float x, float y) => FormattableString.Invariant($"{MathF.Round(left + (x * scale))} {MathF.Round(y * scale)}");
        var script = Path.Combine(_folder, "play.script");
        // The closing expect is the proof that the second tap hit the play button: the action must
        // arrive for the script to succeed.
        File.WriteAllLines(script,
        [
            "expect unity_loading_screen_ready",
            "wait 2",
            $"tap {Pixel(854, 890)}",
            "wait 1.5",
            $"screenshot {Path.Combine(_folder, "popup.png")}",
            $"tap {Pixel(540, 1460)}",
            "expect click_play_stage_mainarena",
        ]);

        var (code, _, error) = DesktopProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = display!.Name },
            "--script", script, "--size", $"{width}x{height}", "--server-data", Path.Combine(_folder, "server"));

        // Checked before the picture is read, so a failed run reports the program's own error
        // output instead of a missing file.
        Assert.True(code == DesktopApp.Ok, $"exit {code}: {error}");
        // The bands beside the column show the quiet night colour, not the map.
        Assert.True(Brightness(Path.Combine(_folder, "popup.png"), ((int)(left / 2), height / 2)) < 40, "the side band should be dark");
    }

    /// <summary>
    /// Averages the first three channels of one pixel, leaving the fourth out. The point must lie
    /// inside the picture, since nothing checks it here.
    /// </summary>
    private static int Brightness(string file, (int X, int Y) at)
    {
        var shot = Texture.Decode(File.ReadAllBytes(file));
        // Pixels are stored row by row, four values each: in a picture 800 wide, (115, 300) starts
        // at (300 * 800 + 115) * 4 = 960460.
        var i = ((at.Y * shot.Width) + at.X) * 4;
        return (shot.Pixels[i] + shot.Pixels[i + 1] + shot.Pixels[i + 2]) / 3;
    }
}
