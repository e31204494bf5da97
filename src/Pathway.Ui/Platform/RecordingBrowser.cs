namespace Pathway.Ui.Platform;

/// <summary>A browser for tests and headless runs: records the links it was asked to open.</summary>
public sealed class RecordingBrowser : IBrowser
{
    private readonly List<string> _opened = [];

    /// <summary>Links opened, in order.</summary>
    public IReadOnlyList<string> Opened => _opened;

    /// <inheritdoc/>
    public bool Open(string url)
    {
        if (!SystemBrowser.IsWebUrl(url, out _))
        {
            return false;
        }

        _opened.Add(url);
        return true;
    }
}
