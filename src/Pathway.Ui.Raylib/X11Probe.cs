using System.Runtime.InteropServices;

namespace Pathway.Ui.Raylib;

/// <summary>
/// Checks that an X display can be opened before raylib tries: raylib's window creation kills the
/// process (segfault) when there is no display, so the check must come first.
/// </summary>
public static partial class X11Probe
{
    /// <summary>True when a connection to the X server named by DISPLAY can be opened.</summary>
    public static bool CanOpenDisplay(string? display = null)
    {
        using var connection = Connect(display);
        return connection.IsOpen;
    }

    /// <summary>
    /// Opens a connection and keeps it until disposed. Hold it while the window is created: an X
    /// server without -noreset (as xvfb-run starts it) resets when its last client disconnects, and a
    /// window opened during that reset fails, which crashes raylib.
    /// </summary>
    public static Connection Connect(string? display = null)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return new Connection(0, isOpen: true);
        try
        {
            nint name = display == null ? 0 : Marshal.StringToHGlobalAnsi(display);
            try
            {
                nint handle = XOpenDisplay(name);
                return new Connection(handle, handle != 0);
            }
            finally
            {
                if (name != 0)
                    Marshal.FreeHGlobal(name);
            }
        }
        catch (DllNotFoundException)
        {
            return new Connection(0, false);
        }
        catch (EntryPointNotFoundException)
        {
            return new Connection(0, false);
        }
    }

    /// <summary>The message shown when no display is available.</summary>
    public static string NoDisplayMessage()
    {
        string display = Environment.GetEnvironmentVariable("DISPLAY") ?? "";
        string which = display.Length == 0 ? "DISPLAY is not set" : $"the X display '{display}' cannot be opened";
        return $"Cannot open a window: {which}. Start an X server (for example `xvfb-run -a <command>`), "
            + "or run without a window using --headless.";
    }

    /// <summary>An open (or failed) connection to the X server.</summary>
    public sealed class Connection : IDisposable
    {
        private nint _handle;

        internal Connection(nint handle, bool isOpen)
        {
            _handle = handle;
            IsOpen = isOpen;
        }

        public bool IsOpen { get; }

        public void Dispose()
        {
            if (_handle != 0)
                XCloseDisplay(_handle);
            _handle = 0;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
