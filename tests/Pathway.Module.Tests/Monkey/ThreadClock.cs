using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Pathway.Module.Tests.Monkey;

/// <summary>
/// CPU time of the calling thread on Linux (time the thread spent waiting for a core while other tests ran is not
/// counted, so a busy machine does not make a frame look slow); wall time elsewhere.
/// </summary>
public static class ThreadClock
{
    private const int ThreadCpuTime = 3;

    private static readonly bool Available = OperatingSystem.IsLinux() && TryRead(out _);

    /// <summary>What is measured: "thread CPU time" or "wall time".</summary>
    public static string Kind => Available ? "thread CPU time" : "wall time";

    public static TimeSpan Now() => Available && TryRead(out var now) ? now : Stopwatch.GetElapsedTime(0);

    private static bool TryRead(out TimeSpan time)
    {
        try
        {
            if (clock_gettime(ThreadCpuTime, out var spec) == 0)
            {
                time = TimeSpan.FromTicks((spec.Seconds * TimeSpan.TicksPerSecond) + (spec.Nanoseconds / 100));
                return true;
            }
        }
        catch (DllNotFoundException)
        {
        }
        catch (EntryPointNotFoundException)
        {
        }

        time = default;
        return false;
    }

#pragma warning disable SYSLIB1054 // a blittable out struct: the plain import needs no unsafe code in this project
    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int clock_gettime(int clock, out TimeSpec spec);
#pragma warning restore SYSLIB1054

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
