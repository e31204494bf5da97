using Pathway.Module.Host;

namespace Pathway.Desktop.Host;

/// <summary>
/// The host activity as the module sees it: an intent whose "arguments" extra the shell fills before every
/// launch, and <c>setDataFromUnity</c>, which hands each host action to the shell.
/// </summary>
public sealed class DesktopHostActivity : IHostActivity, IHostIntent
{
    private readonly Dictionary<string, string> _extras = new();
    private readonly Action<string> _received;

    public DesktopHostActivity(Action<string> received)
    {
        _received = received;
    }

    public IHostIntent Intent => this;

    /// <summary>Sets the launch data the module reads at its next dispatch.</summary>
    public void SetArguments(string json) => _extras[GamePlayController.LAUNCH_EXTRA] = json;

    public bool hasExtra(string name) => _extras.ContainsKey(name);

    public string? getString(string name) => _extras.GetValueOrDefault(name);

    public void setDataFromUnity(string json) => _received(json);
}
