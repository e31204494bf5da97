/*
 * Plays both the host activity and its launch intent in one object, so a test sets the launch JSON
 * and reads back what the module sent. Incoming actions are kept as raw JSON in arrival order and
 * parsed on reading.
 */
using Pathway.Module.Host;
using Pathway.Module.Net;

namespace Pathway.Module.Tests.Host;

/// <summary>A host activity for tests: holds the launch intent's extras and records every host action received.</summary>
public sealed class FakeHost : IHostActivity, IHostIntent
{
    private readonly Dictionary<string, string> _extras = new();

    public List<string> Received { get; } = new();

    public IHostIntent Intent => this;

    /// <summary>
    /// Parsed anew on each enumeration, so it reflects actions that arrived since the last read.
    /// </summary>
    public IEnumerable<ActionCallNativeData> Actions =>
        Received.Select(json => JsonRecords.Read<ActionCallNativeData>(json)!);

    public IEnumerable<string> ActionNames => Actions.Select(a => a.actionName);

    public void SetLaunchJson(string? json)
    {
        // Null removes the extra, so hasExtra turns false; an empty string would still count as
        // present.
        if (json is null)
        {
            _extras.Remove(GamePlayController.LAUNCH_EXTRA);
        }
        else
        {
            _extras[GamePlayController.LAUNCH_EXTRA] = json;
        }
    }

    public void SetLaunch(DataFromNative data) => SetLaunchJson(JsonRecords.Write(data));

    public bool hasExtra(string name) => _extras.ContainsKey(name);

    public string? getString(string name) => _extras.GetValueOrDefault(name);

    public void setDataFromUnity(string json) => Received.Add(json);
}
