using Pathway.Ui;
using Pathway.Ui.Raylib;
using Pathway.Ui.Text;

namespace Pathway.Bench.Map;

/// <summary>A 540×960 window on a (virtual) display for screenshot runs: opens the main arena of a seeded user and
/// writes captured frames as PNGs.</summary>
public sealed class ShotWindow : IDisposable
{
    private readonly VirtualDisplay _display;
    private readonly FontLibrary _fonts;
    private readonly RaylibWindow _window;
    private readonly RaylibRenderer _renderer;
    private readonly TextWriter _output;

    private ShotWindow(VirtualDisplay display, string title, TextWriter output)
    {
        _display = display;
        _output = output;
        _fonts = SystemFonts.Load(null, out _);
        _window = RaylibWindow.Open(new RaylibWindowOptions { Width = 540, Height = 960, Title = title, TargetFps = 0 });
        _renderer = new RaylibRenderer();
    }

    /// <summary>Opens the window, or returns null (and says why) when no display can be had.</summary>
    public static ShotWindow? TryOpen(string title, TextWriter output)
    {
        var display = VirtualDisplay.TryAcquire(out var reason);
        if (display is null)
        {
            output.WriteLine("No display: " + reason);
            return null;
        }

        return new ShotWindow(display, title, output);
    }

    /// <summary>Starts a scene, opens the user's main arena, lets it settle, runs <paramref name="shoot"/> and ends the scene.</summary>
    public void WithMainArena(string user, Action<MapBenchScene, UiContext> shoot, string language = "en", int stageCount = 600)
    {
        var scene = MapBenchScene.StartAsync(clock => new UiContext(new RaylibPlatform(_window), _renderer, clock, new Pathway.Ui.Platform.MemoryLog()) { Fonts = _fonts },
            stageCount: stageCount).GetAwaiter().GetResult();
        try
        {
            var ui = scene.Ui;
            ui.StepFrame();
            scene.Launch(user, language: language);
            MapBenchScene.StepUntil(() => ui.StepFrame(), () => scene.Screen is { isLoadingMainArenaCompleted: true });
            ui.StepFor(1.5f);
            shoot(scene, ui);
        }
        finally
        {
            scene.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    /// <summary>Draws one more frame and writes it as a PNG.</summary>
    public void Capture(UiContext ui, string file)
    {
        _renderer.CaptureNextFrame();
        ui.StepFrame();
        _renderer.LastCapture?.SavePng(file);
        _output.WriteLine("wrote " + file);
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _window.Dispose();
        _fonts.Dispose();
        _display.Dispose();
    }
}
