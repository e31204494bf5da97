using System.Diagnostics;

namespace Pathway.Ui.Platform;

/// <summary>Opens http/https links with the desktop's opener (xdg-open, open, or the shell on Windows).
/// The URL is passed as one argument, never through a shell command line.</summary>
public sealed class SystemBrowser : IBrowser
{
    private readonly ILog _log;

    /// <summary>Creates the browser opener.</summary>
    public SystemBrowser(ILog? log = null)
    {
        _log = log ?? NullLog.Instance;
    }

    /// <summary>True for absolute http and https URLs.</summary>
    public static bool IsWebUrl(string? url, out Uri? uri) =>
        Uri.TryCreate(url, UriKind.Absolute, out uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <inheritdoc/>
    public bool Open(string url)
    {
        if (!IsWebUrl(url, out var uri))
        {
            _log.Warn($"Not opening \"{url}\": only http and https links are opened.");
            return false;
        }

        try
        {
            ProcessStartInfo psi;
            if (OperatingSystem.IsWindows())
            {
                psi = new ProcessStartInfo(uri!.AbsoluteUri) { UseShellExecute = true };
            }
            else
            {
                psi = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
                psi.ArgumentList.Add(uri!.AbsoluteUri);
            }

            using var p = Process.Start(psi);
            return p != null || OperatingSystem.IsWindows();
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            _log.Warn($"Could not open the browser for {uri}: {ex.Message}");
            return false;
        }
    }
}
