using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Pathway.Ui.Platform;
using Raylib_cs;

namespace Pathway.Ui.Raylib;

/// <summary>
/// Routes raylib's own log lines (warnings and errors; the start-up banner is off) into an
/// <see cref="ILog"/> instead of raylib printing them on standard output, which the host app keeps
/// for its machine-readable lines. raylib has one log hook per process, so this is process-wide.
/// </summary>
public static unsafe class RaylibLog
{
    private static ILog? s_log;
    private static bool s_installed;

    /// <summary>Sends raylib's messages of <paramref name="minimum"/> and above to <paramref name="log"/> (null: standard error).</summary>
    public static void Install(ILog? log, TraceLogLevel minimum = TraceLogLevel.Warning)
    {
        s_log = log;
        Rl.SetTraceLogLevel(minimum);
        if (s_installed)
            return;
        s_installed = true;
        Rl.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        try
        {
            string message = "raylib: " + Logging.GetLogMessage((nint)text, (nint)args);
            var sink = s_log;
            if (sink == null)
            {
                Console.Error.WriteLine(message);
                return;
            }
            sink.Write(level switch
            {
                >= (int)TraceLogLevel.Error => LogLevel.Error,
                (int)TraceLogLevel.Warning => LogLevel.Warning,
                (int)TraceLogLevel.Info => LogLevel.Info,
                _ => LogLevel.Debug,
            }, message);
        }
        catch
        {
            // An exception must never unwind into native code.
        }
    }
}
