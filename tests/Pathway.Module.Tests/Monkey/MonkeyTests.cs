using System.Diagnostics;
using Pathway.Module.Tests.Host;
using Xunit;
using Xunit.Abstractions;

namespace Pathway.Module.Tests.Monkey;

/// <summary>
/// The monkey over every starting screen against the reference server, one class per start so the starts run side by
/// side. The test suite sends <see cref="CiEvents"/> events per start (PATHWAY_MONKEY_EVENTS changes it,
/// PATHWAY_MONKEY_SEED the seed); the benchmark 'monkey' sends 10,000.
/// </summary>
public static class MonkeyTests
{
    /// <summary>Events per starting screen in the test suite; the benchmark sends the full count.</summary>
    public const int CiEvents = 1000;

    public sealed class MainArena(ITestOutputHelper output) : MonkeyCase(output, 0);

    public sealed class MainArenaTired(ITestOutputHelper output) : MonkeyCase(output, 1);

    public sealed class MainArenaCollector(ITestOutputHelper output) : MonkeyCase(output, 2);

    public sealed class BreakingLessons(ITestOutputHelper output) : MonkeyCase(output, 3);

    public sealed class PronunLessons(ITestOutputHelper output) : MonkeyCase(output, 4);

    public sealed class ClassicArena(ITestOutputHelper output) : MonkeyCase(output, 5);

    public sealed class ListeningArena(ITestOutputHelper output) : MonkeyCase(output, 6);

    public sealed class ChillCorner(ITestOutputHelper output) : MonkeyCase(output, 7);

    public sealed class ChillCornerPacked(ITestOutputHelper output) : MonkeyCase(output, 8);
}

/// <summary>The monkey on one start of <see cref="MonkeyStart.All"/>.</summary>
public abstract class MonkeyCase(ITestOutputHelper output, int index)
{
    [Fact]
    public async Task The_monkey_finds_no_fault()
    {
        var start = MonkeyStart.All[index];
        var events = int.TryParse(Environment.GetEnvironmentVariable("PATHWAY_MONKEY_EVENTS"), out var n) ? n : MonkeyTests.CiEvents;
        var seed = int.TryParse(Environment.GetEnvironmentVariable("PATHWAY_MONKEY_SEED"), out var s) ? s : 2000 + index;
        await using var scene = await ModuleScene.StartAsync();
        var monkey = new Monkey(scene, start, seed);
        var watch = Stopwatch.StartNew();
        monkey.Run(events);
        output.WriteLine($"{start}, seed {seed}: {monkey.Events} events, {monkey.Frames} frames ({monkey.Seconds:0} s of clock), "
            + $"{monkey.Relaunches} relaunches, worst frame {monkey.WorstFrameMs:0.0} ms ({ThreadClock.Kind}; warm-up {monkey.WorstWarmUpFrameMs:0.0} ms), {watch.Elapsed.TotalSeconds:0.0} s");
    }
}
