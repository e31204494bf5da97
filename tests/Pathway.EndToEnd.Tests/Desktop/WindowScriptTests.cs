using Pathway.Desktop;
using Pathway.Ui.Graphics;
using Pathway.Ui.Raylib;
using Xunit;

namespace Pathway.EndToEnd.Tests.Desktop;

/// <summary>A host script drives the window with the same taps and keys as headless and takes pictures on the way.</summary>
public sealed class WindowScriptTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pathway-window-script-" + Guid.NewGuid().ToString("N"));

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

    private static int Brightness(string file, (int X, int Y) at)
    {
        var shot = Texture.Decode(File.ReadAllBytes(file));
        var i = ((at.Y * shot.Width) + at.X) * 4;
        return (shot.Pixels[i] + shot.Pixels[i + 1] + shot.Pixels[i + 2]) / 3;
    }
}
