using System.Runtime.InteropServices;

namespace Pathway.Bench.Window;

/// <summary>The C library's allocator as glibc reports it (mallinfo2): bytes in use and bytes held free in its arenas.</summary>
internal static class NativeHeap
{
    /// <summary>"in use X MiB, Y MiB free in the arenas", or "not reported" where the C library has no mallinfo2.</summary>
    public static string Describe()
    {
        try
        {
            var info = mallinfo2();
            return $"{info.uordblks / 1048576.0:0.0} MiB in use, {info.fordblks / 1048576.0:0.0} MiB free in the arenas";
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return "not reported";
        }
    }

    [DllImport("libc")]
    private static extern MallInfo2 mallinfo2();

    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost;
    }
}
