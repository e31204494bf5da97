using System.Globalization;
using System.Runtime.InteropServices;

namespace Pathway.Bench.Window;

/// <summary>
/// What this process's resident memory is made of, read from /proc/self/smaps and grouped by mapping: the software
/// renderer's LLVM, the rest of Mesa, the .NET runtime's libraries, the managed assemblies, other native libraries,
/// the GC's heap, the runtime's code and type data, the C library's heap (main and thread arenas), thread stacks.
/// </summary>
internal sealed class ResidentMemory
{
    /// <summary>glibc's thread arenas are heaps of this size, aligned to it.</summary>
    private const ulong ArenaHeapSize = 64UL << 20;

    private static readonly string[] Order =
    [
        "LLVM", "Mesa", "other libraries", ".NET runtime", "assemblies", "GC heap", "code and type data",
        "C heap", "C thread arenas", "thread stacks", "X shared memory", "other",
    ];

    private readonly Dictionary<string, long> _kib;

    private ResidentMemory(Dictionary<string, long> kib) => _kib = kib;

    public long TotalKib => _kib.Values.Sum();

    /// <summary>Reads the mappings now; null where there is no /proc/self/smaps.</summary>
    public static ResidentMemory? Read()
    {
        List<Mapping> maps;
        try
        {
            maps = Parse(File.ReadLines("/proc/self/smaps"));
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }

        var gcRange = ManagedHeapRun(maps);
        var kib = new Dictionary<string, long>();
        for (var i = 0; i < maps.Count; i++)
        {
            var group = Classify(maps, i, gcRange);
            kib[group] = kib.GetValueOrDefault(group) + maps[i].RssKib;
        }

        return new ResidentMemory(kib);
    }

    /// <summary>The groups in MiB, largest kinds first in a fixed order, e.g. "LLVM 56.2, Mesa 9.0, ...".</summary>
    public override string ToString() =>
        string.Join(", ", Order.Where(g => _kib.GetValueOrDefault(g) >= 51).Select(g => $"{g} {_kib[g] / 1024.0:0.0}"));

    private static string Classify(List<Mapping> maps, int index, (int First, int Last) gcRun)
    {
        var map = maps[index];
        var path = map.Path;
        if (path.Length > 0)
        {
            var name = Path.GetFileName(path);
            if (path.Contains("doublemapper", StringComparison.Ordinal))
            {
                return "code and type data";
            }

            if (path == "[heap]")
            {
                return "C heap";
            }

            if (path.StartsWith("[stack", StringComparison.Ordinal))
            {
                return "thread stacks";
            }

            if (path.StartsWith('['))
            {
                return "other";
            }

            if (name.StartsWith("SYSV", StringComparison.Ordinal))
            {
                return "X shared memory";
            }

            if (name.StartsWith("libLLVM", StringComparison.Ordinal))
            {
                return "LLVM";
            }

            if (path.Contains("/dri/", StringComparison.Ordinal) || name.StartsWith("libGL", StringComparison.Ordinal)
                || name.StartsWith("libglapi", StringComparison.Ordinal) || name.StartsWith("libgallium", StringComparison.Ordinal))
            {
                return "Mesa";
            }

            if (name.EndsWith(".dll", StringComparison.OrdinalIgnoreCase))
            {
                return "assemblies";
            }

            if (name.StartsWith("libcoreclr", StringComparison.Ordinal) || name.StartsWith("libclrjit", StringComparison.Ordinal)
                || name.StartsWith("libhost", StringComparison.Ordinal) || name.StartsWith("libSystem.", StringComparison.Ordinal))
            {
                return ".NET runtime";
            }

            return "other libraries";
        }

        if (InArenaHeap(maps, index))
        {
            return "C thread arenas";
        }

        if (index >= gcRun.First && index <= gcRun.Last)
        {
            return "GC heap";
        }

        // A thread's stack sits right above its guard page.
        if (index > 0 && maps[index - 1].End == map.Start && maps[index - 1].Permissions.StartsWith("---", StringComparison.Ordinal)
            && maps[index - 1].End - maps[index - 1].Start <= 64UL << 10 && map.Permissions.StartsWith("rw", StringComparison.Ordinal))
        {
            return "thread stacks";
        }

        return "other";
    }

    /// <summary>True when the mapping lies in an arena heap: an aligned block of the heap's size made of anonymous
    /// mappings, the part in use first (read-write), then the reserved rest.</summary>
    private static bool InArenaHeap(List<Mapping> maps, int index)
    {
        var heapStart = maps[index].Start & ~(ArenaHeapSize - 1);
        var first = index;
        while (maps[first].Start != heapStart)
        {
            if (first == 0 || maps[first - 1].End != maps[first].Start || maps[first - 1].Path.Length > 0)
            {
                return false;
            }

            first--;
        }

        var last = first;
        while (maps[last].End != heapStart + ArenaHeapSize)
        {
            if (last + 1 == maps.Count || maps[last + 1].Start != maps[last].End || maps[last + 1].Path.Length > 0 || maps[last].End > heapStart + ArenaHeapSize)
            {
                return false;
            }

            last++;
        }

        return last - first <= 1 && maps[first].Permissions.StartsWith("rw", StringComparison.Ordinal)
            && (last == first || maps[last].Permissions.StartsWith("---", StringComparison.Ordinal));
    }

    /// <summary>The run of adjacent anonymous mappings that holds a managed object: the GC's reserved range.</summary>
    private static (int First, int Last) ManagedHeapRun(List<Mapping> maps)
    {
        var probe = new byte[64];
        var handle = GCHandle.Alloc(probe, GCHandleType.Pinned);
        try
        {
            var address = (ulong)handle.AddrOfPinnedObject();
            for (var i = 0; i < maps.Count; i++)
            {
                if (maps[i].Start <= address && address < maps[i].End && maps[i].Path.Length == 0)
                {
                    return Run(maps, i);
                }
            }
        }
        finally
        {
            handle.Free();
        }

        return (-1, -1);
    }

    private static (int First, int Last) Run(List<Mapping> maps, int index)
    {
        var first = index;
        while (first > 0 && maps[first - 1].End == maps[first].Start && maps[first - 1].Path.Length == 0)
        {
            first--;
        }

        var last = index;
        while (last + 1 < maps.Count && maps[last + 1].Start == maps[last].End && maps[last + 1].Path.Length == 0)
        {
            last++;
        }

        return (first, last);
    }

    private static List<Mapping> Parse(IEnumerable<string> lines)
    {
        var maps = new List<Mapping>();
        foreach (var line in lines)
        {
            if (line.StartsWith("Rss:", StringComparison.Ordinal) && maps.Count > 0)
            {
                maps[^1] = maps[^1] with { RssKib = long.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) };
                continue;
            }

            // A mapping's header: "start-end perms offset dev inode [path]"; field lines start with a name and a colon.
            var dash = line.IndexOf('-');
            var space = line.IndexOf(' ');
            if (dash <= 0 || space < dash || line[..dash].Contains(':'))
            {
                continue;
            }

            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 5)
            {
                continue;
            }

            var start = ulong.Parse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            var end = ulong.Parse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            maps.Add(new Mapping(start, end, fields[1], fields.Length > 5 ? fields[5].Trim() : "", 0));
        }

        return maps;
    }

    private sealed record Mapping(ulong Start, ulong End, string Permissions, string Path, long RssKib);
}
