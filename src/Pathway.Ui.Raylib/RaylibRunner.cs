namespace Pathway.Ui.Raylib;

/// <summary>
/// Runs a <see cref="UiContext"/> in the window, one <see cref="UiContext.Step"/> per displayed frame,
/// until the window is closed, the UI asks to quit or a frame limit is reached.
/// </summary>
public sealed class RaylibRunner
{
    private const int MinimizedFps = 10;

    private readonly RaylibWindow _window;
    private readonly RaylibRenderer _renderer;
    private bool _throttled;

    public RaylibRunner(RaylibWindow window, RaylibRenderer renderer)
    {
        _window = window;
        _renderer = renderer;
    }

    /// <summary>Frames run so far.</summary>
    public long Frames { get; private set; }

    /// <summary>
    /// Runs frames. With <paramref name="maxFrames"/> it stops after that many; with
    /// <paramref name="screenshotPath"/> the last frame (or, when the window is closed first, one
    /// more frame) is also written there as a PNG.
    /// Returns false when the window was closed (or the UI quit) before the limit.
    /// </summary>
    public bool Run(UiContext ui, int? maxFrames = null, string? screenshotPath = null, Func<bool>? stop = null)
    {
        if (Environment.CurrentManagedThreadId != _window.ThreadId)
            throw new InvalidOperationException("The UI must run on the thread that opened the window.");
        long start = Frames;
        while (true)
        {
            long done = Frames - start;
            if (maxFrames is { } limit && done >= limit)
                break;
            if (_window.CloseRequested || ui.QuitRequested || stop?.Invoke() == true)
            {
                if (screenshotPath != null)
                {
                    _renderer.CaptureNextFrame();
                    ui.Step();
                    Frames++;
                    _renderer.LastCapture?.SavePng(screenshotPath);
                }
                return false;
            }
            Throttle();
            bool last = maxFrames is { } l && done == l - 1;
            if (last && screenshotPath != null)
                _renderer.CaptureNextFrame();
            ui.Step();
            Frames++;
        }
        if (screenshotPath != null)
            _renderer.LastCapture?.SavePng(screenshotPath);
        return true;
    }

    /// <summary>A minimised window runs at a few frames per second: nothing is seen, time still passes.</summary>
    private void Throttle()
    {
        bool minimized = _window.IsMinimized;
        if (minimized == _throttled)
            return;
        _throttled = minimized;
        _window.SetTargetFps(minimized ? MinimizedFps : _window.Options.TargetFps);
    }
}
