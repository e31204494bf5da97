using System.Runtime.InteropServices;

namespace Pathway.Desktop;

/// <summary>
/// SIGTERM and SIGINT (Ctrl+C) ask the program to stop instead of killing it: the frame loops see
/// <see cref="Requested"/> and end after their frame, the module and the embedded server are stopped, and the
/// program exits with 128 + the signal's number, as a shell reports a process ended by that signal. A second
/// signal while stopping ends the process at once.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private static readonly (PosixSignal Signal, int Number, string Name)[] Handled =
    [
        (PosixSignal.SIGTERM, 15, "SIGTERM"),
        (PosixSignal.SIGINT, 2, "SIGINT"),
    ];

    private readonly List<PosixSignalRegistration> _registrations = [];
    private volatile int _received;

    private StopSignals()
    {
        foreach (var (signal, number, _) in Handled)
        {
            _registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                // The first signal is ours to handle; a second one gets the default (the process ends).
                context.Cancel = Interlocked.CompareExchange(ref _received, number, 0) == 0;
            }));
        }
    }

    /// <summary>True once a stop signal arrived.</summary>
    public bool Requested => _received != 0;

    /// <summary>The exit code for the signal received (143 for SIGTERM, 130 for SIGINT); null when none came.</summary>
    public int? ExitCode => _received == 0 ? null : 128 + _received;

    /// <summary>The name of the signal received, or "".</summary>
    public string Name => Handled.FirstOrDefault(h => h.Number == _received).Name ?? "";

    /// <summary>Starts handling SIGTERM and SIGINT until disposed.</summary>
    public static StopSignals Listen() => new();

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }
}
