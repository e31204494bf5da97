using System.Runtime.InteropServices;

namespace Pathway.Desktop;

/// <summary>
/// The C library's allocator where it is glibc. glibc gives threads up to eight arenas per core, and the runtime's
/// pool threads come and go, so memory that the server's SQLite and TLS, the JIT and the driver free on one thread
/// stays in an arena that later threads may never use again. The program caps the arenas before it starts any
/// thread of its own, and hands free pages back to the system at calm moments. Elsewhere both do nothing.
/// </summary>
public static class GlibcHeap
{
    /// <summary>The main arena and one for all other threads.</summary>
    public const int Arenas = 2;

    private const int ArenaMaxOption = -8;

    /// <summary>Caps the arenas, unless the user set MALLOC_ARENA_MAX (glibc has read it already).</summary>
    public static void LimitArenas()
    {
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("MALLOC_ARENA_MAX") is null)
        {
            Call(() => mallopt(ArenaMaxOption, Arenas));
        }
    }

    /// <summary>Returns the free pages of every arena to the system.</summary>
    public static void Trim()
    {
        if (OperatingSystem.IsLinux())
        {
            Call(() => malloc_trim(0));
        }
    }

    private static void Call(Func<int> call)
    {
        try
        {
            call();
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library (musl): its allocator has neither call, and nothing to tune here.
        }
    }

    [DllImport("libc")]
    private static extern int mallopt(int option, int value);

    [DllImport("libc")]
    private static extern int malloc_trim(nuint pad);
}
