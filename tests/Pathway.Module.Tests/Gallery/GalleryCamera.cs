using System.Collections.Concurrent;
using Pathway.Ui;
using Pathway.Ui.Raylib;
using Pathway.Ui.Text;

namespace Pathway.Module.Tests.Gallery;

/// <summary>
/// The real renderer in a real window (the current display, or a private Xvfb), on a thread of its own: the GL context
/// lives on the thread that opened the window, so the gallery's scenes are made and stepped there too. The scenes run
/// headless; a picture is their last frame's draw list drawn by the window's renderer into an off-screen target.
/// The fonts are the machine's, found once and named in <see cref="Fonts"/>.
/// </summary>
public sealed class GalleryCamera : IDisposable
{
    private readonly BlockingCollection<Action> _work = new();
    private readonly Thread? _thread;
    private readonly VirtualDisplay? _display;
    private RaylibWindow? _window;
    private RaylibRenderer? _renderer;

    private GalleryCamera()
    {
        _display = VirtualDisplay.TryAcquire(out var reason);
        if (_display is null)
        {
            SkipReason = reason;
            return;
        }

        var opened = new TaskCompletionSource();
        _thread = new Thread(() => Loop(opened)) { IsBackground = true, Name = "gallery window" };
        _thread.Start();
        try
        {
            if (!opened.Task.Wait(TimeSpan.FromSeconds(60)))
            {
                SkipReason = "the window did not open within 60 s";
            }
        }
        catch (AggregateException e)
        {
            SkipReason = "the window could not be opened: " + e.InnerException?.Message;
        }
    }

    /// <summary>Why no picture can be taken here (no display, no Xvfb, no font), or null when they can.</summary>
    public string? SkipReason { get; private set; }

    /// <summary>The fonts every picture is drawn with.</summary>
    public FontLibrary? Fonts { get; private set; }

    /// <summary>The font files picked on this machine, one a line (the references name theirs).</summary>
    public string FontNames { get; private set; } = "";

    /// <summary>Opens the window; check <see cref="SkipReason"/> before use.</summary>
    public static GalleryCamera Open() => new();

    /// <summary>Runs <paramref name="action"/> on the window thread and waits for it (exceptions come back here).</summary>
    public T Run<T>(Func<T> action)
    {
        if (SkipReason is not null)
        {
            throw new InvalidOperationException(SkipReason);
        }

        var done = new TaskCompletionSource<T>();
        _work.Add(() =>
        {
            try
            {
                done.SetResult(action());
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        });
        return done.Task.GetAwaiter().GetResult();
    }

    /// <summary>Draws the UI's last frame with the real renderer and returns its pixels (call on the window thread).</summary>
    public CapturedFrame Shoot(UiContext ui)
    {
        var renderer = _renderer ?? throw new InvalidOperationException(SkipReason ?? "The window is not open.");
        renderer.CaptureNextFrame();
        renderer.Begin(ui.DrawList.Width, ui.DrawList.Height);
        renderer.Draw(ui.DrawList);
        renderer.End();
        return renderer.LastCapture ?? throw new InvalidOperationException("The renderer captured nothing.");
    }

    private void Loop(TaskCompletionSource opened)
    {
        try
        {
            _window = RaylibWindow.Open(new RaylibWindowOptions { Title = "Pathway gallery", TargetFps = 0, Resizable = false });
            _renderer = new RaylibRenderer();
            Fonts = SystemFonts.Load(null, out var selection);
            FontNames = FontFiles(selection);
            opened.SetResult();
        }
        catch (Exception e)
        {
            opened.SetException(e);
            return;
        }

        foreach (var action in _work.GetConsumingEnumerable())
        {
            action();
        }

        _renderer.Dispose();
        _window.Dispose();
        Fonts?.Dispose();
    }

    private static string FontFiles(SystemFonts.Selection selection)
    {
        var files = new[] { selection.Latin.Regular, selection.Latin.Bold, selection.Thai?.Regular, selection.Thai?.Bold }
            .Concat(selection.Symbols)
            .Where(f => f is not null)
            .Select(f => Path.GetFileName(f!));
        return string.Join('\n', files) + '\n';
    }

    public void Dispose()
    {
        _work.CompleteAdding();
        _thread?.Join(TimeSpan.FromSeconds(20));
        _display?.Dispose();
    }
}
