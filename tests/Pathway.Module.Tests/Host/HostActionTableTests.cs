/*
 * Compares two tables of the host integration guide with the module. GuideTable supplies the rows;
 * host actions are matched against the senders HostActionSender finds in the source, and launch
 * data against the fields of DataFromNative by reflection. The comparison runs both ways, so a
 * missing row and an outdated row each fail.
 */
using System.Text.RegularExpressions;
using Pathway.Module.Host;
using Xunit;

namespace Pathway.Module.Tests.Host;

/// <summary>The host integration guide's tables are held to the code, so the guide cannot drift from what the module does.</summary>
public partial class HostActionTableTests
{
    [Fact]
    public void Every_host_action_the_module_sends_has_its_row_in_the_guide_and_every_row_has_a_sender()
    {
        var rows = GuideTable.Read("## Host actions").Select(ActionRow.Parse).ToList();
        var senders = HostActionSender.Scan(Path.Combine(GuideTable.RepositoryRoot(), "src", "Pathway.Module"));
        // Without these checks, two empty lists would match each other and the test would pass
        // without comparing anything.
        Assert.NotEmpty(rows);
        Assert.NotEmpty(senders);

        var unmatched = senders.Where(s => !rows.Any(r => r.Matches(s)))
            .Select(s => $"  {s.Where}: {s.Name}, code {s.Code?.ToString() ?? "computed"}, key "
                + (s.Key is null ? "computed" : $"\"{s.Key}\"") + $", {(s.CarriesId ? "with" : "no")} data.id, {s.Via}")
            .ToList();
        var unknown = rows.Where(r => !senders.Any(r.Matches)).Select(r => "  " + r.Text).ToList();
        // Both lists go into one message, so a single run shows all the rows to add and all those
        // to remove.
        Assert.True(unmatched.Count == 0 && unknown.Count == 0,
            "docs/host-integration.md, table \"Host actions\", is out of step with the module.\n"
            + (unmatched.Count > 0 ? "Sent by the module but without a row (add one):\n" + string.Join('\n', unmatched) + "\n" : "")
            + (unknown.Count > 0 ? "Rows that no code sends (fix or remove them):\n" + string.Join('\n', unknown) : ""));
    }

    [Fact]
    public void The_launch_data_table_names_every_field_of_the_launch_record_and_no_other()
    {
        // Both sides are sorted the same way, so the order of the rows does not matter, but a
        // duplicate row still fails.
        var documented = GuideTable.Read("## Launch data").Select(r => GuideTable.Plain(r[0])).Order(StringComparer.Ordinal);
        var fields = typeof(DataFromNative).GetFields().Select(f => f.Name).Order(StringComparer.Ordinal);
        Assert.Equal(fields, documented);
    }

    /// <summary>A row: a code that is a number is fixed, a key that is one quoted string is fixed; other cells describe a computed value.</summary>
    private sealed record ActionRow(string Name, int? Code, string? Key, bool CarriesId, string Via, string Text)
    {
        public static ActionRow Parse(string[] cells)
        {
            var name = QuotedText().Match(GuideTable.Plain(cells[0]));
            if (!name.Success)
            {
                throw new InvalidOperationException("A host-action row whose name is not one quoted string: " + string.Join(" | ", cells));
            }

            // A cell such as "0" gives a fixed code, while descriptive text gives null, meaning
            // computed.
            var code = int.TryParse(GuideTable.Plain(cells[1]), out var n) ? n : (int?)null;
            var key = QuotedText().Match(GuideTable.Plain(cells[2]));
            // Only a lone dash means that no id is sent; any other text counts as carrying one.
            var noId = cells[3] is "-" or "—";
            return new ActionRow(name.Groups[1].Value, code, key.Success ? key.Groups[1].Value : null, !noId, GuideTable.Plain(cells[4]),
                string.Join(" | ", cells.Take(5)));
        }

        /// <summary>
        /// Null equals null here, so a computed code or key matches only a row that describes it as
        /// computed: a sender with code 0 does not match a row whose code is text.
        /// </summary>
        public bool Matches(HostActionSender sender) =>
            sender.Name == Name && sender.Via == Via && sender.CarriesId == CarriesId && sender.Code == Code && sender.Key == Key;
    }

    /// <summary>
    /// The whole cell must be one quoted string. A cell of just two quotes matches with an empty
    /// group, giving the fixed key "" rather than null.
    /// </summary>
    [GeneratedRegex("^\"([^\"]*)\"$")]
    private static partial Regex QuotedText();
}
