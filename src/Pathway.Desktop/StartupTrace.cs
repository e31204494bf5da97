using System.Diagnostics;

namespace Pathway.Desktop;

/// <summary>
/// With PATHWAY_TRACE_START=1, writes a line to standard error at each step of the start: milliseconds since the
/// process began, the thread, the step. Off by default; costs one flag test per mark.
/// </summary>
internal static class StartupTrace
{
    private static readonly bool Enabled = Environment.GetEnvironmentVariable("PATHWAY_TRACE_START") == "1";
    private static readonly DateTime ProcessStart = Enabled ? Process.GetCurrentProcess().StartTime.ToUniversalTime() : default;

    public static void Mark(string step)
    {
        if (Enabled)
        {
            Console.Error.WriteLine($"start {(DateTime.UtcNow - ProcessStart).TotalMilliseconds,7:0.0} ms  [{Environment.CurrentManagedThreadId,2}] "
                + $"{step}  (jit: {System.Runtime.JitInfo.GetCompiledMethodCount()} methods, {System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds:0} ms)");
        }
    }
}
