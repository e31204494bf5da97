using System.Text;
using Pathway.Module.Tests.Host;
using Xunit;
using Xunit.Abstractions;

namespace Pathway.Module.Tests.Monkey;

/// <summary>
/// Every endpoint a start's opening calls × every fault kind: the screen ends usable and Retry after the fault is
/// lifted completes the load; the user's ledger (energy, tokens, gems, items) is the same after the whole sweep.
/// One class per start, so the starts run side by side. The lesson views of the main arena sweep only the endpoints
/// the main arena's own opening does not call (those are swept once, under the main arena).
/// </summary>
public static class FaultSweepTests
{
    /// <summary>Cases that fail for a reason not yet fixed ("action | METHOD path | fault"), with the reason.</summary>
    public static readonly Dictionary<string, string> KnownFailures = new()
    {
    };

    // The main arena's opening calls the most endpoints: three parts, so they run side by side.
    public sealed class MainArena(ITestOutputHelper output) : FaultSweepCase(output, new("open_mainarena"), part: 0);

    public sealed class MainArenaPart2(ITestOutputHelper output) : FaultSweepCase(output, new("open_mainarena"), part: 1);

    public sealed class MainArenaPart3(ITestOutputHelper output) : FaultSweepCase(output, new("open_mainarena"), part: 2);

    public sealed class BreakingLessons(ITestOutputHelper output) : FaultSweepCase(output, new("open_breaking_screen"), new("open_mainarena"));

    public sealed class PronunLessons(ITestOutputHelper output) : FaultSweepCase(output, new("open_pronun_screen", "newcomer"), new("open_mainarena", "newcomer"));

    public sealed class ClassicArena(ITestOutputHelper output) : FaultSweepCase(output, new("open_classic_arena_screen"));

    public sealed class ListeningArena(ITestOutputHelper output) : FaultSweepCase(output, new("open_listeningarena", "premium"));

    public sealed class ChillCorner(ITestOutputHelper output) : FaultSweepCase(output, new(MonkeyStart.ChillCorner));

    // The doors in two parts, so they run side by side.
    public sealed class MainArenaDoors(ITestOutputHelper output) : DoorSweepCase(output, part: 0);

    public sealed class MainArenaDoorsPart2(ITestOutputHelper output) : DoorSweepCase(output, part: 1);

    /// <summary>The popups and screens behind the main arena's doors: each endpoint their opening calls × every fault.</summary>
    public abstract class DoorSweepCase(ITestOutputHelper output, int part)
    {
        [Fact]
        public async Task Every_endpoint_behind_a_door_under_every_fault_ends_usable_and_opens_again()
        {
            var recorder = new RequestRecorder();
            await using var scene = await ModuleScene.StartAsync(server: o => o.Logging = recorder.Attach, timeoutsByHand: true);
            var start = new MonkeyStart("open_mainarena");
            var sweep = new FaultSweep(scene, start, recorder);
            var opening = sweep.Discover();
            var ledger = await FaultSweepCase.Ledger(scene, start.User);
            var table = new StringBuilder();
            var failures = new List<string>();
            var cases = 0;
            foreach (var door in SweepDoor.MainArena.Where((_, i) => i % 2 == part))
            {
                foreach (var endpoint in sweep.Discover(door).Except(opening))
                {
                    for (var kind = 0; kind < FaultSweep.Kinds.Length; kind++)
                    {
                        cases++;
                        var name = $"{door} | {endpoint} | {FaultSweep.Kinds[kind].Name}";
                        table.AppendLine($"{name} -> {FaultSweepCase.RunCase(name, failures, () => sweep.Run(door, endpoint, kind))}");
                    }
                }
            }

            output.WriteLine($"{cases} cases\n{table}");
            Assert.True(failures.Count == 0, string.Join("\n\n", failures));
            Assert.NotEqual(0, cases);
            Assert.Equal(ledger, await FaultSweepCase.Ledger(scene, start.User));
        }
    }
}

/// <summary>The sweep of one start (see <see cref="FaultSweepTests"/>).</summary>
public abstract class FaultSweepCase(ITestOutputHelper output, MonkeyStart start, MonkeyStart? sweptElsewhere = null, int part = -1)
{
    [Fact]
    public async Task Every_endpoint_of_the_opening_under_every_fault_ends_usable_and_retry_completes()
    {
        var recorder = new RequestRecorder();
        await using var scene = await ModuleScene.StartAsync(server: o => o.Logging = recorder.Attach, timeoutsByHand: true);
        var skipped = sweptElsewhere is null ? [] : new FaultSweep(scene, sweptElsewhere, recorder).Discover();
        var sweep = new FaultSweep(scene, start, recorder);
        var endpoints = sweep.Discover().Except(skipped).Order(StringComparer.Ordinal).Where((_, i) => part < 0 || i % 3 == part).ToList();
        var ledger = await Ledger(scene, start.User);
        var table = new StringBuilder();
        var failures = new List<string>();
        foreach (var endpoint in endpoints)
        {
            for (var kind = 0; kind < FaultSweep.Kinds.Length; kind++)
            {
                var name = $"{start.Action} | {endpoint} | {FaultSweep.Kinds[kind].Name}";
                table.AppendLine($"{name} -> {RunCase(name, failures, () => sweep.Run(endpoint, kind))}");
            }
        }

        output.WriteLine($"{start}: {endpoints.Count} endpoints × {FaultSweep.Kinds.Length} faults\n{table}");
        Assert.True(failures.Count == 0, string.Join("\n\n", failures));
        Assert.NotEmpty(endpoints);
        Assert.Equal(ledger, await Ledger(scene, start.User));
    }

    /// <summary>Runs a case; a failure is added to <paramref name="failures"/> unless it is a known one, and a known one
    /// that passes is added too (so the list of known failures stays true).</summary>
    public static string RunCase(string name, List<string> failures, Func<string> run)
    {
        var known = FaultSweepTests.KnownFailures.GetValueOrDefault(name);
        try
        {
            var result = run();
            if (known is not null)
            {
                failures.Add(name + ": passes now; remove it from the known failures");
            }

            return result;
        }
        catch (InvalidOperationException e)
        {
            if (known is null)
            {
                failures.Add(name + ": " + e.Message);
                return "FAILED: " + e.Message;
            }

            return "KNOWN FAILURE: " + known;
        }
    }

    public static async Task<string> Ledger(ModuleScene scene, string user)
    {
        using var http = ModuleScene.PinnedPictures(scene.Server.KeyPin);
        http.DefaultRequestHeaders.Authorization = new("Bearer", scene.Token(user));
        return await http.GetStringAsync(scene.Domain + "/api/v1/host/ledger");
    }
}
