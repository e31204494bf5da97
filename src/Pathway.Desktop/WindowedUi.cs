using Pathway.Ui;
using Pathway.Ui.Platform;
using Pathway.Ui.Raylib;
using Pathway.Ui.Raylib.Audio;
using Pathway.Ui.Text;

namespace Pathway.Desktop;

/// <summary>
/// A UI in a raylib window, as both the host app and the demo run it: the window, its renderer and audio, a UI
/// on the system clock with the fonts, audio and system browser, and the runner that drives its frames.
/// </summary>
internal sealed class WindowedUi : IDisposable
{
    private readonly RaylibWindow _window;
    private readonly RaylibRenderer _renderer;
    private readonly RaylibAudio _audio;

    private WindowedUi(RaylibWindow window, RaylibRenderer renderer, RaylibAudio audio, FontLibrary fonts, ILog log)
    {
        _window = window;
        _renderer = renderer;
        _audio = audio;
        Ui = new UiContext(new RaylibPlatform(window), _renderer, TimeProvider.System, log)
        {
            Fonts = fonts,
            Audio = _audio,
            Browser = new SystemBrowser(),
        };
        Runner = new RaylibRunner(window, _renderer);
    }

    public UiContext Ui { get; }

    public RaylibRunner Runner { get; }

    /// <summary>Opens the window; null (with the reason written to <paramref name="error"/>) where there is no display.</summary>
    public static WindowedUi? Open(DesktopOptions options, string title, FontLibrary fonts, ILog log, TextWriter error)
    {
        RaylibWindow window;
        try
        {
            window = RaylibWindow.Open(new RaylibWindowOptions { Width = options.Width, Height = options.Height, Title = title });
        }
        catch (DisplayUnavailableException e)
        {
            error.WriteLine(e.Message);
            return null;
        }

        RaylibRenderer? renderer = null;
        RaylibAudio? audio = null;
        try
        {
            renderer = new RaylibRenderer();
            audio = new RaylibAudio();
            return new WindowedUi(window, renderer, audio, fonts, log);
        }
        catch
        {
            audio?.Dispose();
            renderer?.Dispose();
            window.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        _audio.Dispose();
        _renderer.Dispose();
        _window.Dispose();
    }
}
