using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Module.Tests.Host;

namespace Pathway.Module.Tests.Monkey;

/// <summary>
/// Whether a host action the module sent is well-formed: one JSON object of the action record, with a name and the
/// code and key of one row of the host integration guide's table of host actions (a row whose code or key is
/// computed accepts any).
/// </summary>
public static class HostActionRule
{
    private static readonly Lazy<List<(string Name, int? Code, string? Key)>> Rows = new(() =>
        [.. GuideTable.Read("## Host actions").Select(r =>
        {
            var name = Unquote(GuideTable.Plain(r[0])) ?? throw new InvalidOperationException("A host-action row without a quoted name: " + r[0]);
            int? code = int.TryParse(GuideTable.Plain(r[1]), out var n) ? n : null;
            return (name, code, Unquote(GuideTable.Plain(r[2])));
        })]);

    /// <summary>What is wrong with the action, or null when it is well-formed.</summary>
    public static string? Problem(string json)
    {
        if (!JsonRecords.TryRead<ActionCallNativeData>(json, out var action) || action is null)
        {
            return "not one JSON object";
        }

        if (string.IsNullOrEmpty(action.actionName))
        {
            return "no action name";
        }

        var rows = Rows.Value.Where(r => r.Name == action.actionName).ToList();
        if (rows.Count == 0)
        {
            return $"\"{action.actionName}\" is not in the guide's table";
        }

        return rows.Any(r => (r.Code is null || r.Code == action.actionCode) && (r.Key is null || r.Key == action.actionKey))
            ? null
            : $"code {action.actionCode} and key \"{action.actionKey}\" match no row of \"{action.actionName}\"";
    }

    private static string? Unquote(string cell) => cell.Length >= 2 && cell[0] == '"' && cell[^1] == '"' ? cell[1..^1] : null;
}
