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
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return true;
        try
        {
            nint name = display == null ? 0 : Marshal.StringToHGlobalAnsi(display);
            try
            {
                nint handle = XOpenDisplay(name);
                if (handle == 0)
                    return false;
                XCloseDisplay(handle);
                return true;
            }
            finally
            {
                if (name != 0)
                    Marshal.FreeHGlobal(name);
            }
        }
        catch (DllNotFoundException)
        {
            return false;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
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

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
