using Raylib_cs;

namespace Pathway.Ui.Raylib;

/// <summary>
/// The native window (raylib allows one per process). All calls must come from the thread that
/// opened it: the GL context is current only there.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    private static int s_open;
    private bool _disposed;

    private RaylibWindow(RaylibWindowOptions options)
    {
        Options = options;
        ThreadId = Environment.CurrentManagedThreadId;
    }

    public RaylibWindowOptions Options { get; }

    /// <summary>The thread that owns the GL context.</summary>
    public int ThreadId { get; }

    /// <summary>Client width in pixels (changes when the user resizes the window).</summary>
    public int Width => Rl.GetScreenWidth();

    public int Height => Rl.GetScreenHeight();

    /// <summary>The user asked to close the window (Escape does not: it is the back key).</summary>
    public bool CloseRequested => Rl.WindowShouldClose();

    /// <summary>The window is minimised (nothing of it is visible).</summary>
    public bool IsMinimized => Rl.IsWindowMinimized();

    /// <summary>Minimised or without focus: the application counts as paused.</summary>
    public bool IsPaused => Rl.IsWindowMinimized() || !Rl.IsWindowFocused();

    /// <summary>
    /// Opens the window. Throws <see cref="DisplayUnavailableException"/> when no display can be
    /// opened, because raylib would otherwise kill the process.
    /// </summary>
    public static RaylibWindow Open(RaylibWindowOptions options)
    {
        using var probe = ConnectToDisplay();
        if (!probe.IsOpen)
            throw new DisplayUnavailableException(X11Probe.NoDisplayMessage());
        if (Interlocked.CompareExchange(ref s_open, 1, 0) != 0)
            throw new InvalidOperationException("A window is already open in this process.");
        RaylibLog.Install(options.Log);
        ConfigFlags flags = 0;
        if (options.Resizable)
            flags |= ConfigFlags.ResizableWindow;
        if (options.Hidden)
            flags |= ConfigFlags.HiddenWindow;
        Rl.SetConfigFlags(flags);
        Rl.InitWindow(Math.Max(1, options.Width), Math.Max(1, options.Height), options.Title);
        if (!Rl.IsWindowReady())
        {
            Interlocked.Exchange(ref s_open, 0);
            throw new DisplayUnavailableException("The window could not be created (no usable OpenGL 3.3 context).");
        }
        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetTargetFPS(Math.Max(0, options.TargetFps));
        return new RaylibWindow(options);
    }

    /// <summary>
    /// Connects to the display, retrying briefly: a server that is resetting (its last client just
    /// left) refuses connections for a moment.
    /// </summary>
    private static X11Probe.Connection ConnectToDisplay()
    {
        var connection = X11Probe.Connect();
        bool named = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        for (int attempt = 0; !connection.IsOpen && named && attempt < 20; attempt++)
        {
            Thread.Sleep(50);
            connection = X11Probe.Connect();
        }
        return connection;
    }

    /// <summary>Changes the frame cap (0 = unlimited).</summary>
    public void SetTargetFps(int fps) => Rl.SetTargetFPS(Math.Max(0, fps));

    public void SetTitle(string title) => Rl.SetWindowTitle(title);

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Rl.CloseWindow();
        Interlocked.Exchange(ref s_open, 0);
    }
}
