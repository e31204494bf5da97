namespace Pathway.Module.Host;

/// <summary>
/// The host activity of an embedded module: an intent whose "arguments" extra <see cref="PathwayModule.Launch(string)"/>
/// fills, and <c>setDataFromUnity</c>, which hands each host action to the host's callback.
/// </summary>
internal sealed class EmbeddedHostActivity : IHostActivity, IHostIntent
{
    private readonly Dictionary<string, string> _extras = new(StringComparer.Ordinal);
    private readonly Action<string> _received;

    public EmbeddedHostActivity(Action<string> received)
    {
        _received = received;
    }

    public IHostIntent Intent => this;

    public void SetArguments(string json) => _extras[GamePlayController.LAUNCH_EXTRA] = json;

    public bool hasExtra(string name) => _extras.ContainsKey(name);

    public string? getString(string name) => _extras.GetValueOrDefault(name);

    public void setDataFromUnity(string json) => _received(json);
}
