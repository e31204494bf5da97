/*
 * Runs the sample host in-process against a temporary folder and checks its story from the text it
 * writes: the "host action: " lines are parsed as JSON and their order is asserted, then the stage
 * and progress lines are matched against them.
 */
using System.Text.Json.Nodes;
using Xunit;

namespace Pathway.EndToEnd.Tests.Samples;

public class MinimalHostTests
{
    [Fact]
    public async Task The_sample_host_plays_the_next_stage_reports_it_and_sees_the_map_ready_again()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pathway-sample-test-" + Guid.NewGuid().ToString("N"));
        var output = new StringWriter();
        try
        {
            Assert.Equal(0, await MinimalHost.Program.RunAsync(output, folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        var text = output.ToString();
        var actions = text.Split('\n')
            .Where(line => line.StartsWith("host action: ", StringComparison.Ordinal))
            .Select(line => JsonNode.Parse(line["host action: ".Length..])!)
            .ToList();
        var names = actions.Select(a => a["actionName"]!.ToString()).ToList();
        Assert.Equal("unity_is_ready", names[0]);
        // IndexOf gives -1 for a missing action, so the check below rejects both no play action
        // and one that comes first.
        var play = names.IndexOf("click_play_stage_mainarena");
        Assert.True(play > 0, text);
        Assert.Contains("unity_loading_screen_ready", names[1..play]);
        // The last action must be the ready signal again, after the play.
        Assert.Equal("unity_loading_screen_ready", names[^1]);
        Assert.True(names.Count > play + 1, text);

        // The stage handed over is the one the host launched on, and the report moved the user's mark past it.
        var next = System.Text.RegularExpressions.Regex.Match(text, @"Next stage: (\w+) \(display order (\d+)\)");
        Assert.Equal(next.Groups[1].Value, actions[play]["data"]!["id"]!.ToString());
        // A stage with display order 4 must leave the mark at 5.
        Assert.Contains($"progress mark is now {int.Parse(next.Groups[2].Value) + 1}.", text);
    }
}
