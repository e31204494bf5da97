/*
 * Plants a deliberately broken classic arena screen in a module scene and checks that both the
 * monkey and the fault sweep report it, then checks the rule for host actions on its own. In the
 * two screen tests the templates callback swaps in BrokenScreen, and the throws flag picks between
 * a routine that fails with an error line and a screen that stays under its loading cover. Each
 * then searches the thrown message for the text that fits the variant. The monkey runs without a
 * server, while the sweep gets one whose logging feeds a RequestRecorder.
 */
using Pathway.Module.Tests.Host;
using Xunit;

namespace Pathway.Module.Tests.Monkey;

/// <summary>The monkey and the fault sweep themselves: a broken screen is caught, by the monkey with the seed and a
/// replay script, by the sweep as a failed case that says what went wrong.</summary>
public sealed class MonkeyHarnessTests
{
    [Theory]
    [InlineData(true, "the log has an error line")]
    [InlineData(false, "under the loading cover")]
    public void A_broken_screen_fails_the_run_with_its_seed_and_a_replay_script(bool throws, string fault)
    {
        // A fresh GUID gives each case its own folder, so Single() below can only find the script
        // of this run.
        var folder = Path.Combine(Path.GetTempPath(), "pathway-monkey-harness-" + Guid.NewGuid().ToString("N"));
        using var scene = ModuleScene.WithoutServer((t, _) => t.classicArenaScreen = BrokenScreen.Template(throws));
        // Only the throwing variant logs this line, so the error is expected only there.
        if (throws)
        {
            scene.ExpectError("broken screen: a routine failed");
        }

        var monkey = new Monkey(scene, new MonkeyStart("open_classic_arena_screen"), seed: 7) { ScriptFolder = folder };
        try
        {
            var failure = Assert.Throws<MonkeyFailure>(() => monkey.Run(2000));
            Assert.Contains("seed 7", failure.Message);
            Assert.Contains(fault, failure.Message);
            var script = Directory.GetFiles(folder).Single();
            Assert.Contains(script, failure.Message);
            var lines = File.ReadAllLines(script);
            // The launch action is looked for on the second line of the script, so reordering the
            // script's header breaks this check.
            Assert.Contains("--action open_classic_arena_screen", lines[1]);
            // Every event sent has its line; the one in progress when the fault showed may have its line too.
            Assert.InRange(lines.Count(l => !l.StartsWith('#')), monkey.Events, monkey.Events + 1);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(true, "the log has an error line: ")]
    [InlineData(false, "loads waiting: BrokenScreen [never]")]
    public async Task A_broken_screen_fails_the_sweep_with_what_went_wrong(bool throws, string fault)
    {
        var recorder = new RequestRecorder();
        await using var scene = await ModuleScene.StartAsync(server: o => o.Logging = recorder.Attach, timeoutsByHand: true,
            templates: (t, _) => t.classicArenaScreen = BrokenScreen.Template(throws));
        if (throws)
        {
            scene.ExpectError("broken screen: a routine failed");
        }

        var sweep = new FaultSweep(scene, new MonkeyStart("open_classic_arena_screen"), recorder) { SettleSeconds = 3 };
        // Discover opens the screen with no fault injected, so here the broken screen itself is
        // the cause of the exception.
        var opening = Assert.Throws<InvalidOperationException>(() => sweep.Discover());
        Assert.Contains(fault, opening.Message);

        // A case of the table under a fault fails the same way, and the runner lists it.
        var failures = new List<string>();
        // RunCase does not let the exception out: it returns a line starting with FAILED and adds
        // one entry to the list, which is what a whole table of cases needs to carry on.
        var result = FaultSweepCase.RunCase("broken | GET /api/v1/user-checking | status 500", failures,
            () => sweep.Run("GET " + Pathway.Module.Net.DataBaseController.GET_USER_CHECKING_URI, 1));
        Assert.StartsWith("FAILED: ", result);
        Assert.Contains(throws ? "the log has an error line" : "not usable under the fault", Assert.Single(failures));
    }

    [Theory]
    [InlineData("{\"actionName\":\"unity_loading_screen_ready\",\"actionCode\":0,\"actionKey\":\"\"}", null)]
    [InlineData("[1]", "not one JSON object")]
    [InlineData("{\"actionName\":\"\"}", "no action name")]
    [InlineData("{\"actionName\":\"open_nothing\"}", "not in the guide's table")]
    [InlineData("{\"actionName\":\"unauthenticated\",\"actionCode\":3,\"actionKey\":\"key_unauthenticated\"}", "match no row")]
    public void Host_actions_are_held_to_the_guide(string json, string? problem)
    {
        var found = HostActionRule.Problem(json);
        // A null problem means the action is accepted. Otherwise only a fragment of the message is
        // compared, so its wording around that fragment may change.
        if (problem is null)
        {
            Assert.Null(found);
        }
        else
        {
            Assert.Contains(problem, found);
        }
    }
}
