using Pathway.Ui.Raylib;
using Xunit;

namespace Pathway.EndToEnd.Tests.Desktop;

/// <summary>SIGTERM and SIGINT end the program cleanly in a window and headless: frames stop, the module and the
/// embedded server are stopped, and the exit code is the shell's for that signal.</summary>
public sealed class StopSignalTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pathway-signal-" + Guid.NewGuid().ToString("N"));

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

    [SkippableTheory]
    [InlineData(false, "TERM", 143)]
    [InlineData(false, "INT", 130)]
    [InlineData(true, "TERM", 143)]
    [InlineData(true, "INT", 130)]
    public void A_stop_signal_ends_the_module_and_the_server_and_exits_with_its_code(bool window, string signal, int expected)
    {
        Skip.If(OperatingSystem.IsWindows(), "POSIX signals");
        using var display = window ? VirtualDisplay.TryAcquire(out var reason) : null;
        Skip.If(window && display is null, "no display for the window run");
        var environment = new Dictionary<string, string?>();
        if (display is not null)
        {
            environment["DISPLAY"] = display.Name;
        }

        // An action the module never sends keeps the program running until the signal.
        string[] args = ["--until", "click_quest", "--timeout", "120", "--server-data", _folder];
        using var desktop = RunningDesktop.Start(environment, window ? args : ["--headless", .. args]);
        Assert.True(desktop.WaitForOutput("unity_loading_screen_ready", TimeSpan.FromSeconds(60)), desktop.Error);

        desktop.Signal(signal);

        Assert.Equal(expected, desktop.WaitForExit(TimeSpan.FromSeconds(15)));
        Assert.Contains($"Stopped by SIG{signal}: the module ended and the embedded server stopped.", desktop.Error);
    }
}
