using System.Globalization;
using Pathway.Module.Net;

namespace Pathway.Desktop.Host;

public sealed partial class HostShell
{
    private Dictionary<string, int>? _stageNumbers;

    /// <summary>"Stage N" (the number the learner sees on the path) once the catalogue is known, else the stage key.</summary>
    private string StageTitle(string stageId, string stageKey) =>
        _stageNumbers is not null && _stageNumbers.TryGetValue(stageId, out var order)
            ? "Stage " + (order + 1).ToString(CultureInfo.InvariantCulture)
            : $"Stage {stageKey}";

    /// <summary>Reads the stage catalogue once; a failed read leaves the cards showing stage keys.</summary>
    private void LoadStageNumbers(Action loaded) => Server.Get("stages?limit=10000", (ok, text) =>
    {
        if (!ok || JsonRecords.Read<HostStageAnswer>(text)?.data?.stages is not { Count: > 0 } stages)
        {
            return;
        }

        _stageNumbers = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var stage in stages)
        {
            _stageNumbers[stage._id] = stage.display_order;
        }

        loaded();
    });
}
