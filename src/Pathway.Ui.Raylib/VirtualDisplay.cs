using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Pathway.Ui.Raylib;

/// <summary>
/// An X display for window tests and benchmarks: the current DISPLAY when it opens, otherwise a
/// private Xvfb server started on a free display number and stopped on dispose.
/// </summary>
public sealed partial class VirtualDisplay : IDisposable
{
    private readonly Process? _server;

    private VirtualDisplay(string name, Process? server)
    {
        Name = name;
        _server = server;
    }

    /// <summary>The display name, for example ":99".</summary>
    public string Name { get; }

    /// <summary>True when this instance started its own Xvfb server.</summary>
    public bool IsPrivateServer => _server != null;

    /// <summary>
    /// Returns a usable display (and points this process's DISPLAY at it), or null with the reason
    /// when there is none and Xvfb cannot be started.
    /// </summary>
    public static VirtualDisplay? TryAcquire(out string reason, string screen = "1280x1024x24")
    {
        string? current = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(current) && X11Probe.CanOpenDisplay(current))
        {
            reason = "";
            return new VirtualDisplay(current, null);
        }
        string? xvfb = FindOnPath("Xvfb");
        if (xvfb == null)
        {
            reason = "no X display is open and Xvfb is not installed (apt-get install xvfb)";
            return null;
        }
        try
        {
            var display = StartXvfb(xvfb, screen);
            reason = "";
            return display;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
        {
            reason = "Xvfb could not be started: " + e.Message;
            return null;
        }
    }

    private static VirtualDisplay StartXvfb(string xvfb, string screen)
    {
        var start = new ProcessStartInfo(xvfb)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // -displayfd lets the server pick a free display number and report it on stdout.
        foreach (string arg in new[] { "-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp", "-noreset" })
            start.ArgumentList.Add(arg);
        var server = Process.Start(start) ?? throw new InvalidOperationException("Process.Start returned nothing");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(10)) || string.IsNullOrWhiteSpace(line.Result))
        {
            Stop(server);
            throw new InvalidOperationException("it did not report a display number within 10 s");
        }
        string name = ":" + line.Result.Trim();
        var ready = Stopwatch.StartNew();
        while (!X11Probe.CanOpenDisplay(name))
        {
            if (server.HasExited || ready.Elapsed > TimeSpan.FromSeconds(10))
            {
                Stop(server);
                throw new InvalidOperationException($"display {name} did not accept connections");
            }
            Thread.Sleep(20);
        }
        SetDisplayVariable(name);
        return new VirtualDisplay(name, server);
    }

    /// <summary>Sets DISPLAY for this process: the managed copy (child processes) and the C one (GLFW reads it).</summary>
    private static void SetDisplayVariable(string name)
    {
        Environment.SetEnvironmentVariable("DISPLAY", name);
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
            _ = setenv("DISPLAY", name, 1);
    }

    private static string? FindOnPath(string file)
    {
        string path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (string dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(dir, file);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }

    private static void Stop(Process server)
    {
        try
        {
            if (!server.HasExited)
            {
                server.Kill();
                server.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
        }
        server.Dispose();
    }

    public void Dispose()
    {
        if (_server != null)
            Stop(_server);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
